using System.Numerics;

namespace Pellworth.Engine;

/// <summary>
/// The input of the current tick. A source reports what is held; the state derives which keys
/// and pointer buttons went down or up since the previous tick.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] wasHeld = new bool[KeyCount];
    private readonly List<Touch> touches = new();
    private bool pointerHeld;
    private bool pointerWasHeld;

    /// <summary>Primary pointer position in pixels, y upwards.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool TouchSupported { get; set; }
    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;

    public bool GetKey(Key key) => held[(int)key];
    public bool GetKeyDown(Key key) => held[(int)key] && !wasHeld[(int)key];
    public bool GetKeyUp(Key key) => !held[(int)key] && wasHeld[(int)key];

    public bool GetPointer() => pointerHeld;
    public bool GetPointerDown() => pointerHeld && !pointerWasHeld;
    public bool GetPointerUp() => !pointerHeld && pointerWasHeld;

    /// <summary>Starts a new tick's sample: what was held becomes the previous state.</summary>
    public void BeginSample()
    {
        Array.Copy(held, wasHeld, KeyCount);
        pointerWasHeld = pointerHeld;
        touches.Clear();
    }

    public void SetKey(Key key, bool isHeld) => held[(int)key] = isHeld;

    public void SetPointer(Vector2 position, bool isHeld)
    {
        PointerPosition = position;
        pointerHeld = isHeld;
    }

    public void AddTouch(Touch touch) => touches.Add(touch);
}
