/*
 * Checks that TrueTypeCheck finds no problem in the packaged fonts and names one for each kind of
 * damage. The damaged fonts are made from one sound font by cutting it short, changing single
 * bytes or writing random ones.
 */
using Pellworth.Desktop.Rendering;

namespace Pellworth.Desktop.Tests.Rendering;

public class TrueTypeCheckTests
{
    private static readonly byte[] Font = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "AtkinsonHyperlegible_400Regular.ttf"));

    public static TheoryData<string, int> Damages => new()
    {
        // What was seen to crash or abort the rasteriser: a truncated file, random bytes in its glyphs.
        { "truncated to 4000 bytes", 0 },
        { "truncated to 30000 bytes", 1 },
        { "random bytes in the glyphs", 2 },
        { "one byte changed in the character map", 3 },
        { "one byte changed in the table directory", 4 },
        { "not a font at all", 5 },
    };

    [Fact]
    public void ThePackagedFontsAreSound()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"), "*.ttf"))
            Assert.Null(TrueTypeCheck.Problem(File.ReadAllBytes(file)));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFontIsRefused(string what, int damage)
    {
        // Font is shared by all the cases, so the damage is done to a copy.
        var font = (byte[])Font.Clone();
        switch (damage)
        {
            case 0:
                font = font[..4000];
                break;
            case 1:
                font = font[..30000];
                break;
            case 2:
                // A fixed seed gives the same 2000 bytes on each run, so a failure can be
                // repeated.
                new Random(27).NextBytes(font.AsSpan(25000, 2000));
                break;
            case 3:
                font[1800] ^= 0x10;
                break;
            // A table record follows the 12-byte header and ends in a big-endian length, so its
            // byte 15 is the lowest.
            case 4:
                // The length of the first table, one more.
                font[12 + 15]++;
                break;
            default:
                new Random(5).NextBytes(font);
                break;
        }

        Assert.True(TrueTypeCheck.Problem(font) is not null, what);
    }
}
