/*
 * Checks that the regular and the bold font both have a glyph for the characters of the registered
 * content's texts, once in English and once in Russian.
 */
namespace Trundle.Content.Tests;

using Trundle.Engine.Localisation;
using Trundle.Engine.Ui.Text;

public sealed class TypefaceTests
{
    [Theory]
    [InlineData(Translations.English)]
    [InlineData(Translations.Russian)]
    public void BothWeightsHaveEveryCharacterOfTheTexts(string language)
    {
        using var runtime = new Runtime();
        GameContent.Register(runtime);
        var texts = runtime.Localisation;
        texts.Language.Value = language;

        // Line breaks and other control characters need no glyph.
        var characters = texts.Terms.SelectMany(texts.TranslateOrTerm).Where(character => !char.IsControl(character));

        Assert.DoesNotContain(characters, character => !Font.Regular.Has(character) || !Font.Bold.Has(character));
    }
}
