namespace Pellworth.Game.Audio;

/// <summary>What the spoken help (<see cref="InfoManager"/>) says in one scene; the scene brings it (<see cref="RunningScene"/>).</summary>
public interface ISceneHelp
{
    /// <summary>The scene holds still while its help speaks, as under the game menu (the match).</summary>
    bool PausesTheScene { get; }

    /// <summary>Queues the help on the global voice queue.</summary>
    void Speak();
}
