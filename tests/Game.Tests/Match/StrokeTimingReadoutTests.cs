/*
 * Plays strokes in a practice rig with timing readouts on and compares what is logged, spoken and
 * captioned for each. Strike bowls a ball, taps its arrow at a chosen moment and stores the logged
 * figure in the reported list. The tests then take that list as the truth for the caption, the
 * spoken number and the ten-stroke summary. Summary rebuilds the expected sentence from the same
 * list, so a deviation of a millisecond in the rig does not upset the comparison.
 */
using System.Text.RegularExpressions;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

/// <summary>Practice tells each stroke's timing in words or milliseconds and sums up every ten strokes per side.</summary>
public sealed partial class StrokeTimingReadoutTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the rig and the list of reported strokes
    /// start afresh every time.
    /// </summary>
    private readonly PracticeRig rig = new(timingReadouts: true);

    /// <summary>Each stroke's lateness as the log reported it, in milliseconds (negative early), with the ball's side.</summary>
    private readonly List<(SpawnPosition Side, int Ms)> reported = new();

    public StrokeTimingReadoutTests() => rig.Core.Create<SettingsManager>("SettingsManager");

    public void Dispose() => rig.Dispose();

    private CricketDialogues Lines => rig.Lines;

    /// <summary>
    /// The second alternative has no groups, since a stroke exactly on time is neither late nor
    /// early.
    /// </summary>
    [GeneratedRegex(@"Practice stroke: (\d+) ms (late|early)|Practice stroke: 0 ms")]
    private static partial Regex StrokeLine();

    [GeneratedRegex(@"\((\d+) ms (late|early)\)|\(0 ms\)")]
    private static partial Regex CaptionFigure();

    /// <summary>
    /// Turns a match of either pattern into signed milliseconds: "35 ms early" gives -35, and a
    /// match without a first group gives 0.
    /// </summary>
    private static int Signed(System.Text.RegularExpressions.Match m) => m.Groups[1].Success ? int.Parse(m.Groups[1].Value) * (m.Groups[2].Value == "late" ? 1 : -1) : 0;

    [Fact]
    public void TheOffsetsReportedAreTheJudgedTimesLessTheArrivalToTheMillisecond()
    {
        Settings.strokeTiming = StrokeTimingReadout.Milliseconds;
        Settings.outputLatencyMs = 25;
        rig.StepUntilWaiting();
        // Ten taps on both sides of the arrival, enough for one whole report. The latencies are
        // taken off afterwards, so a tap 25 ms after the arrival is judged at 0 or earlier.
        int[] tapsAfterArrivalMs = [-47, -18, -3, 25, 34, 41, 58, 77, 113, -95];
        var sides = new[] { SpawnPosition.Left, SpawnPosition.Middle, SpawnPosition.Right };

        for (var i = 0; i < tapsAfterArrivalMs.Length; i++)
        {
            // Cleared for each stroke, or a number spoken for an earlier one could satisfy the
            // search below.
            rig.MatchLines.Clear();
            Strike(sides[i % 3], tapsAfterArrivalMs[i] / 1000.0);
            var ms = reported[^1].Ms;
            var bat = rig.Controller.bat!;
            // The judged time is the tap's time on the delivery timer, less the audio and the output latency.
            Assert.Equal((int)Math.Round((bat.strokeTime - rig.Controller.ArrivalTime) * 1000, MidpointRounding.AwayFromZero), ms);
            Assert.InRange(ms - (tapsAfterArrivalMs[i] - 25 - rig.Runtime.Audio.Latency * 1000), -1, 1);
            // Said as a number and its line, and written beside it in the caption.
            var words = Words(Math.Abs(ms));
            var at = SpokenLines.IndexOf(rig.MatchLines, words);
            Assert.True(at >= 0, $"{ms} ms in [{string.Join(" | ", rig.MatchLines)}]");
            var unit = rig.MatchLines[at + words.Length];
            // A variant holds four units: 0 and 1 for early, 2 and 3 for late, the singular first
            // in each pair. So 1 ms late takes entry 2, 34 ms late entry 3, and 0 ms falls to
            // entry 1.
            Assert.Contains(Lines.strokeMilliseconds.dialogues, d => d.text[(ms > 0 ? 2 : 0) + (Math.Abs(ms) == 1 ? 0 : 1)] == unit);
            Assert.Contains(SpeechHistory.Messages, m => CaptionFigure().Match(m.Text) is { Success: true } f && Signed(f) == ms);
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-35, 1)]
    [InlineData(35, 2)]
    [InlineData(-90, 3)]
    [InlineData(90, 4)]
    [InlineData(-160, 5)]
    [InlineData(160, 6)]
    public void InWordsAStrokeIsCalledByTheBandItFellIn(int tapMs, int variant)
    {
        rig.StepUntilWaiting();
        rig.MatchLines.Clear();

        Strike(SpawnPosition.Left, tapMs / 1000.0);

        var run = rig.MatchLines.FindIndex(l => Lines.run.dialogues.Any(d => d.text[0] == l));
        // The timing word must come directly after the line for the runs. Variant 0 is on time;
        // after it the odd variants are early and the even ones late, further off as the number
        // grows.
        Assert.Equal(Lines.strokeWords.dialogues[variant].text[0], rig.MatchLines[run + 1]);
        Assert.Contains(SpeechHistory.Messages, m => CaptionFigure().Match(m.Text) is { Success: true } f && Signed(f) == reported[^1].Ms);
    }

    [Fact]
    public void AStrokeTooEarlyToScoreIsExplainedWithoutWordsButItsFigureIsInTheCaptionAndTheLog()
    {
        rig.StepUntilWaiting();
        rig.MatchLines.Clear();

        Strike(SpawnPosition.Right, -0.25);

        // A quarter of a second early lies within the 300 ms that the calibration counts, yet it
        // is too early to score. That is why a figure exists here although no timing word is said.
        Assert.InRange(reported[^1].Ms, -251, -249);
        Assert.Contains(Lines.tutorial_37.dialogues, d => rig.MatchLines.Contains(d.text[0]));
        Assert.DoesNotContain(Lines.strokeWords.dialogues, d => rig.MatchLines.Contains(d.text[0]));
        Assert.Contains(SpeechHistory.Messages, m => CaptionFigure().Match(m.Text) is { Success: true } f && Signed(f) == reported[^1].Ms);
    }

    [Fact]
    public void TenStrokesAreSummedUpPerSideInOneSentenceAndTheirAverageOffered()
    {
        rig.StepUntilWaiting();
        (SpawnPosition Side, int Ms)[] strokes =
        [
            (SpawnPosition.Right, 50), (SpawnPosition.Left, 20), (SpawnPosition.Right, 70), (SpawnPosition.Middle, -10), (SpawnPosition.Right, 60),
            (SpawnPosition.Left, 40), (SpawnPosition.Right, 60), (SpawnPosition.Right, 40), (SpawnPosition.Right, 80),
        ];
        // Nine strokes only, one short of a report, so the summary must still be missing after the
        // loop. The tenth stroke below sets it off.
        foreach (var (side, ms) in strokes)
            Strike(side, ms / 1000.0);
        Assert.DoesNotContain(Lines.timingSummary.dialogues, d => rig.MatchLines.Contains(d.text[0]));
        rig.MatchLines.Clear();

        Strike(SpawnPosition.Right, 0.05);

        // The variant is recognised by its first piece, and the rest of the sentence must come
        // from that same variant. Single fails if no variant or more than one was spoken.
        var summary = Lines.timingSummary.dialogues.Single(d => rig.MatchLines.Contains(d.text[0])).text;
        var expected = Summary(summary);
        Assert.True(SpokenLines.IndexOf(rig.MatchLines, expected) >= 0, $"[{string.Join(" | ", expected)}] in [{string.Join(" | ", rig.MatchLines)}]");
        var average = (int)Math.Round(reported.Average(r => r.Ms), MidpointRounding.AwayFromZero);
        // The ten taps add up to 460 ms, an average of 46, with 2 ms left for the rig's rounding.
        Assert.InRange(average, 44, 48);
        // The offer equals the average itself because the offset it would move is still 0.
        Assert.Equal(average, rig.Practice!.offeredOffsetMs);
        Assert.Contains(Lines.timingOffer.dialogues, d => rig.MatchLines.Contains(d.text[0]));
        Assert.DoesNotContain(Lines.timingLate.dialogues, d => rig.MatchLines.Contains(d.text[0]));
    }

    [Fact]
    public void AnAverageWithinTwentyMillisecondsIsSummedUpButNoOffsetIsOffered()
    {
        rig.StepUntilWaiting();
        for (var i = 0; i < StrokeTimingCalibration.StrokesPerReport; i++)
            Strike(SpawnPosition.Middle, 0.015);

        Assert.Contains(Lines.timingSummary.dialogues, d => rig.MatchLines.Contains(d.text[0]));
        Assert.Null(rig.Practice!.offeredOffsetMs);
        // With no offer standing, T must leave the output latency as it was.
        rig.Tap(Key.T);
        Assert.Equal(0, Settings.outputLatencyMs);
    }

    /// <summary>The sentence the batch in <see cref="reported"/> makes with the lines of one summary variant.</summary>
    private string[] Summary(IReadOnlyList<string> v)
    {
        // Pieces 0 and 1 enclose the number of strokes. The sides follow in the fixed order left,
        // middle, right, whatever order they were played in.
        var said = new List<string> { v[0] };
        said.AddRange(Words(reported.Count));
        said.Add(v[1]);
        var first = true;
        foreach (var side in new[] { SpawnPosition.Left, SpawnPosition.Middle, SpawnPosition.Right })
        {
            var ms = reported.Where(r => r.Side == side).Select(r => r.Ms).ToList();
            if (ms.Count == 0)
                continue;
            // Middle and right have two wordings, one for opening the list (3, 4) and one for
            // following another side (5, 6). Left can only come first and needs just piece 2.
            said.Add(v[side == SpawnPosition.Left ? 2 : side == SpawnPosition.Middle ? first ? 3 : 5 : first ? 4 : 6]);
            first = false;
            var average = (int)Math.Round(ms.Average(), MidpointRounding.AwayFromZero);
            if (average == 0)
                said.Add(v[11]);
            else
            {
                said.AddRange(Words(Math.Abs(average)));
                // Pieces 7 and 8 are early and late in the plural, 9 and 10 the same in the
                // singular: an average of -10 takes 7, an average of 1 takes 10.
                said.Add(v[(average < 0 ? 7 : 8) + (Math.Abs(average) == 1 ? 2 : 0)]);
            }
            // One stroke has no spread to tell. In the ten-stroke test the single middle ball ends
            // here, while left goes on with 20 and 40, a spread of 10.
            if (ms.Count < 2)
                continue;
            said.Add(v[12]);
            var mean = ms.Average();
            said.AddRange(Words((int)Math.Round(Math.Sqrt(ms.Sum(m => (m - mean) * (m - mean)) / ms.Count), MidpointRounding.AwayFromZero)));
        }
        return said.ToArray();
    }

    /// <summary>Calls for a ball from <paramref name="side"/> and taps its arrow this many seconds after its arrival; the log's figure joins <see cref="reported"/>.</summary>
    private void Strike(SpawnPosition side, double afterArrival)
    {
        // Remembers where the log ends now, so that only lines written for this stroke are
        // searched.
        var logged = rig.Core.LogLines.Count;
        var bowled = rig.BowlFrom(side);
        // The ball arrives 1.5 s after it is bowled, so an afterArrival of -0.25 taps at 1.25 s.
        rig.TapAt(side switch { SpawnPosition.Left => Key.Left, SpawnPosition.Right => Key.Right, _ => Key.Up }, bowled + 1.5 + afterArrival);
        rig.StepUntilWaiting();
        // Read only once practice waits again, when the stroke has been judged. Single insists on
        // exactly one timing line per stroke.
        var line = rig.Core.LogLines.Skip(logged).Select(l => StrokeLine().Match(l)).Single(m => m.Success);
        reported.Add((side, Signed(line)));
    }

    /// <summary>
    /// Names of the clips that make up a number, in spoken order, for comparison with the recorded
    /// match lines.
    /// </summary>
    private string[] Words(int number) => rig.Controller.numberReader!.GetNumberAudio(number)!.Select(c => c!.Name).ToArray();

}
