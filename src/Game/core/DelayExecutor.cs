namespace Pellworth.Game.Core;

/// <summary>The host of routines that belong to no scene object; never destroyed, kept across scenes.</summary>
public sealed class DelayExecutor : SingleInstance<DelayExecutor>
{
}
