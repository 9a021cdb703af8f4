/*
 * Builds a NumberReader with a clip for each word it needs and turns a reading back into text, so
 * that tests can compare words instead of audio.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;

namespace Pellworth.Game.Tests.Audio;

/// <summary>A number reader whose clips are named after their words (0.1 s each), so a reading shows as text.</summary>
internal static class NumberReaders
{
    public static NumberReader Named(Runtime runtime)
    {
        var reader = runtime.CreateObject("NumberReader").AddComponent<NumberReader>();
        // The order of the words matters, as the reader gets plain lists: "forty" stands at index
        // 3 of the tens, which begin with "ten", and "fifteen" at index 4 of the teens, which
        // begin with "eleven".
        reader.singleDigits = Words("zero one two three four five six seven eight nine");
        reader.tennerDigits = Words("ten twenty thirty forty fifty sixty seventy eighty ninety");
        reader.s_TennerDigits = Words("eleven twelve thirteen fourteen fifteen sixteen seventeen eighteen nineteen");
        reader.non_Digits = Words("hundred thousand million billion trillion quadrillion");
        reader.minus = Clips.Of("minus", 0.3);
        return reader;
    }

    /// <summary>
    /// Keeps two cases apart: no list at all shows as "(nothing)", a null clip inside a list as
    /// "(missing)". An empty list gives an empty string.
    /// </summary>
    public static string Spoken(IEnumerable<AudioClip?>? clips) =>
        clips is null ? "(nothing)" : string.Join(" ", clips.Select(c => c?.Name ?? "(missing)"));

    /// <summary>
    /// The 0.3 s length counts in AudioManagerTests, where "forty" starts at 401 ms and "two" at
    /// 702 ms.
    /// </summary>
    private static List<AudioClip?> Words(string words) =>
        words.Split(' ').Select(w => (AudioClip?)Clips.Of(w, 0.3)).ToList();
}
