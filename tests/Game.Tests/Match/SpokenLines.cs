using Pellworth.Game.Audio;

namespace Pellworth.Game.Tests.Match;

/// <summary>
/// Checks a run of spoken lines, in order, against voice-line sets (a whole variant each), one line of any variant
/// (<see cref="LineOf"/>), a list of words (a spoken number) and plain words.
/// </summary>
internal static class SpokenLines
{
    /// <summary>Where <paramref name="run"/> starts in <paramref name="lines"/>, as consecutive lines; -1 when it is not there.</summary>
    public static int IndexOf(IReadOnlyList<string> lines, IReadOnlyList<string> run) =>
        Enumerable.Range(0, Math.Max(0, lines.Count - run.Count + 1)).FirstOrDefault(i => lines.Skip(i).Take(run.Count).SequenceEqual(run), -1);

    public static void AssertInOrder(IReadOnlyList<string> lines, params object[] expected)
    {
        var at = 0;
        foreach (var part in expected)
        {
            var said = string.Join(" | ", lines);
            if (part is string word)
            {
                Assert.True(at < lines.Count && lines[at] == word, $"expected \"{word}\" at line {at} of [{said}]");
                at++;
                continue;
            }
            if (part is IReadOnlyList<string> words)
            {
                Assert.True(lines.Skip(at).Take(words.Count).SequenceEqual(words), $"expected \"{string.Join(" ", words)}\" at line {at} of [{said}]");
                at += words.Count;
                continue;
            }
            if (part is LineOf piece)
            {
                Assert.True(at < lines.Count && piece.Set.dialogues.Any(d => d.text[piece.Index] == lines[at]),
                    $"expected line {piece.Index} of {piece.Set.SceneObject.Name} at line {at} of [{said}]");
                at++;
                continue;
            }
            var set = (RandomDialogue)part;
            var variant = set.dialogues.FirstOrDefault(d => lines.Skip(at).Take(d.text.Count).SequenceEqual(d.text));
            Assert.True(variant is not null, $"expected a variant of {set.SceneObject.Name} at line {at} of [{said}]");
            at += variant!.text.Count;
        }
        Assert.True(at == lines.Count, $"more was said than expected: [{string.Join(" | ", lines.Skip(at))}]");
    }
}
