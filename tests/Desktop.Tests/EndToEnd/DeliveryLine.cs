using System.Globalization;
using System.Text.RegularExpressions;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>What the game's "Delivery from" log line tells a test that answers the ball: its side's arrow key and its speed.</summary>
internal static partial class DeliveryLine
{
    /// <summary>The arrow key that strikes or blocks on the ball's side (Up for the middle).</summary>
    public static string Arrow(string bowled) =>
        bowled.Contains("Left", StringComparison.Ordinal) ? "Left" : bowled.Contains("Right", StringComparison.Ordinal) ? "Right" : "Up";

    /// <summary>The ball's speed factor: its approach sound arrives 1.5 s divided by it after the delivery.</summary>
    public static double Speed(string bowled) => double.Parse(SpeedFactor().Match(bowled).Groups[1].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"speed factor ([\d.]+)")]
    private static partial Regex SpeedFactor();
}
