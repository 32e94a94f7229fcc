/*
 * Asks SystemFonts which family draws a character, and opens fonts from it, under different values
 * of Typeface.Language. That language is static, so both tests save it and restore it in a finally
 * block, or later tests would run under the wrong one.
 */
using Varno.Desktop.UI;

namespace Varno.Tests.Desktop;

/// <summary>The fonts that scripts/prepare installs, as the window chooses among them.</summary>
public sealed class SystemFontTests
{
    [Theory]
    [InlineData('A', "en", "Inter")]
    [InlineData('Ж', "ru", "Inter")]
    [InlineData('日', "ja", "Noto Sans CJK JP")]
    [InlineData('。', "ja", "Noto Sans CJK JP")]
    [InlineData('日', "zh-Hans", "Noto Sans CJK SC")]
    [InlineData('日', "de", "Noto Sans CJK JP")]
    [InlineData('→', "en", "Inter")]
    public void EachCharacterIsDrawnByTheFirstFamilyThatHasItInTheOrderItsLanguagePrefers(
        char character,
        string language,
        string family
    )
    {
        var before = Typeface.Language;
        try
        {
            var fonts = new SystemFonts();
            Typeface.Language = "en";
            // The same instance is asked in English first, so an answer remembered without its
            // language would fail the assertion below: 日 must still give the SC family once the
            // language is zh-Hans.
            _ = fonts.FamilyOf(character, new(FontWeight.Bold));
            Typeface.Language = language;
            Assert.Equal(family, fonts.FamilyOf(character, new(FontWeight.Bold)));
            Assert.Empty(fonts.Lacking($"{character}", language));
        }
        finally
        {
            Typeface.Language = before;
        }
    }

    [Theory]
    [InlineData('日', "ja", false)]
    [InlineData('中', "zh-Hans", false)]
    [InlineData('A', "ja", true)]
    public void JapaneseAndChineseStayUprightInAnItalicLabel(char character, string language, bool slanted)
    {
        var before = Typeface.Language;
        try
        {
            Typeface.Language = language;
            using var font = new SystemFonts().Open(character, new(FontWeight.Black, Italic: true), 40);
            // A slant can come from a skew put on the font or from a typeface that is itself
            // slanted, so either counts.
            Assert.Equal(
                slanted,
                font.SkewX != 0 || font.Typeface.FontStyle.Slant != SkiaSharp.SKFontStyleSlant.Upright
            );
        }
        finally
        {
            Typeface.Language = before;
        }
    }
}
