using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Input;

namespace Pellworth.Game.Audio;

/// <summary>
/// The spoken help: how to control the game, spoken on the global voice queue with the instruction pictures shown.
/// What it says is the running scene's (<see cref="RunningScene"/>, an <see cref="ISceneHelp"/>): in the menus the
/// menu instructions, in a match the match controls of the input method in use; the gamepad's when a pad is what
/// the player last pressed (<see cref="GamepadHelp"/>). A scene without help has the ding and the picture alone.
/// Any gesture, Backspace, Escape or the end of the speech closes it. The tick in which the help starts is never
/// judged, so the gesture or key that started it cannot close it; and the speech counts as under way while its
/// clips still wait in the queue, so the ticks before the queue begins to play do not close it either.
/// In a match the help pauses the game while it speaks, as the game menu does: the match and its voice hold, and
/// go on from where they were when it closes. Kept for the whole run.
/// </summary>
public sealed class InfoManager : SingleInstance<InfoManager>
{
    public List<SceneObject> instructionImage = new();
    public AudioClip? ding;
    public bool isActive;

    private long startedTick = -1;
    private long stoppedTick = -1;

    /// <summary>The help is open or closed in this very tick: a key that closes it does nothing else.</summary>
    public static bool HoldsKeys => Instance is { } help && (help.isActive || help.stoppedTick == help.Time.TickCount);

    public static void PlayInfo() => Instance?.Play();

    public static void StopInfo() => Instance?.Stop();

    protected override void Update()
    {
        if (!isActive || Time.TickCount == startedTick)
            return;
        var input = Runtime.Input;
        if (InputManager.CurrentInput != InputAction.Null || KeyBindings.Down(input, KeyAction.Back) || !Speaking)
            Stop();
    }

    private static bool Speaking => VoiceManager.Instance is { } voice && (voice.isPlaying || voice.queue.Count > 0);

    private void Play()
    {
        MenuSFXManager.Instance?.PlayImmediately(ding);
        VoiceManager.Instance?.Stop();
        ShowImages(true);
        isActive = true;
        startedTick = Time.TickCount;
        Log.Info($"Help opened in scene '{Runtime.ActiveScene}'.");
        if (RunningScene.Current?.help is { } help)
        {
            if (help.PausesTheScene)
                GamePause.Hold(PauseHolder.Help);
            help.Speak();
        }
        if (KeyBindings.ChangesSaid() is { } changes)
            VoiceManager.Instance?.EnqueueText(changes);
    }

    private void Stop()
    {
        VoiceManager.Instance?.Stop();
        ShowImages(false);
        var wasActive = isActive;
        isActive = false;
        stoppedTick = Time.TickCount;
        if (!wasActive)
            return;
        Log.Info("Help closed.");
        GamePause.Release(PauseHolder.Help);
    }

    private void ShowImages(bool shown)
    {
        foreach (var image in instructionImage)
        {
            if (!image.IsDestroyed)
                image.SetActive(shown);
        }
    }
}
