/*
 * Plays a scripted pad into an InputState through GamepadKeys and checks the keys that come out.
 * Each test changes the pad and then calls Poll, which carries the change over; times are passed
 * in by hand, so nothing depends on a real clock.
 */
using Pellworth.Testing;

namespace Pellworth.Engine.Tests;

/// <summary>A gamepad played as keys: its presses at the poll's time, the stick with its dead band, a pad pulled out.</summary>
public class GamepadKeysTests
{
    private readonly ScriptedGamepad pad = new();
    private readonly InputState state = new();
    private readonly GamepadKeys keys;

    public GamepadKeysTests() => keys = new GamepadKeys(pad);

    private void Poll(double time)
    {
        // The sample is opened first so that the pad's changes land in it. Down and up hold for
        // one sample only: a button still held at the next poll gives GetKey but no longer
        // GetKeyDown.
        state.BeginSample(time);
        keys.Poll(state, time);
    }

    [Theory]
    [InlineData(PadButton.Left, Key.Left)]
    [InlineData(PadButton.Right, Key.Right)]
    [InlineData(PadButton.Up, Key.Up)]
    [InlineData(PadButton.Down, Key.Down)]
    [InlineData(PadButton.A, Key.Space)]
    [InlineData(PadButton.B, Key.Escape)]
    [InlineData(PadButton.Y, Key.I)]
    [InlineData(PadButton.Start, Key.S)]
    public void EachButtonIsItsKeyDownAndUpAtThePollsTime(PadButton button, Key key)
    {
        // A poll with nothing held comes first, so the press at 1.001 is a change from a known
        // state.
        Poll(1.000);
        pad.Hold(button);
        Poll(1.001);
        Assert.True(state.GetKeyDown(key));
        Assert.Equal(1.001, state.KeyDownTime(key));
        Assert.Equal(InputDevice.Gamepad, state.LastDevice);
        Poll(1.002);
        Assert.True(state.GetKey(key));
        Assert.False(state.GetKeyDown(key));
        pad.Release(button);
        Poll(1.150);
        Assert.True(state.GetKeyUp(key));
        Assert.Equal(1.150, state.KeyUpTime(key));
    }

    [Theory]
    [InlineData(-0.6f, 0f, Key.Left)]
    [InlineData(0.6f, 0f, Key.Right)]
    [InlineData(0f, -0.6f, Key.Up)]
    [InlineData(0f, 0.6f, Key.Down)]
    public void TheStickPastHalfWayHoldsItsArrowUntilItFallsBelowThirtyPercent(float x, float y, Key key)
    {
        (pad.StickX, pad.StickY) = (x * 0.75f, y * 0.75f);
        // 0.75 of 0.6 is 0.45, short of half way, so no key goes down yet.
        Poll(0.001);
        Assert.False(state.GetKey(key));
        (pad.StickX, pad.StickY) = (x, y);
        Poll(0.002);
        Assert.True(state.GetKeyDown(key));
        (pad.StickX, pad.StickY) = (x * 0.6f, y * 0.6f);
        // 0.6 of 0.6 is 0.36: too little to press the key, but enough to keep one already down.
        Poll(0.003);
        Assert.True(state.GetKey(key));
        (pad.StickX, pad.StickY) = (x * 0.4f, y * 0.4f);
        // 0.4 of 0.6 is 0.24, under the thirty percent, so the key is let go.
        Poll(0.004);
        Assert.True(state.GetKeyUp(key));
    }

    [Fact]
    public void APadPulledOutLetsGoOfWhatItHeldAndSaysItIsGone()
    {
        pad.Hold(PadButton.A);
        Poll(0.001);
        Assert.True(state.GamepadConnected);
        // The button is never released on the pad, so the key's release below can come only from
        // the pad going away.
        pad.Available = false;
        Poll(0.002);
        Assert.False(state.GamepadConnected);
        Assert.True(state.GetKeyUp(Key.Space));
        Assert.False(keys.Holds(Key.Space));
    }

    [Fact]
    public void AKeyPressedAfterThePadMakesTheKeyboardTheLastDevice()
    {
        pad.Hold(PadButton.Left);
        Poll(0.001);
        Assert.Equal(InputDevice.Gamepad, state.LastDevice);
        state.AddKeyEvent(Key.R, true, 0.002);
        Assert.Equal(InputDevice.Keyboard, state.LastDevice);
    }
}
