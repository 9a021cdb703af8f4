/*
 * Checks that a frame's signature stays equal while the picture does and differs once something
 * visible changes. The constructor builds a small scene in a TestHost, and Signature records it
 * into one reused snapshot and reduces that to a number. Each test takes a signature, changes the
 * scene and compares it with a second one.
 */
using System.Numerics;
using Pellworth.Desktop.Rendering;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Testing;

namespace Pellworth.Desktop.Tests.Rendering;

// Both set the look, a static setting: they must not run at once.
[Collection("the look")]
public sealed class FrameSignatureTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly FrameRecorder recorder = new();
    private readonly FrameSnapshot frame = new();
    private readonly UiText title;
    private readonly MeshRenderer ball;

    public FrameSignatureTests()
    {
        Settings.graphicOption = GraphicOption.ThreeD;
        var rt = host.Runtime;
        rt.CreateObject("camera").AddComponent<Camera>();
        ball = rt.CreateObject("ball").AddComponent<MeshRenderer>();
        title = rt.CreateObject("title").AddComponent<UiText>();
        title.Text = "Main menu";
        host.Step();
    }

    /// <summary>
    /// The look is static and outlives the instance, so it is put back for the tests that follow.
    /// </summary>
    public void Dispose() => Settings.graphicOption = GraphicOption.ThreeD;

    private int Signature()
    {
        // Recording into the same snapshot each time also means that leftovers of an earlier
        // recording would show up as a changed signature.
        recorder.Record(host.Runtime, frame);
        return FrameSignature.Of(frame);
    }

    public static TheoryData<string> Changes => ["text", "font size", "colour", "ball moved", "ball hidden", "camera turned", "window resized", "look"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AStillSceneKeepsItsSignatureAndAnyVisibleChangeAltersIt(string change)
    {
        var before = Signature();
        // Ten steps without a change: time passing alone must not alter the signature, or a still
        // picture would count as new.
        host.Step(10);
        Assert.Equal(before, Signature());

        switch (change)
        {
            case "text": title.Text = "Main menu."; break;
            case "font size": title.FontSize += 1; break;
            case "colour": title.Color = Color.Black; break;
            // The ball was at the origin, so this is a move of only 0.01 in depth.
            case "ball moved": ball.Transform.LocalPosition = new Vector3(0, 0, 0.01f); break;
            case "ball hidden": ball.SceneObject.SetActive(false); break;
            case "camera turned": host.Runtime.FindObjectOfType<Camera>()!.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.1f, 0, 0); break;
            case "window resized": host.Runtime.Screen.Resize(1280, 721); break;
            case "look": Settings.graphicOption = GraphicOption.TwoD; break;
        }
        host.Step();

        Assert.NotEqual(before, Signature());
    }

    [Fact]
    public void TheBlindCurtainChangesOnlyWithTheWindowsSize()
    {
        // The look is set before the first signature, so the switch to it is not what the test
        // measures.
        Settings.graphicOption = GraphicOption.Blind;
        var before = Signature();
        title.Text = "Practice";
        ball.Transform.LocalPosition = Vector3.One;
        Assert.Equal(before, Signature());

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
