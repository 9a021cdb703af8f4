/*
 * Runs the game once per case with arguments it should answer and then exit, and checks status,
 * combined stdout and stderr, and the data folder.
 */
namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>The real executable's answers to its command line: status, text, and nothing made on disk.</summary>
public class CommandLineTests
{
    [Theory]
    [InlineData(0, "-h, --help", "--help")]
    [InlineData(0, "Report a fault", "-h")]
    [InlineData(0, "Licence: MIT", "-V")]
    [InlineData(0, "pellworth (Pellworth Cricket) ", "--version")]
    [InlineData(2, "pellworth: unexpected argument 'practice'", "practice")]
    [InlineData(2, "pellworth: option '--fullscreen' takes no value", "--fullscreen=yes")]
    [InlineData(2, "pellworth: --tick-rate must be a whole number from 30 to 10000, not '5'", "--tick-rate=5")]
    [InlineData(2, "Try 'pellworth --help' for more information.", "--bogus")]
    public void TheExecutableAnswersByGnuConventions(int status, string text, params string[] args)
    {
        // The null removes DISPLAY from the child's environment, so the answer must come without
        // an X display.
        using var game = GameProcess.Start(args, new Dictionary<string, string?> { ["DISPLAY"] = null });
        // Waiting comes first because it also drains the redirected output; Output read earlier
        // could lack its last lines.
        Assert.Equal(status, game.WaitForExit());
        Assert.Contains(text, game.Output);
        // This is how a .NET stack trace line begins.
        Assert.DoesNotContain("   at ", game.Output);
        Assert.Empty(Directory.GetFileSystemEntries(game.DataDir));
    }
}
