using System.Numerics;
using Pellworth.Game.Sounds;

namespace Pellworth.Game.Visual;

/// <summary>
/// Bands of the match screen as interface anchors (fractions of the height, y upwards). Both views keep the
/// batting end, the bat and the ball's last stretch between the footer and the score band, so the texts
/// over them never hide the play.
/// </summary>
public static class MatchScreenLayout
{
    public static readonly (Vector2 Min, Vector2 Max) Header = (new(0, 0.92f), new(1, 1));
    public static readonly (Vector2 Min, Vector2 Max) TimingBar = (new(0.3f, 0.85f), new(0.7f, 0.885f));
    public static readonly (Vector2 Min, Vector2 Max) Score = (new(0.2f, 0.6f), new(0.8f, 0.84f));
    public static readonly (Vector2 Min, Vector2 Max) Footer = (new(0, 0), new(1, 0.08f));
}
