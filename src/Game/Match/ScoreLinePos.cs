using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Match;

/// <summary>
/// Lays out the flat view's guide lines once, from the size of the flat camera's view: horizontal lines
/// above the bottom edge, vertical lines between the three lanes, and the scoring strip.
/// </summary>
public sealed class ScoreLinePos : Behaviour
{
    public SceneObject[] horizontal = [];
    public SceneObject[] vertical = [];

    /// <summary>Half the size of the flat view (world units).</summary>
    public Vector2 worldSize;

    public float verticalOffset;
    public float horizontalGapSizeScaler = 1;
    public SceneObject? scoreArea;

    public static ScoreLinePos? instance => SceneInstance<ScoreLinePos>.Current;

    protected override void Awake()
    {
        SceneInstance<ScoreLinePos>.Register(this);
        var camera = Camera.Active(Runtime, CameraView.Flat);
        if (camera is null)
        {
            Log.Warn("The flat view's guide lines found no flat camera.");
            return;
        }
        worldSize = camera.OrthographicTopRight((float)Runtime.Screen.Width / Runtime.Screen.Height);
        var (x, y) = (worldSize.X, worldSize.Y);
        var gap = 0.25f * y * horizontalGapSizeScaler;
        for (var i = 0; i < horizontal.Length; i++)
            horizontal[i].Transform.Position = new Vector3(0, gap * (i + 1) - verticalOffset - y, 0);
        for (var i = 0; i < vertical.Length; i++)
            vertical[i].Transform.Position = new Vector3(0.75f * x * i - 0.375f * x, 0, 0);
        if (scoreArea is not null)
        {
            scoreArea.Transform.LocalScale = new Vector3(2 * x, 0.75f * y * horizontalGapSizeScaler, 1);
            var strip = new Vector2(0, -0.375f * y - verticalOffset);
            if (scoreArea.GetComponent<Rigidbody2D>() is { } body)
                body.Position = strip;
            else
                scoreArea.Transform.Position = new Vector3(strip, 0);
        }
    }

    protected override void OnDestroy() => SceneInstance<ScoreLinePos>.Release(this);

    /// <summary>Position of vertical or horizontal line <paramref name="index"/>.</summary>
    public static Vector3 GetPosition(int index, bool isVertical)
    {
        var lines = isVertical ? instance?.vertical : instance?.horizontal;
        if (lines is null || index < 0 || index >= lines.Length)
            return Vector3.Zero;
        return lines[index].Transform.Position;
    }
}
