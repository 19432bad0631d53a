namespace Trundle.Playtest;

using Trundle.Engine.Ui;
using Trundle.Engine.Ui.Elements;

/// <summary>Reading and clicking the elements of documents, which are named like widgets: "Rewarded/Close".</summary>
public static class ElementVerbs
{
    extension(GameDriver game)
    {
        /// <summary>The elements of a kind that are shown.</summary>
        public IEnumerable<T> Elements<T>() where T : Element =>
            Documents(game).SelectMany(document => document.Root.All<T>()).Where(element => element.IsShown);

        public Element Element(string path) => game.Elements<Element>().FirstOrDefault(found => Matches(found, path))
            ?? throw new ScenarioFailure($"Expected: the element '{path}' is shown");

        public void ClickElement(string path) => game.ClickElement(game.Element(path));

        /// <summary>Fails if the element is covered or scrolled out of view.</summary>
        public void ClickElement(Element element)
        {
            game.Step();
            Expect.That(game.CanReach(element), $"{element} can be clicked");
            game.WaitUntil(
                () => !game.Runtime.Widgets.IsHeldBackAt(game.PixelOf(element)),
                $"{element} has been in view long enough to be aimed at",
                WidgetSystem.HoldBackSeconds);
            game.ClickAt(game.PixelOf(element));
        }

        public bool CanReach(Element element) =>
            game.Runtime.Widgets.TopmostAt(game.PixelOf(element)) is ElementDocument document
            && document.Pick(game.PixelOf(element))!.Upwards().Contains(element);

        public Vector2 PixelOf(Element element) => Documents(game)
            .First(document => element.Upwards().Contains(document.Root))
            .ToPixel(element.Bounds.Centre);
    }

    private static IEnumerable<ElementDocument> Documents(GameDriver game) =>
        game.Runtime.Widgets.Canvases.OfType<ElementDocument>();

    private static bool Matches(Element element, string path) => path.Split('/') is [.. var above, var name]
        && element.Name == name
        && !above.Except(element.Upwards().Select(ancestor => ancestor.Name)).Any();
}
