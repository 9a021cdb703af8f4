namespace Pellworth.Engine;

/// <summary>Constant-power panning: pan −1 is left only, +1 right only, 0 both at equal power (cos/sin law).</summary>
internal static class StereoGains
{
    public static (float Left, float Right) For(float volume, float pan, int channels)
    {
        var quarterTurns = (pan + 1.0) / 4;
        var left = double.CosPi(quarterTurns);
        var right = double.SinPi(quarterTurns);
        if (channels == 2)
        {
            // A stereo clip at pan 0 plays as recorded; towards a side the other channel fades out.
            left = Math.Min(1, left * Math.Sqrt(2));
            right = Math.Min(1, right * Math.Sqrt(2));
        }
        return ((float)(volume * left), (float)(volume * right));
    }
}
