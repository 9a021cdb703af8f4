/*
 * Recognises gestures of several fingers, run by Update after it has cleared currentInput.
 * Landings and lifts are first booked into the shared group (multiTouchDictionary, fingerIDs,
 * actionList and the counts in multiFinger); the group is then read as held while a tracked finger
 * is down, else as lifted. Held fingers give presses, drags and pinches; lifted ones give swipes
 * at once and taps after a wait for a second tap. A result in currentInput makes Update skip the
 * one-finger pointer path.
 */
using Pellworth.Engine;

namespace Pellworth.Game.Input;

public sealed partial class InputManager
{
    /// <summary>Groups fingers that land and lift within <see cref="multiTouchWindow"/> into one gesture and classifies it.</summary>
    private void UpdateMultiTouch()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Began)
                FingerDown(touch, i);
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                FingerUp(touch);
        }

        if (multiTouchDictionary.Count > 0)
            UpdateHeldFingers();
        else
            UpdateLiftedGesture();
    }

    private void FingerDown(Touch touch, int index)
    {
        // lastPressTime stays at the group's first landing, so the window does not slide: with 0.2
        // s, landings at 1.00, 1.15 and 1.25 make a group of two and then a new one.
        if (Now - multiFinger.lastPressTime < multiTouchWindow)
        {
            multiFinger.numFinger++;
        }
        else
        {
            multiTouchDictionary.Clear();
            fingerIDs.Clear();
            multiFinger.numFinger = 1;
            multiFinger.lastPressTime = Now;
        }
        // A finger id that begins again without having ended replaces its old finger.
        if (multiTouchDictionary.ContainsKey(touch.FingerId))
            fingerIDs.Remove(touch.FingerId);
        multiTouchDictionary[touch.FingerId] = new Finger(Input, touch.FingerId, index, touch.Position);
        // fingerIDs keeps the landing order and must hold the same ids as the dictionary, since
        // UpdateHeldFingers looks each one up without a check.
        fingerIDs.Add(touch.FingerId);
        // Lifts from before this landing take no part in classifying the gesture.
        actionList.Clear();
    }

    private void FingerUp(Touch touch)
    {
        if (multiTouchDictionary.Remove(touch.FingerId, out var finger))
        {
            actionList.Add(CalculateSwipe(finger.DeltaPosition));
            fingerIDs.Remove(touch.FingerId);
        }
        if (Now - multiFinger.lastFingerLeaveTime < multiTouchWindow)
        {
            multiFinger.numFingerLeft++;
        }
        else
        {
            multiFinger.numFingerLeft = 1;
            multiFinger.lastFingerLeaveTime = Now;
        }
    }

    /// <summary>A gesture held longer than the grouping window is a multi-finger press, drag or pinch, on every tick.</summary>
    private void UpdateHeldFingers()
    {
        // Inside the window another finger may still join, so nothing is reported yet.
        if (!(Now - multiFinger.lastPressTime > multiTouchWindow) || multiFinger.lastPressTime == 0)
            return;
        var first = InputAction.Null;
        var allSame = true;
        for (var i = 0; i < fingerIDs.Count; i++)
        {
            var finger = multiTouchDictionary[fingerIDs[i]];
            // The drag is measured from where the finger landed, and stored because Pinch reads it
            // afterwards.
            finger.action = CalculateDrag(finger.DeltaPosition);
            if (i == 0)
                first = finger.action;
            else if (finger.action != first)
                allSame = false;
        }
        if (allSame)
            currentInput = InputCalculator.Calculate(Input.TouchCount, first);
        else if (multiFinger.numFinger == 2 && fingerIDs.Count == 2)
            currentInput = Pinch(multiTouchDictionary[fingerIDs[0]], multiTouchDictionary[fingerIDs[1]]);
    }

    private void UpdateLiftedGesture()
    {
        // This comes before the timeout because it renews lastTapTime: with a first tap lifted at
        // 1.10 and a second down at 1.35 and up at 1.45, the 0.35 s between lifts would otherwise
        // end the sequence at one tap.
        if (multiFinger.numFinger > 1 && multiFinger.numFinger == multiFinger.numFingerLeft)
            ClassifyLiftedFingers();

        if (Now - multiFinger.lastTapTime > doubleClickThreshold)
        {
            // With the defaults the last press must be under 0.6 s old when the 0.3 s wait ends,
            // so a tap held for about 0.3 s or longer is dropped.
            var sincePress = Now - multiFinger.lastPressTime;
            // A swipe reported in this tick is not overwritten by the tap sequence before it.
            if (currentInput == InputAction.Null && sincePress < dragThreshold + multiTouchWindow && multiFinger.lastPressTime != 0)
            {
                // Three or more taps report nothing.
                if (multiFinger.numTap == 1)
                    currentInput = InputCalculator.Click(multiFinger.numFingerTapped);
                else if (multiFinger.numTap == 2)
                    currentInput = InputCalculator.DoubleClick(multiFinger.numFingerTapped);
            }
            multiFinger.Reset();
        }
    }

    private void ClassifyLiftedFingers()
    {
        var first = actionList.Count > 0 ? actionList[0] : InputAction.Null;
        // Fingers that disagree, say one tap and one swipe, make no gesture.
        if (actionList.Count == 0 || actionList.Exists(a => a != first))
        {
            multiFinger.ResetFinger();
            return;
        }
        if (first == InputAction.Click)
        {
            if (multiFinger.numTap <= 0)
            {
                multiFinger.numFingerTapped = multiFinger.numFinger;
            }
            else if (multiFinger.numFinger != multiFinger.numFingerTapped)
            {
                // A tap with another finger count starts the sequence over: two fingers, then
                // three, leaves a single three-finger tap.
                multiFinger.numTap = 0;
                multiFinger.numFingerTapped = multiFinger.numFinger;
            }
            multiFinger.lastTapTime = Now;
            multiFinger.numTap++;
            multiFinger.ResetFinger();
            return;
        }
        currentInput = InputCalculator.Calculate(multiFinger.numFinger, first);
        // Reported once: without this a swipe would repeat on every tick while a tap sequence is pending.
        multiFinger.ResetFinger();
    }

    /// <summary>Two fingers moving apart or together along one axis; <see cref="InputAction.Null"/> otherwise.</summary>
    private static InputAction Pinch(Finger first, Finger second)
    {
        if (!first.IsMoving || !second.IsMoving)
            return InputAction.Null;
        var firstPosition = first.CurrentPosition;
        var secondPosition = second.CurrentPosition;

        // Opposite drags alone do not tell spreading from closing, so each is matched with its
        // finger's position: the upper going up and the lower down is PinchOut.
        var (upper, lower) = secondPosition.Y > firstPosition.Y ? (second, first) : (first, second);
        if (upper.action == InputAction.DragUp && lower.action == InputAction.DragDown)
            return InputAction.PinchOut;
        if (upper.action == InputAction.DragDown && lower.action == InputAction.DragUp)
            return InputAction.PinchIn;

        var (left, right) = secondPosition.X < firstPosition.X ? (second, first) : (first, second);
        if (left.action == InputAction.DragLeft && right.action == InputAction.DragRight)
            return InputAction.PinchOut;
        if (left.action == InputAction.DragRight && right.action == InputAction.DragLeft)
            return InputAction.PinchIn;
        return InputAction.Null;
    }
}
