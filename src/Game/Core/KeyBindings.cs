using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>
/// The keys of every action the player may move to another key, one line each in <see cref="Defaults"/>, and the
/// keys chosen now. Every reader asks here at the moment it reads, so a change applies at once everywhere.
/// </summary>
public static class KeyBindings
{
    public static IReadOnlyList<KeyBinding> Defaults { get; } =
    [
        new(KeyAction.StrikeLeft, "Strike or block on the left", [Key.Left]),
        new(KeyAction.StrikeMiddle, "Strike or block in the middle", [Key.Up, Key.Down]),
        new(KeyAction.StrikeRight, "Strike or block on the right", [Key.Right]),
        new(KeyAction.Hold, "Hold for the next ball, and select", [Key.Space, Key.Return]),
        new(KeyAction.Back, "Back", [Key.Backspace, Key.Escape]),
        new(KeyAction.GameMenu, "Game menu", [Key.S]),
        new(KeyAction.Help, "Help", [Key.I]),
        new(KeyAction.Repeat, "Say the last message again", [Key.R]),
        new(KeyAction.StopSpeech, "Stop the speech", [Key.Control]),
        new(KeyAction.WhereAmI, "Where am I", [Key.W]),
        new(KeyAction.SkipIntroduction, "Skip a career level's introduction", [Key.N]),
    ];

    /// <summary>Keys whose meaning stays: the menus' moves, the look, the text size, the tutorial's and practice's own, the fingers.</summary>
    public static IReadOnlySet<Key> Fixed { get; } = new HashSet<Key>
    {
        Key.PageUp, Key.PageDown, Key.Home, Key.End, Key.G, Key.F, Key.D, Key.A, Key.Q, Key.T,
        Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5,
    };

    // The arrows move through the menus whatever strikes: only a stroke may share one.
    private static readonly Key[] Arrows = [Key.Left, Key.Right, Key.Up, Key.Down];
    private static readonly KeyAction[] Strokes = [KeyAction.StrikeLeft, KeyAction.StrikeMiddle, KeyAction.StrikeRight];

    private static readonly Dictionary<KeyAction, Key[]> Chosen = new();

    static KeyBindings()
    {
        ResetToDefaults();
        GamepadKeys.KeysFor = Following;
    }

    /// <summary>The keys of <paramref name="action"/> now.</summary>
    public static IReadOnlyList<Key> KeysOf(KeyAction action) => Chosen[action];

    /// <summary>How the keys of <paramref name="action"/> are said: "Space or Return".</summary>
    public static string NameOf(KeyAction action) => KeyNames.Of(Chosen[action]);

    public static KeyBinding Binding(KeyAction action) => Defaults.First(b => b.Action == action);

    public static bool IsDefault(KeyAction action) => Chosen[action].SequenceEqual(Binding(action).Defaults);

    // Read every tick: loops, so that no delegate or enumerator is made for each read.
    public static bool Down(InputState input, KeyAction action)
    {
        foreach (var key in Chosen[action])
        {
            if (input.GetKeyDown(key))
                return true;
        }
        return false;
    }

    public static bool Up(InputState input, KeyAction action)
    {
        foreach (var key in Chosen[action])
        {
            if (input.GetKeyUp(key))
                return true;
        }
        return false;
    }

    public static bool Held(InputState input, KeyAction action)
    {
        foreach (var key in Chosen[action])
        {
            if (input.GetKey(key))
                return true;
        }
        return false;
    }

    /// <summary>The action <paramref name="key"/> does now; null when it does none of these.</summary>
    public static KeyAction? ActionOf(Key key) =>
        Chosen.Where(pair => pair.Value.Contains(key)).Select(pair => (KeyAction?)pair.Key).FirstOrDefault();

    /// <summary>Why <paramref name="key"/> cannot be the key of <paramref name="action"/>, as spoken; null when it can.</summary>
    public static string? Refusal(KeyAction action, Key key)
    {
        foreach (var binding in Defaults)
        {
            if (binding.Action != action && Chosen[binding.Action].Contains(key))
                return $"{KeyNames.Of(key)} is already the key for {binding.Name}.";
        }
        if (Fixed.Contains(key))
            return $"{KeyNames.Of(key)} keeps its own meaning and cannot be chosen.";
        if (Arrows.Contains(key) && !Strokes.Contains(action))
            return $"{KeyNames.Of(key)} moves through the menus, so it can only strike.";
        return null;
    }

    /// <summary>Makes <paramref name="key"/> the one key of <paramref name="action"/>; false, with the reason, when refused.</summary>
    public static bool TryBind(KeyAction action, Key key, out string? refusal)
    {
        refusal = Refusal(action, key);
        if (refusal is not null)
            return false;
        Chosen[action] = [key];
        return true;
    }

    /// <summary>
    /// The keys a control that stands for <paramref name="key"/> (a gamepad's) presses now: the player's key for the
    /// action <paramref name="key"/> is a default of, and an arrow besides, which moves through the menus whatever strikes.
    /// </summary>
    public static IReadOnlyList<Key> Following(Key key)
    {
        if (Defaults.FirstOrDefault(b => b.Defaults.Contains(key)) is not { } binding || Chosen[binding.Action].Contains(key))
            return [key];
        var now = Chosen[binding.Action][0];
        return !Arrows.Contains(key) ? [now] : Arrows.Contains(now) ? [key] : [key, now];
    }

    /// <summary>
    /// Said after the help, whose recorded lines name the default keys: "Your own keys: Help, H. Game menu, M.";
    /// null while every key is its default.
    /// </summary>
    public static string? ChangesSaid()
    {
        var changed = Defaults.Where(b => !IsDefault(b.Action)).Select(b => $" {b.Name}, {NameOf(b.Action)}.").ToList();
        return changed.Count == 0 ? null : "Your own keys:" + string.Concat(changed);
    }

    public static void ResetToDefaults()
    {
        foreach (var binding in Defaults)
            Chosen[binding.Action] = binding.Defaults;
    }

    /// <summary>The keys as <c>Settings.json</c> holds them: action name to key names.</summary>
    public static Dictionary<string, string[]> ToSaved() =>
        Defaults.ToDictionary(b => b.Action.ToString(), b => Chosen[b.Action].Select(k => k.ToString()).ToArray());

    /// <summary>
    /// Takes the keys of a saved list. An action whose keys do not read, or would be refused, keeps its default
    /// keys, as does one whose default another's saved key takes; each is logged. Missing actions keep their defaults.
    /// </summary>
    public static void Load(IReadOnlyDictionary<string, string[]>? saved)
    {
        ResetToDefaults();
        if (saved is null)
            return;
        var wanted = new Dictionary<KeyAction, Key[]>();
        foreach (var (name, keyNames) in saved)
        {
            if (!Enum.TryParse<KeyAction>(name, out var action) || !Enum.IsDefined(action))
                Log.Warn($"Settings: keys names no action \"{ShortText.Of(name, 40)}\"; it is ignored.");
            else if (Parsed(keyNames) is { } keys)
                wanted[action] = keys;
            else
                Log.Warn($"Settings: keys for {action} do not read as keys; it keeps {KeyNames.Of(Chosen[action])}.");
        }
        foreach (var (action, keys) in wanted)
            Chosen[action] = keys;
        // A saved key another action holds, or may not hold, spoils that action: back to its defaults, until none clash.
        while (FirstFault() is { } fault)
        {
            Log.Warn($"Settings: keys for {fault.Action}: {fault.Reason}; it keeps {KeyNames.Of(fault.Binding.Defaults)}.");
            Chosen[fault.Action] = fault.Binding.Defaults;
        }
    }

    private static Key[]? Parsed(string[]? names)
    {
        if (names is null || names.Length == 0)
            return null;
        var keys = new List<Key>();
        foreach (var name in names)
        {
            if (name is null || !Enum.TryParse<Key>(name, ignoreCase: false, out var key) || !Enum.IsDefined(key) || keys.Contains(key))
                return null;
            keys.Add(key);
        }
        return keys.ToArray();
    }

    private static (KeyAction Action, KeyBinding Binding, string Reason)? FirstFault()
    {
        foreach (var binding in Defaults)
        {
            var action = binding.Action;
            if (IsDefault(action))
                continue;
            foreach (var key in Chosen[action])
            {
                var reason = Refusal(action, key);
                // A clash with an action at its defaults is this action's fault; with another changed one, the later one's.
                if (reason is not null)
                    return (action, binding, reason);
            }
        }
        return null;
    }
}
