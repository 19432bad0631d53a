namespace ZeltoGames.SDK.Common;

/// <summary>A blueprint among the SDK's built-in assets.</summary>
public sealed record BlueprintReference(Blueprint Blueprint) : IAsset
{
    public static BlueprintReference? Load(string name) =>
        Runtime.Current.Assets.TryLoad(Naming.BuiltIn(name), out BlueprintReference? reference) ? reference : null;
}
