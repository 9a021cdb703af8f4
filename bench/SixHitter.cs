using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Career;
using Pellworth.Game.Match;
using Pellworth.Testing;

namespace Pellworth.Bench;

/// <summary>
/// A scripted batter: once the career waits and has finished speaking, holds Space until the ding; taps the arrow
/// of the ball's side at the centre of the six-run band (1.5 s after the delivery at speed 1, scaled by the speed).
/// </summary>
internal sealed class SixHitter(ScriptedInput input)
{
    private bool holding;
    private bool struck = true;
    private Key? tapped;

    public void BeforeTick(CricketCareer career, AudioManager voice)
    {
        if (tapped is { } key)
        {
            input.Release(key);
            tapped = null;
        }
        var waiting = career.currentState == GameState.WaitAction && !voice.isPlaying && voice.queue.Count == 0;
        if (waiting && !holding)
            input.Hold(Key.Space);
        else if (!waiting && holding)
            input.Release(Key.Space);
        holding = waiting;

        if (BallSpawner.instance is not { } spawner)
            return;
        var arrival = 1.5 / CricketSettings.ballSpeedFactor;
        if (spawner.Timer < 0.01)
            struck = false;
        // Half a tick early, so the press lands on the tick nearest the centre.
        if (!struck && spawner.Timer >= arrival - 0.0005)
        {
            struck = true;
            tapped = BallSpawner.SpawnPosition switch
            {
                SpawnPosition.Left => Key.Left,
                SpawnPosition.Right => Key.Right,
                _ => Key.Up,
            };
            input.Hold(tapped.Value);
        }
    }
}
