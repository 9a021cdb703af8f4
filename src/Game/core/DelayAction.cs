namespace Pellworth.Game.Core;

/// <summary>Work run once when a delay is over.</summary>
public delegate void DelayAction();
