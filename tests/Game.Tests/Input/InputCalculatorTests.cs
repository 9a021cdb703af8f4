/*
 * Checks how a finger count and a one-finger action combine into a multi-finger action, and pins
 * the numbers behind the enum. The mapping tests call the static InputCalculator.Calculate
 * directly and need no host or rig. Expected members are built as text from a prefix and a suffix,
 * so renaming an enum member breaks them.
 */
using Pellworth.Game.Input;

namespace Pellworth.Game.Tests.Input;

public class InputCalculatorTests
{
    private static readonly string[] prefixes = ["DoubleFinger", "TrippleFinger", "FourFinger", "FiveFinger"];

    [Theory]
    [InlineData(InputAction.Click, "Tap")]
    [InlineData(InputAction.DoubleClick, "DoubleTap")]
    [InlineData(InputAction.SwipeLeft, "SwipeLeft")]
    [InlineData(InputAction.SwipeRight, "SwipeRight")]
    [InlineData(InputAction.SwipeUp, "SwipeUp")]
    [InlineData(InputAction.SwipeDown, "SwipeDown")]
    [InlineData(InputAction.DragLeft, "DragLeft")]
    [InlineData(InputAction.DragRight, "DragRight")]
    [InlineData(InputAction.DragUp, "DragUp")]
    [InlineData(InputAction.DragDown, "DragDown")]
    [InlineData(InputAction.Pressed, "Pressed")]
    public void EveryOneFingerActionHasItsTwoToFiveFingerForms(InputAction action, string suffix)
    {
        // The prefix table starts at two fingers, hence the index fingers - 2: three fingers with
        // Click must give the member spelled TrippleFingerTap.
        for (var fingers = 2; fingers <= 5; fingers++)
            Assert.Equal(prefixes[fingers - 2] + suffix, InputCalculator.Calculate(fingers, action).ToString());
        // One finger and six fingers sit just outside the supported range of 2 to 5 and give Null,
        // not an exception.
        Assert.Equal(InputAction.Null, InputCalculator.Calculate(1, action));
        Assert.Equal(InputAction.Null, InputCalculator.Calculate(6, action));
    }

    [Fact]
    public void ActionsWithoutMultiFingerFormsGiveNull()
    {
        Assert.Equal(InputAction.Null, InputCalculator.Calculate(2, InputAction.PinchIn));
        Assert.Equal(InputAction.Null, InputCalculator.Calculate(3, InputAction.DoubleClickOnButton));
        Assert.Equal(InputAction.Null, InputCalculator.Calculate(2, InputAction.Null));
    }

    [Theory]
    [InlineData(InputAction.Null, 0)]
    [InlineData(InputAction.Pressed, 12)]
    [InlineData(InputAction.DoubleFingerDragDown, 20)]
    [InlineData(InputAction.FourFingerPressed, 41)]
    [InlineData(InputAction.FiveFingerDragLeft, 52)]
    [InlineData(InputAction.FiveFingerPressed, 56)]
    [InlineData(InputAction.PinchOut, 58)]
    public void StoredValuesAreFixed(InputAction action, int value)
    {
        Assert.Equal(value, (int)action);
        // The count fails as soon as a member is added or removed, even if the values sampled
        // above stay the same.
        Assert.Equal(59, Enum.GetValues<InputAction>().Length);
    }
}
