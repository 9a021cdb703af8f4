using Pellworth.Engine;

namespace Pellworth.Desktop.Platform;

/// <summary>
/// One press or release read by <see cref="X11InputEvents"/>: a key of the game's, or the left mouse button when
/// <see cref="Key"/> is null, at <see cref="Time"/> seconds of the tick clock; the X server's own time of it in
/// milliseconds (its clock, wrapping at 2^32).
/// </summary>
internal readonly record struct TimedInput(Key? Key, bool Pressed, double Time, uint ServerTime);
