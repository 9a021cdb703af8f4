using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>
/// The scene that is running, as the speech of the whole run sees it: what the spoken help says there, its place for
/// the speech keys, and the queue that news at any moment goes to. A scene's builder adds one; it goes with its scene,
/// and a scene without one has the plain help, the menus alone and the global voice.
/// </summary>
public sealed class RunningScene : Behaviour
{
    public ISceneHelp? help;
    public ISpeechKeysPlace? place;

    /// <summary>The queue for news in this scene (the match voice); none sends it to the global voice.</summary>
    public AudioManager? newsVoice;

    /// <summary>The newest scene's, while it lasts.</summary>
    public static RunningScene? Current => SceneInstance<RunningScene>.Current;

    public static RunningScene AddTo(Runtime runtime, ISceneHelp? help = null, ISpeechKeysPlace? place = null, AudioManager? newsVoice = null)
    {
        var scene = runtime.CreateObject("Running scene").AddComponent<RunningScene>();
        (scene.help, scene.place, scene.newsVoice) = (help, place, newsVoice);
        return scene;
    }

    protected override void Awake() => SceneInstance<RunningScene>.Register(this);

    protected override void OnDestroy() => SceneInstance<RunningScene>.Release(this);
}
