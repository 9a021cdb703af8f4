/*
 * Checks that the game font and the fallback together can draw names in several European
 * alphabets, that no code point is listed for both, and that the fallback lists only assigned
 * ones.
 */
using System.Globalization;
using Pellworth.Desktop.Rendering;

namespace Pellworth.Desktop.Tests.Rendering;

public sealed class FallbackGlyphsTests
{
    [Theory]
    [InlineData("Łukasz Żółć")]
    [InlineData("Dvořák Šťastný")]
    [InlineData("Παύλος Ευαγγελία")]
    [InlineData("Иван Ёжиков")]
    [InlineData("Zoë O'Brien")]
    public void Names_in_european_alphabets_have_every_letter_in_the_game_font_or_the_fallback(string name)
    {
        Assert.True(File.Exists(FallbackGlyphs.FallbackFile), "fonts-dejavu-core is not installed: run scripts/install-deps.sh.");
        var drawn = Fonts.OwnCodepoints.Concat(FallbackGlyphs.Codepoints).ToHashSet();

        // Runes compare whole code points rather than UTF-16 units, and the letters are kept so
        // that a failure shows them.
        var missing = name.EnumerateRunes().Where(r => !drawn.Contains(r.Value)).Select(r => r.ToString()).ToArray();

        Assert.Empty(missing);
        Assert.Empty(Fonts.OwnCodepoints.Intersect(FallbackGlyphs.Codepoints));
        Assert.All(FallbackGlyphs.Codepoints, c => Assert.NotEqual(UnicodeCategory.OtherNotAssigned, CharUnicodeInfo.GetUnicodeCategory(c)));
    }
}
