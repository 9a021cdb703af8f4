/*
 * Tests the command-line sound export from outside and inside the program. Two tests start the
 * real game with no display and check its exit status, its output and the files it leaves; the
 * others call the command-line parser directly. The exported files are read back by a small RIFF
 * parser, whose result is compared with the clips in the sound library.
 */
using System.Text;
using Pellworth.Desktop.CommandLine;
using Pellworth.Desktop.Tests.EndToEnd;
using Pellworth.Game.Sounds;

namespace Pellworth.Desktop.Tests;

[Collection(RealGameCollection.Name)]
public class ExportSoundsTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void WritesOneReadableWaveFilePerSoundWithoutAWindow()
    {
        // Neither "new" nor "sounds" exists yet, so the export has to create the parent folder as
        // well.
        var folder = Path.Combine(Directory.CreateTempSubdirectory("pellworth-sounds-").FullName, "new", "sounds");
        try
        {
            // No display: the export must not need a window.
            using var game = GameProcess.Start(["--export-sounds", folder], NoDisplay);
            Assert.Equal(0, game.WaitForExit(120));

            var written = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToArray();
            // Both lists are sorted because a directory listing has no promised order; a missing
            // or an extra file fails the test.
            Assert.Equal(SoundLibrary.Names.Select(n => n + ".wav").Order(), written);
            var library = new SoundLibrary();
            foreach (var name in SoundLibrary.Names)
            {
                var clip = library.Get(name);
                var wav = WaveHeader.Read(Path.Combine(folder, name + ".wav"));
                Assert.Equal((48000, clip.Channels, clip.Samples.Length), (wav.SampleRate, wav.Channels, wav.Samples));
            }
        }
        finally
        {
            // Two steps up from new/sounds is the temporary folder itself, so nothing stays
            // behind.
            Directory.Delete(Path.GetDirectoryName(Path.GetDirectoryName(folder))!, recursive: true);
        }
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsAClearErrorWithStatusOne()
    {
        // GetTempFileName creates the file, and no folder can be made beneath a regular file,
        // whatever rights the test runs with.
        var file = Path.GetTempFileName();
        try
        {
            using var game = GameProcess.Start(["--export-sounds", Path.Combine(file, "sounds")], NoDisplay);
            Assert.Equal(1, game.WaitForExit(60));
            Assert.Contains("cannot write the sounds", game.Output);
            // Lines of a .NET stack trace start with this text, so the user must get a message and
            // not an exception dump.
            Assert.DoesNotContain("   at ", game.Output);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("needs a value", "--export-sounds")]
    [InlineData("needs a folder", "--export-sounds", "")]
    public void AnExportWithoutAFolderIsACommandLineError(string message, params string[] args)
    {
        var e = Assert.Throws<CommandLineError>(() => CommandLineParser.Parse(args));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void TheExportIsListedInTheHelp() => Assert.Contains("--export-sounds=DIR", CommandLineParser.Usage);

    /// <summary>The format chunk and the size of the data chunk of a RIFF WAVE file.</summary>
    private sealed record WaveHeader(int SampleRate, int Channels, int Samples)
    {
        /// <summary>
        /// Walks the chunks in file order and returns at the data chunk, so the format chunk must
        /// come first. Samples are counted across the channels: 400 data bytes of 16-bit stereo
        /// give 200 samples, not 100 frames.
        /// </summary>
        public static WaveHeader Read(string path)
        {
            using var r = new BinaryReader(File.OpenRead(path));
            Assert.Equal("RIFF", Encoding.ASCII.GetString(r.ReadBytes(4)));
            // The RIFF size leaves out the 8 bytes of the tag and the size field itself.
            Assert.Equal(r.BaseStream.Length - 8, r.ReadInt32());
            Assert.Equal("WAVE", Encoding.ASCII.GetString(r.ReadBytes(4)));
            int sampleRate = 0, channels = 0, bytesPerSample = 0;
            while (r.BaseStream.Position < r.BaseStream.Length)
            {
                var id = Encoding.ASCII.GetString(r.ReadBytes(4));
                var size = r.ReadInt32();
                if (id == "fmt ")
                {
                    var format = r.ReadInt16();
                    Assert.True(format is 1 or 3, $"Format {format} is neither PCM nor float.");
                    channels = r.ReadInt16();
                    sampleRate = r.ReadInt32();
                    // Skips the byte rate (4 bytes) and the block alignment (2 bytes).
                    r.ReadBytes(6);
                    bytesPerSample = r.ReadInt16() / 8;
                    // The fields read so far take 16 bytes; a longer format chunk, say 18, has its
                    // last 2 skipped here so that the next read starts at a chunk.
                    r.ReadBytes(size - 16);
                }
                else if (id == "data")
                {
                    Assert.True(bytesPerSample > 0, "The data comes before the format.");
                    // The data must run exactly to the end of the file, with no chunk after it.
                    Assert.Equal(r.BaseStream.Length - r.BaseStream.Position, size);
                    return new WaveHeader(sampleRate, channels, size / bytesPerSample);
                }
                else
                {
                    r.ReadBytes(size);
                }
            }
            throw new InvalidDataException($"{path} has no data chunk.");
        }
    }
}
