/*
 * Holds one subscription to the voice queue's end event per reading: Read queues the message,
 * Update stops the queue on the skip gesture, and Finished unsubscribes and raises OnSpeakFinish.
 */
using Pellworth.Engine;
using Pellworth.Game.Input;

namespace Pellworth.Game.Audio;

/// <summary>Reads its message on the global voice queue and reports when it ends, played out or cut off by the skip gesture.</summary>
public sealed class MessageSpeaker : Behaviour
{
    public bool speakAtStart;
    public LinkedVoice message = new();
    public InputAction skipAction = InputAction.DoubleClick;

    private bool reading;
    private AudioManager? listenedTo;

    public event Action? OnSpeakFinish;

    public bool isReading => reading;

    public void Read()
    {
        // Without a voice queue nothing is read and OnSpeakFinish is not raised.
        if (VoiceManager.Instance is not { } voice)
            return;
        // Stopped before subscribing, so an end raised by this stop cannot count as the new
        // message's.
        voice.Stop();
        Unsubscribe();
        listenedTo = voice;
        voice.OnAudioEnd += Finished;
        reading = true;
        message.Read(false, voice);
    }

    protected override void Start()
    {
        if (speakAtStart)
            Read();
    }

    protected override void Update()
    {
        if (reading && InputManager.CurrentInput == skipAction)
            VoiceManager.Instance?.Stop();
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Finished(AudioClip? clip, AudioSource player)
    {
        // State is cleared before the event, so a handler can call Read again at once.
        reading = false;
        Unsubscribe();
        OnSpeakFinish?.Invoke();
    }

    private void Unsubscribe()
    {
        if (listenedTo is not null)
            listenedTo.OnAudioEnd -= Finished;
        listenedTo = null;
    }
}
