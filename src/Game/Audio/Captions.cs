using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>
/// The caption line: the sentence being said, or a short note of a sound that carries information ("Ball from the
/// left"). Written whether captions are on or not; the caption view shows it when they are. Times are game seconds.
/// </summary>
public static class Captions
{
    /// <summary>Seconds a caption stays after it was last written.</summary>
    public const double ShowSeconds = 4;

    public static string Text { get; private set; } = "";

    /// <summary>Game time of the last change, in seconds.</summary>
    public static double WrittenAt { get; private set; } = double.NegativeInfinity;

    public static void Show(string text, double now)
    {
        Text = text;
        WrittenAt = now;
    }

    /// <summary>The line to show at <paramref name="now"/>: empty once it has stood <see cref="ShowSeconds"/>, unless speech goes on.</summary>
    public static string At(double now, bool speaking) => speaking || now - WrittenAt < ShowSeconds ? Text : "";

    static Captions() => RunState.Track(Clear);

    public static void Clear()
    {
        Text = "";
        WrittenAt = double.NegativeInfinity;
    }
}
