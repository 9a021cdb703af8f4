using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Game.Match;

/// <summary>
/// Owns the match voice queue (the <see cref="AudioManager"/> on its object) and passes every global end-of-speech
/// report on to the match event bus, where the waiting game mode hears it.
/// </summary>
public sealed class CricketVoiceManager : Behaviour
{
    public AudioManager? audioManager;
    public Action onFinishSpeech;

    public CricketVoiceManager() => onFinishSpeech = RaiseFinishSpeech;

    public static CricketVoiceManager? instance => SceneInstance<CricketVoiceManager>.Current;

    /// <summary>The match voice queue; null outside a match.</summary>
    public static AudioManager? GetManager() => instance?.audioManager;

    protected override void Awake()
    {
        SceneInstance<CricketVoiceManager>.Register(this);
        audioManager ??= GetComponent<AudioManager>();
    }

    protected override void Start() => EventManager.StartListening(GlobalEventNames.OnFinishSpeech, onFinishSpeech);

    protected override void OnDestroy()
    {
        EventManager.StopListening(GlobalEventNames.OnFinishSpeech, onFinishSpeech);
        SceneInstance<CricketVoiceManager>.Release(this);
    }

    private static void RaiseFinishSpeech() => CricketEventManager.TriggerEvent(CricketEventNames.OnFinishSpeech);
}
