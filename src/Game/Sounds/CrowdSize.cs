namespace Pellworth.Game.Sounds;

/// <summary>How many people a ground holds, how long its reactions last (a factor on their length) and how high their voices are (Hz).</summary>
internal sealed record CrowdSize(int Voices, int Clappers, double Length, double LowestHz, double HighestHz)
{
    public static CrowdSize Of(CrowdLevel level) => level switch
    {
        // A school field: a handful of children and teachers, high voices.
        CrowdLevel.School => new CrowdSize(Voices: 7, Clappers: 6, Length: 1.0, LowestHz: 200, HighestHz: 380),
        CrowdLevel.Domestic => new CrowdSize(Voices: 28, Clappers: 30, Length: 1.4, LowestHz: 100, HighestHz: 300),
        _ => new CrowdSize(Voices: 90, Clappers: 120, Length: 1.9, LowestHz: 90, HighestHz: 320),
    };
}
