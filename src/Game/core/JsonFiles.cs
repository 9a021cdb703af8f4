using System.Text.Json;

namespace Pellworth.Game.Core;

/// <summary>How the game's small JSON files are written: indented, public fields as keys in declaration order.</summary>
public static class JsonFiles
{
    public static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IncludeFields = true,
    };
}
