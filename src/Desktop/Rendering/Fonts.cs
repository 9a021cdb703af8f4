using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>Atkinson Hyperlegible, made for low vision, loaded large and scaled down with filtering.</summary>
internal sealed class Fonts : IDisposable
{
    private const int BaseSize = 96;
    private const string RegularFile = "fonts/AtkinsonHyperlegible_400Regular.ttf";

    private Fonts(Font regular)
    {
        Regular = regular;
    }

    public Font Regular { get; }

    /// <summary>Latin-1 and the typographic dash and quotes the game's texts use.</summary>
    public static int[] OwnCodepoints { get; } =
        [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2212, 0x2026];

    public static Fonts Load(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, RegularFile);
        if (!File.Exists(path))
        {
            Pellworth.Engine.Log.Warn($"Font missing at {path}; using the built-in font.");
            return new Fonts(Raylib.GetFontDefault());
        }
        var codepoints = OwnCodepoints;
        var font = FallbackGlyphs.Load(path, BaseSize, codepoints) ?? Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new Fonts(font);
    }

    public void Dispose() => Raylib.UnloadFont(Regular);
}
