using System.Globalization;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Match;

namespace Pellworth.Game.Career;

/// <summary>
/// What the career says, piece by piece, on the match voice: recorded lines of the voice-line sets with the number
/// reader's words between them. G[k] is line k of a variant drawn for that piece alone.
/// </summary>
public sealed partial class CricketCareer
{
    public const float NewBestPause = 0.5f;

    /// <summary>The runs still needed (one more than runs left) and the balls left.</summary>
    private (int Runs, int Balls) Needed => (winCondition - matchScore + 1, ballThrowThreshold - numBallThrown);

    /// <summary>Where the career stands: the level, the side's runs and the balls left, and the runs still needed.</summary>
    protected override void SayStanding(CricketDialogues lines)
    {
        ReadTTS(Line(lines.level, Level.Index));
        var (runs, balls) = Needed;
        if (balls < 0 || runs <= 0)
            return;
        SpeakRunsAndBallsLeft(lines.youHave.GetDialogue(), matchScore, balls);
        var need = lines.whereRunsNeeded.GetDialogue().audioClip;
        ReadTTS(need[0]);
        ReadTTS(runs);
        ReadTTS(need[runs == 1 ? 1 : 2]);
    }

    private void SpeakLevelName()
    {
        if (Dialogues is { } lines)
            ReadTTS(Line(lines.level, Level.Index));
    }

    private void SpeakTarget()
    {
        if (ByLevel(Dialogues?.schoolTarget, Dialogues?.domesticTarget, Dialogues?.internationalTarget) is not { } set)
            return;
        var variant = set.GetDialogue();
        ReadTTS(variant.audioClip[0]);
        ReadTTS(winCondition + 1);
        ReadTTS(variant.audioClip[2]);
    }

    private void SpeakWicketsAllowed()
    {
        if (Dialogues is not { } lines)
            return;
        var allowed = lines.wicket.GetDialogue(2);
        ReadTTS(allowed.audioClip[0]);
        ReadTTS(Level.Wickets);
        ReadTTS(allowed.audioClip[1]);
    }

    private void SpeakBriefing()
    {
        ReadTTS(ByLevel(Dialogues?.schoolBriefing, Dialogues?.domesticBriefing, Dialogues?.internationalBriefing));
        ReadTTS(ByLevel(Dialogues?.schoolClosing, Dialogues?.domesticClosing, Dialogues?.internationalClosing));
    }

    /// <summary>
    /// The ball's outcome: the wicket alone, or the runs, a miss with the ball's side; School names the runs before
    /// its line. Returns the seconds until the runs (or the miss, or the wicket) have been said: the crowd waits for them.
    /// </summary>
    private float SpeakOutcome()
    {
        if (Dialogues is not { } lines)
            return 0;
        if (hitWicket)
        {
            ReadTTS(ByLevel(lines.hitWicket, lines.domesticHitWicket, lines.internationalHitWicket));
            return SaidIn();
        }
        if (hitScore <= 0)
        {
            ReadTTS(careerState == CareerState.School ? lines.schoolMissBall : lines.domesticMissBall);
            var said = SaidIn();
            ReadTTS(Line(lines.ballSide, BallSpawner.SpawnPosition == SpawnPosition.Right ? 1 : 0));
            return said;
        }
        if (careerState != CareerState.School)
        {
            ReadTTS(hitScore switch
            {
                1 => lines.oneRun,
                2 => lines.twoRuns,
                4 => lines.fourRuns,
                _ => lines.sixRuns,
            });
            return SaidIn();
        }
        ReadTTS(hitScore);
        ReadTTS(lines.run.GetDialogue(hitScore == 1 ? 0 : 1));
        var runsSaid = SaidIn();
        if (hitScore == 1)
        {
            ReadTTS(hasBlocked ? lines.schoolBlock : lines.schoolHitBallOne);
            hasBlocked = false;
            return runsSaid;
        }
        ReadTTS(hitScore switch
        {
            2 => lines.schoolHitBallTwo,
            4 => lines.schoolHitBallFour,
            _ => lines.schoolHitBallSix,
        });
        return runsSaid;
    }

    /// <summary>Seconds until the match voice has said what is queued.</summary>
    private static float SaidIn() => Voice?.GetTime() ?? 0;

    private void SpeakBallsAllowed()
    {
        if (Dialogues is not { } lines)
            return;
        var variant = lines.levelBalls.GetDialogue();
        ReadTTS(variant.audioClip[0]);
        ReadTTS(Level.Balls);
        ReadTTS(variant.audioClip[1]);
    }

    /// <summary>"You need N runs from M balls", with the one-run and one-ball forms; the footer says it too.</summary>
    private void SpeakRunsNeeded()
    {
        UpdateFooterWinCondition();
        if (Dialogues is not { } lines)
            return;
        var (runs, balls) = Needed;
        var variant = lines.reqRunLeft.GetDialogue();
        ReadTTS(variant.audioClip[0]);
        ReadTTS(runs);
        ReadTTS(variant.audioClip[runs == 1 ? 1 : 2]);
        ReadTTS(balls);
        ReadTTS(variant.audioClip[balls == 1 ? 4 : 3]);
    }

    /// <summary>The runs-needed read-out as the footer's text, from a variant of its own.</summary>
    public void UpdateFooterWinCondition()
    {
        ClearStringBuilder();
        if (Dialogues is { } lines)
        {
            var (runs, balls) = Needed;
            var text = lines.reqRunLeft.GetDialogue().text;
            builder.Append(text[0]).Append(runs.ToString(CultureInfo.InvariantCulture)).Append(text[runs == 1 ? 1 : 2])
                .Append(balls.ToString(CultureInfo.InvariantCulture)).Append(text[balls == 1 ? 4 : 3]);
        }
        UpdateFooter(builder.ToString());
    }

    /// <summary>Wickets down, then wickets left (zero on the wicket that ends the career).</summary>
    private void SpeakWickets()
    {
        if (Dialogues is not { } lines)
            return;
        SpeakCount(lines.wicket.GetDialogue(0), numOut);
        SpeakCount(lines.wicket.GetDialogue(1), outThreshold - numOut);
    }

    /// <summary>Line [2] alone for one; otherwise [0], the number, [1].</summary>
    private void SpeakCount(Dialogue variant, int count)
    {
        if (count == 1)
        {
            ReadTTS(variant.audioClip[2]);
            return;
        }
        ReadTTS(variant.audioClip[0]);
        ReadTTS(count);
        ReadTTS(variant.audioClip[1]);
    }

    /// <summary>The batter who was on strike hands over to the new striker; players are numbered from 1.</summary>
    private void SpeakPassDevice(int from, int to)
    {
        Log.Info($"Career: player {from + 1} hands the keyboard to player {to + 1}.");
        if (Dialogues is not { } lines)
            return;
        ReadTTS(Line(lines.askPassDevice, 0));
        ReadTTS(from + 1);
        ReadTTS(Line(lines.askPassDevice, 2));
        ReadTTS(to + 1);
        AskPressOneSecond();
    }

    private void SpeakWin()
    {
        ReadTTS(ByLevel(Dialogues?.schoolWin, Dialogues?.domesticWin, Dialogues?.internationalWin));
        ReadTTS(ByLevel(Dialogues?.schoolAdvance, Dialogues?.domesticAdvance, Dialogues?.internationalAdvance));
    }

    /// <summary>The best player of the level: every batter on the top score, lower number first, then the score once.</summary>
    public void PlayerMVP()
    {
        if (Dialogues is not { } lines || players.Length == 0)
            return;
        var top = players.Max(p => p.score);
        ReadTTS(Line(lines.playerOfTheMatch, 0));
        for (var i = 0; i < players.Length; i++)
        {
            if (players[i].score != top)
                continue;
            ReadTTS(Line(lines.playerOfTheMatch, 1));
            ReadTTS(i + 1);
        }
        ReadTTS(Line(lines.playerOfTheMatch, 2));
        ReadTTS(top);
        ReadTTS(Line(lines.playerOfTheMatch, 3));
    }

    private void SpeakWicketLoss()
    {
        if (Dialogues is not { } lines)
            return;
        var line = careerState == CareerState.International ? 2 + random.Next(2) : Level.Index;
        ReadTTS(Line(lines.hitWicketLoss, line));
    }

    private void SpeakLoss()
    {
        if (Dialogues is not { } lines)
            return;
        ReadTTS(ByLevel(lines.schoolLoss, lines.domesticLoss, lines.internationalLoss));
        var line = careerState == CareerState.International ? 2 + random.Next(2) : Level.Index;
        ReadTTS(Line(lines.gameOver, line));
    }

    /// <summary>
    /// "A new best" first when it is one, with the new-best sound timed on the effects queue to start as the voice
    /// reaches that line; then the career score.
    /// </summary>
    private void SpeakFinalScore(int score, bool isNewBest)
    {
        if (Dialogues is not { } lines || Voice is not { } voice)
            return;
        var variant = lines.highScore.GetDialogue();
        if (isNewBest)
        {
            voice.AddPause(NewBestPause);
            if (sfxManager is { } effects)
            {
                effects.Stop();
                effects.AddPause(voice.GetTime());
                effects.EnqueueAudio(cricketSFX?.newHighScore);
            }
            ReadTTS(variant.audioClip[2]);
            voice.AddPause(NewBestPause);
        }
        ReadTTS(variant.audioClip[0]);
        ReadTTS(score);
        ReadTTS(variant.audioClip[1]);
    }
}
