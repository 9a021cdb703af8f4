using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>Atkinson Hyperlegible, made for low vision, loaded large and scaled down with filtering.</summary>
internal sealed class Fonts : IDisposable
{
    private const int BaseSize = 96;
    private const string RegularFont = "fonts/AtkinsonHyperlegible_400Regular.ttf";

    /// <summary>The packaged font is 52 kB; a file this large is not it.</summary>
    private const int MaxBytes = 4 * 1024 * 1024;

    private Fonts(Font regular)
    {
        Regular = regular;
    }

    public Font Regular { get; }

    /// <summary>Latin-1 and the typographic dash and quotes the game's texts use.</summary>
    public static int[] OwnCodepoints { get; } =
        [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2212, 0x2026];

    /// <summary>The packaged font; the built-in one, with a log line, when it is missing, not a file, too large or damaged.</summary>
    public static Fonts Load(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, RegularFont);
        if (Checked(path, "using the built-in font") is not { } bytes)
            return new Fonts(Raylib.GetFontDefault());
        var codepoints = OwnCodepoints;
        // From the bytes checked, not the file again: it cannot change in between.
        var font = FallbackGlyphs.Load(bytes, BaseSize, codepoints) ?? Raylib.LoadFontFromMemory(".ttf", bytes, BaseSize, codepoints, codepoints.Length);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new Fonts(font);
    }

    /// <summary>
    /// A font's bytes, read as every packaged file is and checked whole; null, logged with what is done
    /// <paramref name="instead"/>, when it cannot be used.
    /// </summary>
    internal static byte[]? Checked(string path, string instead)
    {
        string problem;
        try
        {
            var bytes = RegularFile.ReadAllBytes(path, MaxBytes);
            if (TrueTypeCheck.Problem(bytes) is not { } damage)
                return bytes;
            problem = damage;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        Log.Warn($"The font {path} cannot be used ({problem}); {instead}.");
        return null;
    }

    public void Dispose() => Raylib.UnloadFont(Regular);
}
