namespace Pellworth.Engine;

/// <summary>What a camera draws: the 3D scene of meshes, or the flat view of sprites.</summary>
public enum CameraView
{
    Scene,
    Flat,
}
