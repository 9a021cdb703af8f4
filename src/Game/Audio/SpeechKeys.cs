using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Sounds;

namespace Pellworth.Game.Audio;

/// <summary>
/// R says the last message again; Control stops all speech at once; W says where the player is (in a menu: the menu,
/// the entry, its place and the page; in a match: the mode, the score and the state). In the menus and in a match,
/// but never while a ball is being bowled and judged: from the go to the stroke's outcome the keys do nothing, so they
/// can neither hide the ball's sound nor stand for a stroke. A queue the pause holds is left as it is: it is not
/// saying anything now, and what it holds goes on after the pause. W waits while the spoken help is open. Kept for the
/// whole run.
/// The places the player can be are the menus (offered for the run in <c>Runtime.Services</c>) and the running
/// scene's (<see cref="RunningScene"/>: the match, the menu tutorial), each an <see cref="ISpeechKeysPlace"/>; the
/// menus come first, so the game menu over a match is where the player is.
/// </summary>
public sealed class SpeechKeys : SingleInstance<SpeechKeys>
{
    protected override void Update()
    {
        if (Menus is { HoldsKeys: true } || Scene is { HoldsKeys: true })
            return;
        var input = Runtime.Input;
        var repeat = KeyBindings.Down(input, KeyAction.Repeat);
        var stop = KeyBindings.Down(input, KeyAction.StopSpeech);
        var where = KeyBindings.Down(input, KeyAction.WhereAmI) && !InfoManager.HoldsKeys;
        if (!repeat && !stop && !where)
            return;
        if (Menus is { DeliveryUnderWay: true } || Scene is { DeliveryUnderWay: true })
        {
            Log.Info($"{KeyBindings.NameOf(repeat ? KeyAction.Repeat : stop ? KeyAction.StopSpeech : KeyAction.WhereAmI)} during a delivery: ignored.");
            return;
        }
        if (stop)
            StopSpeech();
        else if (repeat)
            Repeat();
        else
            SayWhere();
    }

    private ISpeechKeysPlace? Menus => Runtime.Services.Find<ISpeechKeysPlace>();

    private static ISpeechKeysPlace? Scene => RunningScene.Current?.place;

    /// <summary>
    /// Says where the player is, in place of what was being said: the menu shown (also the game menu over a match), else
    /// the match. A mode left waiting for the speech cut off hears the end of this one.
    /// </summary>
    public void SayWhere()
    {
        if (Menus is { IsChangingScene: true } || Scene is { IsChangingScene: true })
            return;
        var here = Menus is { IsHere: true } menus ? menus : Scene is { IsHere: true } scene ? scene : null;
        if (here is null)
        {
            Log.Info("W: neither a menu nor a match to tell of.");
            return;
        }
        // What waited elsewhere for the speech cut off goes on, as after Control (the menu tutorial's step under its
        // menu); the place that says where ends its own saying, which lets what waits there go on.
        if (StopSaying() > 0 && Scene is { } waiting && waiting != here)
            waiting.SpeechCutOff();
        here.SayWhere();
    }

    /// <summary>
    /// Stops every queue in the middle of a message, with a short cue that says so; a game mode waiting for the match
    /// voice goes on.
    /// </summary>
    public void StopSpeech()
    {
        var stopped = StopSaying();
        MenuSFXManager.Instance?.PlayImmediately(SharedSounds.Library.Get(SoundLibrary.SpeechStop));
        Log.Info($"Control: speech stopped ({stopped} queue(s)).");
        // A mode, or a tutorial step, waiting for the end of a read-out cut off would wait for ever.
        if (stopped > 0)
            Scene?.SpeechCutOff();
    }

    /// <summary>Says the latest message again on the queue that said it, or on the global voice queue once that is gone.</summary>
    public void Repeat()
    {
        if (SpeechHistory.Last is not { } last)
        {
            Log.Info("R: nothing has been said yet.");
            return;
        }
        StopSaying();
        var queue = last.Source is { IsDestroyed: false, isPaused: false } source ? source : VoiceManager.Instance;
        Log.Info($"R: saying again \"{last.Text}\".");
        queue?.Replay(last);
    }

    private int StopSaying()
    {
        var stopped = 0;
        foreach (var queue in Runtime.FindObjectsOfType<AudioManager>().Where(q => q.IsSaying && !q.isPaused).ToList())
        {
            queue.Stop();
            stopped++;
        }
        return stopped;
    }
}
