namespace Pellworth.Desktop.Platform.Motion;

/// <summary>
/// Reads a motion-sensor device's event stream to its end: every complete reading goes through the orientation
/// filter and the result is published. A stream that ends or fails (the device unplugged) ends the reading;
/// it never throws.
/// </summary>
internal sealed class MotionReader(MotionAxes axes, MotionState state)
{
    private readonly InputEventParser parser = new();
    private readonly MotionFrameAssembler assembler = new(axes);
    private readonly MadgwickFilter filter = new();
    private readonly List<InputEvent> events = new();

    public MadgwickFilter Filter => filter;

    /// <summary>Reads until the stream ends; returns null at its end, or why it failed.</summary>
    public string? Run(Stream stream)
    {
        var buffer = new byte[InputEventParser.RecordSize * 64];
        try
        {
            int n;
            while ((n = stream.Read(buffer, 0, buffer.Length)) > 0)
            {
                events.Clear();
                parser.Feed(buffer.AsSpan(0, n), events);
                foreach (var e in events)
                {
                    if (assembler.Accept(e) is not { } sample)
                        continue;
                    filter.Update(sample);
                    state.Publish(filter.Attitude, filter.UserAcceleration(sample.Acceleration));
                }
            }
            return null;
        }
        catch (IOException e)
        {
            return e.Message;
        }
    }
}
