/*
 * Checks the static EventManager in front of a bus that lives on a component. The tests follow
 * that component through its life: calls made before it exists, scene loads it must survive,
 * listeners destroyed under it and a second manager that arrives later.
 */
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Core;

public sealed class EventManagerTests : IDisposable
{
    private readonly CoreHost core = new();

    public void Dispose() => core.Dispose();

    [Fact]
    public void CallsBeforeTheBusExistsAreIgnored()
    {
        var heard = 0;
        // No manager exists yet, so this registration is dropped and not queued; creating the
        // manager afterwards does not bring it back.
        EventManager.StartListening(GlobalEventNames.Pause, () => heard++);
        core.Create<EventManager>();

        EventManager.TriggerEvent(GlobalEventNames.Pause);

        Assert.Equal(0, heard);
    }

    [Fact]
    public void AfterASceneChangeOnlyTheNewSceneListenersHear()
    {
        core.Create<EventManager>();
        Listener? oldListener = null, newListener = null;
        core.Runtime.RegisterScene("Old", r => oldListener = r.CreateObject("Old listener").AddComponent<Listener>());
        core.Runtime.RegisterScene("New", r => newListener = r.CreateObject("New listener").AddComponent<Listener>());
        core.Runtime.LoadScene("Old");
        core.Host.Step();
        core.Runtime.LoadScene("New");
        core.Host.Step();

        EventManager.TriggerEvent("Test");

        Assert.NotNull(EventManager.Instance);
        Assert.False(EventManager.Instance!.IsDestroyed);
        // The old listener left with its scene, but its C# object is still referenced here and its
        // count can be read.
        Assert.Equal(0, oldListener!.heard);
        Assert.Equal(1, newListener!.heard);
    }

    [Fact]
    public void AHandlerOfADestroyedObjectIsSkipped()
    {
        core.Create<EventManager>();
        var listener = core.Create<Listener>("Listener");
        // OnDisable removes only its "Test" registration.
        EventManager.StartListening("Unwatched", listener.Hear);

        // Nothing removes the "Unwatched" registration, so a count of zero means the raise itself
        // passed over a handler whose target is destroyed.
        core.Runtime.Destroy(listener.SceneObject);
        core.Host.Step();
        EventManager.TriggerEvent("Unwatched");

        Assert.Equal(0, listener.heard);
    }

    [Fact]
    public void TheFirstBusSurvivesAndALaterOneRemovesItself()
    {
        var first = core.Create<EventManager>();
        var heard = 0;
        EventManager.StartListening("Test", () => heard++);
        // The loaded scene brings its own manager, as a menu visited again would. The handler
        // above is registered with the first one, so it would fall silent if the newcomer took
        // over.
        core.Runtime.RegisterScene("Menu", r => r.CreateObject("EventManager").AddComponent<EventManager>());
        core.Runtime.LoadScene("Menu");
        core.Host.Step(2);

        EventManager.TriggerEvent("Test");

        Assert.Same(first, EventManager.Instance);
        Assert.Single(core.Runtime.FindObjectsOfType<EventManager>());
        Assert.Equal(1, heard);
    }
}
