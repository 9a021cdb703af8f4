using Pellworth.Game.Sounds;

namespace Pellworth.Game.Career;

/// <summary>
/// What a career level asks of the side: its balls (the level's value × 6), the wickets it may lose, the range its
/// target is drawn from (the side must score more than the drawn number), the range of each ball's speed factor,
/// and the multiplier of its points in the career score.
/// </summary>
public sealed record CareerLevel(
    CareerState State,
    int Wickets,
    int TargetMin,
    int TargetMax,
    float SpeedMin,
    float SpeedMax,
    int Multiplier,
    string Header)
{
    public const int BallsPerOver = 6;

    public static readonly CareerLevel School = new(CareerState.School, 3, 20, 30, 0.7f, 0.9f, 10, "School Level");
    public static readonly CareerLevel Domestic = new(CareerState.Domestic, 5, 50, 70, 0.9f, 1.0f, 20, "Domestic Level");
    public static readonly CareerLevel International = new(CareerState.International, 10, 100, 140, 1.0f, 1.1f, 30, "International Level");

    public int Balls => (int)State * BallsPerOver;

    /// <summary>The level after this one; null after International.</summary>
    public CareerLevel? Next => State switch
    {
        CareerState.School => Domestic,
        CareerState.Domestic => International,
        _ => null,
    };

    /// <summary>0 for School, 1 for Domestic, 2 for International: the clip or line of a by-level set.</summary>
    public int Index => State switch
    {
        CareerState.School => 0,
        CareerState.Domestic => 1,
        _ => 2,
    };

    /// <summary>The ground the level is played at: its crowd.</summary>
    public CrowdLevel Crowd => State switch
    {
        CareerState.School => CrowdLevel.School,
        CareerState.Domestic => CrowdLevel.Domestic,
        _ => CrowdLevel.International,
    };

    public static bool IsLevel(int value) => Enum.IsDefined((CareerState)value);

    public static CareerLevel Of(CareerState state) => state switch
    {
        CareerState.School => School,
        CareerState.Domestic => Domestic,
        CareerState.International => International,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "not a career level"),
    };
}
