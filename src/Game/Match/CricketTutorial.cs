using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Input;
using Pellworth.Game.Sounds;
using Pellworth.Game.Stadium;

namespace Pellworth.Game.Match;

/// <summary>
/// The gameplay tutorial: live balls teach the stroke, then the block, each lesson repeated until it is done right
/// once. A miss is explained as in practice, and a ball not blocked in the block lesson by its fault (no block, the
/// wrong side, too late, let go too soon), from the <see cref="PreciseAfter"/>th failure on with how far off it was;
/// the wrong action (a block in the stroke lesson, a stroke in the block lesson) repeats the lesson's instruction. The instructions are those of the input method in use: the one chosen in
/// the settings, or the keys when the swing is chosen and no motion controller is found.
/// It drives itself by <see cref="tutorialState"/>; the base's <see cref="CricketGameMode.currentState"/> is left to the
/// delivery routine. Times in seconds of game time.
/// </summary>
public sealed class CricketTutorial : CricketGameMode
{
    public const string Header = "Tutorial";
    public const string HoldFooter = "Hold Space, Return or the mouse button for 1 second";
    public const float Gap = 0.5f;

    /// <summary>From this failed block on, the explanation says how far off the block was, in milliseconds.</summary>
    public const int PreciseAfter = 3;

    public InputMethod inputMethod;
    public TutorialState tutorialState = TutorialState.Intro;

    /// <summary>Balls of the block lesson not blocked so far.</summary>
    public int failedBlocks;

    protected override int WhereModeIndex => 1;

    public override void StartGame()
    {
        // The swing without a motion controller bats with the keys and the mouse: their lines are the true ones.
        inputMethod = GyroManager.InputMethodInUse;
        Log.Info($"Tutorial starts for the input method {inputMethod}.");
        ListenForOutcomes();
        UpdateLevelHeader();
        CricketAmbienceManager._Instance?.SetAmbience(CrowdLevel.Domestic);
        Intro();
        MarkPlayed();
    }

    public void Intro()
    {
        ReadTTS(Dialogues?.tutorial_25);
        if (Settings.oneEar)
            ReadTTS(Dialogues?.oneEarSides);
        WaitForSpeech();
    }

    public override void UpdateLevelHeader()
    {
        UpdateHeader(Header);
        UpdateFooter("");
    }

    /// <summary>
    /// What the pause held goes on; with nothing held a lesson waiting for the go starts again from its instruction (a
    /// ball under way just comes on), and on the closing words the tutorial ends.
    /// </summary>
    public override void OnResume()
    {
        base.OnResume();
        UpdateLevelHeader();
        VoiceManager.Instance?.Stop();
        if (SpeechHeld)
            return;
        switch (tutorialState)
        {
            case TutorialState.Intro:
                Intro();
                break;
            case TutorialState.SwingPracticeWaitAction:
                ReadSwingInstruction();
                break;
            case TutorialState.BlockPracticeWaitAction:
                ReadBlockInstruction();
                break;
            case TutorialState.Finish:
                NextStep();
                break;
        }
    }

    public void ReadSwingInstruction()
    {
        Voice?.AddPause(Gap);
        ReadTTS(Dialogues?.tutorial_31);
        ReadStrikeLines();
        AskPressOneSecond();
        UpdateFooter(HoldFooter);
        Voice?.AddPause(Gap);
        AskReady();
    }

    public void ReadBlockInstruction()
    {
        ReadTTS(Dialogues?.tutorial_44);
        ReadBlockLine();
        ReadTTS(Dialogues?.tutorial_43);
        AskPressOneSecond();
        Voice?.AddPause(Gap);
        AskReady();
    }

    public override void NextStep()
    {
        Voice?.Stop();
        switch (tutorialState)
        {
            case TutorialState.Intro:
                pressTime = 0;
                ReadSwingInstruction();
                Wait(TutorialState.SwingPracticeWaitAction);
                break;
            case TutorialState.SwingPracticeWaitAction:
                Bowl(TutorialState.SwingPractice);
                break;
            case TutorialState.SwingPractice:
                Log.Info("Tutorial: the stroke lesson is passed.");
                ReadBlockInstruction();
                pressTime = 0;
                Wait(TutorialState.BlockPracticeWaitAction);
                break;
            case TutorialState.BlockPracticeWaitAction:
                Bowl(TutorialState.BlockPractice);
                break;
            case TutorialState.BlockPractice:
                Log.Info("Tutorial: the block lesson is passed.");
                CricketEventManager.StopListening(CricketEventNames.HitSwing, hitListener);
                CricketEventManager.StopListening(CricketEventNames.Block, blockListener);
                CricketEventManager.StopListening(CricketEventNames.MissSwing, missListener);
                ReadTTS(Dialogues?.tutorial_44);
                Voice?.AddPause(Gap);
                ReadTTS(Dialogues?.tutorial_50);
                tutorialState = TutorialState.Finish;
                WaitForSpeech();
                break;
            case TutorialState.Finish:
                BackToMenu();
                break;
        }
    }

    public override void OnHit()
    {
        CricketAmbienceManager.ReverseMatrix();
        switch (tutorialState)
        {
            case TutorialState.SwingPractice:
                NextStep();
                break;
            case TutorialState.BlockPractice:
                Log.Info("Tutorial: a stroke in the block lesson.");
                ReadBlockLine();
                AskAgain(TutorialState.BlockPracticeWaitAction);
                break;
        }
    }

    public override void OnBlock()
    {
        CricketAmbienceManager.ReverseMatrix();
        switch (tutorialState)
        {
            case TutorialState.SwingPractice:
                Log.Info("Tutorial: a block in the stroke lesson.");
                ReadStrikeLines();
                AskAgain(TutorialState.SwingPracticeWaitAction);
                break;
            case TutorialState.BlockPractice:
                NextStep();
                break;
        }
    }

    public override void OnMiss()
    {
        CricketAmbienceManager.ReverseMatrix();
        Log.Info($"Tutorial: a miss ({CricketManager.FailReason}).");
        if (tutorialState == TutorialState.BlockPractice && CricketManager.FailReason == FailReason.NoSwing)
            ExplainBlockFault();
        else
            ExplainMiss();
        AskPressOneSecond();
        Voice?.AddPause(Gap);
        AskReady();
        if (tutorialState == TutorialState.SwingPractice)
            Wait(TutorialState.SwingPracticeWaitAction);
        else if (tutorialState == TutorialState.BlockPractice)
            Wait(TutorialState.BlockPracticeWaitAction);
    }

    protected override void Update()
    {
        if (InputManager.CurrentInput == InputAction.FourFingerTap)
            MarkPlayed();
        if (tutorialState is TutorialState.SwingPracticeWaitAction or TutorialState.BlockPracticeWaitAction)
            CheckPress();
    }

    /// <summary>What kept the ball from being blocked, in words; from the third failure on, by how many milliseconds.</summary>
    private void ExplainBlockFault()
    {
        if (Dialogues is not { } lines || CricketManager.instance?.bat is not { } bat)
            return;
        failedBlocks++;
        var attempt = bat.blockAttempt;
        var fault = attempt.Fault(BallSpawner.SpawnPosition);
        var off = attempt.OffMilliseconds(fault);
        Log.Info($"Tutorial: block {failedBlocks} failed: {fault}{(off > 0 ? $" by {off} ms" : "")}.");
        var precise = failedBlocks >= PreciseAfter;
        switch (fault)
        {
            case BlockFault.WrongSide:
                ReadTTS(lines.blockWrongSide);
                ReadBallSide();
                break;
            case BlockFault.TooLate or BlockFault.LetGoTooSoon:
                var late = fault == BlockFault.TooLate;
                if (precise)
                    ReadAround(late ? lines.blockTooLateBy : lines.blockLetGoBy, off);
                else
                    ReadTTS(late ? lines.blockTooLate : lines.blockLetGo);
                break;
            default:
                ReadTTS(lines.blockNone);
                break;
        }
    }

    /// <summary>The strike lines of the input method: for motion the instruction and its follow-up.</summary>
    private void ReadStrikeLines()
    {
        if (Dialogues is not { } lines)
            return;
        switch (inputMethod)
        {
            case InputMethod.PC:
                ReadTTS(lines.tutorial_32_PC);
                break;
            case InputMethod.Swipe:
                ReadTTS(lines.tutorial_32);
                break;
            case InputMethod.Swing:
                ReadTTS(lines.tutorial_46);
                ReadTTS(lines.tutorial_47);
                break;
        }
    }

    private void ReadBlockLine() => ReadTTS(inputMethod switch
    {
        InputMethod.PC => Dialogues?.tutorial_42_PC,
        InputMethod.Swipe => Dialogues?.tutorial_42,
        InputMethod.Swing => Dialogues?.tutorial_48,
        _ => null,
    });

    /// <summary>The wrong action: after the lesson's instruction, the call for the next ball is asked for again.</summary>
    private void AskAgain(TutorialState waiting)
    {
        AskPressOneSecond();
        Voice?.AddPause(Gap);
        AskReady();
        Wait(waiting);
    }

    private void Bowl(TutorialState playing)
    {
        ConfirmReady();
        StartMatchRoutine(matrix());
        tutorialState = playing;
    }

    private void Wait(TutorialState waiting)
    {
        tutorialState = waiting;
        // Still holding a block with the mouse: that hold must last two seconds in all before it calls for a ball.
        if (Runtime.Input.GetPointer())
            pressTime = -1;
        Log.Info($"Tutorial: {(waiting == TutorialState.SwingPracticeWaitAction ? "stroke" : "block")} lesson, waiting for the one-second hold.");
    }

    private static void MarkPlayed()
    {
        Settings.playedTutorial = true;
        SettingsManager.SaveSettings();
    }
}
