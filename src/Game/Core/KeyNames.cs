using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>How a key is said and written: "left arrow", "Space", "S".</summary>
public static class KeyNames
{
    public static string Of(Key key) => key switch
    {
        Key.Left => "left arrow",
        Key.Right => "right arrow",
        Key.Up => "up arrow",
        Key.Down => "down arrow",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    /// <summary>"Space or Return"; "left arrow".</summary>
    public static string Of(IReadOnlyList<Key> keys) => string.Join(" or ", keys.Select(Of));
}
