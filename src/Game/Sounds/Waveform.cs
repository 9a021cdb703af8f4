/*
 * Lists four wave shapes; Sine, declared first, is the enum's default.
 */
namespace Pellworth.Game.Sounds;

internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
