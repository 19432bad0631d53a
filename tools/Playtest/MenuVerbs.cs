namespace Trundle.Playtest;

using Features.Gameplay.Ui;
using Trundle.Engine.Input;
using Trundle.Engine.Ui;

/// <summary>Opening the menus from the HUD, and choosing in them. A menu is named as in "Carts".</summary>
public static class MenuVerbs
{
    private const float PopUpSeconds = 0.4f;

    extension(GameDriver game)
    {
        public bool IsMenuOpen => game.Resolve<UiService>().HasOpenedMenu();

        /// <summary>The names on the open menu's tiles, in their order.</summary>
        public string[] TileNames => [.. game.Widgets("List/Name").Cast<Label>().Select(name => name.Text)];

        public void OpenMenu(string menu)
        {
            game.Click(menu + "Button");
            game.Widget(menu + "/CloseButton");
            game.Wait(PopUpSeconds);
        }

        public void CloseMenu()
        {
            game.Click("CloseButton");
            Expect.That(!game.IsMenuOpen, "the close button closes the menu");
        }

        public void ClickTile(string nameTerm)
        {
            game.Click(game.Widgets("List/Name").Cast<Label>().Single(name => name.Term == nameTerm));
            game.Step(2);
        }

        public void Press(GamepadButton button)
        {
            game.Input[button].Set(true);
            game.Step(3);
            game.Input[button].Set(false);
            game.Step();
        }
    }
}
