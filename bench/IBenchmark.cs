namespace Pellworth.Bench;

/// <summary>One measurement; prints its figures and what they must reach.</summary>
public interface IBenchmark
{
    string Name { get; }
    void Run();
}
