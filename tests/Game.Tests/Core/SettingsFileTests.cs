using System.Text.Json;
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Core;

public sealed class SettingsFileTests : IDisposable
{
    private static readonly string[] KeyOrder =
    [
        "ambienceVolume", "musicVolume", "voiceVolume", "sfxVolume", "locationSound", "vibration", "graphicOption",
        "inputMethod", "scaleEnum", "loggedIn", "playedTutorial", "canReview", "reviewGamePlayLeft", "lastUpdateDay",
        "facebookGamePlayLeft", "multisampling",
    ];

    private readonly CoreHost core = new();

    private string SettingsPath => core.Folders.DataFile("Settings.json");

    public void Dispose() => core.Dispose();

    [Fact]
    public void FirstRunWritesNothingUntilASaveThenTheDefaultsInKeyOrder()
    {
        core.Create<SettingsManager>();
        core.Host.Step(10);

        Assert.True(Settings.firstTimePlaying);
        Assert.False(File.Exists(SettingsPath));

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
        Assert.True(root.GetProperty("multisampling").GetBoolean());
        Assert.Contains("\n  \"musicVolume\": 0.8,", File.ReadAllText(SettingsPath));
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
        Assert.False(Settings.firstTimePlaying);
    }

    [Fact]
    public void LoggedInInAFileSignsNobodyInAndTheUnpersistedVolumesKeepTheirDefaults()
    {
        File.WriteAllText(SettingsPath, """
            { "loggedIn": true, "locationSoundVolume": 0.1, "ballVolume": 0.2, "hasLoggedIn": true, "facebookGamePlayLeft": 1 }
            """);
        core.Create<SettingsManager>();

        Assert.False(Settings.hasLoggedIn);
        Assert.Equal(0.8f, Settings.locationSoundVolume);
        Assert.Equal(1.0f, Settings.ballVolume);
        Assert.Equal(1, Settings.facebookGameCheck);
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
        SettingsManager.SaveSettings();
        var saved = JsonSerializer.Serialize(new SerializedSettings(), JsonFiles.Options);

        Settings.ResetToDefaults();
        SettingsManager.settings = new SerializedSettings();
        SettingsManager.LoadSettings();

        Assert.Equal(saved, JsonSerializer.Serialize(new SerializedSettings(), JsonFiles.Options));
        Assert.Equal(0.1f * 3, Settings.voiceVolume);
    }

    [Theory]
    [InlineData("{ \"voiceVolume\": 0.5, ")]
    [InlineData("[0.5]")]
    [InlineData("{ \"voiceVolume\": \"loud\" }")]
    [InlineData("{ \"voiceVolume\": null }")]
    [InlineData("")]
    public void AFileThatCannotBeReadKeepsTheDefaultsAndIsSetAside(string text)
    {
        File.WriteAllText(SettingsPath, text);
        core.Create<SettingsManager>();

        Assert.Equal(1.0f, Settings.voiceVolume);
        Assert.False(Settings.firstTimePlaying);
        Assert.Equal(text, File.ReadAllText(SettingsPath + ".bad"));
        Assert.Contains(core.LogLines, l => l.Contains("Could not read the settings"));

        SettingsManager.SaveSettings();
        Assert.Equal(text, File.ReadAllText(SettingsPath + ".bad"));
        Assert.Contains("\"voiceVolume\": 1", File.ReadAllText(SettingsPath));
    }

    [Theory]
    [InlineData("graphicOption", "7", "Blind")]
    [InlineData("inputMethod", "-2", "PC")]
    [InlineData("scaleEnum", "3", "Large")]
    [InlineData("voiceVolume", "1.5", "1")]
    [InlineData("musicVolume", "-0.5", "0")]
    public void ValuesOutsideTheirRangeAreBroughtIntoRangeAndLogged(string key, string value, string expected)
    {
        File.WriteAllText(SettingsPath, $$"""{ "{{key}}": {{value}} }""");
        core.Create<SettingsManager>();

        var actual = key switch
        {
            "graphicOption" => Settings.graphicOption.ToString(),
            "inputMethod" => Settings.inputMethod.ToString(),
            "scaleEnum" => Settings.scaleEnum.ToString(),
            "voiceVolume" => Settings.voiceVolume.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => Settings.musicVolume.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        Assert.Equal(expected, actual);
        Assert.Contains(core.LogLines, l => l.Contains(key) && l.Contains("outside"));
    }

    [Fact]
    public void ALaterManagerRemovesItselfWithoutLoading()
    {
        var first = core.Create<SettingsManager>();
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
        Directory.Delete(core.Folders.DataFolder);
        File.WriteAllText(core.Folders.DataFolder, "a file where the folder should be");

        SettingsManager.SaveSettings();

        Assert.Contains(core.LogLines, l => l.Contains("Could not save the settings"));
    }
}
