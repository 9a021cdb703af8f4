namespace Pellworth.Engine;

/// <summary>A file refused before it was read: not a regular file, or larger than its reader allows.</summary>
public sealed class UnusableFileException(string path, string reason) : IOException($"{path} {reason}")
{
    public string FilePath { get; } = path;
}
