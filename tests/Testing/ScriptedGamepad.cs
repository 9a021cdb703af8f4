using Pellworth.Engine;

namespace Pellworth.Testing;

/// <summary>A gamepad set by hand: plugged in or not, its buttons held or not, its stick where the test puts it.</summary>
public sealed class ScriptedGamepad : IGamepad
{
    private readonly HashSet<PadButton> held = new();

    public bool Available { get; set; } = true;
    public float StickX { get; set; }
    public float StickY { get; set; }

    public bool IsDown(PadButton button) => held.Contains(button);

    public void Hold(PadButton button) => held.Add(button);

    public void Release(PadButton button) => held.Remove(button);
}
