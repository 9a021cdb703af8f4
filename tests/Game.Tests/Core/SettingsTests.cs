/*
 * Checks that each volume type reads its own Settings field and that a reset restores the
 * defaults. The Settings fields are static and outlive a test, so they are reset both before and
 * after each one.
 */
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Core;

public sealed class SettingsTests : IDisposable
{
    public SettingsTests() => Settings.ResetToDefaults();

    public void Dispose() => Settings.ResetToDefaults();

    /// <summary>
    /// The six volumes all differ, so a type that read a neighbour's field would return a wrong
    /// number.
    /// </summary>
    [Theory]
    [InlineData(VolumeType.Ambience, 0.1f)]
    [InlineData(VolumeType.Voice, 0.2f)]
    [InlineData(VolumeType.SFX, 0.3f)]
    [InlineData(VolumeType.Music, 0.4f)]
    [InlineData(VolumeType.Location, 0.5f)]
    [InlineData(VolumeType.Ball, 0.6f)]
    public void AVolumeTypeSelectsItsOwnField(VolumeType type, float expected)
    {
        (Settings.ambienceVolume, Settings.voiceVolume, Settings.sfxVolume) = (0.1f, 0.2f, 0.3f);
        (Settings.musicVolume, Settings.locationSoundVolume, Settings.ballVolume) = (0.4f, 0.5f, 0.6f);

        Assert.True(Settings.TryGetVolume(type, out var volume));
        Assert.Equal(expected, volume);
    }

    [Fact]
    public void AValueOutsideTheEnumerationSelectsNoVolume()
    {
        Assert.False(Settings.TryGetVolume((VolumeType)6, out _));
    }

    [Fact]
    public void ResettingGivesAFreshGameOptionAndTheDefaultColours()
    {
        var option = Settings.gameOption;
        option.gameMode = "Career";
        // Overwritten first, so that the red of 0.7019608 expected below, which is 179/255, can
        // only come from the reset.
        Settings.selectedFrameColor = default;

        Settings.ResetToDefaults();

        Assert.NotSame(option, Settings.gameOption);
        Assert.Equal("", Settings.gameOption.gameMode);
        Assert.Equal(0.7019608f, Settings.selectedFrameColor.r);
        Assert.Equal(1f, Settings.gold.r);
        Assert.Equal([1.0f, 1.5f, 2.0f], Settings.fontSizes);
    }
}
