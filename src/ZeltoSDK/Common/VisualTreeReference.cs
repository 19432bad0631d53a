namespace ZeltoGames.SDK.Common;

using Trundle.Engine.Ui.Elements;

/// <summary>A layout template among the SDK's built-in assets.</summary>
public sealed record VisualTreeReference(ElementTemplate VisualTree) : IAsset
{
    public static VisualTreeReference? Load(string name) =>
        Runtime.Current.Assets.TryLoad(Naming.BuiltIn(name), out VisualTreeReference? reference) ? reference : null;

    /// <summary>For callers that cannot do without the template.</summary>
    internal static ElementTemplate Require(string name) => Load(name)?.VisualTree
        ?? throw new InvalidOperationException($"The template '{Naming.BuiltIn(name)}' is missing.");
}
