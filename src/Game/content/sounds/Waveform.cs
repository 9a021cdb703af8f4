/*
 * Names four wave shapes, numbered from 0 in declaration order.
 */
namespace Pellworth.Game.Content.Sounds;

internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
