namespace Pellworth.Engine;

/// <summary>Speech rates in words per minute.</summary>
public static class SpeechRate
{
    public const int Default = 175;
    public const int Minimum = 80;
    public const int Maximum = 450;

    public static int Clamp(int wordsPerMinute) => Math.Clamp(wordsPerMinute, Minimum, Maximum);
}
