using System.Numerics;
using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// Draws the enabled mesh renderers through the scene camera, lit by the active directional light: the opaque
/// ones first, then the see-through ones in tree order, which test depth but do not write it, so a marker on
/// the ground never hides what lies behind it.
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
    private readonly List<MeshRenderer> found = new();
    private readonly List<MeshRenderer> seeThrough = new();
    private Material material;

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    public void Draw(Runtime runtime, Pellworth.Engine.Camera camera)
    {
        SetLight(DirectionalLight.Active(runtime));
        Raylib.BeginMode3D(ToRaylib(camera));
        seeThrough.Clear();
        runtime.FindObjectsOfType(found);
        foreach (var renderer in found)
        {
            if (!renderer.IsActiveAndEnabled || renderer.DrawnAlpha <= 0)
                continue;
            if (renderer.DrawnAlpha < 1)
                seeThrough.Add(renderer);
            else
                DrawMesh(renderer);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var renderer in seeThrough)
            DrawMesh(renderer);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    private void DrawMesh(MeshRenderer renderer)
    {
        var offset = renderer.Mesh == PrimitiveMesh.Cylinder ? CylinderOffset : Matrix4x4.Identity;
        shader.SetSurface(renderer.Color.WithAlpha(renderer.DrawnAlpha), renderer.Unlit);
        Raylib.DrawMesh(meshes[renderer.Mesh], material, RaylibSpace.Model(offset, renderer.Transform.LocalToWorld));
    }

    // Without a light the meshes show their own colours.
    private void SetLight(DirectionalLight? light)
    {
        if (light is null)
        {
            shader.SetLight(Vector3.UnitZ, Vector3.Zero, Vector3.One);
            return;
        }
        var c = light.Color;
        var a = light.AmbientColor;
        shader.SetLight(RaylibSpace.Point(light.Direction), new Vector3(c.r, c.g, c.b) * light.Intensity, new Vector3(a.r, a.g, a.b));
    }

    private static Camera3D ToRaylib(Pellworth.Engine.Camera camera)
    {
        var position = camera.Transform.Position;
        var orthographic = camera.Projection == Pellworth.Engine.CameraProjection.Orthographic;
        return new Camera3D
        {
            Position = RaylibSpace.Point(position),
            Target = RaylibSpace.Point(position + camera.Forward),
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
