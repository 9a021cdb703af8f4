using System.Numerics;

namespace Pellworth.Engine;

/// <summary>
/// The input of the current tick. A source either reports what is held (<see cref="SetKey"/>, <see cref="SetPointer"/>),
/// and the state derives which keys and pointer buttons went down or up since the previous tick at the tick's time,
/// or hands over each press and release with its own time (<see cref="AddKeyEvent"/>, <see cref="AddPointerEvent"/>),
/// so that a press and release between two ticks both count and keep their times. Times are game seconds
/// (<see cref="EngineTime.Time"/>).
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] wentDown = new bool[KeyCount];
    private readonly bool[] wentUp = new bool[KeyCount];
    private readonly double[] downTime = new double[KeyCount];
    private readonly double[] upTime = new double[KeyCount];
    private readonly List<Touch> touches = new();
    private bool pointerHeld;
    private bool pointerWentDown;
    private bool pointerWentUp;
    private double sampleTime;

    /// <summary>Primary pointer position in pixels, y upwards.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool TouchSupported { get; set; }

    /// <summary>A gamepad is plugged in (kept between ticks; set by <see cref="GamepadKeys"/>).</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>What the player last pressed with: a key or the pointer, or the pad; kept between ticks.</summary>
    public InputDevice LastDevice { get; set; }
    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;

    public bool GetKey(Key key) => held[(int)key];

    /// <summary>The key went down since the previous tick (it may be up again already).</summary>
    public bool GetKeyDown(Key key) => wentDown[(int)key];

    /// <summary>The key went up since the previous tick (it may be down again already).</summary>
    public bool GetKeyUp(Key key) => wentUp[(int)key];

    /// <summary>Some key went down since the previous tick.</summary>
    public bool AnyKeyDown => Array.IndexOf(wentDown, true) >= 0;

    /// <summary>Game time the key last went down.</summary>
    public double KeyDownTime(Key key) => downTime[(int)key];

    /// <summary>Game time the key last went up.</summary>
    public double KeyUpTime(Key key) => upTime[(int)key];

    public bool GetPointer() => pointerHeld;
    public bool GetPointerDown() => pointerWentDown;
    public bool GetPointerUp() => pointerWentUp;

    /// <summary>Game time the primary pointer's button last went down.</summary>
    public double PointerDownTime { get; private set; }

    /// <summary>Game time the primary pointer's button last went up.</summary>
    public double PointerUpTime { get; private set; }

    /// <summary>Starts a new tick's sample at game time <paramref name="time"/>: what went down or up is forgotten.</summary>
    public void BeginSample(double time)
    {
        sampleTime = time;
        Array.Clear(wentDown);
        Array.Clear(wentUp);
        pointerWentDown = false;
        pointerWentUp = false;
        touches.Clear();
    }

    /// <summary>The key is held or not at this tick's time.</summary>
    public void SetKey(Key key, bool isHeld)
    {
        if (isHeld != held[(int)key])
            AddKeyEvent(key, isHeld, sampleTime);
    }

    /// <summary>The key went down or up at game time <paramref name="time"/> (at most this tick's); repeats are ignored.</summary>
    public void AddKeyEvent(Key key, bool pressed, double time)
    {
        var k = (int)key;
        if (pressed == held[k])
            return;
        held[k] = pressed;
        if (pressed)
        {
            LastDevice = InputDevice.Keyboard;
            wentDown[k] = true;
            downTime[k] = time;
        }
        else
        {
            wentUp[k] = true;
            upTime[k] = time;
        }
    }

    public void SetPointer(Vector2 position, bool isHeld)
    {
        PointerPosition = position;
        if (isHeld != pointerHeld)
            AddPointerEvent(isHeld, sampleTime);
    }

    public void SetPointerPosition(Vector2 position) => PointerPosition = position;

    /// <summary>The primary pointer's button went down or up at game time <paramref name="time"/>; repeats are ignored.</summary>
    public void AddPointerEvent(bool pressed, double time)
    {
        if (pressed == pointerHeld)
            return;
        pointerHeld = pressed;
        if (pressed)
        {
            LastDevice = InputDevice.Keyboard;
            pointerWentDown = true;
            PointerDownTime = time;
        }
        else
        {
            pointerWentUp = true;
            PointerUpTime = time;
        }
    }

    public void AddTouch(Touch touch) => touches.Add(touch);
}
