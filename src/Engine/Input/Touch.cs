using System.Numerics;

namespace Pellworth.Engine;

/// <summary>One finger in one tick: position in pixels with y upwards, movement since the previous tick.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
