using System.Globalization;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Match;

namespace Pellworth.Game.Career;

/// <summary>
/// What the challenge says on the match voice: the ball's runs, the hand-over, each batter's runs and balls left,
/// and the ranking. G[k] is line k of a variant drawn for that piece alone.
/// </summary>
public sealed partial class CricketChallenge
{
    /// <summary>The runs of the ball, or that it scored none; a ball on the wicket is left to the hand-over.</summary>
    public void SpeakOutcome()
    {
        if (Dialogues is not { } lines)
            return;
        if (hitScore != 0)
        {
            ReadTTS(hitScore);
            ReadTTS(lines.run.GetDialogue(hitScore == 1 ? 0 : 1));
        }
        else if (!hitWicket)
            ReadTTS(lines.versus_miss);
    }

    /// <summary>The end of the turn, the batter thanked, the keyboard passed to the next player.</summary>
    public void NextPlayer()
    {
        hitWicket = false;
        if (Dialogues is { } lines)
        {
            ReadTTS(lines.versusTurnOver);
            ReadTTS(Line(lines.askPassDevice, 0));
            ReadTTS(playerIndex + 1);
            ReadTTS(Line(lines.askPassDevice, 2));
            ReadTTS(playerIndex + 2);
        }
        playerIndex++;
        Log.Info($"Versus: player {playerIndex + 1} is in.");
    }

    /// <summary>The batter's name, runs and balls left, spoken and in the footer, then the ready prompt.</summary>
    public void CheckReady()
    {
        var runs = playerScore[playerIndex];
        var left = ballThrowThreshold - numBallThrown;
        var variant = Dialogues?.youHave.GetDialogue();
        ClearStringBuilder();
        if (variant is not null)
        {
            var text = variant.text;
            builder.Append(text[0]).Append(runs.ToString(CultureInfo.InvariantCulture)).Append(text[runs == 1 ? 2 : 1])
                .Append(left.ToString(CultureInfo.InvariantCulture)).Append(text[left == 1 ? 4 : 3]);
        }
        UpdateFooter(builder.ToString());
        UpdatePlayerHeader();
        Voice?.AddPause(PlayerLinePause);
        ReadPlayer();
        if (variant is not null)
            SpeakRunsAndBallsLeft(variant, runs, left);
        AskReady();
    }

    /// <summary>Where the versus stands: the batter, the runs and the balls left in the turn.</summary>
    protected override void SayStanding(CricketDialogues lines)
    {
        if (playerIndex < 0 || playerIndex >= PlayerCount)
            return;
        ReadPlayer();
        SpeakRunsAndBallsLeft(lines.youHave.GetDialogue(), playerScore[playerIndex], ballThrowThreshold - numBallThrown);
    }

    /// <summary>"Player two", then a short pause.</summary>
    public void ReadPlayer()
    {
        if (Dialogues is { } lines)
            ReadTTS(Line(lines.playerFinishRank, 0));
        ReadTTS(playerIndex + 1);
        Voice?.AddPause(PlayerLinePause);
    }

    /// <summary>The closing words and the ranking, winners first; when it has been said, the game leaves the match.</summary>
    public void EndGame()
    {
        var ranking = ChallengeRanking.Of(playerScore);
        Log.Info($"Versus over: {Describe(ranking)}.");
        if (Dialogues is { } lines)
        {
            ReadTTS(lines.versusGrats);
            foreach (var group in ranking)
                SpeakPlace(lines, group);
        }
        Log.Info($"Versus: the ranking is read out ({Voice?.GetTime() ?? 0:0.0} s).");
        UpdateFooter(Table(ranking));
        currentState = GameState.Finish;
        WaitForSpeech();
    }

    private void SpeakPlace(CricketDialogues lines, ChallengeRanking.Group group)
    {
        var winners = group.Place == 0;
        var set = winners ? lines.playerWinFirst : lines.playerFinishRank;
        foreach (var player in group.Players)
        {
            ReadTTS(Line(set, 0));
            ReadTTS(player + 1);
        }
        ReadTTS(Line(set, 2));
        if (!winners)
        {
            ReadTTS(lines.ranks.GetDialogue(group.Place));
            ReadTTS(Line(set, 4));
        }
        ReadTTS(group.Total);
        ReadTTS(Line(set, winners ? 4 : 6));
    }

    /// <summary>
    /// The winners' line ("Player 2 wins with 18 runs total", tied winners joined by "and"), then one line of the
    /// later places.
    /// </summary>
    private string Table(IReadOnlyList<ChallengeRanking.Group> ranking)
    {
        ClearStringBuilder();
        if (ranking.Count == 0)
            return "";
        var first = ranking[0];
        builder.Append(Names(first.Players)).Append(first.Players.Count == 1 ? " wins with " : " win with ")
            .Append(first.Total.ToString(CultureInfo.InvariantCulture)).Append(first.Total == 1 ? " run total" : " runs total");
        var later = ranking.Skip(1).Select(g =>
            $"{PlaceWord(g.Place)}: {Names(g.Players)}, {g.Total.ToString(CultureInfo.InvariantCulture)} {(g.Total == 1 ? "run" : "runs")}");
        if (ranking.Count > 1)
            builder.Append('\n').AppendJoin("; ", later);
        return builder.ToString();
    }

    private string PlaceWord(int place)
    {
        var word = Dialogues?.ranks.dialogues.ElementAtOrDefault(place)?.text[0] ?? (place + 1).ToString(CultureInfo.InvariantCulture);
        return word.Length == 0 ? word : char.ToUpperInvariant(word[0]) + word[1..];
    }

    private static string Names(IReadOnlyList<int> players)
    {
        var names = players.Select(p => "Player " + (p + 1).ToString(CultureInfo.InvariantCulture)).ToArray();
        return names.Length == 1 ? names[0] : string.Join(", ", names[..^1]) + " and " + names[^1];
    }

    private static string Describe(IReadOnlyList<ChallengeRanking.Group> ranking) =>
        string.Join("; ", ranking.Select(g => $"place {g.Place + 1}: player {string.Join(" and ", g.Players.Select(p => p + 1))} with {g.Total} runs"));
}
