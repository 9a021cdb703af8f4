using Pellworth.Desktop.CommandLine;
using Pellworth.Game.Core;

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
    [InlineData("--data-dir=/tmp/x", "--tick-rate=240", "--mode=career")]
    [InlineData("--data-dir", "/tmp/x", "--tick-rate=240", "--mode", "career")]
    [InlineData("--mode=career", "--tick-rate", "240", "--data-dir=/tmp/x", "--")]
    public void AValueFollowsTheOptionOrItsEqualsSign(params string[] args)
    {
        var o = CommandLineParser.Parse(args);
        Assert.Equal(("/tmp/x", 240, "Career"), (o.DataDir, o.TickRate, o.Mode));
    }

    [Theory]
    [InlineData(true, false, "-h")]
    [InlineData(true, false, "--help")]
    [InlineData(false, true, "-V")]
    [InlineData(false, true, "--version")]
    [InlineData(true, true, "-hV")]
    [InlineData(false, false, "--fullscreen", "--")]
    public void HelpAndVersionHaveShortOptions(bool help, bool version, params string[] args)
    {
        var o = CommandLineParser.Parse(args);
        Assert.Equal((help, version), (o.ShowHelp, o.ShowVersion));
    }

    [Fact]
    public void TheHelpListsTheShortOptionsAndHowToReportAFaultAndTheVersionNamesTheLicence()
    {
        Assert.Contains("-h, --help", CommandLineParser.Usage);
        Assert.Contains("-V, --version", CommandLineParser.Usage);
        Assert.Contains("--data-dir=DIR", CommandLineParser.Usage);
        Assert.Contains("Report a fault", CommandLineParser.Usage);
        var version = AboutText.Version("1.2.3");
        Assert.StartsWith("pellworth (Pellworth Cricket) 1.2.3", version);
        Assert.Contains("Licence: MIT", version);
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
        Assert.Null(CommandLineParser.Parse([]).Mode);
    }

    [Theory]
    [InlineData("game-voice", SpeechOutput.GameVoice)]
    [InlineData("screen-reader", SpeechOutput.ScreenReader)]
    public void TheSpeechOptionChoosesWhoSpeaksAndItsAbsenceKeepsTheSetting(string option, SpeechOutput speech)
    {
        Assert.Equal(speech, CommandLineParser.Parse([$"--speech={option}"]).Speech);
        Assert.Null(CommandLineParser.Parse([]).Speech);
    }

    [Theory]
    [InlineData("--speech must be game-voice or screen-reader", "--speech", "orca")]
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
    [InlineData("port of the shared games database", "--games-service=postgresql://pupil:hunter2@club:99999/games")]
    [InlineData("--tick-rate must be", "--tick-rate=")]
    [InlineData("needs a folder", "--data-dir=")]
    [InlineData("unexpected argument 'practice'", "practice")]
    [InlineData("unexpected argument '-'", "-")]
    [InlineData("unexpected argument '--tick-rate'", "--", "--tick-rate", "240")]
    [InlineData("option '--fullscreen' takes no value", "--fullscreen=yes")]
    [InlineData("unknown option '--bogus'", "--bogus=3")]
    [InlineData("unknown option '-x'", "-hx")]
    public void BadCommandLinesAreClearErrors(string message, params string[] args)
    {
        var e = Assert.Throws<CommandLineError>(() => CommandLineParser.Parse(args));
        Assert.Contains(message, e.Message);
        Assert.DoesNotContain("hunter2", e.Message);
    }

    public static TheoryData<string[]> HugeArguments
    {
        get
        {
            var huge = new string('x', 100_000);
            return new()
            {
                new[] { "--" + huge },
                new[] { huge },
                new[] { "--mode", huge },
                new[] { "--tick-rate=" + huge },
                new[] { "--speech", huge },
                new[] { "--games-service", $"postgresql://club@{huge}/games" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(HugeArguments))]
    public void AHugeArgumentIsCutInItsError(string[] args)
    {
        var e = Assert.Throws<CommandLineError>(() => CommandLineParser.Parse(args));
        Assert.InRange(e.Message.Length, 10, 200);
    }
}
