namespace Pellworth.Engine;

/// <summary>A player's profile on the games service: a stable identifier and a display name, plain text.</summary>
public sealed record GamesServiceUser(string Id, string Name)
{
    public const int MaxNameLength = 32;
}
