/*
 * Builds a small tree of cameras, some on inactive objects, and checks that filling a list finds
 * the same cameras in the same order as the enumerating search, with and without inactive ones.
 */
using Pellworth.Testing;

namespace Pellworth.Engine.Tests;

public class FindObjectsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFilledListAndTheFirstMatchFollowTreeOrderAndActivityLikeTheEnumeration(bool includeInactive)
    {
        var host = new TestHost();
        var rt = host.Runtime;
        var a = rt.CreateObject("a");
        a.AddComponent<Camera>().View = CameraView.Flat;
        var hidden = rt.CreateObject("hidden", a, active: false);
        hidden.AddComponent<Camera>();
        rt.CreateObject("child", a).AddComponent<Camera>();
        rt.CreateObject("b").AddComponent<Camera>().View = CameraView.Flat;
        var off = rt.CreateObject("off", active: false);
        off.AddComponent<Camera>();
        host.Step();

        var found = new List<Camera>();
        rt.FindObjectsOfType(found, includeInactive);

        Assert.Equal(rt.FindObjectsOfType<Camera>(includeInactive), found);
        // "hidden" stands before "child" in the tree but is inactive, so it is passed over; for
        // the flat view, "a" wins over "b" by coming first.
        Assert.Equal("child", Camera.Active(rt, CameraView.Scene)!.SceneObject.Name);
        Assert.Equal("a", Camera.Active(rt, CameraView.Flat)!.SceneObject.Name);
    }
}
