using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Content.Voice;
using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>
/// A start-up check of the voice path: through the global voice queue (made when the first scene has none) it says
/// "The number is" through the speech service and then the number in rendered number words, logs each start, and
/// quits after the queue's end-of-batch report. The first scene's loaders are held meanwhile: the start does not move on.
/// </summary>
public sealed class SpokenNumberCheck : Behaviour
{
    public const string Sentence = "The number is";

    /// <summary>Seconds left for the sound device to play its last period before quitting.</summary>
    private const double DrainSeconds = 0.3;

    public long number;

    private bool wasSpeaking;

    public static SpokenNumberCheck AddTo(Runtime runtime, long number)
    {
        var holder = runtime.CreateObject("Spoken number check");
        runtime.KeepAcrossScenes(holder);
        // The menus follow the start within moments and would cut the check off: the game stays in its first scene
        // until the check quits it.
        void StayInTheFirstScene(string _)
        {
            runtime.SceneLoaded -= StayInTheFirstScene;
            foreach (var loader in runtime.FindObjectsOfType<SceneLoader>(includeInactive: true))
                loader.held = true;
        }
        runtime.SceneLoaded += StayInTheFirstScene;
        var check = holder.AddComponent<SpokenNumberCheck>();
        check.number = number;
        return check;
    }

    protected override void Start() => StartCoroutine(Say());

    private IEnumerator Say()
    {
        // The first scene is built at the end of the first tick; a scene without the global voice queue gets one.
        yield return null;
        var voice = VoiceManager.Instance ?? CreateVoiceQueue();
        var reader = AddComponent<NumberReader>();
        if (Runtime.Services.Find<VoiceLineService>() is { } lines)
            VoiceLineDialogues.LoadNumberWords(reader, VoiceContent.LoadNumbers(), lines);
        else
            Log.Warn("Spoken number check: no voice-line service, the number words are missing.");

        voice.OnAudioStart += (clip, _) =>
        {
            // The sentence's completion lands in the tick the next clip starts; log it first.
            LogSpeech(voice);
            Log.Info($"Voice clip started at {Time.Time:0.000} s: {clip?.Name}");
        };
        voice.Stop();
        voice.EnqueueText(Sentence);
        voice.EnqueueAudio(reader.GetNumberAudio(number));
        Log.Info($"Spoken number check: saying \"{Sentence}\" and {number}");
        yield return null;
        while (!voice.eventFlag)
        {
            LogSpeech(voice);
            yield return null;
        }
        Log.Info($"Voice queue finished at {Time.Time:0.000} s");
        yield return new WaitForSecondsRealtime(DrainSeconds);
        Runtime.Services.Get<IDeviceService>().Quit();
    }

    private VoiceManager CreateVoiceQueue()
    {
        var holder = Runtime.CreateObject("VoiceManager");
        Log.Info("Spoken number check: this scene has no voice queue; it gets one.");
        return holder.AddComponent<VoiceManager>();
    }

    private void LogSpeech(AudioManager voice)
    {
        if (voice.textToSpeechSpeaking == wasSpeaking)
            return;
        wasSpeaking = voice.textToSpeechSpeaking;
        Log.Info(wasSpeaking ? $"Voice text started at {Time.Time:0.000} s: {Sentence}" : $"Voice text spoken at {Time.Time:0.000} s");
    }
}
