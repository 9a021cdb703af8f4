using Pellworth.Engine;

namespace Pellworth.Game.Tests.Match;

/// <summary>
/// Renders the mixer after every tick, as a device would, so that what the tick clock plays is kept in step with
/// what is heard; the left and right channels are kept for measuring.
/// </summary>
internal sealed class MixRecorder : ITickSystem
{
    private readonly AudioMixer mixer;
    private readonly List<float> left = new();
    private readonly List<float> right = new();
    private float[] buffer = [];
    private double rendered;

    public MixRecorder(Runtime runtime)
    {
        mixer = runtime.Audio;
        runtime.AddSystem(TickStage.EndOfTick, this);
    }

    public IReadOnlyList<float> Left => left;
    public IReadOnlyList<float> Right => right;

    public void Step(EngineTime time)
    {
        var frames = (int)Math.Round(time.Time * AudioMixer.OutputRate - rendered);
        if (frames <= 0)
            return;
        if (buffer.Length < 2 * frames)
            buffer = new float[2 * frames];
        var span = buffer.AsSpan(0, 2 * frames);
        mixer.Render(span);
        for (var f = 0; f < frames; f++)
        {
            left.Add(span[2 * f]);
            right.Add(span[2 * f + 1]);
        }
        rendered += frames;
    }
}
