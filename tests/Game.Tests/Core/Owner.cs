using Pellworth.Engine;

namespace Pellworth.Game.Tests.Core;

/// <summary>A behaviour with nothing of its own, to own routines.</summary>
internal sealed class Owner : Behaviour
{
}
