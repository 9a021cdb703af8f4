using System.Diagnostics;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// What the end-to-end tests share: one private X display with its keys and mouse, and one private speech-dispatcher,
/// each started on first use and stopped when the tests end. A game and its sound capture stay a test's own (the
/// capture ends when its game closes the sound device); <see cref="StartGame"/> runs a game on the shared display with
/// the pointer back where a new X server puts it.
/// </summary>
public sealed class EndToEndFixture : IDisposable
{
    private readonly Lazy<XvfbDisplay> display = new(() => XvfbDisplay.Start());
    private readonly Lazy<PrivateSpeechDispatcher> speech = new(PrivateSpeechDispatcher.Start);
    private readonly Lazy<XTestKeys> xtest;

    public EndToEndFixture() => xtest = new(() => new XTestKeys(Display.Display));

    internal XvfbDisplay Display => display.Value;

    /// <summary>Keys through xdotool, for a window of the shared display focused by its title.</summary>
    internal KeyboardDriver Keys => new(Display.Display);

    /// <summary>Keys at a chosen moment, on the test's own connection to the shared display.</summary>
    internal XTestKeys XTest => xtest.Value;

    internal XdoTool Mouse => new(Display.Display);

    internal PrivateSpeechDispatcher Speech => speech.Value;

    /// <summary>
    /// Starts the game on the shared display, its sound to <paramref name="capture"/> if given (else to a device that
    /// never opens); <paramref name="environment"/> adds to or overrides that environment; <paramref name="gameDll"/> runs another copy of the built game.
    /// </summary>
    internal GameProcess StartGame(IEnumerable<string> args, AlsaCapture? capture = null, string? dataDir = null, bool playedBefore = false,
        IReadOnlyDictionary<string, string?>? environment = null, string? gameDll = null)
    {
        var all = new Dictionary<string, string?>(capture?.Environment ?? new Dictionary<string, string?>()) { ["DISPLAY"] = Display.Display };
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
            all[key] = value;
        // A test before may have moved the pointer; a game starts with it at the screen's centre, as on a new server.
        Mouse.Run("mousemove", $"{Display.Width / 2}", $"{Display.Height / 2}");
        return GameProcess.Start(args, all, dataDir, playedBefore, gameDll);
    }

    public void Dispose()
    {
        if (xtest.IsValueCreated)
            xtest.Value.Dispose();
        if (speech.IsValueCreated)
            speech.Value.Dispose();
        if (display.IsValueCreated)
            display.Value.Dispose();
    }
}
