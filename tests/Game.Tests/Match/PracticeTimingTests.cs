/*
 * Strikes batches of balls at a fixed distance from their arrival and checks the report practice
 * gives after each batch. StrikeBalls plays the balls and stores each judged lateness in
 * judgedLatenessMs, from which the tests take the number they expect to hear. AssertReadAround
 * then looks for that number inside a spoken variant in rig.MatchLines. An offer stays open after
 * the report until T accepts it or the next ball is called, so the order of taps and deliveries
 * matters.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

/// <summary>Practice measures how late the player strikes and offers the output-latency offset that matches it.</summary>
public sealed class PracticeTimingTests : IDisposable
{
    private readonly PracticeRig rig = new();
    private readonly List<int> judgedLatenessMs = new();

    /// <summary>
    /// The rig creates no settings manager itself, and the first test reads the accepted offset
    /// back from Settings.json.
    /// </summary>
    public PracticeTimingTests() => rig.Core.Create<SettingsManager>("SettingsManager");

    public void Dispose() => rig.Dispose();

    private CricketPractise Practice => rig.Practice!;
    private CricketDialogues Lines => rig.Lines;

    [Fact]
    public void TenStrokesThirtyFiveMillisecondsLateAreReportedAndTAcceptsTheOffsetThatPutsThemOnTime()
    {
        rig.StepUntilWaiting();
        // One stroke short of a full batch, so no report may have been spoken yet.
        StrikeBalls(StrokeTimingCalibration.StrokesPerReport - 1, lateBy: 0.035);
        Assert.DoesNotContain(Lines.timingLate.dialogues, d => rig.MatchLines.Contains(d.text[0]));

        rig.MatchLines.Clear();
        StrikeBalls(1, lateBy: 0.035);
        // The median of the batch: with ten strokes, the element at index 5 of the sorted list.
        // The value is measured rather than fixed at 35 because a tap can land a tick to either
        // side, and the next check requires all strokes to agree.
        var late = judgedLatenessMs.Order().ElementAt(judgedLatenessMs.Count / 2);
        Assert.InRange(late, 34, 36);
        Assert.Equal(judgedLatenessMs.Count, judgedLatenessMs.Count(ms => ms == late));
        // Only the last ball's lines remain: the answer to the hold, then its runs. A stroke 35 ms
        // late misses the six band, which ends 20 ms after the arrival, and scores four. The
        // report follows these three lines.
        SpokenLines.AssertInOrder(rig.MatchLines[..3], Lines.confirmReady, "four", Lines.run.dialogues[1].text[0]);
        AssertReadAround(Lines.timingLate, Words(late));
        AssertReadAround(Lines.timingOffer, Words(late));
        Assert.Equal(late, Practice.offeredOffsetMs);

        rig.MatchLines.Clear();
        rig.Tap(Key.T);
        Assert.Equal(late, Settings.outputLatencyMs);
        Assert.Contains($"\"outputLatencyMs\": {late}", File.ReadAllText(rig.Core.Folders.DataFile("Settings.json")));
        rig.StepUntilWaiting();
        Assert.Contains(Lines.timingOffsetSet.dialogues, d => rig.MatchLines.IndexOf(d.text[0]) == 0);
        AssertReadAround(Lines.timingOffsetSet, Words(late));
        Assert.Null(Practice.offeredOffsetMs);

        // The same late stroke now lands on the arrival, in the middle of the six-run band.
        rig.MatchLines.Clear();
        // The accepted offset is taken off the stroke's time: struck at 1.535 s, it is judged at
        // 1.5 s, so its lateness reads 0.
        StrikeBalls(1, lateBy: 0.035);
        Assert.Equal(6, Practice.hitScore);
        Assert.Equal(0, judgedLatenessMs[^1]);
    }

    [Fact]
    public void TheOfferLapsesWhenTheNextBallIsCalled()
    {
        rig.StepUntilWaiting();
        StrikeBalls(StrokeTimingCalibration.StrokesPerReport, lateBy: -0.05);
        var early = judgedLatenessMs[^1];
        // The report speaks the size of the error without its sign, while the offer speaks the
        // signed offset: for -50, the words for 50 and then those for -50.
        AssertReadAround(Lines.timingEarly, Words(-early));
        AssertReadAround(Lines.timingOffer, Words(early));

        var bowled = rig.BowlFrom(SpawnPosition.Left);
        // Calling the ball has already withdrawn the offer, so T must leave the latency at 0.
        rig.Tap(Key.T);

        Assert.Null(Practice.offeredOffsetMs);
        Assert.Equal(0, Settings.outputLatencyMs);
        rig.StepUntil(() => rig.Now > bowled + 2);
    }

    [Fact]
    public void StrokesOnTheArrivalAreCalledOnTimeAndNothingIsOffered()
    {
        rig.StepUntilWaiting();
        rig.MatchLines.Clear();
        StrikeBalls(StrokeTimingCalibration.StrokesPerReport, lateBy: 0.003);

        Assert.Contains(Lines.timingOnTime.dialogues, d => rig.MatchLines.Contains(d.text[0]));
        Assert.Null(Practice.offeredOffsetMs);
        rig.Tap(Key.T);
        Assert.Equal(0, Settings.outputLatencyMs);
    }

    /// <summary>Calls for and strikes <paramref name="balls"/> balls from the left, each this many seconds after its arrival.</summary>
    private void StrikeBalls(int balls, double lateBy)
    {
        for (var i = 0; i < balls; i++)
        {
            var bowled = rig.BowlFrom(SpawnPosition.Left);
            rig.TapAt(Key.Left, bowled + 1.5 + lateBy);
            // Lateness in whole milliseconds after the arrival, negative when early: a judged time
            // of 1.535 s gives 35. It is read before stepping on, while LastStroke is still this
            // ball's.
            judgedLatenessMs.Add((int)Math.Round((rig.Controller.LastStroke!.JudgedTime - 1.5) * 1000));
            rig.StepUntilWaiting();
        }
    }

    /// <summary>The words the number reader speaks for <paramref name="number"/>.</summary>
    private string[] Words(int number) => rig.Controller.numberReader!.GetNumberAudio(number)!.Select(c => c!.Name).ToArray();

    /// <summary>Some variant of the set was said with the number's words between its first line and the right one after.</summary>
    private void AssertReadAround(RandomDialogue set, params string[] number)
    {
        var said = rig.MatchLines;
        var found = set.dialogues.Any(d =>
        {
            var at = said.IndexOf(d.text[0]);
            // The first line, the number's words and the last line must be consecutive: with two
            // number words, the closing line sits at + 3. ElementAtOrDefault gives null past the
            // end, so a read-out that was cut short fails the assertion instead of throwing.
            return at >= 0 && said.Skip(at + 1).Take(number.Length).SequenceEqual(number) && said.ElementAtOrDefault(at + 1 + number.Length) == d.text[^1];
        });
        Assert.True(found, $"expected {set.SceneObject.Name} around [{string.Join(" ", number)}] in [{string.Join(" | ", said)}]");
    }
}
