namespace Pellworth.Engine;

/// <summary>An engine system stepped once per tick at a fixed stage (physics, audio).</summary>
public interface ITickSystem
{
    void Step(EngineTime time);
}
