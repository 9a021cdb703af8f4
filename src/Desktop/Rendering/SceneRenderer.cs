using System.Numerics;
using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// Draws a frame's meshes through its scene camera, lit by its light: the opaque ones first, then the see-through
/// ones in tree order, which test depth but do not write it, so a marker on the ground never hides what lies behind it.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // Raylib's cylinder stands on y = 0; ours is centred.
    private static readonly Matrix4x4 CylinderOffset = Matrix4x4.CreateTranslation(0, -0.5f, 0);

    private readonly LitShader shader = new();
    private readonly Dictionary<PrimitiveMesh, Mesh> meshes = new()
    {
        [PrimitiveMesh.Cube] = Raylib.GenMeshCube(1, 1, 1),
        [PrimitiveMesh.Sphere] = Raylib.GenMeshSphere(0.5f, 24, 24),
        [PrimitiveMesh.Plane] = Raylib.GenMeshPlane(1, 1, 1, 1),
        [PrimitiveMesh.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1, 24),
    };
    private Material material;

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    public void Draw(FrameSnapshot frame, FrameSnapshot.ViewCamera camera)
    {
        SetLight(frame.Light);
        Raylib.BeginMode3D(ToRaylib(camera));
        foreach (var mesh in frame.Meshes)
        {
            if (mesh.Color.a >= 1)
                DrawMesh(mesh);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var mesh in frame.Meshes)
        {
            if (mesh.Color.a < 1)
                DrawMesh(mesh);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    private void DrawMesh(in FrameSnapshot.DrawnMesh mesh)
    {
        var offset = mesh.Mesh == PrimitiveMesh.Cylinder ? CylinderOffset : Matrix4x4.Identity;
        shader.SetSurface(mesh.Color, mesh.Unlit);
        Raylib.DrawMesh(meshes[mesh.Mesh], material, RaylibSpace.Model(offset, mesh.World));
    }

    // Without a light the meshes show their own colours.
    private void SetLight(FrameSnapshot.SceneLight? light)
    {
        if (light is not { } l)
        {
            shader.SetLight(Vector3.UnitZ, Vector3.Zero, Vector3.One);
            return;
        }
        var c = l.Color;
        var a = l.Ambient;
        shader.SetLight(RaylibSpace.Point(l.Direction), new Vector3(c.r, c.g, c.b) * l.Intensity, new Vector3(a.r, a.g, a.b));
    }

    private static Camera3D ToRaylib(FrameSnapshot.ViewCamera camera)
    {
        var orthographic = camera.Projection == Pellworth.Engine.CameraProjection.Orthographic;
        return new Camera3D
        {
            Position = RaylibSpace.Point(camera.Position),
            Target = RaylibSpace.Point(camera.Position + camera.Forward),
            Up = RaylibSpace.Point(camera.Up),
            FovY = orthographic ? 2 * camera.OrthographicSize : camera.FieldOfView,
            Projection = orthographic ? Raylib_cs.CameraProjection.Orthographic : Raylib_cs.CameraProjection.Perspective,
        };
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values)
            Raylib.UnloadMesh(mesh);
        shader.Dispose();
    }
}
