using Pellworth.Engine;

namespace Pellworth.Desktop.Speech;

/// <summary>One text handed to speech-dispatcher for one player of the game.</summary>
internal sealed class DispatcherUtterance(AudioSource output, Action? onCompleted)
{
    public AudioSource Output { get; } = output;
    public Action? OnCompleted { get; } = onCompleted;
}
