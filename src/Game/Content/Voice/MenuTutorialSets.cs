namespace Pellworth.Game.Content.Voice;

/// <summary>
/// The sets of <c>menu_tutorial.json</c>: the narrator's lines, named as the tutorial's dialogue fields, and the two
/// practice menus, each one variant whose line 0 is the menu's name and the lines after it its entries.
/// </summary>
public static class MenuTutorialSets
{
    public const string PracticeMenu = "practiceMenu";
    public const string PracticePageMenu = "practicePageMenu";

    /// <summary>Entries of the practice menus: the selection step asks for the third, the page step needs more than one page at every text size.</summary>
    public const int PracticeMenuEntries = 5, PracticePageMenuEntries = 12;

    public static readonly IReadOnlyList<VoiceSetRequirement> Required =
    [
        VoiceSetRequirement.Any("welcome"),
        VoiceSetRequirement.Any("menu_2"),
        VoiceSetRequirement.Any("menu_3"),
        VoiceSetRequirement.Any("menu_4"),
        VoiceSetRequirement.Clips("wrongEntry", 2),
        VoiceSetRequirement.Any("well_Done"),
        VoiceSetRequirement.Any("menu_7"),
        VoiceSetRequirement.Any("menu_8"),
        VoiceSetRequirement.Any("menu_9"),
        VoiceSetRequirement.Any("menu_14"),
        VoiceSetRequirement.Any("menu_15"),
        VoiceSetRequirement.Any("menu_16"),
        VoiceSetRequirement.Any("menu_19"),
        VoiceSetRequirement.Any("menu_20"),
        VoiceSetRequirement.Any("menu_22"),
        VoiceSetRequirement.Any("menu_23"),
        VoiceSetRequirement.Any("menu_50"),
        VoiceSetRequirement.Any("leftTutorial"),
        VoiceSetRequirement.Clips(PracticeMenu, 1 + PracticeMenuEntries),
        VoiceSetRequirement.Clips(PracticePageMenu, 1 + PracticePageMenuEntries),
    ];
}
