using System.Globalization;
using Pellworth.Desktop.GamesService;

namespace Pellworth.Desktop.CommandLine;

public static class CommandLineParser
{
    public const int MinTickRate = 30;
    public const int MaxTickRate = 10000;

    public const string Usage =
        """
        Usage: pellworth [options]

          --windowed          play in a window (default)
          --fullscreen        play full screen
          --data-dir DIR      keep settings, logs and cache under DIR
          --tick-rate HZ      game ticks per second (30 to 10000, default 1000)
          --mode MODE         practice (default), tutorial, career or challenge
          --export-sounds DIR write every sound of the game to DIR as WAV and exit
          --games-service URL share achievements and leaderboards through the
                              PostgreSQL database at URL (postgresql://...)
          --version           print the version and exit
          --help              print this help and exit
        """;

    /// <exception cref="CommandLineError">An unknown option or a bad value.</exception>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            options = arg switch
            {
                "--help" or "-h" => options with { ShowHelp = true },
                "--version" => options with { ShowVersion = true },
                "--windowed" => options with { Fullscreen = false },
                "--fullscreen" => options with { Fullscreen = true },
                "--data-dir" => options with { DataDir = DataDir(Value(args, ref i)) },
                "--tick-rate" => options with { TickRate = TickRate(Value(args, ref i)) },
                "--mode" => options with { Mode = Mode(Value(args, ref i)) },
                "--test-sound" => options with { TestSound = true },
                "--scene" => options with { Scene = Value(args, ref i) },
                "--flat-view" => options with { FlatView = true },
                "--say-number" => options with { SayNumber = Number("--say-number", Value(args, ref i)) },
                "--games-service" => options with { GamesService = GamesService(Value(args, ref i)) },
                "--export-sounds" => options with { ExportSoundsDir = Folder("--export-sounds", Value(args, ref i)) },
                _ => throw new CommandLineError($"unknown option '{arg}'"),
            };
        }
        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var option = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineError($"option '{option}' needs a value");
        return args[++i];
    }

    private static string DataDir(string value)
    {
        if (value.Length == 0)
            throw new CommandLineError("--data-dir needs a folder");
        return Path.GetFullPath(value);
    }

    private static string Folder(string option, string value)
    {
        if (value.Length == 0)
            throw new CommandLineError($"{option} needs a folder");
        return Path.GetFullPath(value);
    }

    private static long Number(string option, string value)
    {
        if (!long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            throw new CommandLineError($"{option} needs a whole number, not '{value}'");
        return number;
    }

    private static string Mode(string value) => value switch
    {
        "practice" => "Practice",
        "tutorial" => "Tutorial",
        "career" => "Career",
        "challenge" => "Challenge",
        _ => throw new CommandLineError($"--mode must be practice, tutorial, career or challenge, not '{value}'"),
    };

    /// <summary>Checks the address without repeating it: it may hold a password.</summary>
    private static string GamesService(string value)
    {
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

    private static int TickRate(string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var rate)
            || rate < MinTickRate || rate > MaxTickRate)
            throw new CommandLineError($"--tick-rate must be a whole number from {MinTickRate} to {MaxTickRate}, not '{value}'");
        return rate;
    }
}
