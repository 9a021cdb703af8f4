using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Input;

/// <summary>
/// Turns touches, the pointer and the arrow keys into at most one <see cref="InputAction"/> per tick.
/// One instance for the whole run: it keeps itself across scenes, and a copy created later removes itself.
/// Times are seconds of game time; positions are pixels with y upwards.
/// </summary>
public sealed partial class InputManager : Behaviour
{
    public InputAction currentInput = InputAction.Null;
    public float angleRange = 30;
    public float minSwipeDist = 100;
    public float doubleClickThreshold = 0.3f;
    public float multiTouchWindow = 0.2f;
    public Vector2 xAxis = new(1, 0);
    public Vector2 yAxis = new(0, 1);
    public float dragThreshold = 0.4f;
    public Vector2 prevClickPos;
    public Vector2 startPressPosition;
    public TapInfo oneFinger = new();
    public TapInfo multiFinger = new();
    public TapInfo keyboardInfo = new();
    public readonly Dictionary<int, Finger> multiTouchDictionary = new();
    public readonly List<int> fingerIDs = new();
    public readonly List<InputAction> actionList = new();

    private int screenVersion = -1;
    private double currentInputTime;
    private bool currentInputFromKey;

    public static InputManager? Instance => KeptInstance<InputManager>.Current;

    /// <summary>The action of this tick, valid from the recogniser's step until its step in the next tick.</summary>
    public static InputAction CurrentInput => Instance?.currentInput ?? InputAction.Null;

    /// <summary>
    /// Game time of the key or button event that made <see cref="CurrentInput"/> (a tap's release), which may lie
    /// before this tick when the tick came late; this tick's time for actions without an event of their own.
    /// </summary>
    public static double CurrentInputTime => Instance?.currentInputTime ?? 0;

    /// <summary>Whether <see cref="CurrentInput"/> came from an arrow key (the menus' moves) rather than the pointer or a touch.</summary>
    public static bool CurrentInputFromKey => Instance?.currentInputFromKey ?? false;

    /// <summary>While false the recogniser does not run and the last action stays.</summary>
    public bool IsActive { get; set; } = true;

    private InputState Input => Runtime.Input;
    private double Now => Time.Time;

    protected override void Awake()
    {
        if (!KeptInstance<InputManager>.Claim(this))
        {
            Runtime.Destroy(SceneObject);
            return;
        }
        UpdateMinSwipeDist();
    }

    protected override void OnDestroy() => KeptInstance<InputManager>.Release(this);

    protected override void Update()
    {
        if (Instance != this || !IsActive)
            return;
        if (Runtime.Screen.Version != screenVersion)
            UpdateMinSwipeDist();

        currentInput = InputAction.Null;
        currentInputTime = Now;
        currentInputFromKey = false;
        if (Input.TouchSupported)
            UpdateMultiTouch();

        if (currentInput != InputAction.Null || multiFinger.numFingerTapped > 1 || Input.TouchCount > 1)
            oneFinger.Reset();
        else
            UpdatePointer();

        UpdateArrowKeys();
    }

    /// <summary>4 % of the width on a landscape screen, else 5 % of the height (pixels).</summary>
    private void UpdateMinSwipeDist()
    {
        var screen = Runtime.Screen;
        screenVersion = screen.Version;
        minSwipeDist = screen.Width > screen.Height ? screen.Width * 0.04f : screen.Height * 0.05f;
    }

    private void UpdatePointer()
    {
        var position = Input.PointerPosition;
        if (Input.GetPointerDown())
        {
            startPressPosition = position;
            oneFinger.lastPressTime = Input.PointerDownTime;
        }

        var held = (Input.GetPointerUp() ? Input.PointerUpTime : Now) - oneFinger.lastPressTime;
        if (Input.GetPointer() && held > dragThreshold && oneFinger.lastPressTime != 0)
            currentInput = CalculateDrag(position - startPressPosition);

        if (Input.GetPointerUp() && held < dragThreshold && oneFinger.lastPressTime != 0)
        {
            currentInput = CalculateSwipe(position - startPressPosition);
            currentInputTime = Input.PointerUpTime;
            if (currentInput == InputAction.Click)
            {
                currentInput = InputAction.Null;
                if (Vector2.Distance(position, prevClickPos) > minSwipeDist)
                    oneFinger.numTap = 1;
                else
                    oneFinger.numTap++;
                oneFinger.lastTapTime = Input.PointerUpTime;
                prevClickPos = position;
            }
        }

        if (currentInput == InputAction.Null && Now - oneFinger.lastTapTime > doubleClickThreshold && oneFinger.numTap > 0)
        {
            if (oneFinger.numTap == 1)
                currentInput = InputAction.Click;
            else
                currentInput = SelectionWantsDoubleClickOnButton() ? InputAction.DoubleClickOnButton : InputAction.DoubleClick;
            oneFinger.Reset();
        }
    }

    private bool SelectionWantsDoubleClickOnButton() =>
        Runtime.CurrentSelection?.GetComponent<DoubleClickOnButtonTrigger>() is { Enabled: true };

    // An arrow released within dragThreshold of its own press is a tap, at the release's time; a press and release
    // that both fall between two ticks are one.
    private void UpdateArrowKeys()
    {
        var before = currentInput;
        foreach (var (key, tap) in ArrowKeys.Taps)
        {
            if (Input.GetKeyUp(key) && Input.KeyUpTime(key) - Input.KeyDownTime(key) < dragThreshold)
            {
                currentInput = tap;
                currentInputTime = Input.KeyUpTime(key);
            }
        }

        if (ArrowKeys.LatestPress(Input) is { } pressed)
            keyboardInfo.lastPressTime = Math.Max(keyboardInfo.lastPressTime, pressed);

        if (Now - keyboardInfo.lastPressTime > dragThreshold)
        {
            if (Input.GetKey(Key.Down))
                currentInput = InputAction.DragDown;
            if (Input.GetKey(Key.Up))
                currentInput = InputAction.DragUp;
            if (Input.GetKey(Key.Left))
                currentInput = InputAction.DragLeft;
            if (Input.GetKey(Key.Right))
                currentInput = InputAction.DragRight;
        }
        currentInputFromKey = currentInput != before;
    }
}
