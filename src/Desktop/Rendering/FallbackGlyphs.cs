using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// Letters the game's font lacks (names in Polish, Czech, Greek or Russian, say) drawn from DejaVu Sans, which
/// Debian installs (fonts-dejavu-core): its glyphs go into the same atlas as the game font's, so one font draws
/// both and a name keeps its letters instead of turning into question marks. Without the file, nothing changes.
/// </summary>
internal static class FallbackGlyphs
{
    public const string FallbackFile = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>Pixels between glyphs in the atlas, as raylib's own loading leaves.</summary>
    private const int Padding = 4;

    /// <summary>Latin Extended-A, the letters of the modern Greek alphabet (with tonos) and basic Cyrillic.</summary>
    public static IReadOnlyList<int> Codepoints { get; } =
    [
        .. Enumerable.Range(0x100, 0x80),
        0x386, .. Enumerable.Range(0x388, 3), 0x38C, .. Enumerable.Range(0x38E, 0x14), .. Enumerable.Range(0x3A3, 0x2C),
        .. Enumerable.Range(0x400, 0x60),
    ];

    /// <summary>
    /// The game font of <paramref name="ownBytes"/> for <paramref name="codepoints"/>, with the fallback's glyphs for
    /// <see cref="Codepoints"/> in the same atlas; null when the fallback cannot be had (the caller loads the font alone).
    /// </summary>
    public static unsafe Font? Load(byte[] ownBytes, int size, int[] codepoints)
    {
        const string instead = "letters the game's font lacks are drawn as '?'";
        if (!File.Exists(FallbackFile))
        {
            Pellworth.Engine.Log.Info($"No fallback font at {FallbackFile}; {instead}.");
            return null;
        }
        if (Fonts.Checked(FallbackFile, instead) is not { } fallbackBytes)
            return null;
        var fallback = Codepoints.ToArray();
        var own = Glyphs(ownBytes, size, codepoints);
        var extra = Glyphs(fallbackBytes, size, fallback);
        if (own is null || extra is null)
        {
            Free(own, codepoints.Length);
            Free(extra, fallback.Length);
            return null;
        }
        var count = codepoints.Length + fallback.Length;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(sizeof(GlyphInfo) * count));
        for (var i = 0; i < codepoints.Length; i++)
            glyphs[i] = own[i];
        for (var i = 0; i < fallback.Length; i++)
            glyphs[codepoints.Length + i] = extra[i];
        // The glyph images now belong to the merged list, which the font frees when it is unloaded.
        Raylib.MemFree(own);
        Raylib.MemFree(extra);

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, Padding, 0);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        return font;
    }

    private static unsafe GlyphInfo* Glyphs(byte[] data, int size, int[] codepoints)
    {
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            return Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        }
    }

    private static unsafe void Free(GlyphInfo* glyphs, int count)
    {
        if (glyphs is not null)
            Raylib.UnloadFontData(glyphs, count);
    }
}
