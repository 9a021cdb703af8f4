/*
 * Turns the argument list into a CommandLineOptions record, or throws CommandLineError at the
 * first argument it can't accept. Parse walks the list and hands each option to Long or Short;
 * Long looks the name up in Flags, then in Valued. Each option returns a copy of the record with
 * one property changed, so a later option overrides an earlier one. Options are only recorded
 * here, so a wrong option after --help still throws.
 */
using System.Globalization;
using Pellworth.Desktop.GamesService;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Desktop.CommandLine;

/// <summary>
/// Reads the command line by GNU conventions: long options as <c>--name VALUE</c> or <c>--name=VALUE</c>, the short
/// options <c>-h</c> and <c>-V</c> (also together, <c>-hV</c>), <c>--</c> ending the options; the game takes no
/// arguments, so anything else is an error.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Both limits are allowed values themselves; the usage text and TickRate's check read them
    /// from here.
    /// </summary>
    public const int MinTickRate = 30;
    public const int MaxTickRate = 10000;

    /// <summary>
    /// The default of 1000 is typed into this text, while the value used comes from
    /// CommandLineOptions.TickRate, so change both together. The hidden options --test-sound,
    /// --flat-view, --scene and --say-number are left out of it.
    /// </summary>
    public static readonly string Usage =
        $"""
        Usage: pellworth [OPTION]...
        Play Pellworth Cricket, a cricket batting game played by ear.

              --windowed           play in a window (default)
              --fullscreen         play full screen
              --data-dir=DIR       keep settings, logs and rendered voice under DIR
              --tick-rate=HZ       game ticks per second ({MinTickRate} to {MaxTickRate}, default 1000)
              --mode=MODE          start straight in a match instead of the menus:
                                   practice, tutorial, career, continue (the saved
                                   career) or challenge
              --speech=WHO         game-voice (the game's own voice) or screen-reader (your
                                   speech-dispatcher) for this run; the default is the
                                   setting, the game's own voice at first
              --export-sounds=DIR  write every sound of the game to DIR as WAV and exit
              --games-service=URL  share achievements and leaderboards through the
                                   PostgreSQL database at URL (postgresql://...)
          -h, --help               print this help and exit
          -V, --version            print the version and licence and exit

        The game needs an X11 display. Exit status: 0 when the game was closed,
        1 when it could not start, 2 for a wrong command line.

        {AboutText.BugReport}
        """;

    /// <summary>
    /// Keys are matched whole and by case, so neither "--full" nor "--Help" is found.
    /// </summary>
    private static readonly Dictionary<string, Func<CommandLineOptions, CommandLineOptions>> Flags = new()
    {
        ["--help"] = o => o with { ShowHelp = true },
        ["--version"] = o => o with { ShowVersion = true },
        ["--windowed"] = o => o with { Fullscreen = false },
        ["--fullscreen"] = o => o with { Fullscreen = true },
        ["--test-sound"] = o => o with { TestSound = true },
        ["--flat-view"] = o => o with { FlatView = true },
    };

    /// <summary>
    /// Values are checked while parsing, as each option is met; --scene alone takes its text
    /// unchecked.
    /// </summary>
    private static readonly Dictionary<string, Func<CommandLineOptions, string, CommandLineOptions>> Valued = new()
    {
        ["--data-dir"] = (o, v) => o with { DataDir = Folder("--data-dir", v) },
        ["--tick-rate"] = (o, v) => o with { TickRate = TickRate(v) },
        ["--mode"] = (o, v) => o with { Mode = Mode(v) },
        ["--scene"] = (o, v) => o with { Scene = v },
        ["--say-number"] = (o, v) => o with { SayNumber = Number("--say-number", v) },
        ["--export-sounds"] = (o, v) => o with { ExportSoundsDir = Folder("--export-sounds", v) },
        ["--games-service"] = (o, v) => o with { GamesService = GamesService(v) },
        ["--speech"] = (o, v) => o with { Speech = Speech(v) },
    };

    /// <exception cref="CommandLineError">An unknown option, a bad value or an argument.</exception>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Tested before the "--" prefix below, or Long would reject it as an unknown option.
            if (arg == "--")
            {
                // After "--" even "--help" is an argument and therefore an error; a "--" in last
                // place is accepted.
                if (i + 1 < args.Count)
                    throw Unexpected(args[i + 1]);
                break;
            }
            // A lone "-" and an empty string match neither branch and end up as unexpected
            // arguments.
            if (arg.StartsWith("--", StringComparison.Ordinal))
                options = Long(options, args, ref i);
            else if (arg.Length > 1 && arg[0] == '-')
                options = Short(options, arg);
            else
                throw Unexpected(arg);
        }
        return options;
    }

    private static CommandLineOptions Long(CommandLineOptions options, IReadOnlyList<string> args, ref int i)
    {
        var arg = args[i];
        // Only the first "=" splits, so "--scene=a=b" gives the name "--scene" and the value
        // "a=b".
        var equals = arg.IndexOf('=');
        var name = equals < 0 ? arg : arg[..equals];
        // Null means there was no "=" at all; "--data-dir=" gives an empty string, which counts as
        // a value and is left for Folder to refuse.
        var attached = equals < 0 ? null : arg[(equals + 1)..];
        if (Flags.TryGetValue(name, out var flag))
        {
            if (attached is not null)
                throw new CommandLineError($"option '{ShortText.Of(name)}' takes no value");
            return flag(options);
        }
        // Value runs only when nothing is attached, so the index moves on only for the "--name
        // VALUE" form.
        if (Valued.TryGetValue(name, out var apply))
            return apply(options, attached ?? Value(args, ref i));
        throw new CommandLineError($"unknown option '{ShortText.Of(name)}'");
    }

    private static CommandLineOptions Short(CommandLineOptions options, string arg)
    {
        // Letters apply from left to right: "-hV" sets both options, while "-hx" throws at the x.
        foreach (var letter in arg.AsSpan(1))
        {
            options = letter switch
            {
                'h' => options with { ShowHelp = true },
                'V' => options with { ShowVersion = true },
                _ => throw new CommandLineError($"unknown option '-{letter}'"),
            };
        }
        return options;
    }

    private static CommandLineError Unexpected(string arg) => new($"unexpected argument '{ShortText.Of(arg)}'; the game takes options only");

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var option = args[i];
        // A following "--" word means the value was forgotten, so "--data-dir --fullscreen" fails
        // instead of naming a folder. A single dash passes, which lets "--say-number -5" work; a
        // value that starts with "--" has to be attached with "=".
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineError($"option '{option}' needs a value");
        // Moves the index Parse loops on: with the option at 2, it becomes 3 here and the loop
        // goes on at 4, so the value isn't read again as an argument.
        return args[++i];
    }

    private static string Folder(string option, string value)
    {
        // Path.GetFullPath throws an ArgumentException on an empty path, which would not reach the
        // caller as a CommandLineError.
        if (value.Length == 0)
            throw new CommandLineError($"{option} needs a folder");
        // A relative path is resolved against the current directory now; whether the folder exists
        // isn't checked.
        return Path.GetFullPath(value);
    }

    private static long Number(string option, string value)
    {
        // A leading sign is the only extra allowed: "-5" and "+5" pass, while "1,000", " 5" and
        // numbers too large for a long are refused.
        if (!long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            throw new CommandLineError($"{option} needs a whole number, not '{ShortText.Of(value)}'");
        return number;
    }

    private static string Mode(string value) => value switch
    {
        "practice" => "Practice",
        "tutorial" => "Tutorial",
        "career" => "Career",
        "challenge" => "Challenge",
        "continue" => "Continue",
        _ => throw new CommandLineError($"--mode must be practice, tutorial, career, continue or challenge, not '{ShortText.Of(value)}'"),
    };

    /// <summary>Checks the address without repeating it: it may hold a password.</summary>
    private static string GamesService(string value)
    {
        // Parse is called only for its check, and the address is returned as typed. The user sees
        // the FormatException's own message, so that message has to leave the address out too.
        try
        {
            PostgresAddress.Parse(value);
            return value;
        }
        catch (FormatException e)
        {
            throw new CommandLineError($"--games-service: {e.Message}");
        }
    }

    private static SpeechOutput Speech(string value) => value switch
    {
        "game-voice" => SpeechOutput.GameVoice,
        "screen-reader" => SpeechOutput.ScreenReader,
        _ => throw new CommandLineError($"--speech must be game-voice or screen-reader, not '{ShortText.Of(value)}'"),
    };

    private static int TickRate(string value)
    {
        // Digits only, so "+500" and "1e3" fail before the range is looked at; 30 and 10000 pass,
        // 29 and 10001 don't.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var rate)
            || rate < MinTickRate || rate > MaxTickRate)
            throw new CommandLineError($"--tick-rate must be a whole number from {MinTickRate} to {MaxTickRate}, not '{ShortText.Of(value)}'");
        return rate;
    }
}
