using System.Numerics;
using Pellworth.Engine;

namespace Pellworth.Testing;

/// <summary>
/// Input played into a test runtime. Keys and the pointer stay as set until changed. Fingers put down
/// with <see cref="PutDown"/> report Began, then Moved or Stationary every tick, and Ended in the tick
/// after <see cref="Lift"/>. <see cref="AddRawTouch"/> sends one arbitrary touch in the next tick only.
/// <see cref="PressBetweenTicks"/> sends key events with times of their own, as the desktop's input thread does.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly bool[] held = new bool[Keys.Length];

    // Keys held or released since the last poll; a state polled for the first time takes every key.
    private readonly List<Key> changedKeys = new();
    private InputState? polled;
    private readonly Dictionary<int, ScriptedFinger> fingers = new();
    private readonly List<Touch> raw = new();
    private readonly List<(Key Key, bool Pressed, double Time)> keyEvents = new();
    private Vector2 pointer;
    private bool pointerHeld;

    public bool TouchSupported { get; set; } = true;

    /// <summary>A pad played as keys after the keyboard, as on the desktop; null for none.</summary>
    public GamepadKeys? Gamepad { get; set; }

    public void Hold(Key key) => SetHeld(key, true);
    public void Release(Key key) => SetHeld(key, false);

    public void SetPointer(Vector2 position, bool isHeld)
    {
        pointer = position;
        pointerHeld = isHeld;
    }

    public void PutDown(int fingerId, Vector2 position) =>
        fingers[fingerId] = new ScriptedFinger(position, position, TouchPhase.Began);

    public void MoveTo(int fingerId, Vector2 position) => fingers[fingerId].Position = position;

    public void Lift(int fingerId, bool cancelled = false) =>
        fingers[fingerId].Phase = cancelled ? TouchPhase.Canceled : TouchPhase.Ended;

    public void AddRawTouch(Touch touch) => raw.Add(touch);

    /// <summary>In the next tick, <paramref name="key"/> went down <paramref name="downAgo"/> seconds before it and up <paramref name="upAgo"/> seconds before it.</summary>
    public void PressBetweenTicks(Key key, double downAgo, double upAgo)
    {
        keyEvents.Add((key, true, downAgo));
        keyEvents.Add((key, false, upAgo));
    }

    public void Poll(InputState state, EngineTime time)
    {
        state.BeginSample(time.Time);
        foreach (var (key, pressed, ago) in keyEvents)
        {
            state.AddKeyEvent(key, pressed, time.Time - ago);
            changedKeys.Add(key);
        }
        keyEvents.Clear();
        if (state != polled)
        {
            polled = state;
            changedKeys.Clear();
            changedKeys.AddRange(Keys);
        }
        foreach (var key in changedKeys)
            state.SetKey(key, held[(int)key]);
        changedKeys.Clear();
        state.SetPointer(pointer, pointerHeld);
        state.TouchSupported = TouchSupported;

        if (fingers.Count > 0)
            PollFingers(state);
        foreach (var touch in raw)
            state.AddTouch(touch);
        raw.Clear();
        Gamepad?.Poll(state, time.Time);
    }

    private void SetHeld(Key key, bool isHeld)
    {
        held[(int)key] = isHeld;
        changedKeys.Add(key);
    }

    private void PollFingers(InputState state)
    {
        foreach (var (id, finger) in fingers.OrderBy(f => f.Key).ToArray())
        {
            var phase = finger.Phase;
            if (phase is TouchPhase.Moved or TouchPhase.Stationary)
                phase = finger.Position == finger.Reported ? TouchPhase.Stationary : TouchPhase.Moved;
            state.AddTouch(new Touch(id, finger.Position, finger.Position - finger.Reported, phase));
            finger.Reported = finger.Position;
            if (phase is TouchPhase.Ended or TouchPhase.Canceled)
                fingers.Remove(id);
            else
                finger.Phase = TouchPhase.Stationary;
        }
    }

    private sealed class ScriptedFinger(Vector2 position, Vector2 reported, TouchPhase phase)
    {
        public Vector2 Position { get; set; } = position;
        public Vector2 Reported { get; set; } = reported;
        public TouchPhase Phase { get; set; } = phase;
    }
}
