using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>
/// Turns a whole number of up to fifteen digits, or 10^15 itself, into recorded number words:
/// 312 is "three hundred twelve", 2 000 005 "two million five"; no linking words. A word missing from a short
/// list is read as a missing clip, which the queue logs and skips.
/// </summary>
public sealed class NumberReader : Behaviour
{
    public const long Quadrillion = 1_000_000_000_000_000;

    /// <summary>Entry d is the word for d (0 to 9).</summary>
    public List<AudioClip?> singleDigits = new();

    /// <summary>Entry k is the word for 10 × (k + 1): ten to ninety.</summary>
    public List<AudioClip?> tennerDigits = new();

    /// <summary>Entry k is the word for 11 + k: eleven to nineteen.</summary>
    public List<AudioClip?> s_TennerDigits = new();

    /// <summary>Hundred, thousand, million, billion, trillion; entry 5 is the word for 10^15.</summary>
    public List<AudioClip?> non_Digits = new();

    public AudioClip? minus;
    public AudioClip? tooLong;
    public AudioClip? point;

    /// <summary>The clips of the last reading.</summary>
    public List<AudioClip?> numToRead = new();

    /// <summary>The words of <paramref name="num"/>; null beyond ±999 999 999 999 999 other than ±10^15.</summary>
    public List<AudioClip?>? GetNumberAudio(long num)
    {
        var words = Read(num);
        if (words is not null)
            numToRead = words;
        return words;
    }

    /// <summary>The words of 0 ≤ num ≤ 999; none for 0.</summary>
    public List<AudioClip?> ReadThreeDigitsNew(int num)
    {
        var words = new List<AudioClip?>();
        AddThreeDigits(words, num);
        return words;
    }

    /// <summary>Minus and the words of the number's size, whichever its sign.</summary>
    public List<AudioClip?>? ReadNegativeNumber(long negativeNum)
    {
        // Beyond the range the minus alone would be a wrong number: nothing is read.
        if (negativeNum < -Quadrillion || Read(Math.Abs(negativeNum)) is not { } magnitude)
            return null;
        return [minus, .. magnitude];
    }

    private List<AudioClip?>? Read(long num)
    {
        if (num < 0)
            return ReadNegativeNumber(num);
        if (num == 0)
            return [Word(singleDigits, 0)];
        if (num < 1000)
            return ReadThreeDigitsNew((int)num);
        if (num == Quadrillion)
            return [Word(non_Digits, 5)];
        if (num > Quadrillion)
            return null;

        var words = new List<AudioClip?>();
        for (var scale = 4; scale >= 1; scale--)
        {
            var group = (int)(num / Pow1000(scale) % 1000);
            if (group == 0)
                continue;
            AddThreeDigits(words, group);
            words.Add(Word(non_Digits, scale));
        }
        AddThreeDigits(words, (int)(num % 1000));
        return words;
    }

    private void AddThreeDigits(List<AudioClip?> words, int n)
    {
        var hundreds = n / 100;
        var rest = n % 100;
        if (hundreds > 0)
        {
            words.Add(Word(singleDigits, hundreds));
            words.Add(Word(non_Digits, 0));
        }
        var tens = rest / 10;
        var units = rest % 10;
        if (tens == 1 && units > 0)
            words.Add(Word(s_TennerDigits, units - 1));
        else
        {
            if (tens > 0)
                words.Add(Word(tennerDigits, tens - 1));
            if (units > 0)
                words.Add(Word(singleDigits, units));
        }
    }

    private static AudioClip? Word(List<AudioClip?>? words, int index) =>
        words is not null && index < words.Count ? words[index] : null;

    private static long Pow1000(int scale)
    {
        long power = 1;
        for (var i = 0; i < scale; i++)
            power *= 1000;
        return power;
    }
}
