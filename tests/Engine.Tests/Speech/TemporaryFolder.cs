/*
 * Makes a uniquely named folder at construction and deletes it with its contents on disposal.
 */
namespace Pellworth.Engine.Tests.Speech;

public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("pellworth-speech-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
