namespace Pellworth.Engine;

/// <summary>Fills the input state at the start of each tick: the desktop polls its window, tests play a script.</summary>
public interface IInputSource
{
    void Poll(InputState state, EngineTime time);
}
