namespace Pellworth.Game.Content.Voice;

/// <summary>A voice-line file that cannot be used as it stands; names the file and, where there is one, the set.</summary>
public sealed class VoiceContentException : Exception
{
    public VoiceContentException(string fileName, string? setName, string problem, Exception? inner = null)
        : base(Describe(fileName, setName, problem), inner)
    {
        FileName = fileName;
        SetName = setName;
    }

    public string FileName { get; }
    public string? SetName { get; }

    private static string Describe(string fileName, string? setName, string problem) =>
        setName is null
            ? $"Voice content '{fileName}': {problem}"
            : $"Voice content '{fileName}', set '{setName}': {problem}";
}
