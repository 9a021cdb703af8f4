/*
 * Checks how SettingsManager moves values between Settings.json and the static Settings class.
 * Creating the manager loads the file at once, so tests write the file first, create the manager,
 * then read Settings; SaveSettings writes the live values back. A file or value that cannot be
 * used leaves defaults in place, is logged, and is kept beside the original with ".bad" added.
 * SerializedSettings is the form that is written, and a new one copies the current Settings.
 */
using System.Text.Json;
using Pellworth.Game.Core;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Core;

public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// Compared as a sequence with what a save writes, so a key that is added, dropped or moved in
    /// the file has to change here too.
    /// </summary>
    private static readonly string[] KeyOrder =
    [
        "ambienceVolume", "musicVolume", "voiceVolume", "sfxVolume", "locationSound", "vibration", "graphicOption",
        "inputMethod", "scaleEnum", "loggedIn", "playedTutorial", "canReview", "reviewGamePlayLeft", "lastUpdateDay",
        "facebookGamePlayLeft", "outputLatencyMs", "gamesService", "speechOutput", "captions", "multisampling", "locationSoundVolume",
        "ballVolume", "speechRate", "speechVoice", "firstTimePlaying", "oneEar", "sayMenuPlace", "strokeTiming", "timingSummary", "keys",
    ];

    private readonly CoreHost core = new();

    private string SettingsPath => core.Folders.DataFile("Settings.json");

    public void Dispose() => core.Dispose();

    [Fact]
    public void FirstRunWritesNothingUntilASaveThenTheDefaultsInKeyOrder()
    {
        // With no file in the folder, loading leaves firstTimePlaying true, and neither the load
        // nor the steps may create one.
        core.Create<SettingsManager>();
        core.Host.Step(10);

        Assert.True(Settings.firstTimePlaying);
        Assert.False(File.Exists(SettingsPath));

        // Signed in on purpose: the "loggedIn" key must still be written as false, because a
        // sign-in does not outlast the run.
        Settings.hasLoggedIn = true;
        SettingsManager.SaveSettings();

        using var file = JsonDocument.Parse(File.ReadAllText(SettingsPath));
        Assert.Equal(KeyOrder, file.RootElement.EnumerateObject().Select(p => p.Name));
        var root = file.RootElement;
        Assert.Equal(0.8f, root.GetProperty("ambienceVolume").GetSingle());
        Assert.Equal(1.0f, root.GetProperty("voiceVolume").GetSingle());
        Assert.Equal(0, root.GetProperty("graphicOption").GetInt32());
        Assert.False(root.GetProperty("loggedIn").GetBoolean());
        Assert.False(root.GetProperty("playedTutorial").GetBoolean());
        Assert.Equal("01/01/2000", root.GetProperty("lastUpdateDay").GetString());
        Assert.Equal(3, root.GetProperty("facebookGamePlayLeft").GetInt32());
        Assert.Equal(0, root.GetProperty("outputLatencyMs").GetInt32());
        // An unset choice is written as null and not left out, so the key list stays complete.
        Assert.Equal(JsonValueKind.Null, root.GetProperty("multisampling").ValueKind);
        // Pins the layout for people who edit the file by hand: one key a line, two spaces in, and
        // 0.8 in its short form.
        Assert.Contains("\n  \"musicVolume\": 0.8,", File.ReadAllText(SettingsPath));
    }

    /// <summary>
    /// Null is a proper value for this key, meaning no choice was made. For keys such as
    /// voiceVolume it counts as unreadable and the file is set aside.
    /// </summary>
    [Theory]
    [InlineData("null", null)]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void MultisamplingLeftUnsetReadsBackUnsetWithNothingSetAside(string value, bool? expected)
    {
        File.WriteAllText(SettingsPath, $$"""{ "voiceVolume": 0.5, "multisampling": {{value}} }""");
        core.Create<SettingsManager>();

        Assert.Equal(expected, Settings.multisampling);
        Assert.Equal(0.5f, Settings.voiceVolume);
        Assert.False(File.Exists(SettingsPath + ".bad"));
    }

    [Fact]
    public void AFileWithOneKeyChangesThatFieldOnly()
    {
        File.WriteAllText(SettingsPath, """{ "voiceVolume": 0.5 }""");
        core.Create<SettingsManager>();

        Assert.Equal(0.5f, Settings.voiceVolume);
        Assert.Equal(0.8f, Settings.musicVolume);
        Assert.Equal(0.8f, Settings.sfxVolume);
        Assert.True(Settings.locationSound);
        Assert.Equal(3, Settings.facebookGameCheck);
        // The key is not in the file, but finding a file at all means that this is not the first
        // run.
        Assert.False(Settings.firstTimePlaying);
    }

    [Fact]
    public void LoggedInInAFileSignsNobodyInAndTheGuideToneAndBallVolumesRead()
    {
        // "loggedIn" is read and ignored, and "hasLoggedIn" is the name of the field, not of a
        // key, so neither signs the player in. The "facebookGamePlayLeft" key fills the field
        // facebookGameCheck.
        File.WriteAllText(SettingsPath, """
            { "loggedIn": true, "locationSoundVolume": 0.1, "ballVolume": 0.2, "hasLoggedIn": true, "facebookGamePlayLeft": 1 }
            """);
        core.Create<SettingsManager>();

        Assert.False(Settings.hasLoggedIn);
        Assert.Equal(0.1f, Settings.locationSoundVolume);
        Assert.Equal(0.2f, Settings.ballVolume);
        Assert.Equal(1, Settings.facebookGameCheck);
        Assert.Equal("", Settings.gamesService);
    }

    [Fact]
    public void SavedValuesReadBackExactly()
    {
        core.Create<SettingsManager>();
        Settings.ambienceVolume = 0.3f;
        Settings.musicVolume = 0.7f;
        Settings.voiceVolume = 0.1f * 3;
        Settings.locationSound = false;
        Settings.graphicOption = GraphicOption.Invert;
        Settings.inputMethod = InputMethod.Swipe;
        Settings.scaleEnum = GameScale.Large;
        Settings.reviewGamePlayLeft = -1;
        Settings.lastUpdateDay = "12/22/2026";
        Settings.facebookGameCheck = 0;
        Settings.outputLatencyMs = -35;
        Settings.gamesService = "postgresql://club.example/games";
        SettingsManager.SaveSettings();
        // A new SerializedSettings copies the live Settings, so one text stands for all the saved
        // values and the comparison below covers them together.
        var saved = JsonSerializer.Serialize(new SerializedSettings(), JsonFiles.Options);

        // Reset first, then make the new copy; the other way round the copy would still hold the
        // changed values and could hide a load that did nothing.
        Settings.ResetToDefaults();
        SettingsManager.settings = new SerializedSettings();
        SettingsManager.LoadSettings();

        Assert.Equal(saved, JsonSerializer.Serialize(new SerializedSettings(), JsonFiles.Options));
        Assert.Equal(0.1f * 3, Settings.voiceVolume);
        Assert.Equal(-35, Settings.outputLatencyMs);
    }

    [Fact]
    public void EveryKeyOfAFileWithNoDefaultInItIsReadAndWrittenBackAsItWas()
    {
        // A key that was not read would be saved with its default and the texts would differ,
        // which is why the values here avoid the defaults. "loggedIn" is the exception: a save
        // writes false whatever it was.
        var text = """
            {
              "ambienceVolume": 0.25,
              "musicVolume": 0.5,
              "voiceVolume": 0.75,
              "sfxVolume": 0.125,
              "locationSound": false,
              "vibration": false,
              "graphicOption": 3,
              "inputMethod": 1,
              "scaleEnum": 2,
              "loggedIn": false,
              "playedTutorial": true,
              "canReview": false,
              "reviewGamePlayLeft": 4,
              "lastUpdateDay": "03/04/2025",
              "facebookGamePlayLeft": 7,
              "outputLatencyMs": 120,
              "gamesService": "postgresql://club.example/games",
              "speechOutput": 1,
              "captions": true,
              "multisampling": false,
              "locationSoundVolume": 0.375,
              "ballVolume": 0.625,
              "speechRate": 300,
              "speechVoice": "gmw/en-GB-x-rp",
              "firstTimePlaying": false,
              "oneEar": true,
              "sayMenuPlace": false,
              "strokeTiming": 2,
              "timingSummary": false,
              "keys": {
                "StrikeLeft": [
                  "J"
                ],
                "StrikeMiddle": [
                  "K"
                ],
                "StrikeRight": [
                  "L"
                ],
                "Hold": [
                  "Space"
                ],
                "Back": [
                  "Escape",
                  "Backspace"
                ],
                "GameMenu": [
                  "M"
                ],
                "Help": [
                  "H"
                ],
                "Repeat": [
                  "E"
                ],
                "StopSpeech": [
                  "Z"
                ],
                "WhereAmI": [
                  "O"
                ],
                "SkipIntroduction": [
                  "P"
                ]
              }
            }
            """;
        File.WriteAllText(SettingsPath, text);
        core.Create<SettingsManager>();
        // Guards the fixture itself: a key added to KeyOrder but not to the text above fails here,
        // before the comparison could miss it.
        Assert.Equal(KeyOrder, JsonDocument.Parse(text).RootElement.EnumerateObject().Select(p => p.Name));

        SettingsManager.SaveSettings();

        // Line endings are evened out on both sides because they can differ by platform; all else
        // must match to the character.
        Assert.Equal(text.ReplaceLineEndings(), File.ReadAllText(SettingsPath).ReplaceLineEndings());
        Assert.Equal((GraphicOption.Blind, 7, 120, true), (Settings.graphicOption, Settings.facebookGameCheck, Settings.outputLatencyMs, Settings.oneEar));
    }

    /// <summary>
    /// The rows are an object cut short, a valid JSON text whose root is a list, and plain text.
    /// None of them gives a single key to read.
    /// </summary>
    [Theory]
    [InlineData("{ \"voiceVolume\": 0.5, ")]
    [InlineData("[0.5]")]
    [InlineData("not json")]
    public void AFileThatCannotBeReadKeepsTheDefaultsAndIsSetAside(string text)
    {
        File.WriteAllText(SettingsPath, text);
        core.Create<SettingsManager>();

        Assert.Equal(1.0f, Settings.voiceVolume);
        // An unreadable file still shows that the game has run before.
        Assert.False(Settings.firstTimePlaying);
        Assert.Equal(text, File.ReadAllText(SettingsPath + ".bad"));
        Assert.Contains(core.LogLines, l => l.Contains("Could not read the settings"));

        // The save puts a good file in the usual place and must not touch the copy, which is all
        // that is left of the player's text.
        SettingsManager.SaveSettings();
        Assert.Equal(text, File.ReadAllText(SettingsPath + ".bad"));
        Assert.Contains("\"voiceVolume\": 1", File.ReadAllText(SettingsPath));
    }

    /// <summary>
    /// The rows cover a wrong type, a null, a fraction for a whole number, and 99999999999, which
    /// is above the int limit of 2147483647. Each spoils its own key only.
    /// </summary>
    [Theory]
    [InlineData("voiceVolume", "\"loud\"")]
    [InlineData("voiceVolume", "null")]
    [InlineData("vibration", "\"no\"")]
    [InlineData("reviewGamePlayLeft", "1.5")]
    [InlineData("lastUpdateDay", "null")]
    [InlineData("scaleEnum", "99999999999")]
    public void AKeyThatDoesNotReadKeepsItsDefaultAndEveryOtherKeyIsKept(string key, string value)
    {
        var text = $$"""{ "musicVolume": 0.3, "{{key}}": {{value}}, "graphicOption": 2, "playedTutorial": true }""";
        File.WriteAllText(SettingsPath, text);
        core.Create<SettingsManager>();

        Assert.Equal(0.3f, Settings.musicVolume);
        Assert.Equal(GraphicOption.Invert, Settings.graphicOption);
        Assert.True(Settings.playedTutorial);
        Assert.Contains(core.LogLines, l => l.StartsWith($"Settings: {key} ", StringComparison.Ordinal) && l.Contains("keeps"));
        // The file is copied here, not moved: until the next save the same text is in both places.
        Assert.Equal(text, File.ReadAllText(SettingsPath + ".bad"));
        Assert.Equal(text, File.ReadAllText(SettingsPath));
        // Reads the key as a save would write it, first after the load and again after a reset.
        // Equal texts prove the default was kept, with no expected value needed in each row.
        var loaded = Persisted(key);
        Settings.ResetToDefaults();
        Assert.Equal(Persisted(key), loaded);
    }

    /// <summary>
    /// Serialises the current Settings and picks one key by its name in the file, so it works for
    /// keys whose field is named differently.
    /// </summary>
    private static string Persisted(string key) =>
        JsonSerializer.SerializeToElement(new SerializedSettings(), JsonFiles.Options).GetProperty(key).GetRawText();

    [Fact]
    public void AKeyGivenTwiceTakesItsLastValueAndTheFileIsKeptAside()
    {
        // The later 0.4 wins over 0.2. A save would write only one of them, so the text with both
        // is kept aside.
        var text = """{ "voiceVolume": 0.2, "musicVolume": 0.3, "voiceVolume": 0.4 }""";
        File.WriteAllText(SettingsPath, text);

        var manager = core.Create<SettingsManager>();

        // A repeated key must not break the manager's start.
        Assert.False(manager.IsDestroyed);
        Assert.Equal(0.4f, Settings.voiceVolume);
        Assert.Equal(0.3f, Settings.musicVolume);
        Assert.Contains(core.LogLines, l => l.Contains("voiceVolume is given more than once"));
        Assert.Equal(text, File.ReadAllText(SettingsPath + ".bad"));
    }

    [Theory]
    [MemberData(nameof(HostileFile.Kinds), MemberType = typeof(HostileFile))]
    public void SomethingElseInTheFilesPlaceIsMovedAsideAndTheGameGoesOnWithDefaults(string kind)
    {
        HostileFile.Place(kind, SettingsPath);

        // The time limit is there because opening something that is not a plain file can block,
        // and the load must not hang on it.
        HostileFile.WithinSeconds(5, () => core.Create<SettingsManager>());

        Assert.Equal(1.0f, Settings.voiceVolume);
        Assert.False(Settings.firstTimePlaying);
        // Path.Exists is used because File.Exists is false for a folder, and what was moved aside
        // need not be a file.
        Assert.True(Path.Exists(SettingsPath + ".bad"));
        Assert.Contains(core.LogLines, l => l.Contains("Could not read the settings"));
        SettingsManager.SaveSettings();
        Assert.Contains("\"voiceVolume\": 1", File.ReadAllText(SettingsPath));
    }

    [MountFact]
    public void AReadOnlyDataFolderIsLoggedAndTheGameGoesOn()
    {
        using var disk = SmallFileSystem.Mount();
        // The unreadable volume makes the load try to keep a copy, which cannot be written here.
        // The music volume must be read all the same.
        File.WriteAllText(Path.Combine(disk.Path, "Settings.json"), """{ "voiceVolume": "loud", "musicVolume": 0.3 }""");
        disk.MakeReadOnly();
        // Replaced before the manager is created, since the load asks for the folder then.
        core.Runtime.Services.Set<Pellworth.Engine.IFileLocations>(new DataFolderAt(disk.Path));

        core.Create<SettingsManager>();
        SettingsManager.SaveSettings();

        Assert.Equal(0.3f, Settings.musicVolume);
        Assert.Contains(core.LogLines, l => l.Contains("Could not keep the unusable file"));
        Assert.Contains(core.LogLines, l => l.Contains("Could not save the settings"));
    }

    [MountFact]
    public void ADamagedFileThatCannotBeKeptAsideOnAFullDiskIsLeftAsItIsAtTheExitSave()
    {
        using var disk = SmallFileSystem.Mount();
        var path = Path.Combine(disk.Path, "Settings.json");
        var damaged = """{ "voiceVolume": "loud", "musicVolume": 0.3 }"""u8.ToArray();
        File.WriteAllBytes(path, damaged);
        // Filled only after the damaged file is written, so the load can read it but has no room
        // for the ".bad" copy.
        disk.Fill();
        core.Runtime.Services.Set<Pellworth.Engine.IFileLocations>(new DataFolderAt(disk.Path));

        core.Create<SettingsManager>();
        // Room again by the exit: still, nothing replaces the file that was not kept.
        File.Delete(Path.Combine(disk.Path, "filler"));
        // Since no copy was kept, the file still holds the player's only text. The save has to
        // refuse and say so, even though it would now succeed.
        SettingsManager.SaveSettings();

        Assert.Equal(0.3f, Settings.musicVolume);
        Assert.Equal(damaged, File.ReadAllBytes(path));
        // The failed copy must not leave a partial ".bad" file behind.
        Assert.False(File.Exists(path + ".bad"));
        Assert.Contains(core.LogLines, l => l.Contains("Could not save the settings") && l.Contains("left as it is"));
    }

    [Fact]
    public void ALinkedFileIsReadWholeAndSavedThroughTheLinkWhichStays()
    {
        var target = Path.Combine(core.Folders.Root, "elsewhere", "my-settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, """{ "voiceVolume": 0.5, "musicVolume": 0.25, "graphicOption": 2, "playedTutorial": true }""");
        // The settings path is only a link here. A save that put a new file in its place would cut
        // the link and leave the player's real file out of date.
        File.CreateSymbolicLink(SettingsPath, target);

        core.Create<SettingsManager>();
        Assert.Equal((0.5f, 0.25f, GraphicOption.Invert, true), (Settings.voiceVolume, Settings.musicVolume, Settings.graphicOption, Settings.playedTutorial));
        Settings.sfxVolume = 0.125f;
        SettingsManager.SaveSettings();

        // The link still points to the same place, and the new volume is found in the target.
        Assert.Equal(target, new FileInfo(SettingsPath).LinkTarget);
        Assert.Contains("\"sfxVolume\": 0.125", File.ReadAllText(target));
        Assert.False(File.Exists(SettingsPath + ".bad"));
    }

    [Fact]
    public void TheEarlyReadTakesAKeyGivenTwiceAsTheLoadingDoesAndLogsNothing()
    {
        File.WriteAllText(SettingsPath, """{ "multisampling": true, "inputMethod": 1, "multisampling": false, "inputMethod": 2 }""");

        // Reads straight from a folder, with no manager created. It takes the last value given,
        // false and 2, as the full load does, but leaves the logging and the ".bad" copy to that
        // load.
        var early = SettingsManager.ReadEarly(core.Folders.DataFolder);

        Assert.False(early.multisampling);
        Assert.Equal(2, early.inputMethod);
        Assert.Empty(core.LogLines);
        Assert.False(File.Exists(SettingsPath + ".bad"));
    }

    /// <summary>
    /// A number that reads but lies outside goes to the nearest end of its range, not to the
    /// default: 250 ms becomes 200, -900 becomes -200, and a music volume of -0.5 becomes 0 where
    /// the default is 0.8. Enum numbers are treated alike, so 7 becomes Blind, the value 3.
    /// </summary>
    [Theory]
    [InlineData("graphicOption", "7", "Blind")]
    [InlineData("inputMethod", "-2", "PC")]
    [InlineData("scaleEnum", "3", "Large")]
    [InlineData("voiceVolume", "1.5", "1")]
    [InlineData("musicVolume", "-0.5", "0")]
    [InlineData("outputLatencyMs", "250", "200")]
    [InlineData("outputLatencyMs", "-900", "-200")]
    [InlineData("strokeTiming", "5", "Milliseconds")]
    [InlineData("strokeTiming", "-1", "Off")]
    public void ValuesOutsideTheirRangeAreBroughtIntoRangeAndLogged(string key, string value, string expected)
    {
        File.WriteAllText(SettingsPath, $$"""{ "{{key}}": {{value}} }""");
        core.Create<SettingsManager>();

        // Keys not listed fall through to the music volume, so a row for another key needs an arm
        // of its own. The invariant culture keeps the decimal point the same on every machine.
        var actual = key switch
        {
            "graphicOption" => Settings.graphicOption.ToString(),
            "inputMethod" => Settings.inputMethod.ToString(),
            "scaleEnum" => Settings.scaleEnum.ToString(),
            "voiceVolume" => Settings.voiceVolume.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "outputLatencyMs" => Settings.outputLatencyMs.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "strokeTiming" => Settings.strokeTiming.ToString(),
            _ => Settings.musicVolume.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        Assert.Equal(expected, actual);
        Assert.Contains(core.LogLines, l => l.Contains(key) && l.Contains("outside"));
    }

    [Fact]
    public void ALaterManagerRemovesItselfWithoutLoading()
    {
        var first = core.Create<SettingsManager>();
        // Written after the first manager has loaded, so a voice volume of 0.5 would show that the
        // second one had read the file.
        File.WriteAllText(SettingsPath, """{ "voiceVolume": 0.5 }""");
        var second = core.Create<SettingsManager>("Another");
        core.Host.Step();

        Assert.Same(first, SettingsManager.Instance);
        Assert.True(second.IsDestroyed);
        Assert.Equal(1.0f, Settings.voiceVolume);
    }

    [Fact]
    public void AFailedSaveIsLoggedAndTheGameGoesOn()
    {
        core.Create<SettingsManager>();
        // Delete without the recursive flag needs an empty folder, which holds because nothing has
        // been saved yet. The file then put at that path makes it impossible to write anything
        // below it.
        Directory.Delete(core.Folders.DataFolder);
        File.WriteAllText(core.Folders.DataFolder, "a file where the folder should be");

        SettingsManager.SaveSettings();

        Assert.Contains(core.LogLines, l => l.Contains("Could not save the settings"));
    }

    /// <summary>
    /// Answers with one given folder for data, cache and assets, so a test can point the manager at
    /// a mounted disk.
    /// </summary>
    private sealed class DataFolderAt(string folder) : Pellworth.Engine.IFileLocations
    {
        public string DataFolder => folder;
        public string CacheFolder => folder;
        public string AssetsFolder => folder;
    }
}
