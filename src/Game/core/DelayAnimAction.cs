namespace Pellworth.Game.Core;

/// <summary>One step of an animation; <paramref name="proportion"/> runs from 0 to exactly 1 on the last call.</summary>
public delegate void DelayAnimAction(float proportion);
