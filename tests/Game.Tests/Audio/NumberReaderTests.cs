/*
 * Tests how NumberReader turns a number into a row of word clips. The reader from
 * NumberReaders.Named has clips named after their words, and NumberReaders.Spoken joins those
 * names, so a reading is compared as plain text. The cases cover the range limits, groups of zero,
 * signs and word lists that are too short.
 */
using Pellworth.Game.Audio;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Audio;

public sealed class NumberReaderTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so a test may change the reader's lists without
    /// touching the others.
    /// </summary>
    private readonly NumberReader reader = NumberReaders.Named(new TestHost().Runtime);

    /// <summary>
    /// Groups of three zeros are skipped: 2,000,005 has no "thousand". The limits are ±10^15, read
    /// as "quadrillion" without "one"; a number one step beyond gives no list at all. long.MinValue
    /// has no positive counterpart in a long, so it must be turned away rather than negated.
    /// </summary>
    [Theory]
    [InlineData(0, "zero")]
    [InlineData(7, "seven")]
    [InlineData(10, "ten")]
    [InlineData(15, "fifteen")]
    [InlineData(40, "forty")]
    [InlineData(42, "forty two")]
    [InlineData(100, "one hundred")]
    [InlineData(305, "three hundred five")]
    [InlineData(310, "three hundred ten")]
    [InlineData(312, "three hundred twelve")]
    [InlineData(999, "nine hundred ninety nine")]
    [InlineData(1000, "one thousand")]
    [InlineData(2_000_005, "two million five")]
    [InlineData(1_000_001, "one million one")]
    [InlineData(1_000_000_000_000, "one trillion")]
    [InlineData(-3, "minus three")]
    [InlineData(-1_000_000_000_000_000, "minus quadrillion")]
    [InlineData(1_000_000_000_000_000, "quadrillion")]
    [InlineData(999_999_999_999_999,
        "nine hundred ninety nine trillion nine hundred ninety nine billion nine hundred ninety nine million nine hundred ninety nine thousand nine hundred ninety nine")]
    [InlineData(1_000_000_000_000_001, "(nothing)")]
    [InlineData(-1_000_000_000_000_001, "(nothing)")]
    [InlineData(long.MinValue, "(nothing)")]
    public void ReadsNumbersAsWords(long number, string words) =>
        Assert.Equal(words, NumberReaders.Spoken(reader.GetNumberAudio(number)));

    /// <summary>
    /// An empty list, not null and not "zero"; that word comes only when the whole number is 0.
    /// </summary>
    [Fact]
    public void ThreeDigitsOfZeroReadNothing() => Assert.Empty(reader.ReadThreeDigitsNew(0));

    [Theory]
    [InlineData(5, "minus five")]
    [InlineData(-5, "minus five")]
    public void ANegativeReadingSaysMinusOnceWhateverTheSignItIsGiven(long number, string words) =>
        Assert.Equal(words, NumberReaders.Spoken(reader.ReadNegativeNumber(number)));

    [Theory]
    [InlineData(42, "(missing) two")]
    [InlineData(0, "zero")]
    [InlineData(1005, "one (missing) five")]
    [InlineData(17, "(missing)")]
    [InlineData(2_000_009, "two (missing) (missing)")]
    public void AWordMissingFromAShortListIsReadAsAMissingClip(long number, string words)
    {
        // Leaves no tens, a null list of teens, only "hundred" among the larger words and the
        // digits zero to five. A word that is gone keeps its place as a null clip: 2,000,009 loses
        // "million" and "nine" and reads "two (missing) (missing)".
        reader.tennerDigits = new();
        reader.s_TennerDigits = null!;
        reader.non_Digits = reader.non_Digits.Take(1).ToList();
        reader.singleDigits = reader.singleDigits.Take(6).ToList();

        Assert.Equal(words, NumberReaders.Spoken(reader.GetNumberAudio(number)));
    }
}
