using Pellworth.Testing;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// A copy of the built game with its font damaged: truncated, random bytes inside, a FIFO in its place. Each once
/// crashed the native rasteriser or hung it; the game now draws with the built-in font and reaches its menus.
/// </summary>
[Collection(ScreenAndStartCollection.Name)]
public class DamagedFontTests(EndToEndFixture fixture)
{
    private const string FontPath = "assets/fonts/AtkinsonHyperlegible_400Regular.ttf";

    [Theory]
    [InlineData("truncated")]
    [InlineData("random bytes inside")]
    [InlineData(HostileFile.Fifo)]
    public void ADamagedFontGivesTheBuiltInFontAndTheMenus(string damage)
    {
        var copy = Directory.CreateTempSubdirectory("pellworth-e2e-font-").FullName;
        try
        {
            var built = Path.GetDirectoryName(RepoPaths.GameDll)!;
            foreach (var file in Directory.GetFiles(built, "*", SearchOption.AllDirectories))
            {
                var to = Path.Combine(copy, Path.GetRelativePath(built, file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
            var font = Path.Combine(copy, FontPath);
            var bytes = File.ReadAllBytes(font);
            File.Delete(font);
            switch (damage)
            {
                case "truncated":
                    File.WriteAllBytes(font, bytes[..(bytes.Length / 2)]);
                    break;
                case "random bytes inside":
                    new Random(4).NextBytes(bytes.AsSpan(20000, 30000));
                    File.WriteAllBytes(font, bytes);
                    break;
                default:
                    HostileFile.Place(damage, font);
                    break;
            }

            using var game = fixture.StartGame([], playedBefore: true, gameDll: Path.Combine(copy, Path.GetFileName(RepoPaths.GameDll)));
            game.WaitForLog("using the built-in font", 120);
            game.WaitForLog("Menu 'Main menu' shown", 120);
            game.Signal(PosixSignals.SigTerm);
            Assert.Equal(0, game.WaitForExit(30));
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }
}
