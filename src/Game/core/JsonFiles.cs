using System.Text.Json;

namespace Pellworth.Game.Core;

/// <summary>How the game's small JSON files are written: indented, public fields as keys in declaration order.</summary>
public static class JsonFiles
{
    /// <summary>A data file larger than this is refused and set aside: the game's own are under a kilobyte.</summary>
    public const int MaxBytes = 1024 * 1024;

    public static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IncludeFields = true,
    };
}
