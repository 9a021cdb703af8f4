using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Core;

/// <summary>Listens to one global event while active and counts the raises it heard.</summary>
internal sealed class Listener : Behaviour
{
    public string eventName = "Test";
    public int heard;

    public void Hear() => heard++;

    protected override void OnEnable() => EventManager.StartListening(eventName, Hear);

    protected override void OnDisable() => EventManager.StopListening(eventName, Hear);
}
