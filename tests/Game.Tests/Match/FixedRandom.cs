namespace Pellworth.Game.Tests.Match;

/// <summary>Draws what the test says: every side drawn is <see cref="Side"/>, every fraction <see cref="Fraction"/>.</summary>
internal sealed class FixedRandom : Random
{
    public int Side { get; set; }
    public double Fraction { get; set; }

    public override int Next(int minValue, int maxValue) => Math.Clamp(Side, minValue, maxValue - 1);

    public override double NextDouble() => Fraction;
}
