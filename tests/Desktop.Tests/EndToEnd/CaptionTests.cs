using System.Globalization;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Visual;
using Xunit.Abstractions;
using static Pellworth.Desktop.Tests.EndToEnd.GameLog;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// Captions in a window under Xvfb, in the ThreeD, TwoD and Invert looks, and at the largest text size: practice waits for the hold, its prompt said
/// and its caption gone; R says the prompt again. A screenshot while its caption shows and the one before differ only
/// in the footer band, where the line stands on an opaque panel of its own at a contrast of at least 7:1.
/// </summary>
[Collection(MenuAndSpeechCollection.Name)]
public class CaptionTests(EndToEndFixture fixture, ITestOutputHelper output)
{
    /// <summary>
    /// WCAG's enhanced contrast for text (1.4.6, level AAA). It is set to make up for the loss of contrast that comes with
    /// vision of about 20/80, where the 4.5:1 minimum allows for 20/40; low-vision players are among those the game is
    /// made for first, so the higher level holds whatever the size step.
    /// </summary>
    private const double LegibleContrast = PixelContrast.Legible;

    /// <summary>Colours within this many levels (of 255) of a blend of panel and letters count as the caption's own.</summary>
    private const int BlendTolerance = 12;

    [Theory]
    [InlineData(GraphicOption.ThreeD, GameScale.Normal)]
    [InlineData(GraphicOption.TwoD, GameScale.Normal)]
    [InlineData(GraphicOption.Invert, GameScale.Normal)]
    [InlineData(GraphicOption.ThreeD, GameScale.Large)]
    public void ACaptionIsDrawnInTheFooterBandOnItsOwnPanelAtALegibleContrast(GraphicOption look, GameScale size)
    {
        var dataDir = Directory.CreateTempSubdirectory("pellworth-e2e-captions-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dataDir, "data"));
            File.WriteAllText(Path.Combine(dataDir, "data", "Settings.json"), $$"""{ "captions": true, "graphicOption": {{(int)look}}, "scaleEnum": {{(int)size}} }""");
            ScreenImage without, with;
            var display = fixture.Display;
            using (var game = fixture.StartGame(["--mode", "practice"], dataDir: dataDir))
            {
                var keys = fixture.Keys;
                keys.Focus("Pellworth Cricket");
                game.WaitForLog(CapturedPractice.Ready, 240);
                // The intro's end is one report, the ready prompt's the next; its caption then stands its time.
                var said = game.WaitForLogAfter(CapturedPractice.Ready, "Match event OnFinishSpeech", 30);
                // The caption stands its time from the end of the speech, and nothing logs its going: the time itself is waited out.
                SleepUntil(TimeOf(said).AddSeconds(Captions.ShowSeconds + 0.5));
                without = ScreenImage.Load(display.Screenshot(Path.Combine(dataDir, "without.ppm")));

                keys.Tap("r");
                var again = game.WaitForLog("R: saying again", 10);
                output.WriteLine(again[(again.IndexOf("R: ", StringComparison.Ordinal))..]);
                // The caption is drawn at the next frame, which nothing logs: half a second holds many frames.
                Thread.Sleep(500);
                with = ScreenImage.Load(display.Screenshot(Path.Combine(dataDir, "with.ppm")));
                MatchExit.LeaveAndQuit(game, keys);
            }

            var bandTop = with.Height - CaptionLine.BandHeight(with.Height, Settings.fontSizes[(int)size]);
            AssertOnlyTheBandChanged(without, with, (int)Math.Floor(bandTop));
            AssertLegibleOnItsPanel(with, (int)Math.Ceiling(bandTop), Settings.fontSizes[(int)size]);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>The caption, and nothing else, is what changed: every changed pixel lies in the rows of the band (the first may be partly covered).</summary>
    private void AssertOnlyTheBandChanged(ScreenImage without, ScreenImage with, int firstBandRow)
    {
        var changed = 0;
        var highest = with.Height;
        for (var y = 0; y < with.Height; y++)
        {
            for (var x = 0; x < with.Width; x++)
            {
                if (with[x, y] == without[x, y])
                    continue;
                changed++;
                highest = Math.Min(highest, y);
            }
        }
        output.WriteLine($"{changed} pixels changed, the highest in row {highest}; the band starts in row {firstBandRow}");
        Assert.True(changed > 0, "Nothing was drawn for the caption.");
        Assert.True(highest >= firstBandRow, $"The caption reaches row {highest}, above the footer band (row {firstBandRow} down).");
    }

    /// <summary>
    /// In the rows wholly inside the band: the commonest colour is the panel, and every pixel is a blend of the panel
    /// and the colour farthest from it, so nothing of the play shows through. The letters are drawn smoothed, their
    /// edges blending into the panel, so their contrast is read at their cores: the tenth of the letter pixels (those
    /// at 1.5:1 or more against the panel) that stand farthest from it. The letters clear the band's edges and are at
    /// least half a caption line high at the size step.
    /// </summary>
    private void AssertLegibleOnItsPanel(ScreenImage with, int firstRow, float sizeFactor)
    {
        var pixels = new List<(byte R, byte G, byte B)>();
        for (var y = firstRow; y < with.Height; y++)
        {
            for (var x = 0; x < with.Width; x++)
                pixels.Add(with[x, y]);
        }
        var panel = pixels.GroupBy(c => c).MaxBy(g => g.Count())!.Key;
        var farthest = pixels.MaxBy(c => Contrast(c, panel));
        var foreign = pixels.Distinct().Where(c => !IsBlend(c, panel, farthest)).ToList();
        Assert.True(foreign.Count == 0, $"Colours that are neither panel nor letters show in the band: {string.Join(", ", foreign.Take(5))}.");

        var letters = pixels.Select(c => Contrast(c, panel)).Where(c => c >= 1.5).OrderByDescending(c => c).ToList();
        var (cores, median) = (letters[letters.Count / 10], letters[letters.Count / 2]);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"panel {panel}, farthest {farthest}; {letters.Count} letter pixels: cores {cores:0.0}:1, median {median:0.0}:1"));
        Assert.True(cores >= LegibleContrast, string.Create(CultureInfo.InvariantCulture, $"The letters' cores stand at {cores:0.0}:1 on {panel}, below {LegibleContrast}:1."));

        var inkRows = Enumerable.Range(firstRow, with.Height - firstRow)
            .Where(y => Enumerable.Range(0, with.Width).Any(x => Contrast(with[x, y], panel) >= 3)).ToList();
        output.WriteLine($"letters from row {inkRows.First()} to {inkRows.Last()}");
        Assert.True(inkRows.First() > firstRow && inkRows.Last() < with.Height - 1, "The letters touch the edge of the band: they are cut off.");
        Assert.True(inkRows.Last() - inkRows.First() + 1 >= CaptionLine.BaseFontSize * sizeFactor / 2, $"Letters {inkRows.Last() - inkRows.First() + 1} px high are too small to read.");
    }

    private static bool IsBlend((byte R, byte G, byte B) colour, (byte R, byte G, byte B) panel, (byte R, byte G, byte B) letters)
    {
        var (from, to, at) = (Vector(panel), Vector(letters), Vector(colour));
        var span = to - from;
        var share = Math.Clamp(System.Numerics.Vector3.Dot(at - from, span) / span.LengthSquared(), 0, 1);
        var off = at - (from + share * span);
        return Math.Max(Math.Abs(off.X), Math.Max(Math.Abs(off.Y), Math.Abs(off.Z))) <= BlendTolerance;
    }

    private static System.Numerics.Vector3 Vector((byte R, byte G, byte B) c) => new(c.R, c.G, c.B);

    private static double Contrast((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) => PixelContrast.Contrast(a, b);
}
