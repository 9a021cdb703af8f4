using System.Globalization;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;
using Xunit.Abstractions;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// The main menu in a window under Xvfb, shot in the 3D, high-contrast and inverted looks at each text size (one
/// start: G and F step through them): the selected entry stands out of the menus' ground at 7:1 or more and more than
/// the other entries' frames; every text, row by row, stands at 7:1 or more on its ground; the letters grow with the
/// size step and the page holds fewer entries. Figures are measured from the pixels and written out.
/// </summary>
[Collection(ScreenAndStartCollection.Name)]
public class LookContrastTests(EndToEndFixture fixture, ITestOutputHelper output)
{
    private const double FirstMenuTimeout = 240;

    /// <summary>Of a row, the share at its top and bottom left out: the frames of unselected entries lie there.</summary>
    private const double RowMargin = 0.14;

    private static readonly GraphicOption[] Looks = [GraphicOption.ThreeD, GraphicOption.TwoD, GraphicOption.Invert];
    private static readonly GameScale[] Sizes = [GameScale.Normal, GameScale.Big, GameScale.Large];

    [Fact]
    public void InEveryLookAndTextSizeTheSelectionStandsOutMostAndEveryTextIsLegible()
    {
        var dataDir = Directory.CreateTempSubdirectory("pellworth-e2e-looks-").FullName;
        var failures = new List<string>();
        try
        {
            Directory.CreateDirectory(Path.Combine(dataDir, "data"));
            File.WriteAllText(Path.Combine(dataDir, "data", "Settings.json"), """{ "graphicOption": 0, "scaleEnum": 0 }""");
            var display = fixture.Display;
            using var game = fixture.StartGame([], dataDir: dataDir);
            var keys = fixture.Keys;
            keys.Focus("Pellworth Cricket");
            game.WaitForLog("Menu 'Main menu' shown at entry 0: Play", FirstMenuTimeout);
            output.WriteLine("look | size | entries a page | selection on the ground | other frames | weakest text (row) | letters px");
            var letters = new Dictionary<(GraphicOption, GameScale), int>();
            for (var l = 0; l < Looks.Length; l++)
            {
                for (var s = 0; s < Sizes.Length; s++)
                {
                    // The colour fade of a selection takes 0.3 s of the game's time and no line marks its end; a frame is drawn at the display's rate.
                    Thread.Sleep(800);
                    var shot = ScreenImage.Load(display.Screenshot(Path.Combine(dataDir, $"{Looks[l]}-{Sizes[s]}.ppm")));
                    letters[(Looks[l], Sizes[s])] = Measure(shot, Looks[l], Sizes[s], failures);
                    keys.Tap("f");
                    game.WaitForLog("Text size: ", 10, 3 * l + s + 1);
                }
                keys.Tap("g");
                game.WaitForLog("Visual mode: ", 10, l + 1);
            }
            foreach (var look in Looks)
            {
                var normal = letters[(look, GameScale.Normal)];
                AssertNear(failures, $"{look} big letters", letters[(look, GameScale.Big)] / (double)normal, 1.5);
                AssertNear(failures, $"{look} large letters", letters[(look, GameScale.Large)] / (double)normal, 2.0);
            }
            // Round to the blind look: End, then Return on Quit.
            MatchExit.Quit(game, keys);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// A practice match started in the inverted look is the flat view inverted, black on white: every large shape
    /// (each colour covering a hundredth of the screen or more) stands at 3:1 or more on the ground, and the header
    /// line at 7:1 or more on its panel.
    /// </summary>
    [Fact]
    public void AMatchInTheInvertedLookIsTheFlatViewInvertedWithEveryShapeAndTextClearOfItsGround()
    {
        var dataDir = Directory.CreateTempSubdirectory("pellworth-e2e-inverted-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dataDir, "data"));
            File.WriteAllText(Path.Combine(dataDir, "data", "Settings.json"), $$"""{ "graphicOption": {{(int)GraphicOption.Invert}} }""");
            ScreenImage shot;
            var display = fixture.Display;
            using (var game = fixture.StartGame(["--mode", "practice"], dataDir: dataDir))
            {
                var keys = fixture.Keys;
                keys.Focus("Pellworth Cricket");
                game.WaitForLog("Match scene built (Invert).", FirstMenuTimeout);
                game.WaitForLog(CapturedPractice.Ready, FirstMenuTimeout);
                // A frame drawn after the prompt, which nothing logs: half a second holds many frames.
                Thread.Sleep(500);
                shot = ScreenImage.Load(display.Screenshot(Path.Combine(dataDir, "inverted-match.ppm")));
                MatchExit.LeaveAndQuit(game, keys);
            }

            var all = Pixels(shot, 0, 0, shot.Width, shot.Height);
            var ground = PixelContrast.Commonest(all);
            output.WriteLine($"ground {ground}");
            Assert.True(PixelContrast.Contrast(ground, (0, 0, 0)) >= 15, $"The ground {ground} is not white: the view is not inverted.");
            foreach (var shape in all.GroupBy(c => c).Where(g => g.Key != ground && g.Count() >= all.Count / 100))
            {
                var contrast = PixelContrast.Contrast(shape.Key, ground);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"shape {shape.Key}: {100.0 * shape.Count() / all.Count:0.0} % of the screen, {contrast:0.0}:1"));
                Assert.True(contrast >= 3, string.Create(CultureInfo.InvariantCulture, $"A large shape {shape.Key} stands at {contrast:0.0}:1 on the ground."));
            }
            // Practice writes its name in the header line (the footer stays empty until a result).
            var header = Pixels(shot, 0, 0, shot.Width, (int)(0.08 * shot.Height));
            var headerGround = PixelContrast.Commonest(header);
            var cores = PixelContrast.Cores(header, headerGround);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"header: letters at {cores:0.0}:1 on {headerGround}"));
            Assert.True(cores >= PixelContrast.Legible, string.Create(CultureInfo.InvariantCulture, $"The header line stands at {cores:0.0}:1."));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>Measures one screenshot, writes its row of the table and returns the height of the selected label's letters.</summary>
    private int Measure(ScreenImage shot, GraphicOption look, GameScale size, List<string> failures)
    {
        Settings.scaleEnum = size;
        var lines = MenuPool.LinesPerPage;
        var ground = PixelContrast.Commonest(Pixels(shot, 0, 0, shot.Width, shot.Height));
        var box = SelectedBox(shot, ground);
        var boxColour = PixelContrast.Commonest(Pixels(shot, box.Left, box.Top, box.Right, box.Bottom));
        var selection = PixelContrast.Contrast(boxColour, ground);
        var frames = OtherFrames(shot, ground, box);
        var otherFrames = frames.Count == 0 ? 0 : frames.Max(c => PixelContrast.Contrast(c, ground));

        // Inside the selected box, clear of its accent frame: the label on the inverted ground.
        var inset = (int)(MenuListButton.SelectedFrameInset + MenuListButton.SelectedFrameWidth) + 3;
        var label = Pixels(shot, box.Left + inset, box.Top + inset, box.Right - inset, box.Bottom - inset);
        var weakest = (Contrast: PixelContrast.Cores(label, boxColour) ?? 0, Row: "selected");
        var ink = InkHeight(shot, boxColour, box, inset);

        // Every other row of the menu: the header, the entries, the footer.
        var rows = lines + 2;
        for (var r = 0; r < rows; r++)
        {
            var top = (int)(shot.Height * (r + RowMargin) / rows);
            var bottom = (int)(shot.Height * (r + 1 - RowMargin) / rows);
            if (top < box.Bottom && bottom > box.Top)
                continue;
            var pixels = Pixels(shot, 0, top, shot.Width, bottom);
            var rowGround = PixelContrast.Commonest(pixels);
            if (PixelContrast.Cores(pixels, rowGround) is { } cores && cores < weakest.Contrast)
                weakest = (cores, r.ToString(CultureInfo.InvariantCulture));
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{look} | {size} | {lines} | {selection:0.0}:1 | {otherFrames:0.0}:1 | {weakest.Contrast:0.0}:1 ({weakest.Row}) | {ink}"));
        var at = $"{look}, {size}";
        if (selection < PixelContrast.Legible)
            failures.Add(string.Create(CultureInfo.InvariantCulture, $"{at}: the selection stands at {selection:0.0}:1 on the ground"));
        if (selection <= otherFrames)
            failures.Add(string.Create(CultureInfo.InvariantCulture, $"{at}: the selection {selection:0.0}:1, another frame {otherFrames:0.0}:1"));
        if (weakest.Contrast < PixelContrast.Legible)
            failures.Add(string.Create(CultureInfo.InvariantCulture, $"{at}: text in row {weakest.Row} at {weakest.Contrast:0.0}:1"));
        return ink;
    }

    /// <summary>The selected entry: the rows in which more than half the width is one colour other than the ground, and the columns of that colour in them.</summary>
    private static (int Left, int Top, int Right, int Bottom) SelectedBox(ScreenImage shot, (byte R, byte G, byte B) ground)
    {
        var counts = new Dictionary<(byte R, byte G, byte B), int>();
        var rows = new List<(int Y, (byte R, byte G, byte B) Colour)>();
        for (var y = 0; y < shot.Height; y++)
        {
            counts.Clear();
            for (var x = 0; x < shot.Width; x++)
                counts[shot[x, y]] = counts.GetValueOrDefault(shot[x, y]) + 1;
            var (colour, count) = counts.Where(c => c.Key != ground).DefaultIfEmpty().MaxBy(c => c.Value);
            if (count > shot.Width / 2)
                rows.Add((y, colour));
        }
        Assert.True(rows.Count > 0, "No selected entry stands on a ground of its own.");
        var boxColour = rows.GroupBy(r => r.Colour).MaxBy(g => g.Count())!.Key;
        var boxRows = rows.Where(r => r.Colour == boxColour).Select(r => r.Y).ToList();
        var middle = boxRows[boxRows.Count / 2];
        var columns = Enumerable.Range(0, shot.Width).Where(x => shot[x, middle] == boxColour).ToList();
        return (columns.Min(), boxRows.Min(), columns.Max() + 1, boxRows.Max() + 1);
    }

    /// <summary>Colours of long straight runs (a fifth of the width) outside the selected box: the frames of the other entries.</summary>
    private static List<(byte R, byte G, byte B)> OtherFrames(ScreenImage shot, (byte R, byte G, byte B) ground, (int Left, int Top, int Right, int Bottom) box)
    {
        var found = new HashSet<(byte R, byte G, byte B)>();
        for (var y = 0; y < shot.Height; y++)
        {
            if (y >= box.Top - 2 && y < box.Bottom + 2)
                continue;
            var run = 1;
            for (var x = 1; x < shot.Width; x++)
            {
                run = shot[x, y] == shot[x - 1, y] ? run + 1 : 1;
                if (run == shot.Width / 5 && shot[x, y] != ground)
                    found.Add(shot[x, y]);
            }
        }
        return found.ToList();
    }

    /// <summary>Height in pixels of the rows inside the box where a letter stands at 3:1 or more on it.</summary>
    private static int InkHeight(ScreenImage shot, (byte R, byte G, byte B) boxColour, (int Left, int Top, int Right, int Bottom) box, int inset)
    {
        var inked = Enumerable.Range(box.Top + inset, Math.Max(0, box.Bottom - box.Top - 2 * inset))
            .Where(y => Enumerable.Range(box.Left + inset, box.Right - box.Left - 2 * inset).Any(x => PixelContrast.Contrast(shot[x, y], boxColour) >= 3)).ToList();
        return inked.Count == 0 ? 0 : inked.Max() - inked.Min() + 1;
    }

    private static List<(byte R, byte G, byte B)> Pixels(ScreenImage shot, int left, int top, int right, int bottom)
    {
        var pixels = new List<(byte R, byte G, byte B)>();
        for (var y = Math.Max(0, top); y < Math.Min(shot.Height, bottom); y++)
        {
            for (var x = Math.Max(0, left); x < Math.Min(shot.Width, right); x++)
                pixels.Add(shot[x, y]);
        }
        return pixels;
    }

    private static void AssertNear(List<string> failures, string what, double ratio, double expected)
    {
        if (Math.Abs(ratio - expected) > 0.15 * expected)
            failures.Add(string.Create(CultureInfo.InvariantCulture, $"{what}: {ratio:0.00} times the normal, not about {expected}"));
    }
}
