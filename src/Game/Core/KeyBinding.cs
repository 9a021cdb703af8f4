using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>One action the player may give another key: its spoken name and its keys out of the box.</summary>
public sealed record KeyBinding(KeyAction Action, string Name, Key[] Defaults);
