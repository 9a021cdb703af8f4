/*
 * Exercises the static KeyBindings table from three sides: direct changes through TryBind, the
 * "keys" object in the settings file, and a gamepad that presses whatever keys are bound. Creating
 * a SettingsManager loads the file at once, so a test writes its file first and creates the
 * manager after. The bindings are shared between tests, and disposing the CoreHost resets the run.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Tests.Content;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Core;

/// <summary>The player's keys: changes with their refusals, the reset, and a hand-edited list in the settings file.</summary>
public sealed class KeyBindingsTests : IDisposable
{
    private readonly CoreHost core = new();

    public void Dispose() => core.Dispose();

    /// <summary>
    /// A null refusal means the key is taken. Otherwise the reason names the key in words, then
    /// either the action that holds it or the fact that it is reserved.
    /// </summary>
    [Theory]
    [InlineData(KeyAction.Help, Key.H, null)]
    [InlineData(KeyAction.StrikeLeft, Key.J, null)]
    [InlineData(KeyAction.StrikeMiddle, Key.Down, null)]
    [InlineData(KeyAction.Help, Key.S, "S is already the key for Game menu.")]
    [InlineData(KeyAction.StrikeLeft, Key.Right, "right arrow is already the key for Strike or block on the right.")]
    [InlineData(KeyAction.Repeat, Key.G, "G keeps its own meaning and cannot be chosen.")]
    [InlineData(KeyAction.Hold, Key.PageDown, "Page Down keeps its own meaning and cannot be chosen.")]
    public void AKeyIsTakenOrRefusedWithTheReasonSpoken(KeyAction action, Key key, string? refusal)
    {
        // Copied before the attempt, so that a refused key can be shown to have changed nothing.
        var before = KeyBindings.KeysOf(action).ToArray();

        var taken = KeyBindings.TryBind(action, key, out var reason);

        Assert.Equal(refusal, reason);
        Assert.Equal(refusal is null, taken);
        // A taken key replaces the action's whole list and is not added to it.
        Assert.Equal(taken ? [key] : before, KeyBindings.KeysOf(action));
    }

    [Fact]
    public void AFreedKeyCanBeTakenAndResetBringsBackEveryDefault()
    {
        // The order matters: the game menu has to give up S before Help can take it. With the
        // defaults in place the same request is refused.
        Assert.True(KeyBindings.TryBind(KeyAction.GameMenu, Key.M, out _));
        Assert.True(KeyBindings.TryBind(KeyAction.Help, Key.S, out _));
        Assert.Equal("S", KeyBindings.NameOf(KeyAction.Help));
        Assert.Equal(KeyAction.Help, KeyBindings.ActionOf(Key.S));
        Assert.True(KeyBindings.TryBind(KeyAction.StrikeMiddle, Key.K, out _));
        // The strike has moved to K by now, so this refusal comes from the arrows' part in the
        // menus and not from another action holding the key.
        Assert.False(KeyBindings.TryBind(KeyAction.Back, Key.Up, out var arrow));
        Assert.Equal("up arrow moves through the menus, so it can only strike.", arrow);

        KeyBindings.ResetToDefaults();

        Assert.All(KeyBindings.Defaults, b => Assert.Equal(b.Defaults, KeyBindings.KeysOf(b.Action)));
        Assert.Equal("Space or Return", KeyBindings.NameOf(KeyAction.Hold));
    }

    [Fact]
    public void TheDefaultsClashWithNothing()
    {
        // Equal counts before and after Distinct mean that no two actions share a default key.
        var keys = KeyBindings.Defaults.SelectMany(b => b.Defaults).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        // Each default must be acceptable for its own action, so the check may not count a key the
        // action already holds as a clash.
        Assert.All(KeyBindings.Defaults, b => Assert.All(b.Defaults, k => Assert.Null(KeyBindings.Refusal(b.Action, k))));
        Assert.All(keys, k => Assert.True(HandledKeys.All.ContainsKey(k), $"{k} is not handled"));
    }

    [Fact]
    public void ChosenKeysAreSavedAndReadBack()
    {
        var path = core.Folders.DataFile(SettingsManager.DefaultFileName);
        core.Create<SettingsManager>();
        Assert.True(KeyBindings.TryBind(KeyAction.StrikeLeft, Key.J, out _));
        Assert.True(KeyBindings.TryBind(KeyAction.Repeat, Key.E, out _));
        SettingsManager.SaveSettings();

        // Both the live values and the manager's copy are replaced, so the chosen keys can only
        // come back from the file. The reset goes first because a new SerializedSettings takes its
        // values from Settings.
        Settings.ResetToDefaults();
        SettingsManager.settings = new SerializedSettings();
        SettingsManager.LoadSettings();

        Assert.Equal([Key.J], KeyBindings.KeysOf(KeyAction.StrikeLeft));
        Assert.Equal([Key.E], KeyBindings.KeysOf(KeyAction.Repeat));
        // An action that was not changed keeps both of its keys through the save and the load.
        Assert.Equal([Key.Space, Key.Return], KeyBindings.KeysOf(KeyAction.Hold));
        Assert.False(Path.Exists(path + ".bad"));
    }

    // Each hand-edited list spoils some actions: those keep their defaults, with a log line; the rest are read.
    [Theory]
    [InlineData("""{ "Help": ["Banana"], "Repeat": ["E"] }""", "Help")]
    [InlineData("""{ "Help": [], "Repeat": ["E"] }""", "Help")]
    [InlineData("""{ "Help": null, "Repeat": ["E"] }""", "Help")]
    [InlineData("""{ "Help": ["H", "H"], "Repeat": ["E"] }""", "Help")]
    [InlineData("""{ "Help": ["S"], "Repeat": ["E"] }""", "Help")]
    [InlineData("""{ "Help": ["G"], "Repeat": ["E"] }""", "Help")]
    [InlineData("""{ "Help": ["E"], "Repeat": ["E"] }""", "Help")]
    [InlineData("""{ "Help": ["R"], "Repeat": ["I"] }""", "")]
    [InlineData("""{ "Help": ["R"], "Repeat": ["E"] }""", "")]
    [InlineData("""{ "Dance": ["D"], "Repeat": ["E"] }""", "")]
    public void ABrokenOrClashingListKeepsTheDefaultsOfWhatItSpoils(string keys, string spoiled)
    {
        File.WriteAllText(core.Folders.DataFile(SettingsManager.DefaultFileName), $$"""{ "musicVolume": 0.3, "keys": {{keys}} }""");

        core.Create<SettingsManager>();

        Assert.Equal(0.3f, Settings.musicVolume);
        var spoilt = spoiled.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<KeyAction>).ToList();
        foreach (var action in spoilt)
        {
            Assert.Equal(KeyBindings.Binding(action).Defaults, KeyBindings.KeysOf(action));
            Assert.Contains(core.LogLines, l => l.StartsWith($"Settings: keys for {action}", StringComparison.Ordinal));
        }
        // Repeat is readable in every row, so it must have left its default whatever happened to
        // Help.
        Assert.NotEqual(KeyBindings.Binding(KeyAction.Repeat).Defaults, KeyBindings.KeysOf(KeyAction.Repeat));
        var all = KeyBindings.Defaults.SelectMany(b => KeyBindings.KeysOf(b.Action)).ToList();
        // Falling back to defaults must not put one key on two actions.
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    [Fact]
    public void AKeyListThatIsNotAListOfNamesKeepsEveryDefaultAndTheFileIsKeptAside()
    {
        var path = core.Folders.DataFile(SettingsManager.DefaultFileName);
        // The value of "keys" is an array where an object of actions is needed, so no single
        // action can be read from it. The volume beside it still is.
        File.WriteAllText(path, """{ "musicVolume": 0.3, "keys": ["H"] }""");

        core.Create<SettingsManager>();

        Assert.Equal(0.3f, Settings.musicVolume);
        Assert.All(KeyBindings.Defaults, b => Assert.Equal(b.Defaults, KeyBindings.KeysOf(b.Action)));
        Assert.Contains(core.LogLines, l => l.StartsWith("Settings: keys ", StringComparison.Ordinal));
        Assert.True(Path.Exists(path + ".bad"));
    }

    // A pad plays as keys: its buttons follow the actions they stand for, and the D-pad still moves through the menus.
    [Fact]
    public void TheGamepadsButtonsPressThePlayersKeysAndLetGoOfWhatTheyPressed()
    {
        var pad = new ScriptedGamepad();
        var state = new InputState();
        var keys = new GamepadKeys(pad);
        // Each call opens a new sample before polling, so key downs and ups are those of that one
        // poll.
        void Poll(double time)
        {
            state.BeginSample(time);
            keys.Poll(state, time);
        }
        Assert.True(KeyBindings.TryBind(KeyAction.Help, Key.H, out _));
        Assert.True(KeyBindings.TryBind(KeyAction.StrikeLeft, Key.J, out _));
        Poll(1.000);

        pad.Hold(PadButton.Y);
        pad.Hold(PadButton.Left);
        Poll(1.001);
        Assert.True(state.GetKeyDown(Key.H));
        Assert.False(state.GetKey(Key.I));
        Assert.True(state.GetKeyDown(Key.J) && state.GetKeyDown(Key.Left));

        // The bindings change while the buttons are held. Letting go must release H and J, which
        // were pressed, and not the keys bound now, or H and J would stay down.
        KeyBindings.ResetToDefaults();
        pad.Release(PadButton.Y);
        pad.Release(PadButton.Left);
        Poll(1.002);
        Assert.True(state.GetKeyUp(Key.H) && state.GetKeyUp(Key.J) && state.GetKeyUp(Key.Left));
        Assert.Equal([Key.Space], KeyBindings.Following(Key.Space));
    }
}
