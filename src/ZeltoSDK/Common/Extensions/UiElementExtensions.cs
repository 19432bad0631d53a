/*
 * Switches IsDisplayed only; neither method adds or removes the element.
 */
namespace ZeltoGames.SDK.Common;

using Trundle.Engine.Ui.Elements;

public static class UiElementExtensions
{
    public static void Show(this Element element) => element.IsDisplayed = true;

    public static void Hide(this Element element) => element.IsDisplayed = false;
}
