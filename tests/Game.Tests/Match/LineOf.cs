using Pellworth.Game.Audio;

namespace Pellworth.Game.Tests.Match;

/// <summary>Line <paramref name="Index"/> of any variant of <paramref name="Set"/>.</summary>
internal sealed record LineOf(RandomDialogue Set, int Index);
