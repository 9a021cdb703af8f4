/*
 * Load reads the header's four tokens, then copies the pixels into a packed array of three bytes a
 * pixel, which the indexer reads by column and row.
 */
namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>A screenshot's pixels, read from a binary PPM (P6, 8 or 16 bits a channel, 16 bits kept to their high byte); y from the top.</summary>
internal sealed class ScreenImage
{
    private readonly byte[] rgb;

    private ScreenImage(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Rows lie one after another without padding: in an image 4 wide, x 1 and y 2 give (2
            // × 4 + 1) × 3 = 27.
            var i = (y * Width + x) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    public static ScreenImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var at = 0;
        if (Token(bytes, ref at) != "P6")
            throw new InvalidDataException($"{path} is not a binary PPM.");
        var width = int.Parse(Token(bytes, ref at));
        var height = int.Parse(Token(bytes, ref at));
        var wide = int.Parse(Token(bytes, ref at)) > 255;
        // One whitespace byte ends the header.
        at++;
        var rgb = new byte[width * height * 3];
        // 16-bit samples are stored high byte first, so the byte at 2 * i is the one to keep.
        for (var i = 0; i < rgb.Length; i++)
            rgb[i] = bytes[at + (wide ? 2 * i : i)];
        return new ScreenImage(width, height, rgb);
    }

    /// <summary>
    /// Skips whitespace and # comments, then stops on the whitespace after the token without
    /// consuming it, which is why Load steps over one more byte before the pixels.
    /// </summary>
    private static string Token(byte[] bytes, ref int at)
    {
        while (char.IsWhiteSpace((char)bytes[at]) || bytes[at] == '#')
        {
            if (bytes[at] == '#')
            {
                while (bytes[at] != '\n')
                    at++;
            }
            at++;
        }
        var start = at;
        while (!char.IsWhiteSpace((char)bytes[at]))
            at++;
        return System.Text.Encoding.ASCII.GetString(bytes, start, at - start);
    }
}
