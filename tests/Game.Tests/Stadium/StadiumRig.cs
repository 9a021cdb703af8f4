/*
 * Builds a stadium scene in a test host: one object carries the ambience manager and its source,
 * and two child objects carry the cheer and heartbeat sources. The constructor wires the sources
 * and clips to the manager, chooses the school crowd and runs one tick, so a test begins with a
 * scene already going and then moves time on with the step methods.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Sounds;
using Pellworth.Game.Stadium;
using Pellworth.Game.Tests.Audio;
using Pellworth.Game.Tests.Core;

namespace Pellworth.Game.Tests.Stadium;

/// <summary>A stadium with three players and named silent clips in a test host.</summary>
internal sealed class StadiumRig : IDisposable
{
    public StadiumRig()
    {
        Core.Create<EventManager>("EventManager");
        var stadium = Core.Runtime.CreateObject("Stadium");
        Ambience = stadium.AddComponent<AudioSource>();
        Manager = stadium.AddComponent<CricketAmbienceManager>();
        Manager.cheerSource = Core.Runtime.CreateObject("Crowd", stadium).AddComponent<AudioSource>();
        Heartbeat = Core.Runtime.CreateObject("Heartbeat", stadium).AddComponent<AudioSource>();
        Heartbeat.Clip = Clips.Of("heartbeat", 0.8);
        Heartbeat.Loop = true;
        Manager.heartBeat = Heartbeat;
        Manager.school = [Clips.Of("school", 5)];
        Ambience.Volume = Settings.ambienceVolume;
        Manager.SetAmbience(CrowdLevel.School);
        // Comes last, so that this tick finds the manager's sources, clips and crowd level already
        // set.
        Core.Host.Step();
    }

    public CoreHost Core { get; } = new();
    public CricketAmbienceManager Manager { get; }
    public AudioSource Ambience { get; }
    public AudioSource Heartbeat { get; }

    public void Step(int ticks = 1) => Core.Host.Step(ticks);

    public void StepSeconds(double seconds) => Core.Host.StepSeconds(seconds);

    public void Dispose() => Core.Dispose();
}
