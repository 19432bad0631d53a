/*
 * Holds shared names as constants, with small helpers that build keys and addresses from them.
 */
namespace ZeltoGames.SDK.Common;

using Trundle.Engine.Ui.Elements;

/// <summary>The SDK's vocabulary of folder, group, key and element names.</summary>
public static class Naming
{
    public const string ZeltoSDK5 = "ZeltoSDK5";
    public const string Build = "Build";
    public const string Editor = "Editor";
    public const string Override = "Override";
    public const string EmptyJson = "{}";
    public const string Fallback = "Fallback";

    public const string Shadow = "Shadow";
    public const string Interstitial = "Interstitial";
    public const string Rewarded = "Rewarded";
    public const string Close = "Close";
    public const string Success = "Success";
    public const string Purchase = "Purchase";
    public const string SuccessWithSupply = "SuccessWithSupply";
    public const string SuccessWithoutSupply = "SuccessWithoutSupply";
    public const string ProductTag = "ProductTag";

    /// <summary>
    /// Key(Rewarded, Close) gives "Rewarded.Close". No parts give an empty text, and an empty part
    /// still gets its dot.
    /// </summary>
    public static string Key(params IEnumerable<string> parts) => string.Join('.', parts);

    /// <summary>
    /// Quotes inside the text are not escaped.
    /// </summary>
    public static string Quote(string text) => $"'{text}'";

    /// <summary>The address of one of the SDK's built-in assets.</summary>
    public static string BuiltIn(string name) => $"{ZeltoSDK5}/{name}";

    public static class StyleClass
    {
        /// <summary>
        /// ScrollTabs finds its content element by this name, so it must match the visual tree.
        /// </summary>
        public const string ContentContainer = "content-container";
        /// <summary>
        /// Taken from the engine's control, so the two cannot drift apart.
        /// </summary>
        public const string ToggleCheckmark = CheckBox.CheckmarkClass;
    }
}
