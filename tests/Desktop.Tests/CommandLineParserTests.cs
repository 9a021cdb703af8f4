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

    [Theory]
    [InlineData("practice", "Practice")]
    [InlineData("tutorial", "Tutorial")]
    [InlineData("career", "Career")]
    [InlineData("challenge", "Challenge")]
    [InlineData("continue", "Continue")]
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
    public void BadCommandLinesAreClearErrors(string message, params string[] args)
    {
        var e = Assert.Throws<CommandLineError>(() => CommandLineParser.Parse(args));
        Assert.Contains(message, e.Message);
    }
}
