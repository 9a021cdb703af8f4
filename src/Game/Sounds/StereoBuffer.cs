namespace Pellworth.Game.Sounds;

/// <summary>Two channels of one length, for sounds that surround the player (crowds).</summary>
internal sealed class StereoBuffer(double seconds)
{
    public float[] Left { get; } = Dsp.Silence(seconds);
    public float[] Right { get; } = Dsp.Silence(seconds);

    /// <summary>Mixes a mono source in at a pan (−1 left .. +1 right), constant power.</summary>
    public void Add(float[] source, double atSeconds, double pan, float gain = 1f)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        Dsp.Add(Left, source, atSeconds, gain * (float)Math.Cos(angle));
        Dsp.Add(Right, source, atSeconds, gain * (float)Math.Sin(angle));
    }

    public void Map(Func<float[], float[]> channel)
    {
        var left = channel(Left);
        var right = channel(Right);
        Array.Copy(left, Left, Left.Length);
        Array.Copy(right, Right, Right.Length);
    }
}
