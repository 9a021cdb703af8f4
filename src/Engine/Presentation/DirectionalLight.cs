using System.Numerics;

namespace Pellworth.Engine;

/// <summary>The scene's light, shining along its object's forward axis (+z); the first enabled one lights the scene.</summary>
public sealed class DirectionalLight : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>1 by day, 0 by night.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Light that reaches every surface whatever its facing.</summary>
    public Color AmbientColor { get; set; } = new(0.25f, 0.25f, 0.25f);

    public Vector3 Direction => Vector3.Transform(Vector3.UnitZ, Transform.Rotation);

    public static DirectionalLight? Active(Runtime runtime) =>
        runtime.FindObjectOfType<DirectionalLight, bool>(false, static (light, _) => light.IsActiveAndEnabled);
}
