/*
 * Holds one lazily made SoundLibrary: the first Get, whatever its name, waits until every listed
 * sound has been built in parallel, while the name lists for theories do not touch it.
 */
using Pellworth.Engine;
using Pellworth.Game.Sounds;

namespace Pellworth.Game.Tests.Sounds;

/// <summary>Every sound built once for all the sound tests.</summary>
internal static class BuiltSounds
{
    private static readonly Lazy<SoundLibrary> Library = new(() =>
    {
        var library = new SoundLibrary();
        Parallel.ForEach(SoundLibrary.Names, name => library.Get(name));
        return library;
    });

    public static AudioClip Get(string name) => Library.Value.Get(name);

    public static TheoryData<string> AllNames => new(SoundLibrary.Names);

    public static TheoryData<string> LoopNames => new(SoundLibrary.Loops);
}
