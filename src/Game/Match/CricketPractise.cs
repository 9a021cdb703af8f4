using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Content.Voice;
using Pellworth.Game.Core;
using Pellworth.Game.Sounds;
using Pellworth.Game.Stadium;

namespace Pellworth.Game.Match;

/// <summary>
/// Practice: ball after ball with no target and no end. A hit or a block is read out as its runs; a miss is
/// explained (no stroke and where the ball came from, the wrong side and where it really was, too early or too
/// late). While a ball comes on, the guide tone rises in pitch and loudness through the scoring bands and peaks in
/// the six-run band, so the timing can be learnt by ear. After each stroke it can say how early or late it came, in
/// words or milliseconds (<see cref="Settings.strokeTiming"/>). Every ten strokes it sums up their timing, per side of
/// the ball when <see cref="Settings.timingSummary"/> is on, and, when their average is more than
/// <see cref="StrokeTimingCalibration.OfferBeyondMs"/> off the arrival, offers on the T key until the next ball is
/// called to set the output-latency offset to match.
/// </summary>
public sealed class CricketPractise : CricketGameMode
{
    public const string Header = "Practice";

    /// <summary>Volume share and pitch of the guide tone outside the hitting window.</summary>
    private static readonly (float Volume, float Pitch) OutsideWindow = (0.5f, 1f);

    /// <summary>Volume share and pitch of the guide tone in each scoring band, early to late.</summary>
    private static readonly (float Volume, float Pitch)[] BandTone =
        [(0.6f, 1.1f), (0.7f, 1.2f), (0.8f, 1.3f), (1f, 1.4f), (0.8f, 1.3f), (0.7f, 1.2f), (0.6f, 1.1f)];

    /// <summary>Plays the guide tone.</summary>
    public AudioSource? audioSource;

    /// <summary>The band boundaries of the scoring rule, as shares of the hitting window.</summary>
    public float[] scoreDistribution = [0.2f, 0.35f, 0.45f, 0.55f, 0.65f, 0.8f, 1.0f];

    /// <summary>How late the strokes since the last report came.</summary>
    public StrokeTimingCalibration timing = new();

    /// <summary>The offset (ms) the T key sets while practice waits for the next ball; none when nothing is offered.</summary>
    public int? offeredOffsetMs;

    protected override int WhereModeIndex => 0;

    /// <summary>What the pause held goes on; a player left waiting for the go hears the ready prompt again.</summary>
    public override void OnResume()
    {
        base.OnResume();
        UpdateLevelHeader();
        if (!SpeechHeld && currentState == GameState.WaitAction)
            AskForTheGo();
    }

    public override void StartGame()
    {
        ListenForOutcomes();
        ReadIntro();
        CricketAmbienceManager._Instance?.SetAmbience(CrowdLevel.School);
    }

    public override void OnStart()
    {
        audioSource ??= GetComponent<AudioSource>();
        UpdateLevelHeader();
    }

    public override void UpdateLevelHeader()
    {
        UpdateHeader(Header);
        UpdateFooter("");
    }

    public void ReadIntro()
    {
        ReadTTS(Dialogues?.practice_1);
        ReadTTS(Dialogues?.practice_3);
        if (Settings.oneEar)
            ReadTTS(Dialogues?.oneEarSides);
        CricketEventManager.StartListening(CricketEventNames.OnFinishSpeech, audioListener);
    }

    public override void NextStep()
    {
        pressTime = 0;
        Voice?.Stop();
        switch (currentState)
        {
            case GameState.Intro:
                currentState = GameState.WaitAction;
                AskForTheGo();
                Log.Info("Practice: waiting for the one-second hold.");
                break;
            case GameState.WaitAction:
                hitWicket = false;
                offeredOffsetMs = null;
                ConfirmReady();
                if (!matrixFlag)
                    StartMatchRoutine(matrix());
                currentState = GameState.Play;
                break;
            case GameState.Play:
                audioSource?.Stop();
                ReadResult();
                currentState = GameState.WaitAction;
                Log.Info("Practice: waiting for the one-second hold.");
                break;
        }
    }

    public override void ReadResult()
    {
        Log.Info($"Practice result: {hitScore} runs");
        hitWicket = false;
        ReadTTS(hitScore);
        // Entry 0 follows exactly one run, entry 1 any other number.
        if (Dialogues is { } lines)
            ReadTTS(lines.run.GetDialogue(hitScore == 1 ? 0 : 1));
        if (!hasBlocked)
            SayStrokeTiming(missedOnTiming: false);
        hasBlocked = false;
        ReportTiming();
        AskReady();
    }

    public override void OnHit()
    {
        CricketAmbienceManager.ReverseMatrix();
        hitScore = CricketManager.instance?.LastStroke?.Runs ?? 0;
        CountStroke();
        StartMatchRoutine(showScore());
        currentState = GameState.Play;
        NextStep();
    }

    /// <summary>Explains the miss after whatever is still being said, then asks for the next hold.</summary>
    public override void OnMiss()
    {
        CricketAmbienceManager.ReverseMatrix();
        switch (CricketManager.FailReason)
        {
            case FailReason.NoSwing:
                BallMissDirection();
                break;
            case FailReason.MissDirection:
                CountStroke();
                SwingMissDirection();
                SayStrokeTiming(missedOnTiming: false);
                break;
            case FailReason.MissTiming:
                CountStroke();
                TimingMiss();
                SayStrokeTiming(missedOnTiming: true);
                break;
        }
        ReportTiming();
        AskForTheGo();
        audioSource?.Stop();
        currentState = GameState.WaitAction;
        // Still holding a block: the next go takes a fresh hold, two seconds from now.
        if (Runtime.Input.GetPointer())
            pressTime = -1;
        Log.Info("Practice: waiting for the one-second hold.");
    }

    /// <summary>
    /// After every ten strokes: how early or late they came, summed up per side or in all as the setting says, and,
    /// when their average is far enough off the arrival and the offset that would match it differs from the one in
    /// use, the offer of it on the T key.
    /// </summary>
    public void ReportTiming()
    {
        if (!timing.IsComplete || Dialogues is not { } lines)
            return;
        var average = timing.AverageMs;
        var proposed = timing.ProposedOffsetMs(Settings.outputLatencyMs);
        var offer = timing.OffersCalibration && proposed != Settings.outputLatencyMs;
        var sides = string.Join("; ", timing.BySide.Select(t => $"{t.Side} {t.Strokes} strokes, {t.AverageMs} ms, spread {t.SpreadMs} ms"));
        Log.Info($"Practice timing: {timing.Count} strokes {average} ms late on average, spread {timing.SpreadMs} ms ({sides}); offset {Settings.outputLatencyMs} ms, proposed {proposed} ms{(offer ? ", offered" : "")}");
        if (Settings.timingSummary)
            SpeakSummary(lines);
        else if (Math.Abs(average) <= StrokeTimingCalibration.OnTimeMs)
            ReadTTS(lines.timingOnTime);
        else
            ReadAround(average > 0 ? lines.timingLate : lines.timingEarly, Math.Abs(average));
        timing.Clear();
        if (!offer)
            return;
        offeredOffsetMs = proposed;
        ReadAround(lines.timingOffer, proposed);
    }

    /// <summary>Takes the offered offset, keeps it in the settings file and says so.</summary>
    public void AcceptOffset(int offsetMs)
    {
        Settings.outputLatencyMs = offsetMs;
        offeredOffsetMs = null;
        SettingsManager.SaveSettings();
        Log.Info($"Practice: output-latency offset set to {offsetMs} ms");
        Voice?.Stop();
        if (Dialogues is { } lines)
            ReadAround(lines.timingOffsetSet, offsetMs);
        AskReady();
    }

    /// <summary>Sets the guide tone by the band a stroke made now would fall in.</summary>
    public void CalculatePitch()
    {
        if (audioSource is null)
            return;
        var s = CricketSettings.ballSpeedFactor;
        var a = (BallSpawner.instance?.Timer ?? 0) - CricketManager.WindowOpens / s;
        var window = CricketSettings.flyTime / s - CricketManager.WindowOpens / s;
        var (volume, pitch) = ToneAt(a, window);
        audioSource.Volume = volume * Settings.locationSoundVolume;
        audioSource.Pitch = pitch;
    }

    /// <summary>The practice delivery: it counts as under way at once, and the guide tone starts with the ball.</summary>
    public override IEnumerator matrix()
    {
        if (matrixFlag)
            yield break;
        currentState = GameState.Play;
        matrixFlag = true;
        yield return new WaitForSeconds(MatrixLeadIn);
        CricketAmbienceManager.Matrix();
        yield return new WaitForSeconds(DrawDeliveryWait());
        audioSource?.Play();
        BallSpawner.instance?.SpawnBallRandom();
        matrixFlag = false;
    }

    private Action? askForTheGo;

    protected override void Update()
    {
        if (currentState == GameState.WaitAction)
        {
            CheckPress();
            // Made once: a method group passed every tick would be a new delegate each time.
            CheckIdle(askForTheGo ??= AskForTheGo);
        }
        if (offeredOffsetMs is { } offer && currentState == GameState.WaitAction && !Settings.isPaused && Runtime.Input.GetKeyDown(Key.T))
            AcceptOffset(offer);
        if (Settings.locationSound && currentState == GameState.Play && !Settings.isPaused)
            CalculatePitch();
    }

    private void CountStroke()
    {
        if (CricketManager.instance?.LastStroke is { } stroke)
            timing.Add(stroke.JudgedTime, stroke.ArrivalTime, BallSpawner.SpawnPosition);
    }

    /// <summary>
    /// How early or late the last stroke came against the arrival, in words or milliseconds as the setting says; the
    /// caption and the log always carry the milliseconds. After a miss on timing the words are left to its explanation.
    /// </summary>
    private void SayStrokeTiming(bool missedOnTiming)
    {
        if (CricketManager.instance is not { LastStroke: { } stroke } controller)
            return;
        var ms = stroke.OffsetMs;
        var figure = ms == 0 ? "0 ms" : $"{Math.Abs(ms)} ms {(ms > 0 ? "late" : "early")}";
        Log.Info($"Practice stroke: {figure} (judged {stroke.JudgedTime * 1000:F1} ms after the delivery, arrival at {stroke.ArrivalTime * 1000:F1} ms)");
        if (Dialogues is not { } lines)
            return;
        switch (Settings.strokeTiming)
        {
            case StrokeTimingReadout.Words when !missedOnTiming:
                ReadTTS(lines.strokeWords.GetDialogue(StrokeTimingWords.Variant(controller.RunsAt(stroke.JudgedTime), ms > 0)));
                break;
            case StrokeTimingReadout.Milliseconds:
                ReadMilliseconds(lines.strokeMilliseconds.GetDialogue().audioClip, ms);
                break;
        }
        Voice?.EnqueueNote($" ({figure})");
    }

    /// <summary>"Twelve milliseconds late": the number, then the line of its sign and count; the line alone for zero.</summary>
    private void ReadMilliseconds(List<AudioClip?> clips, int ms)
    {
        if (ms == 0)
        {
            ReadTTS(clips[4]);
            return;
        }
        ReadTTS(Math.Abs(ms));
        ReadTTS(clips[(ms > 0 ? 2 : 0) + (Math.Abs(ms) == 1 ? 0 : 1)]);
    }

    /// <summary>
    /// One sentence over the batch: "Your last ten strokes: from the left, twelve milliseconds late, give or take
    /// eight; from the middle, ...", each side the balls came from with its average and, past one stroke, its spread.
    /// </summary>
    private void SpeakSummary(CricketDialogues lines)
    {
        var clips = lines.timingSummary.GetDialogue().audioClip;
        ReadTTS(clips[0]);
        ReadTTS(timing.Count);
        ReadTTS(clips[1]);
        var first = true;
        foreach (var side in timing.BySide)
        {
            ReadTTS(clips[side.Side switch
            {
                SpawnPosition.Left => 2,
                SpawnPosition.Middle => first ? 3 : 5,
                _ => first ? 4 : 6,
            }]);
            first = false;
            var size = Math.Abs(side.AverageMs);
            if (size == 0)
                ReadTTS(clips[11]);
            else
            {
                ReadTTS(size);
                ReadTTS(clips[(side.AverageMs < 0 ? 7 : 8) + (size == 1 ? 2 : 0)]);
            }
            if (side.Strokes < 2)
                continue;
            ReadTTS(clips[12]);
            ReadTTS(side.SpreadMs);
        }
    }

    /// <summary>Line 0 of a variant, the number, then line 1 after one (or minus one) and line 2 after any other.</summary>
    private (float Volume, float Pitch) ToneAt(float a, float window)
    {
        if (a < 0)
            return OutsideWindow;
        for (var band = 0; band < scoreDistribution.Length && band < BandTone.Length; band++)
        {
            if (a < window * scoreDistribution[band])
                return BandTone[band];
        }
        return OutsideWindow;
    }
}
