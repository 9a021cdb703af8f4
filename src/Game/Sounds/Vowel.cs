namespace Pellworth.Game.Sounds;

/// <summary>Formant centres (Hz) and gains of the vowels a crowd makes.</summary>
internal sealed record Vowel(double[] Centres, double[] Gains)
{
    /// <summary>"Aah", "yeah": a cheer.</summary>
    public static readonly Vowel Ah = new([800, 1250, 2600], [1, 0.6, 0.25]);

    /// <summary>"Oh": a groan.</summary>
    public static readonly Vowel Oh = new([450, 800, 2500], [1, 0.45, 0.1]);

    /// <summary>Mixed vowels of a murmuring crowd.</summary>
    public static readonly Vowel Murmur = new([550, 1500, 2500], [1, 0.5, 0.2]);
}
