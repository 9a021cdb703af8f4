using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Match;

namespace Pellworth.Game.Visual;

/// <summary>
/// The bat in the flat view: across the lane of the last stroke or block, on the line where the ball meets a
/// block, turning as the bat's body turns during a swing; in the middle lane while the bat rests (in full colour:
/// dimmed, it would fall below 3:1 on the scoring strip).
/// The handle points to the middle of the screen, as the batter stands there.
/// </summary>
public sealed class FlatBat : Behaviour
{
    public CricketBat? bat;

    /// <summary>Centre of a side lane from the middle of the screen (world units).</summary>
    public float sideLaneX;

    public float lineY;
    public SpriteRenderer[] parts = [];
    public Color[] colors = [];

    protected override void LateUpdate()
    {
        if (bat is null)
            return;
        var resting = BatLook.IsResting(bat);
        var lane = resting ? SpawnPosition.Middle : bat.batLocation;
        var side = lane switch { SpawnPosition.Left => -1, SpawnPosition.Right => 1, _ => 0 };
        Transform.Position = new Vector3(side * sideLaneX, lineY, 0);
        Transform.LocalScale = new Vector3(side > 0 ? -1 : 1, 1, 1);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, bat.isSwinging ? SwingAngle(lane) : 0);
        for (var i = 0; i < parts.Length && i < colors.Length; i++)
            parts[i].Color = colors[i];
    }

    // How far the body has turned from the start of its swing (radians): about the vertical for a side swing,
    // about the crosswise axis for the middle one.
    private float SwingAngle(SpawnPosition lane)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, bat!.Transform.Rotation);
        return lane == SpawnPosition.Middle ? MathF.Atan2(forward.Z, -forward.Y) : MathF.Atan2(forward.X, forward.Z);
    }
}
