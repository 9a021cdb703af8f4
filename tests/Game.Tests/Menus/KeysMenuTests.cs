/*
 * Drives the keys menu with a speech service that reports each line as it is spoken, and checks
 * both the words and the resulting KeyBindings. OpenOn starts the menus, opens the settings' keys
 * menu and selects the entry of one action; the test then presses a key to choose it and another
 * to bind. The bindings are static and outlive a rig, so Dispose puts the defaults back after each
 * test.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;

namespace Pellworth.Game.Tests.Menus;

/// <summary>The keys menu under the settings: choose an action, hear its key, press the new one; refusals; the reset.</summary>
public sealed class KeysMenuTests : IDisposable
{
    /// <summary>
    /// The menu's id, used to open it and later to show that it is still the current one.
    /// </summary>
    private const int KeysMenu = 3;

    /// <summary>
    /// Grows through the whole test and is not cleared, so Said tells that a line was spoken at
    /// some time, not that it was the last.
    /// </summary>
    private readonly List<string> said = new();

    private bool Said(string words) => said.Contains(words);

    // The entries speak live: the keys change while the menu is open.
    private MenuRig OpenOn(KeyAction action)
    {
        var rig = new MenuRig(beforeStart: core =>
        {
            // Has to be in place before the menus start, so that they speak through it from their
            // first line.
            var speech = new GamesService.InstantSpeech();
            speech.OnSpoken += said.Add;
            core.Runtime.Services.Set<ISpeechService>(speech);
        });
        rig.Settle();
        MenuManager.OpenGlobalMenu(KeysMenu);
        rig.Settle();
        // Looks the entry up by its action, so the test does not depend on the order of the list.
        rig.Pool.SelectButton(Array.FindIndex(rig.Pool.elements!, e => e is KeyEntry k && k.action == action));
        rig.Settle();
        return rig;
    }

    public void Dispose() => KeyBindings.ResetToDefaults();

    [Fact]
    public void AnActionSaysItsKeyAndTakesTheNextKeyPressedWhichDoesNothingElse()
    {
        using var rig = OpenOn(KeyAction.Help);
        Assert.True(Said("Help: I"));

        rig.Press(Key.Return);
        Assert.True(Said("Press the new key for Help."));
        // Backspace belongs to Back, so it is refused as a new key. The menu staying open shows
        // that it did not act as Back either.
        rig.Press(Key.Backspace);

        Assert.True(Said("Backspace is already the key for Back. Help stays I."));
        Assert.Equal((true, KeysMenu), (MenuManager.globalMenu, SelectionManager.CurMenuId));
        Assert.Equal([Key.I], KeyBindings.KeysOf(KeyAction.Help));

        rig.Press(Key.Return);
        rig.Press(Key.H);
        Assert.True(Said("Help: H."));
        Assert.Equal([Key.H], KeyBindings.KeysOf(KeyAction.Help));
        Assert.Equal("Help: H", rig.Selected);
        Assert.False(InfoManager.HoldsKeys);
    }

    [Fact]
    public void TheChosenSelectKeySelectsAtOnceAndResetKeysBringsBackTheDefaults()
    {
        using var rig = OpenOn(KeyAction.Hold);
        // Space still selects at this point and opens the question; K then replaces both default
        // keys of Hold at once.
        rig.Press(Key.Space);
        rig.Press(Key.K);
        Assert.Equal([Key.K], KeyBindings.KeysOf(KeyAction.Hold));

        // Return selects no more; K does.
        rig.Pool.SelectButton(Array.FindIndex(rig.Pool.elements!, e => e.text == MenuSystem.KeysMenu.ResetText));
        rig.Settle();
        // With K bound, Return on the reset entry must leave the bindings alone, which the next
        // check shows.
        rig.Press(Key.Return);
        Assert.Equal([Key.K], KeyBindings.KeysOf(KeyAction.Hold));
        rig.Press(Key.K);

        Assert.True(Said(KeyEntry.AllBackText));
        Assert.All(KeyBindings.Defaults, b => Assert.Equal(b.Defaults, KeyBindings.KeysOf(b.Action)));
        Assert.Contains("Hold for the next ball, and select: Space or Return", rig.Entries);
    }

    [Fact]
    public void TheMenuHelpNamesTheKeysChosenSinceTheMenusWereBuilt()
    {
        using var rig = new MenuRig();
        rig.Settle();
        // Bound after the menus are up: the help must read the keys when asked, not when built.
        // The refusal text is of no use here.
        Assert.True(KeyBindings.TryBind(KeyAction.GameMenu, Key.M, out _));

        var heard = rig.Press(Key.I);

        Assert.Contains("Press M for the game menu, G to change the look of the screen, F to change the size of the text, and I to hear this help again.", heard);
        Assert.Contains("Space or Return selects the entry. Backspace or Escape goes back.", heard);
    }
}
