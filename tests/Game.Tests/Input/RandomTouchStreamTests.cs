/*
 * Runs the recogniser for a million ticks on RandomTouchInput and checks rules that hold for any
 * input, not particular gestures. After every step the action must be a defined enum member and
 * the two finger collections must be equal in size. The actions seen are gathered to prove
 * afterwards that the stream was varied enough.
 */
using Pellworth.Game.Input;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Input;

public class RandomTouchStreamTests
{
    [Fact]
    public void AMillionTicksOfRandomTouchesNeverThrowAndKeepTheFingerBookkeepingConsistent()
    {
        var host = new TestHost();
        // The fixed seed makes a failing tick number reproducible.
        host.Runtime.InputSource = new RandomTouchInput(seed: 20261222);
        var manager = host.Runtime.CreateObject("InputManager").AddComponent<InputManager>();
        var seen = new HashSet<InputAction>();

        for (var tick = 0; tick < 1_000_000; tick++)
        {
            host.Step();
            var action = manager.currentInput;
            Assert.True(Enum.IsDefined(action), $"Tick {tick}: {action}");
            seen.Add(action);
            if (manager.fingerIDs.Count != manager.multiTouchDictionary.Count)
                Assert.Fail($"Tick {tick}: {manager.fingerIDs.Count} ids for {manager.multiTouchDictionary.Count} fingers");
        }

        // The streams reach deep into the recogniser, not only its idle path.
        Assert.Contains(InputAction.Click, seen);
        Assert.Contains(InputAction.DoubleFingerPressed, seen);
        Assert.Contains(seen, a => a is >= InputAction.DoubleFingerSwipeLeft and <= InputAction.DoubleFingerSwipeDown);
        // At least 40 of the 59 enum members must turn up; the message lists those that did.
        Assert.True(seen.Count >= 40, $"Only {seen.Count} kinds of action: {string.Join(", ", seen)}");
    }
}
