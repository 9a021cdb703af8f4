/*
 * Lets a test read the order of lifecycle calls from a list of strings, one entry per call, with a
 * hook into Update and an endless coroutine for tests that need them.
 */
using System.Collections;
using Pellworth.Engine;

namespace Pellworth.Engine.Tests;

/// <summary>A behaviour that writes each lifecycle call to a shared journal as "name.Call".</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Each recorder starts with a list of its own; give several the same list to see their calls
    /// interleaved.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "r";
    public Action<Recorder>? OnUpdate { get; set; }

    protected internal override void Awake() => Journal.Add($"{Label}.Awake");
    protected internal override void OnEnable() => Journal.Add($"{Label}.OnEnable");
    protected internal override void Start() => Journal.Add($"{Label}.Start");
    protected internal override void FixedUpdate() => Journal.Add($"{Label}.FixedUpdate");

    protected internal override void Update()
    {
        Journal.Add($"{Label}.Update");
        // Runs after the Update entry is written, so whatever the callback journals comes behind
        // it.
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");
    protected internal override void OnDisable() => Journal.Add($"{Label}.OnDisable");
    protected internal override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");

    /// <summary>
    /// Writes one entry per resume and never finishes by itself; whoever runs it must stop it.
    /// </summary>
    public IEnumerator Ticker()
    {
        while (true)
        {
            Journal.Add($"{Label}.Tick");
            yield return null;
        }
    }
}
