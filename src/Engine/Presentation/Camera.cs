using System.Numerics;

namespace Pellworth.Engine;

/// <summary>
/// Looks from its object's position along the object's forward axis (+z), with +y up. World space is
/// left-handed: x right, y up, z away from the viewer of an unturned camera. One camera draws each view:
/// the first enabled one in tree order. The first view drawn clears the screen with its camera's colour.
/// </summary>
public sealed class Camera : Behaviour
{
    public CameraView View { get; set; } = CameraView.Scene;
    public CameraProjection Projection { get; set; } = CameraProjection.Perspective;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color ClearColor { get; set; } = Color.Black;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Transform.Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Transform.Rotation);

    /// <summary>World position of the top-right corner of an orthographic view on a screen of this aspect (width / height).</summary>
    public Vector2 OrthographicTopRight(float aspect)
    {
        var p = Transform.Position;
        return new Vector2(p.X + OrthographicSize * aspect, p.Y + OrthographicSize);
    }

    /// <summary>The camera that draws <paramref name="view"/>, if any.</summary>
    public static Camera? Active(Runtime runtime, CameraView view) =>
        runtime.FindObjectOfType<Camera, CameraView>(view, static (camera, v) => camera.IsActiveAndEnabled && camera.View == v);
}
