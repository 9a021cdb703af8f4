/*
 * Supplies one input sample per Poll from a seeded generator, so the same seed and sequence of
 * polls replay the same stream. Poll starts a new episode when the current one runs out, has
 * Report turn each scripted finger into at most one touch, lets Chaos disturb the result, and then
 * writes touches, pointer and keys to the state. Fingers persist between polls, while the touch
 * list is rebuilt each time. All draws share one Random, so adding, removing or reordering a draw
 * changes everything after it.
 */
using System.Numerics;
using Pellworth.Engine;

namespace Pellworth.Game.Tests.Input;

/// <summary>
/// Random touch streams at 1000 ticks a second: episodes of quiet, arrow keys and gestures of one to eight
/// fingers that land and lift in any order and spread, hold, move together, apart, by zero or wildly, with
/// the first finger doubling as the pointer; laced with cancelled touches, ids that begin twice or end
/// without having begun, and shuffled touch lists.
/// </summary>
internal sealed class RandomTouchInput(int seed) : IInputSource
{
    private static readonly Key[] arrows = [Key.Left, Key.Right, Key.Up, Key.Down];

    private readonly Random random = new(seed);
    private readonly List<ScriptedTouch> fingers = new();
    private readonly List<Touch> touches = new();
    private Key? key;
    private int episodeTicks;
    private int tick;

    public void Poll(InputState state, EngineTime time)
    {
        state.BeginSample(time.Time);
        state.TouchSupported = true;
        touches.Clear();
        // The counter starts at 0, so the first Poll already begins an episode.
        if (--episodeTicks <= 0)
            StartEpisode();
        tick++;

        foreach (var finger in fingers.ToArray())
            Report(finger);
        // Chaos runs after the reports and before the pointer is set: if it clears the fingers,
        // their touches still go out this tick, but the pointer goes up at once.
        Chaos();
        foreach (var touch in touches)
            state.AddTouch(touch);

        var first = fingers.Count > 0 ? fingers[0] : null;
        // Only the first finger in the list drives the pointer; when it lifts, the pointer goes up
        // even if others are still down.
        state.SetPointer(first?.Position ?? Vector2.Zero, first is { Down: true });
        foreach (var arrow in arrows)
            state.SetKey(arrow, arrow == key);
    }

    private void StartEpisode()
    {
        // The tick counter advances after this method returns, so these fingers are due and report
        // their lift in the same Poll.
        foreach (var finger in fingers.Where(f => f.Down))
            finger.LiftAt = tick;
        key = null;
        // Half of the episodes are gestures, a quarter quiet and a quarter a held arrow key. Quiet
        // lasts 1 to 699 ticks and keys 1 to 899, on both sides of the recogniser's 0.3 s and 0.4
        // s limits.
        switch (random.Next(4))
        {
            case 0:
                episodeTicks = random.Next(1, 700);
                break;
            case 1:
                key = arrows[random.Next(arrows.Length)];
                episodeTicks = random.Next(1, 900);
                break;
            default:
                StartGesture();
                break;
        }
    }

    private void StartGesture()
    {
        // One gesture in six uses six to eight fingers, more than the recogniser has actions for;
        // the rest use one to five.
        var count = random.Next(6) == 0 ? random.Next(6, 9) : random.Next(1, 6);
        // Two times in three the spread stays under 60 ticks, so that fingers often land together
        // and form a real gesture.
        var landSpread = random.Next(3) == 0 ? random.Next(0, 400) : random.Next(0, 60);
        var hold = random.Next(3) == 0 ? random.Next(0, 900) : random.Next(0, 250);
        var liftSpread = random.Next(3) == 0 ? random.Next(0, 400) : random.Next(0, 60);
        var kind = random.Next(5);
        var direction = new Vector2(random.Next(-3, 4), random.Next(-3, 4));
        var start = new Vector2(random.Next(100, 1100), random.Next(100, 600));
        // Fingers that are still down must stay in the list, or their touches would vanish without
        // an end.
        fingers.RemoveAll(f => !f.Down);
        for (var i = 0; i < count; i++)
        {
            var land = tick + random.Next(landSpread + 1);
            var velocity = kind switch
            {
                0 => Vector2.Zero,
                1 => direction,
                2 => i % 2 == 0 ? direction : -direction,
                3 => new Vector2(random.Next(-3, 4), random.Next(-3, 4)),
                _ => direction * 0.2f,
            };
            // Ids are drawn independently from 0 to 9, so two fingers of one gesture can share an
            // id.
            fingers.Add(new ScriptedTouch(random.Next(10), start + new Vector2(60 * i, 0), velocity, land, land + hold + random.Next(liftSpread + 1)));
        }
        // The episode outlasts the latest scheduled lift by 1 to 499 ticks. Spreads of 40 and 30
        // with a hold of 200 give 271 to 769 ticks.
        episodeTicks = landSpread + hold + liftSpread + random.Next(1, 500);
    }

    private void Report(ScriptedTouch finger)
    {
        if (tick < finger.LandAt)
            return;
        // Landed stays true after the lift, so a finger that remains in the list does not land
        // again.
        if (!finger.Down && !finger.Landed)
        {
            finger.Landed = finger.Down = true;
            touches.Add(new Touch(finger.Id, finger.Position, Vector2.Zero, TouchPhase.Began));
            // Returning here puts the lift in a later tick than the landing, even when LiftAt
            // equals LandAt.
            return;
        }
        if (!finger.Down)
            return;
        if (tick >= finger.LiftAt)
        {
            finger.Down = false;
            var phase = random.Next(10) == 0 ? TouchPhase.Canceled : TouchPhase.Ended;
            touches.Add(new Touch(finger.Id, finger.Position, Vector2.Zero, phase));
            return;
        }
        // About one move in 2000 is a jump of up to 400 px on each axis; otherwise the finger
        // keeps its steady velocity.
        var step = random.Next(2000) == 0 ? new Vector2(random.Next(-400, 401), random.Next(-400, 401)) : finger.Velocity;
        finger.Position += step;
        touches.Add(new Touch(finger.Id, finger.Position, step, step == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
    }

    private void Chaos()
    {
        // The ids run from -2 to 11, beyond the 0 to 9 given to fingers, so this end may match no
        // touch at all.
        if (random.Next(3000) == 0)
            touches.Add(new Touch(random.Next(-2, 12), new Vector2(random.Next(1280), random.Next(720)), Vector2.Zero, TouchPhase.Ended));
        // This touch belongs to no scripted finger. It may repeat an id that is already down, and
        // no matching end is planned for it.
        if (random.Next(3000) == 0)
            touches.Add(new Touch(random.Next(10), new Vector2(random.Next(1280), random.Next(720)), Vector2.Zero, TouchPhase.Began));
        if (random.Next(20000) == 0)
            fingers.Clear(); // touches that vanish without ending
        // In one tick out of twenty the list is shuffled from the back (Fisher–Yates), so a
        // touch's index says nothing about which finger it is.
        if (random.Next(20) == 0)
        {
            for (var i = touches.Count - 1; i > 0; i--)
            {
                var j = random.Next(i + 1);
                (touches[i], touches[j]) = (touches[j], touches[i]);
            }
        }
    }

    private sealed class ScriptedTouch(int id, Vector2 position, Vector2 velocity, int landAt, int liftAt)
    {
        public int Id { get; } = id;
        public Vector2 Position { get; set; } = position;
        public Vector2 Velocity { get; } = velocity;
        public int LandAt { get; } = landAt;
        /// <summary>
        /// Settable because StartEpisode brings the lift forward for fingers that are still down.
        /// </summary>
        public int LiftAt { get; set; } = liftAt;
        public bool Landed { get; set; }
        public bool Down { get; set; }
    }
}
