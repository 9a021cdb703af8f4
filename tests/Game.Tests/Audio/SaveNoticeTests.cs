/*
 * Makes saves fail and succeed through JsonFiles and reads the sentences that reach the voice
 * queue. The constructor creates the voice manager and the notice on one core host and steps it
 * once before a test saves anything; a test then steps again so that the notices are queued. The
 * theory leaves the queue out and checks the wording of each error number directly.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Tests.Core;

namespace Pellworth.Game.Tests.Audio;

public sealed class SaveNoticeTests : IDisposable
{
    private readonly CoreHost core = new();

    public SaveNoticeTests()
    {
        core.Create<VoiceManager>("VoiceManager");
        core.Create<SaveNotice>("SaveNotice");
        core.Host.Step();
    }

    public void Dispose() => core.Dispose();

    private IEnumerable<string> Queued => VoiceManager.Instance!.queue.Where(i => i.Text is not null).Select(i => i.Text!);

    [Fact]
    public void AFailingSaveIsSaidOnceAndSavingAgainIsSaid()
    {
        // A file stands where this path needs a folder, so creating the save fails without
        // touching any permissions.
        var blocked = Path.Combine(core.Folders.Root, "a file", "career.json");
        File.WriteAllText(Path.Combine(core.Folders.Root, "a file"), "where a folder should be");
        var good = core.Folders.DataFile("career.json");

        JsonFiles.Save(good, new HighScore(), "the career");
        JsonFiles.Save(blocked, new HighScore(), "the career");
        // The repeated career failure adds no sentence, but the best score fails for the first
        // time and adds its own: two in all.
        JsonFiles.Save(blocked, new HighScore(), "the career");
        JsonFiles.Save(blocked, new HighScore(), "the best score");
        core.Host.Step();
        // Queued is evaluated lazily, so the list must be fixed here, before the recovery sentence
        // joins it.
        var failed = Queued.ToList();
        JsonFiles.Save(good, new HighScore(), "the career");
        JsonFiles.Save(good, new HighScore(), "the career");
        core.Host.Step();

        Assert.Equal(2, failed.Count);
        Assert.StartsWith("The career could not be saved: ", failed[0]);
        Assert.StartsWith("The best score could not be saved: ", failed[1]);
        Assert.Equal([.. failed, "The career can be saved again."], Queued);
    }

    [Theory]
    [InlineData(28, "the disk is full")]
    [InlineData(122, "the disk quota is used up")]
    [InlineData(30, "the disk is read-only")]
    [InlineData(13, "the game may not write there")]
    [InlineData(5, "input/output error")]
    public void TheReasonIsSaidPlainly(int errno, string reason)
    {
        // The second argument becomes the exception's HResult, which is where the error number is
        // carried.
        var io = new IOException("runtime text", errno);
        Assert.Equal(reason, DiskProblem.Plainly(io));
        Assert.Equal(reason, DiskProblem.Plainly(new UnauthorizedAccessException("runtime text", io)));
        Assert.Equal($"The career could not be saved: {reason}.", SaveNotice.Failed("the career", io));
    }
}
