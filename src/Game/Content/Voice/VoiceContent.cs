using System.Reflection;

namespace Pellworth.Game.Content.Voice;

/// <summary>
/// The voice-line files shipped inside the game assembly. Loading checks every set the game reads, so a gap in
/// the content stops the game at start with the file and set named, instead of leaving the player in silence.
/// </summary>
public static class VoiceContent
{
    public const string NumbersFile = "numbers.json";
    public const string CricketFile = "cricket.json";
    public const string MenuTutorialFile = "menu_tutorial.json";

    private const string ResourcePrefix = "Pellworth.Game.Content.Voice.";

    public static VoiceLineLibrary LoadNumbers() => LoadEmbedded(NumbersFile, NumberWordSets.Required);

    public static VoiceLineLibrary LoadCricket() => LoadEmbedded(CricketFile, CricketDialogueSets.Required);

    public static VoiceLineLibrary LoadMenuTutorial() => LoadEmbedded(MenuTutorialFile, MenuTutorialSets.Required);

    public static VoiceLineLibrary LoadEmbedded(string fileName, IEnumerable<VoiceSetRequirement> required) =>
        VoiceContentParser.Parse(fileName, ReadEmbedded(fileName), required);

    private static string ReadEmbedded(string fileName)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourcePrefix + fileName)
            ?? throw new VoiceContentException(fileName, null, "the file is not embedded in the game assembly.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
