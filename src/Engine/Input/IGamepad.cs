namespace Pellworth.Engine;

/// <summary>The first gamepad as it is now: the desktop reads it from the window, tests set it by hand.</summary>
public interface IGamepad
{
    /// <summary>A pad is plugged in.</summary>
    bool Available { get; }

    bool IsDown(PadButton button);

    /// <summary>The left stick across, -1 (left) to 1 (right).</summary>
    float StickX { get; }

    /// <summary>The left stick up and down, -1 (up) to 1 (down).</summary>
    float StickY { get; }
}
