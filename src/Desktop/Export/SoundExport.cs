using Pellworth.Desktop.Host;
using Pellworth.Engine;
using Pellworth.Game.Sounds;

namespace Pellworth.Desktop.Export;

/// <summary>Writes every sound of the game to DIR/&lt;name&gt;.wav, for listening to them outside the game.</summary>
public static class SoundExport
{
    /// <returns>The exit status: 0 when every sound was written, 1 when the folder cannot be made or written.</returns>
    public static int Run(string folder, TextWriter output, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var library = new SoundLibrary();
            foreach (var name in SoundLibrary.Names)
                WavWriter.Write(Path.Combine(folder, name + ".wav"), library.Get(name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"pellworth: cannot write the sounds to '{folder}': {FolderProblem.Describe(folder, e)}");
            return 1;
        }
        output.WriteLine($"Wrote {SoundLibrary.Names.Count} sounds to {folder}");
        return 0;
    }
}
