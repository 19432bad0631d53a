/*
 * Builds the element trees of the simulated advert and purchase screens. Ads and Payments each
 * attach one shadow layer and then their dialogs to the host, with names from Naming by which
 * other code can find dialogs, buttons and the product caption. No press is handled here and no
 * dialog is shown or hidden; looks come from the classes in SdkLook.Sheet.
 */
namespace ZeltoGames.SDK.Templates;

using Trundle.Engine.Ui.Elements;
using ZeltoGames.SDK.Common;
using static ZeltoGames.SDK.Templates.Parts;

internal static class PrototypeTemplates
{
    public static void Ads(Element host) => host.Attach(
        Shadow(),
        Dialog(
            Naming.Interstitial,
            "Interstitial ad",
            Stage(Text("Your ad here", "title"), Text("The game is paused until it is closed.", "note")),
            Choice(Naming.Close, "Close", "primary")),
        Dialog(
            Naming.Rewarded,
            "Rewarded ad",
            Stage(Text("Your ad here", "title"), Text("Choose how the viewing ends.", "note")),
            Choice(Naming.Success, "Finish and earn the reward", "primary"),
            Choice(Naming.Close, "Close without a reward")));

    public static void Payments(Element host) => host.Attach(
        Shadow(),
        Dialog(
            Naming.Purchase,
            "Purchase",
            Stage(Field(Naming.ProductTag, "title"), Text("Nothing is charged.", "note")),
            Choice(Naming.SuccessWithSupply, "Pay and deliver", "primary"),
            Choice(Naming.SuccessWithoutSupply, "Pay, and leave it for a restore"),
            Choice(Naming.Close, "Cancel")));

    private static Element Shadow() => Box("layer shadow").Named(Naming.Shadow);

    /// <summary>
    /// The name goes on the outer layer, not on the card, so whoever finds the dialog by name gets
    /// the centring layer together with its content.
    /// </summary>
    private static Element Dialog(string name, string title, params Element[] body)
    {
        var header = Box("row", Text(title, "title grow"), Text("Simulation", "note"));
        return Box("layer centred", Box("card dialog", [header, .. body])).Named(name);
    }

    private static Element Stage(params Element[] lines) => Box("stage centred", lines);

    /// <summary>
    /// Without classes the string is "large ", whose trailing space Holding drops.
    /// </summary>
    private static PushButton Choice(string name, string text, string classes = "") =>
        new PushButton(text).Holding($"large {classes}").Named(name);
}
