using Pellworth.Engine;

namespace Pellworth.Game.Visual;

/// <summary>
/// The credits panel: it scrolls by itself from the first line to the last over <see cref="scrollDuration"/> (the
/// time the credits take to read out). The mouse button held takes it over: dragging moves it, as do Up and Down;
/// <see cref="returnThreshold"/> seconds after the player lets go it glides, at <see cref="returnSpeed"/> panels a
/// second, to where the automatic scroll has got to meanwhile. Positions run from 0 (the top) to 1 (the end).
/// </summary>
public sealed class PanelScroller : Behaviour
{
    public UiText? panel;
    public List<string> lines = new();

    /// <summary>Lines shown at once.</summary>
    public int visibleLines = 9;

    public ScrollState currentState;
    public float scrollDuration = 30;
    public float scrollTimer;
    public float returnThreshold = 2;
    public float returnSpeed = 1;
    public float returnTimer;

    /// <summary>Where the panel is (0 the top, 1 the end).</summary>
    public float position;

    private float dragStartY;
    private float dragStartPosition;

    public void ResetScroll()
    {
        currentState = ScrollState.Auto;
        scrollTimer = 0;
        position = 0;
    }

    protected override void Start() => ResetScroll();

    protected override void Update()
    {
        var dt = (float)Time.DeltaTime;
        if (scrollTimer < 1)
            scrollTimer = Math.Min(1, scrollTimer + dt / Math.Max(0.001f, scrollDuration));
        var input = Runtime.Input;
        switch (currentState)
        {
            case ScrollState.Auto:
                if (input.GetPointerDown())
                    TakeOver();
                else
                    position = scrollTimer;
                break;
            case ScrollState.Manual:
                if (input.GetPointerUp())
                    (currentState, returnTimer) = (ScrollState.Return, 0);
                else if (input.GetPointer() && Runtime.Screen.Height > 0)
                    position = Math.Clamp(dragStartPosition + (input.PointerPosition.Y - dragStartY) / Runtime.Screen.Height, 0, 1);
                break;
            case ScrollState.Return:
                if (input.GetPointerDown())
                    TakeOver();
                else
                    GlideBack(dt);
                break;
        }
        if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Up))
        {
            var line = 1f / Math.Max(1, lines.Count - visibleLines);
            position = Math.Clamp(position + (input.GetKeyDown(Key.Down) ? line : -line), 0, 1);
            (currentState, returnTimer) = (ScrollState.Return, 0);
        }
        Show();
    }

    private void TakeOver()
    {
        currentState = ScrollState.Manual;
        dragStartY = Runtime.Input.PointerPosition.Y;
        dragStartPosition = position;
    }

    private void GlideBack(float dt)
    {
        returnTimer += dt;
        if (returnTimer < returnThreshold)
            return;
        var step = dt * returnSpeed;
        if (Math.Abs(scrollTimer - position) <= step)
        {
            position = scrollTimer;
            currentState = ScrollState.Auto;
        }
        else
            position += Math.Sign(scrollTimer - position) * step;
    }

    /// <summary>The lines at the position: the first shown line moves from the first to the last possible.</summary>
    private void Show()
    {
        if (panel is null)
            return;
        var first = (int)MathF.Round(position * Math.Max(0, lines.Count - visibleLines));
        panel.Text = string.Join("\n", lines.Skip(first).Take(visibleLines));
    }
}
