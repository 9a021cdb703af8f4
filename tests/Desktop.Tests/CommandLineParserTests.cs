using Pellworth.Desktop.CommandLine;

namespace Pellworth.Desktop.Tests;

public class CommandLineParserTests
{
    [Fact]
    public void OptionsAreRead()
    {
        var o = CommandLineParser.Parse(["--fullscreen", "--data-dir", "/tmp/x", "--tick-rate", "240"]);
        Assert.True(o.Fullscreen);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal(240, o.TickRate);
        Assert.False(CommandLineParser.Parse(["--fullscreen", "--windowed"]).Fullscreen);
        Assert.Equal(1000, CommandLineParser.Parse([]).TickRate);
    }

    [Fact]
    public void TheSharedGamesServiceIsGivenAsAPostgresqlAddress()
    {
        const string address = "postgresql://pupil:pass@club.example:5433/games";
        Assert.Equal(address, CommandLineParser.Parse(["--games-service", address]).GamesService);
        Assert.Null(CommandLineParser.Parse([]).GamesService);
    }

    [Theory]
    [InlineData("practice", "Practice")]
    [InlineData("tutorial", "Tutorial")]
    [InlineData("career", "Career")]
    [InlineData("challenge", "Challenge")]
    public void TheModeIsNamedByItsModeText(string option, string mode)
    {
        Assert.Equal(mode, CommandLineParser.Parse(["--mode", option]).Mode);
        Assert.Equal("Practice", CommandLineParser.Parse([]).Mode);
    }

    [Theory]
    [InlineData("--mode must be", "--mode", "Practice")]
    [InlineData("--mode must be", "--mode", "versus")]
    [InlineData("needs a value", "--mode")]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("needs a value", "--data-dir")]
    [InlineData("needs a value", "--tick-rate", "--windowed")]
    [InlineData("--tick-rate must be", "--tick-rate", "fast")]
    [InlineData("--tick-rate must be", "--tick-rate", "10")]
    [InlineData("--tick-rate must be", "--tick-rate", "-5")]
    [InlineData("postgresql://user@host:port/database", "--games-service", "mysql://pupil:hunter2@club/games")]
    [InlineData("port of the shared games database", "--games-service", "postgresql://pupil:hunter2@club:99999/games")]
    public void BadCommandLinesAreClearErrors(string message, params string[] args)
    {
        var e = Assert.Throws<CommandLineError>(() => CommandLineParser.Parse(args));
        Assert.Contains(message, e.Message);
        Assert.DoesNotContain("hunter2", e.Message);
    }
}
