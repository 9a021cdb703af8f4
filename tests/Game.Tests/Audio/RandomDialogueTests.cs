/*
 * Checks that asking a dialogue set for a version it does not hold gives back a dialogue without
 * clips and logs a line naming the set's object, instead of throwing.
 */
using Pellworth.Game.Audio;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Audio;

public sealed class RandomDialogueTests
{
    private readonly RandomDialogue set = new TestHost().Runtime.CreateObject("spare set").AddComponent<RandomDialogue>();

    [Fact]
    public void ASetWithoutTheVersionAskedForLogsItAndGivesNothingToSay()
    {
        using var log = new LogLines();
        set.dialogues.Add(new Dialogue(["run"], [Clips.Of("run", 0.2)]));

        Assert.Equal("run", set.GetDialogue(0).text.Single());
        Assert.Empty(set.GetDialogue(1).audioClip);
        set.dialogues.Clear();
        Assert.Empty(set.GetDialogue().audioClip);
        Assert.Empty(set.GetRandomDialogue(3).audioClip);

        // One line per failed lookup: version 1 of a one-entry set, then two on the emptied set.
        Assert.Equal(3, log.Lines.Count(l => l.Contains("'spare set'", StringComparison.Ordinal)));
    }
}
