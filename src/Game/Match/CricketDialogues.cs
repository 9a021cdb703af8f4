/*
 * Holds the voice lines that the match modes speak, as data only: choosing a line and queueing it
 * is left to the callers. Awake makes the object current, Fill then assigns the sets by field name
 * through the reflected list in SetFields, and OnDestroy gives the place up. A mode reads a field
 * through the current instance and passes it to CricketGameMode.ReadTTS, which draws a dialogue
 * from the set and queues its audio on the match voice. The fields are null until Fill has run, so
 * it must come before the first line is spoken. Renaming a field also changes the key its set is
 * looked up by.
 */
using System.Reflection;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Game.Match;

/// <summary>
/// The match scene's voice-line sets (the hundred and four of the match, five of practice's timing calibration, six of the block lesson, six of practice's stroke timing and summary and three of where am I), one field per set, named and ordered as in the voice content.
/// The newest instance is <see cref="instance"/>. <see cref="Fill"/> takes them from the rendered sets.
/// </summary>
public sealed class CricketDialogues : Behaviour
{
    /// <summary>The set fields, in declaration order.</summary>
    public static readonly IReadOnlyList<FieldInfo> SetFields = DialogueSetFields.Of(typeof(CricketDialogues));

    // School level
    public RandomDialogue schoolGreeting = null!;
    public RandomDialogue schoolBriefing = null!;
    public RandomDialogue schoolTarget = null!;
    public RandomDialogue schoolClosing = null!;
    public RandomDialogue schoolHitBallOne = null!;
    public RandomDialogue schoolHitBallTwo = null!;
    public RandomDialogue schoolHitBallFour = null!;
    public RandomDialogue schoolHitBallSix = null!;
    public RandomDialogue schoolMissBall = null!;
    public RandomDialogue schoolBlock = null!;
    public RandomDialogue schoolWin = null!;
    public RandomDialogue schoolLoss = null!;
    public RandomDialogue schoolTie = null!;
    public RandomDialogue schoolIdle = null!;
    public RandomDialogue schoolEaster = null!;
    public RandomDialogue schoolAdvance = null!;

    // Readiness
    public RandomDialogue reqRunLeft = null!;
    /// <summary>
    /// AskForTheGo queues this after tutorial_30, so the player hears how to hold before being
    /// asked whether they are ready.
    /// </summary>
    public RandomDialogue askReadySingleplayer = null!;
    public RandomDialogue askReadyPress = null!;
    public RandomDialogue askReadyPress_PC = null!;
    public RandomDialogue askPassDevice = null!;
    public RandomDialogue confirmReady = null!;

    // Domestic level
    public RandomDialogue domesticGreeting = null!;
    public RandomDialogue domesticBriefing = null!;
    public RandomDialogue domesticTarget = null!;
    public RandomDialogue domesticClosing = null!;
    public RandomDialogue domesticMissBall = null!;
    public RandomDialogue domesticIdle = null!;
    public RandomDialogue domesticEaster = null!;
    public RandomDialogue domesticAdvance = null!;
    public RandomDialogue domesticWin = null!;
    public RandomDialogue domesticLoss = null!;
    public RandomDialogue domesticTie = null!;
    public RandomDialogue domesticHitWicket = null!;

    // Runs
    public RandomDialogue oneRun = null!;
    public RandomDialogue twoRuns = null!;
    public RandomDialogue fourRuns = null!;
    public RandomDialogue sixRuns = null!;

    // International level
    public RandomDialogue internationalTarget = null!;
    public RandomDialogue internationalGreeting = null!;
    public RandomDialogue internationalBriefing = null!;
    public RandomDialogue internationalClosing = null!;
    public RandomDialogue internationalWin = null!;
    public RandomDialogue internationalLoss = null!;
    public RandomDialogue internationalTie = null!;
    public RandomDialogue internationalIdle = null!;
    public RandomDialogue internationalEaster = null!;
    public RandomDialogue internationalAdvance = null!;
    public RandomDialogue internationalHitWicket = null!;

    // Outcomes
    public RandomDialogue lossScoredXRun = null!;
    public RandomDialogue lossXRunsShort = null!;
    public RandomDialogue playerOut = null!;
    public RandomDialogue playerWinFirst = null!;
    public RandomDialogue playerFinishRank = null!;
    public RandomDialogue ranks = null!;
    public RandomDialogue playerOfTheMatch = null!;
    public RandomDialogue hitWicket = null!;
    public RandomDialogue hitWicketLoss = null!;
    public RandomDialogue gameOver = null!;

    // Tutorial
    public RandomDialogue tutorial_25 = null!;
    /// <summary>
    /// AskPressOneSecond speaks this as the first half of the ready prompt. Its wording has to
    /// agree with CricketGameMode.HoldSeconds, the one second that CheckPress waits for.
    /// </summary>
    public RandomDialogue tutorial_30 = null!;
    public RandomDialogue tutorial_30_PC = null!;
    public RandomDialogue tutorial_31 = null!;
    public RandomDialogue tutorial_32 = null!;
    public RandomDialogue tutorial_32_PC = null!;
    public RandomDialogue tutorial_33 = null!;
    public RandomDialogue tutorial_33_PC = null!;
    public RandomDialogue tutorial_34 = null!;
    /// <summary>
    /// BallMissDirection picks among the three tutorial_35 sets by the side of the ball when the
    /// player made no stroke. A position that is neither left nor right takes the middle set.
    /// </summary>
    public RandomDialogue tutorial_35_left = null!;
    public RandomDialogue tutorial_35_right = null!;
    public RandomDialogue tutorial_35_middle = null!;
    /// <summary>
    /// SwingMissDirection picks among these three by where the bat is, not the ball, and takes the
    /// middle without a bat. ReadBallSide then adds the ball's side: bat left and ball right gives
    /// tutorial_36_left, then tutorial_36_right_ball.
    /// </summary>
    public RandomDialogue tutorial_36_left = null!;
    public RandomDialogue tutorial_36_right = null!;
    public RandomDialogue tutorial_36_middle = null!;
    /// <summary>
    /// The _ball sets are the second half of a sentence, chosen by the ball's side and queued
    /// straight after a bat-side set.
    /// </summary>
    public RandomDialogue tutorial_36_left_ball = null!;
    public RandomDialogue tutorial_36_right_ball = null!;
    public RandomDialogue tutorial_36_middle_ball = null!;
    /// <summary>
    /// TimingMiss speaks this when the last judged stroke came too early. In every other case,
    /// including when no stroke has been judged, it speaks tutorial_38.
    /// </summary>
    public RandomDialogue tutorial_37 = null!;
    public RandomDialogue tutorial_38 = null!;
    public RandomDialogue tutorial_42 = null!;
    public RandomDialogue tutorial_42_PC = null!;
    public RandomDialogue tutorial_43 = null!;
    public RandomDialogue tutorial_44 = null!;
    public RandomDialogue tutorial_46 = null!;
    public RandomDialogue tutorial_47 = null!;
    public RandomDialogue tutorial_48 = null!;
    public RandomDialogue tutorial_50 = null!;

    // Practice
    public RandomDialogue practice_1 = null!;
    public RandomDialogue practice_3 = null!;

    /// <summary>How each side sounds when both ears hear the same; said only in one-ear mode.</summary>
    public RandomDialogue oneEarSides = null!;

    // Control help
    public RandomDialogue info_Swipe = null!;
    /// <summary>
    /// PlayInfo falls back to this for an input method that is neither PC nor Swipe. A gamepad gets
    /// text lines instead of these sets.
    /// </summary>
    public RandomDialogue info_Swing = null!;
    public RandomDialogue info_PC = null!;

    // Words
    public RandomDialogue run = null!;
    /// <summary>
    /// SpeakRunsAndBallsLeft needs five clips in each variant: the opening, the words after several
    /// runs, after one run, after several balls and after one ball. With 1 run and 6 balls it
    /// queues clip 0, the number 1, clip 2, the number 6 and clip 3; zero takes the plural clips.
    /// </summary>
    public RandomDialogue youHave = null!;
    public RandomDialogue versusWelcome = null!;
    public RandomDialogue versusGrats = null!;
    public RandomDialogue versusTurnOver = null!;
    public RandomDialogue highScore = null!;
    public RandomDialogue wicket = null!;
    public RandomDialogue level = null!;
    public RandomDialogue versus_miss = null!;
    public RandomDialogue levelBalls = null!;
    public RandomDialogue introSkip = null!;
    public RandomDialogue ballSide = null!;

    // Timing calibration (practice)
    public RandomDialogue timingLate = null!;
    public RandomDialogue timingEarly = null!;
    public RandomDialogue timingOnTime = null!;
    public RandomDialogue timingOffer = null!;
    public RandomDialogue timingOffsetSet = null!;

    // The block lesson's faults
    public RandomDialogue blockNone = null!;
    public RandomDialogue blockWrongSide = null!;
    public RandomDialogue blockTooLate = null!;
    public RandomDialogue blockLetGo = null!;
    public RandomDialogue blockTooLateBy = null!;
    public RandomDialogue blockLetGoBy = null!;

    // Stroke timing and the batch summary (practice)
    public RandomDialogue strokeWords = null!;
    public RandomDialogue strokeMilliseconds = null!;
    public RandomDialogue timingSummary = null!;

    // Where am I (W)
    public RandomDialogue whereMode = null!;
    /// <summary>
    /// SayWhere picks the variant by position, not at random: 0 for Intro, 1 for WaitAction, 3 for
    /// Finish and 2 for any other state. Reordering the variants would make it announce the wrong
    /// state.
    /// </summary>
    public RandomDialogue whereState = null!;
    public RandomDialogue whereRunsNeeded = null!;

    /// <summary>
    /// Null when no instance is registered, so callers check it before they read a set.
    /// </summary>
    public static CricketDialogues? instance => SceneInstance<CricketDialogues>.Current;

    /// <summary>Puts each set in the field of its name; a field without a set is logged and stays empty.</summary>
    public void Fill(IReadOnlyDictionary<string, RandomDialogue> sets) => DialogueSetFields.Fill(this, SetFields, sets, "the match");

    protected override void Awake() => SceneInstance<CricketDialogues>.Register(this);

    protected override void OnDestroy() => SceneInstance<CricketDialogues>.Release(this);
}
