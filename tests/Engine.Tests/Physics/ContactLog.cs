/*
 * Turns contact callbacks, both 3D and flat, into text lines that tests compare in order. Several
 * logs can be given the same Journal, and Label then tells them apart.
 */
using Pellworth.Engine;

namespace Pellworth.Engine.Tests.Physics;

/// <summary>Writes every contact it receives as "label.Kind(other object) @tick".</summary>
public class ContactLog : Behaviour
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "c";

    private void Write(string kind, Component other) => Journal.Add($"{Label}.{kind}({other.SceneObject.Name})@{Time.TickCount}");

    protected internal override void OnTriggerEnter(Component other) => Write("TriggerEnter", other);
    protected internal override void OnTriggerExit(Component other) => Write("TriggerExit", other);
    protected internal override void OnCollisionEnter(Component other) => Write("CollisionEnter", other);
    protected internal override void OnCollisionExit(Component other) => Write("CollisionExit", other);
    protected internal override void OnTriggerEnter2D(Component other) => Write("TriggerEnter2D", other);
    protected internal override void OnTriggerExit2D(Component other) => Write("TriggerExit2D", other);
}
