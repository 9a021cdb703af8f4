/*
 * Checks the rules for named events on EventBus and for TextEvent, which passes a string to its
 * listeners. Handlers append to a shared list, so each assertion covers both the order and the
 * number of calls.
 */
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Core;

public sealed class EventBusTests
{
    private readonly EventBus bus = new();
    private readonly List<string> calls = new();

    private void A() => calls.Add("A");
    private void B() => calls.Add("B");

    [Fact]
    public void HandlersRunInRegistrationOrderAndATwiceRegisteredOneRunsTwice()
    {
        bus.StartListening("Pause", A);
        bus.StartListening("Pause", B);
        bus.StartListening("Pause", A);

        bus.TriggerEvent("Pause");
        // Names are matched with regard to case, so "pause" reaches nobody. Raising a name without
        // handlers is allowed and does nothing.
        bus.TriggerEvent("pause");
        bus.TriggerEvent("Nobody");

        Assert.Equal(["A", "B", "A"], calls);
    }

    [Fact]
    public void OneRemovalOfAHandlerMadeAnewRemovesEveryRegistrationOfIt()
    {
        bus.StartListening("Pause", A);
        bus.StartListening("Pause", B);
        bus.StartListening("Pause", new Action(A));

        // This delegate is a new object, but delegates are equal when target and method are equal.
        // Removal goes by that equality and takes out both registrations of A in one call.
        bus.StopListening("Pause", new Action(this.A));
        bus.StopListening("Unknown", A);
        bus.TriggerEvent("Pause");

        Assert.Equal(["B"], calls);
    }

    [Fact]
    public void ChangesDuringARaiseTakeEffectFromTheNextRaise()
    {
        void RemovesItself()
        {
            calls.Add("self");
            bus.StopListening("Pause", RemovesItself);
            bus.StartListening("Pause", B);
        }
        // The first raise still goes on to A after this handler has removed itself, and it does
        // not reach the B added meanwhile. The second raise runs A and then B.
        bus.StartListening("Pause", RemovesItself);
        bus.StartListening("Pause", A);

        bus.TriggerEvent("Pause");
        Assert.Equal(["self", "A"], calls);

        calls.Clear();
        bus.TriggerEvent("Pause");
        Assert.Equal(["A", "B"], calls);
    }

    [Fact]
    public void AHandlerMayRaiseAnotherName()
    {
        // The inner raise starts while the outer one is still running, so TriggerEvent has to be
        // re-entrant.
        bus.StartListening("ChangeGraphic", () => { calls.Add("graphic"); bus.TriggerEvent("Change Color"); });
        bus.StartListening("Change Color", () => calls.Add("color"));

        bus.TriggerEvent("ChangeGraphic");

        Assert.Equal(["graphic", "color"], calls);
    }

    [Fact]
    public void ATextEventKeepsTheSameRulesAndPassesItsText()
    {
        var texts = new TextEvent();
        void Heard(string id) => calls.Add(id);
        void Once(string id)
        {
            calls.Add("once " + id);
            texts.RemoveListener(Once);
        }
        texts.AddListener(Once);
        texts.AddListener(Heard);
        texts.AddListener(Heard);

        // "first" reaches Once and then Heard twice. Once has left by the second raise, and the
        // single removal below drops both registrations of Heard, so "second" is heard by nobody.
        texts.Invoke("first");
        texts.RemoveListener(Heard);
        texts.Invoke("second");

        Assert.Equal(["once first", "first", "first"], calls);
    }
}
