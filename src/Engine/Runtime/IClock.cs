namespace Pellworth.Engine;

/// <summary>A source of real time in seconds. The runtime never reads the system clock directly.</summary>
public interface IClock
{
    double Now { get; }
}
