namespace Pellworth.Engine;

/// <summary>
/// A gamepad played as keys: each press and release of a pad control becomes the key event of the key it stands for,
/// at the poll's time, so a stroke from the pad is judged to the millisecond as one from the keyboard. The left stick
/// pushed past half way holds its arrow, and lets it go below 30 %, so a stick resting near the line does not chatter.
/// A pad pulled out lets go of what it held.
/// </summary>
public sealed class GamepadKeys(IGamepad pad)
{
    private const float StickPress = 0.5f;
    private const float StickRelease = 0.3f;

    /// <summary>The key each pad control stands for.</summary>
    public static IReadOnlyDictionary<PadButton, Key> Keys { get; } = new Dictionary<PadButton, Key>
    {
        [PadButton.Left] = Key.Left,
        [PadButton.Right] = Key.Right,
        [PadButton.Up] = Key.Up,
        [PadButton.Down] = Key.Down,
        [PadButton.A] = Key.Space,
        [PadButton.B] = Key.Escape,
        [PadButton.Y] = Key.I,
        [PadButton.Start] = Key.S,
    };

    /// <summary>
    /// The keys a pad control's key stands for now: the game gives the player's own keys here, so a moved key moves
    /// the pad's button with it. By default the key itself.
    /// </summary>
    public static Func<Key, IReadOnlyList<Key>> KeysFor { get; set; } = key => [key];

    private static readonly PadButton[] Buttons = Enum.GetValues<PadButton>();

    private readonly bool[] held = new bool[Buttons.Length];

    // The keys each held control pressed, let go as they were pressed even when the player's keys change meanwhile.
    private readonly IReadOnlyList<Key>[] pressed = new IReadOnlyList<Key>[Buttons.Length];
    private readonly bool[] stick = new bool[4];

    /// <summary>Adds the pad's changes since the last poll to <paramref name="state"/> at game time <paramref name="time"/>.</summary>
    public void Poll(InputState state, double time)
    {
        var available = pad.Available;
        state.GamepadConnected = available;
        if (available)
            ReadStick();
        else
            Array.Clear(stick);
        foreach (var button in Buttons)
        {
            var down = available && (pad.IsDown(button) || StickHolds(button));
            if (down == held[(int)button])
                continue;
            held[(int)button] = down;
            if (down)
                pressed[(int)button] = KeysFor(Keys[button]);
            foreach (var key in pressed[(int)button] ?? [Keys[button]])
                state.AddKeyEvent(key, down, time);
            if (down)
                state.LastDevice = InputDevice.Gamepad;
        }
    }

    /// <summary>The pad holds <paramref name="key"/> now: a host that samples the keyboard keeps it held.</summary>
    public bool Holds(Key key)
    {
        foreach (var button in Buttons)
        {
            if (held[(int)button] && (pressed[(int)button] ?? [Keys[button]]).Contains(key))
                return true;
        }
        return false;
    }

    private void ReadStick()
    {
        Push(PadButton.Left, -pad.StickX);
        Push(PadButton.Right, pad.StickX);
        Push(PadButton.Up, -pad.StickY);
        Push(PadButton.Down, pad.StickY);
    }

    private void Push(PadButton direction, float amount)
    {
        ref var pushed = ref stick[(int)direction];
        pushed = pushed ? amount > StickRelease : amount > StickPress;
    }

    private bool StickHolds(PadButton button) => button <= PadButton.Down && stick[(int)button];
}
