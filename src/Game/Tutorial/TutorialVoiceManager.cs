using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Game.Tutorial;

/// <summary>
/// The narrator's queue, apart from the menus' voice queue: its end of speech is reported on the tutorial bus
/// (while <see cref="AudioManager.throwEvent"/> is set), once per drained queue. One per tutorial scene.
/// </summary>
public sealed class TutorialVoiceManager : AudioManager
{
    public static TutorialVoiceManager? Instance => SceneInstance<TutorialVoiceManager>.Current;

    /// <summary>Queues one version of <paramref name="line"/>, drawn at random: its clips, or its texts for live speech where a clip is missing.</summary>
    public void ReadDialogue(RandomDialogue? line)
    {
        if (line is null)
            return;
        var version = line.GetDialogue();
        for (var i = 0; i < version.text.Count; i++)
        {
            if (i < version.audioClip.Count && version.audioClip[i] is { } clip)
                EnqueueAudio(clip);
            else
                EnqueueText(version.text[i]);
        }
    }

    public override void OnFinishSpeech()
    {
        eventFlag = true;
        if (!throwEvent)
            return;
        Log.Info("Triggering OnFinishSpeech");
        TutorialEventManager.TriggerEvent(TutorialEventNames.OnFinishSpeech);
    }

    protected override bool Register()
    {
        SceneInstance<TutorialVoiceManager>.Register(this);
        // Each line as it starts: how soon a first run names a key and sets a task is measured on these.
        OnAudioStart += (clip, _) =>
        {
            if (clip?.SpokenText is { } words)
                Log.Info($"Tutorial narrator says: \"{words}\"");
        };
        return true;
    }

    protected override void OnDestroy() => SceneInstance<TutorialVoiceManager>.Release(this);
}
