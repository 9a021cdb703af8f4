using Pellworth.Game.Core;

namespace Pellworth.Desktop.CommandLine;

/// <summary>What the command line asked for.</summary>
public sealed record CommandLineOptions
{
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    public bool Fullscreen { get; init; }
    public string? DataDir { get; init; }
    public int TickRate { get; init; } = 1000;

    /// <summary>The game mode text to start straight in ("Practice", "Tutorial", "Career", "Continue" or "Challenge"); none starts in the menus.</summary>
    public string? Mode { get; init; }

    /// <summary>Hidden: play a tone on the left, then on the right, and exit.</summary>
    public bool TestSound { get; init; }

    public string? ExportSoundsDir { get; init; }

    /// <summary>The shared games database as a postgresql:// address, for this run only; it may hold a password.</summary>
    public string? GamesService { get; init; }

    /// <summary>Who speaks for this run, over the setting in Settings.json; null keeps the setting.</summary>
    public SpeechOutput? Speech { get; init; }

    /// <summary>Hidden, for developers: the scene to start in instead of the first one.</summary>
    public string? Scene { get; init; }

    /// <summary>Hidden, for developers: draw the match in the flat view.</summary>
    public bool FlatView { get; init; }

    /// <summary>Hidden: say "The number is" and this number through the voice queue, then exit.</summary>
    public long? SayNumber { get; init; }
}
