/*
 * Gives a test its own runtime, temporary folders and captured log, and takes them down again in
 * Dispose. The folders are registered before the runtime is put in use, so components created
 * later find them there. Run state and log sinks are shared statically, so each user has to
 * dispose its host.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Core;

/// <summary>A test host with temporary folders, started as the program starts (<see cref="RunState.Reset"/>).</summary>
internal sealed class CoreHost : IDisposable
{
    private readonly List<string> log = new();
    private readonly Action<LogLevel, string> sink;

    public CoreHost()
    {
        Host.Runtime.Services.Set<IFileLocations>(Folders);
        GameRuntime.Use(Host.Runtime);
        sink = (_, line) => { lock (log) log.Add(line); };
        Log.AddSink(sink);
    }

    public TestHost Host { get; } = new();
    public TempFolders Folders { get; } = new();
    public Runtime Runtime => Host.Runtime;

    public IReadOnlyList<string> LogLines
    {
        // A copy taken under the lock lets a test go through the lines while others are still
        // being logged.
        get { lock (log) return log.ToArray(); }
    }

    public T Create<T>(string name = "Manager") where T : Component, new() => Runtime.CreateObject(name).AddComponent<T>();

    public void Dispose()
    {
        Log.RemoveSink(sink);
        RunState.Reset();
        Folders.Dispose();
    }
}
