namespace Pellworth.Game.Content.Voice;

/// <summary>
/// The sets of <c>numbers.json</c>, named after the number reader's clip lists. Each has one variant; line k of
/// variant 0 is entry k of the list (singleDigits[3] is "three", non_Digits[1] is "thousand").
/// </summary>
public static class NumberWordSets
{
    public const string SingleDigits = "singleDigits";
    public const string TennerDigits = "tennerDigits";
    public const string TeenDigits = "s_TennerDigits";
    public const string ScaleWords = "non_Digits";
    public const string Minus = "minus";

    public static readonly IReadOnlyList<VoiceSetRequirement> Required =
    [
        VoiceSetRequirement.Clips(SingleDigits, 10),
        VoiceSetRequirement.Clips(TennerDigits, 9),
        VoiceSetRequirement.Clips(TeenDigits, 9),
        VoiceSetRequirement.Clips(ScaleWords, 6),
        VoiceSetRequirement.Clips(Minus, 1),
    ];
}
