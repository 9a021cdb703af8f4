namespace Pellworth.Game.Sounds;

/// <summary>
/// The ball's own sound, heard from the first moment of a delivery to its arrival: a band of noise whose centre
/// glides from <see cref="FromHz"/> to <see cref="ToHz"/> (Hz) as it comes on, fluttering with the ball's spin at a
/// rate rising from <see cref="FlutterFromHz"/> to <see cref="FlutterToHz"/> (Hz) by <see cref="FlutterDepth"/> (0..1).
/// </summary>
internal sealed record BallRush(double FromHz, double ToHz, double Q, double FlutterFromHz, double FlutterToHz, double FlutterDepth);
