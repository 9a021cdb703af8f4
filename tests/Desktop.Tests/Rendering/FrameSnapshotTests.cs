/*
 * Checks what FrameRecorder puts into a FrameSnapshot and what FrameSignature makes of it. The
 * constructor builds one scene for all the tests, mixing objects that must be recorded with ones
 * that must be left out. Some tests record and read the snapshot's lists; the others go through
 * Signature, which records again into the same snapshot and compares the numbers. The look is a
 * static setting, so Dispose puts it back after each test.
 */
using System.Numerics;
using Pellworth.Desktop.Rendering;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Testing;

namespace Pellworth.Desktop.Tests.Rendering;

/// <summary>The snapshot a tick records of what the views show, and its signature, which tells a changed picture.</summary>
[Collection(StaticSettingsCollection.Name)]
public sealed class FrameSnapshotTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly FrameRecorder recorder = new();
    private readonly FrameSnapshot frame = new();
    private readonly UiText title;
    private readonly MeshRenderer ball;

    /// <summary>
    /// The order in which objects are created matters: the expected meshes and elements are listed
    /// in it. A new visible object here changes the expected lists and counts below.
    /// </summary>
    public FrameSnapshotTests()
    {
        Settings.graphicOption = GraphicOption.ThreeD;
        var rt = host.Runtime;
        var camera = rt.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 2, -5);
        camera.FieldOfView = 50;
        rt.CreateObject("flat camera").AddComponent<Camera>().View = CameraView.Flat;
        rt.CreateObject("sun").AddComponent<DirectionalLight>().Intensity = 0.5f;
        ball = rt.CreateObject("ball").AddComponent<MeshRenderer>();
        ball.Transform.LocalPosition = new Vector3(1, 0, 20);
        ball.Mesh = PrimitiveMesh.Sphere;
        // No mesh is set here, and the test expects a cube for it. Its opacity of 0.5 comes back
        // as the alpha of the recorded colour.
        rt.CreateObject("marker").AddComponent<MeshRenderer>().Opacity = 0.5f;
        // This one is active but fully transparent, while the next is opaque but inactive; they
        // cover the two separate reasons to leave a mesh out.
        rt.CreateObject("unseen").AddComponent<MeshRenderer>().Opacity = 0;
        rt.CreateObject("hidden").AddComponent<MeshRenderer>().SceneObject.SetActive(false);
        // Created in the order 2, 1, 2, so that a recorder which skipped the sorting would give a
        // list other than 1, 2, 2.
        AddSprite("front", 2);
        AddSprite("back", 1);
        AddSprite("front too", 2);
        var panel = rt.CreateObject("panel").AddComponent<UiRect>();
        // The panel runs from the middle of the window to 10 short of its right edge. At 1280 by
        // 720 that is x from 640 to 1270, a width of 630 over the full height.
        panel.AnchorMin = new Vector2(0.5f, 0);
        panel.OffsetMax = new Vector2(-10, 0);
        rt.CreateObject("no frame").AddComponent<UiFrame>().Color = Color.Clear;
        rt.CreateObject("empty").AddComponent<UiText>();
        title = rt.CreateObject("title").AddComponent<UiText>();
        title.Text = "Main menu";
        title.Alignment = TextAlignment.Left;
        host.Step();
    }

    public void Dispose() => Settings.graphicOption = GraphicOption.ThreeD;

    private void AddSprite(string name, int order) =>
        host.Runtime.CreateObject(name).AddComponent<SpriteRenderer>().SortingOrder = order;

    private int Signature()
    {
        // The snapshot is reused, so a signature has to be taken before the next call records over
        // it.
        recorder.Record(host.Runtime, frame);
        return FrameSignature.Of(frame);
    }

    [Fact]
    public void ItRecordsWhatTheViewsShowInTheOrderTheyDrawIt()
    {
        recorder.Record(host.Runtime, frame);

        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        Assert.Equal(new Vector3(0, 2, -5), frame.SceneCamera!.Value.Position);
        Assert.Equal(50, frame.SceneCamera.Value.FieldOfView);
        Assert.Equal(CameraProjection.Perspective, frame.SceneCamera.Value.Projection);
        Assert.NotNull(frame.FlatCamera);
        Assert.Equal(0.5f, frame.Light!.Value.Intensity);
        // The unseen and the hidden meshes are left out; the see-through one carries its drawn alpha.
        Assert.Equal([PrimitiveMesh.Sphere, PrimitiveMesh.Cube], frame.Meshes.Select(m => m.Mesh));
        // The ball is the first mesh, so its world matrix must carry the position given in the
        // constructor.
        Assert.Equal(new Vector3(1, 0, 20), frame.Meshes[0].World.Translation);
        Assert.Equal(0.5f, frame.Meshes[1].Color.a);
        // By sorting order, then tree order.
        Assert.Equal([1, 2, 2], frame.Sprites.Select(s => s.SortingOrder));
        // A clear frame and an empty text draw nothing; boxes are worked out on this window.
        Assert.Equal([FrameSnapshot.ElementKind.Rect, FrameSnapshot.ElementKind.Text], frame.Elements.Select(e => e.Kind));
        Assert.Equal(new ScreenRect(640, 0, 630, 720), frame.Elements[0].Rect);
        Assert.Equal(("Main menu", TextAlignment.Left), (frame.Elements[1].Text, frame.Elements[1].Alignment));
    }

    [Fact]
    public void ItReusesItsBuffersAndTheBlindLookRecordsOnlyTheCurtainsSize()
    {
        // The first recording may allocate while the buffers grow. Only the second is measured,
        // and for an unchanged scene it must allocate nothing at all on this thread.
        recorder.Record(host.Runtime, frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        recorder.Record(host.Runtime, frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        // Still two after two recordings: the lists are refilled, not added to.
        Assert.Equal(2, frame.Meshes.Count);

        // The snapshot is full from the recordings above, so the empty lists and the null camera
        // below show that the Blind look clears it as well as adding nothing.
        Settings.graphicOption = GraphicOption.Blind;
        host.Runtime.Screen.Resize(800, 600);
        recorder.Record(host.Runtime, frame);
        Assert.Equal((GraphicOption.Blind, 800, 600), (frame.Look, frame.Width, frame.Height));
        Assert.Null(frame.SceneCamera);
        Assert.Empty(frame.Meshes);
        Assert.Empty(frame.Sprites);
        Assert.Empty(frame.Elements);
    }

    public static TheoryData<string> Changes => ["text", "font size", "colour", "ball moved", "ball hidden", "camera turned", "window resized", "look"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AStillSceneKeepsItsSignatureAndAnyVisibleChangeAltersIt(string change)
    {
        var before = Signature();
        // Steps without a change must leave the signature equal, otherwise the comparison after
        // the switch would prove nothing.
        host.Step(10);
        Assert.Equal(before, Signature());

        switch (change)
        {
            case "text": title.Text = "Main menu."; break;
            case "font size": title.FontSize += 1; break;
            case "colour": title.Color = Color.Black; break;
            case "ball moved": ball.Transform.LocalPosition = new Vector3(0, 0, 0.01f); break;
            case "ball hidden": ball.SceneObject.SetActive(false); break;
            case "camera turned": host.Runtime.FindObjectOfType<Camera>()!.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.1f, 0, 0); break;
            // One pixel taller than the 720 the scene starts with, the smallest change of size
            // there is.
            case "window resized": host.Runtime.Screen.Resize(1280, 721); break;
            case "look": Settings.graphicOption = GraphicOption.TwoD; break;
        }
        // The change is followed by a step before it is recorded, as in the constructor.
        host.Step();

        Assert.NotEqual(before, Signature());
    }

    [Fact]
    public void TheBlindCurtainChangesOnlyWithTheWindowsSize()
    {
        Settings.graphicOption = GraphicOption.Blind;
        var before = Signature();
        // The text and the ball do change, but the curtain hides both, so the signature must not
        // follow them.
        title.Text = "Practice";
        ball.Transform.LocalPosition = Vector3.One;
        Assert.Equal(before, Signature());

        // The size is the one thing the curtain's picture depends on here, so the same scene now
        // gives another signature.
        host.Runtime.Screen.Resize(800, 600);
        Assert.NotEqual(before, Signature());
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits))", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void SoftwareRenderersAreKnownByName(string name, bool software) =>
        Assert.Equal(software, GlRenderer.IsSoftware(name));
}
