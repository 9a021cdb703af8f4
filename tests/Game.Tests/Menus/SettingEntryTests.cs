/*
 * Works the entries of the settings menu with the keys and checks four things together: the stored
 * setting, the label, the speech and the effect played. Most tests build a MenuRig, bring up an
 * entry with Select, and press Left, Right or Return on it; the element Select returns is the one
 * the menu shows, so its text can be read again after each key. Tests that need a special voice or
 * sensor register it through beforeStart, ahead of the menu scene. Others save, reset and load the
 * settings to see what reaches the file.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Sounds;

namespace Pellworth.Game.Tests.Menus;

public sealed class SettingEntryTests
{
    /// <summary>
    /// The menu number that Select passes to OpenGlobalMenu.
    /// </summary>
    private const int SettingsMenu = 1;

    [Fact]
    public void TheSettingsOpenFromTheGameMenuOfTheMenusAndEscapeGoesBackThroughIt()
    {
        using var rig = new MenuRig();
        rig.Settle();
        rig.Press(Key.S);
        rig.Press(Key.Down);

        var said = rig.Press(Key.Return);

        // The twelve clips end with the value of the first entry; whatever is said after it is not
        // compared.
        Assert.Equal(["Settings", "Left and Right arrows change the chosen setting.", "Page", "one", "of", "four", "Speech rate", "one", "hundred", "seventy", "five", "words per minute"], said.Take(12));
        // Labels carry the value on a second line, so the bare names are compared. Searching the
        // full labels for "Vibration" would find nothing even if the entry were there.
        Assert.DoesNotContain("Vibration", rig.Entries.Select(Origin));
        // Escape goes back one menu at a time, and the Game menu opens on its first entry again,
        // not on Settings.
        Assert.Equal(["Game menu", "Instructions"], rig.Press(Key.Escape));
        Assert.Equal(["Main menu", "Up and Down arrows choose, Enter selects. Press I for help.", "Play"], rig.Press(Key.Escape));
        Assert.False(MenuManager.globalMenu);
    }

    [Fact]
    public void OnAMachineWithoutASecondVoiceOrVibrationOnlyTheSettingsMarkedSoAreHidden()
    {
        // A bare core is enough, since the entries are asked directly whether they are available
        // and no menu is shown.
        using var core = new Tests.Core.CoreHost();

        // The query is lazy: the entries are created while the assertion below reads it, with the
        // core still alive.
        var hidden = SettingEntries.Names.Where(name => !SettingEntries.Add(core.Runtime.CreateObject(name), name)!.IsAvailable);

        // Sorting both sides leaves the order of the entries out of the comparison.
        Assert.Equal(SettingEntries.MachineDependent.Order(), hidden.Order());
    }

    /// <summary>
    /// Each row gives a stored volume, the tenth it is shown as and the lowest level allowed.
    /// Between two tenths 0.75 shows as 8 and 0.65 as 6. Speech and ball stop at 1, so they cannot
    /// be silenced here, while effects and music go down to 0.
    /// </summary>
    [Theory]
    [InlineData("Speech volume", VolumeType.Voice, 0.75f, 8, 1)]
    [InlineData("Effects volume", VolumeType.SFX, 0.65f, 6, 0)]
    [InlineData("Ball volume", VolumeType.Ball, 0.1f, 1, 1)]
    [InlineData("Music volume", VolumeType.Music, 0f, 0, 0)]
    public void AVolumeShowsItsLevelAndStopsAtItsLowestWithTheEndSound(string entry, VolumeType type, float volume, int level, int lowest)
    {
        using var rig = new MenuRig();
        // Set before the entry is opened, so that its label is built from this volume.
        SetVolume(type, volume);
        var changes = 0;
        EventManager.StartListening(GlobalEventNames.ChangeVolume, () => changes++);
        var setting = Select(rig, entry);
        Assert.Equal($"{entry}\r\n[{level}/10]", setting.text);

        // Speech goes from 8 to 1 in seven presses and effects from 6 to 0 in six. Ball and music
        // start at their lowest, so the loop does not run.
        for (var i = level; i > lowest; i--)
            rig.Press(Key.Left);
        Settings.TryGetVolume(type, out var lowered);
        // The result must be a whole tenth, so a step does not just subtract 0.1: seven of those
        // from 0.75 would leave 0.05, not 0.1.
        Assert.Equal(lowest * 0.1f, lowered, 5);
        Assert.Equal(level - lowest, changes);

        // One press too many plays the end sound and nothing else, says the unchanged level again
        // and raises no further ChangeVolume.
        var atBottom = rig.Press(Key.Left);
        Assert.Equal(SoundLibrary.ListEndBottom, Assert.Single(rig.Played).Name);
        Assert.Equal(lowest == 0 ? ["zero"] : ["one"], atBottom);
        Assert.Equal(level - lowest, changes);
        Assert.Equal($"{entry}\r\n[{lowest}/10]", setting.text);
    }

    [Fact]
    public void AVolumeAtTheTopPlaysTheTopSoundAndSaysTenAgain()
    {
        using var rig = new MenuRig();
        var setting = Select(rig, "Speech volume");

        // Speech volume starts at full, so the first Right is already past the top.
        Assert.Equal(["ten"], rig.Press(Key.Right));
        Assert.Equal(SoundLibrary.ListEndTop, Assert.Single(rig.Played).Name);
        Assert.Equal(1f, Settings.voiceVolume);
        Assert.Equal("Speech volume\r\n[10/10]", setting.text);
    }

    [Fact]
    public void ThreeSizeStepsComeRoundToNormalRaisingChangeScaleEachTime()
    {
        using var rig = new MenuRig();
        var scales = 0;
        EventManager.StartListening(GlobalEventNames.ChangeScale, () => scales++);
        var setting = Select(rig, "Text size");

        // The first clip is the new value; what follows it is left unchecked.
        Assert.Equal(["Big"], rig.Press(Key.Return).Take(1));
        Assert.Equal(GameScale.Big, Settings.scaleEnum);
        rig.Press(Key.Right);
        Assert.Equal("Text size\r\n[Large]", setting.text);
        // Left moves on from Large to Normal instead of back to Big, so Return, Right and Left all
        // go the same way round and there is no end to stop at.
        rig.Press(Key.Left);

        Assert.Equal(GameScale.Normal, Settings.scaleEnum);
        Assert.Equal(3, scales);
        Assert.Equal("Text size\r\n[Normal]", setting.text);
    }

    [Fact]
    public void TheLookStepsThroughTheModeSwitcherAndTheLabelFollows()
    {
        using var rig = new MenuRig();
        var setting = Select(rig, "Look");

        rig.Press(Key.Right);

        // The label has its own words for the value: TwoD is shown as High Contrast.
        Assert.Equal(GraphicOption.TwoD, Settings.graphicOption);
        Assert.Equal("Look\r\n[High Contrast]", setting.text);
    }

    [Fact]
    public void TheSpeechAndCaptionsEntriesSwitchTheirSettingsWithTheEndSoundPastTheLast()
    {
        using var rig = new MenuRig();
        var speech = Select(rig, "Speech");
        rig.Press(Key.Right);
        Assert.Equal(SpeechOutput.ScreenReader, Settings.speechOutput);
        Assert.Equal("Speech\r\n[Screen reader]", speech.text);

        var captions = Select(rig, "Captions");
        rig.Press(Key.Right);
        Assert.True(Settings.captions);
        // Captions have two values, so a second Right finds no further one: the setting stays on
        // and the end sound plays.
        rig.Press(Key.Right);
        Assert.True(Settings.captions);
        Assert.Equal(SoundLibrary.ListEndTop, Assert.Single(rig.Played).Name);
        Assert.Equal("Captions\r\n[On]", captions.text);
    }

    [Fact]
    public void TheSoundEntryPutsTheMixerInOneEarAndBackToStereo()
    {
        using var rig = new MenuRig();
        var sound = Select(rig, "Sound");
        Assert.Equal("Sound\r\n[Stereo]", sound.text);
        rig.Press(Key.Right);
        Assert.True(Settings.oneEar);
        // The mixer must follow the setting at once, without a save or a reload.
        Assert.True(rig.Runtime.Audio.OneEar);
        Assert.Equal("Sound\r\n[One ear]", sound.text);
        rig.Press(Key.Left);
        Assert.False(Settings.oneEar);
        Assert.False(rig.Runtime.Audio.OneEar);
    }

    [Fact]
    public void VibrationIsOfferedOnAVibratingDeviceAndTheSecondLeftPlaysTheEndSound()
    {
        using var rig = new MenuRig();
        // Set before Select opens the settings, so the entry is available when the menu loads.
        rig.Device.CanVibrate = true;
        var setting = Select(rig, "Vibration");
        Assert.Equal("Vibration", rig.Selected.Split("\r\n")[0]);

        Assert.Equal(["Off"], rig.Press(Key.Left));
        Assert.False(Settings.vibration);
        // Unlike a volume, which repeats its level at the end, this entry says nothing and plays
        // the end sound alone.
        Assert.Empty(rig.Press(Key.Left));
        Assert.Equal(SoundLibrary.ListEndBottom, Assert.Single(rig.Played).Name);
        Assert.Equal(["On"], rig.Press(Key.Right));
        Assert.Equal("Vibration\r\n[On]", setting.text);
    }

    [Fact]
    public void TheControlsOfferTheSwingOnlyWithAMotionController()
    {
        var sensor = new StillSensor();
        // The sensor is there from the start but reports no gyroscope yet.
        using var rig = new MenuRig(beforeStart: core => core.Runtime.Services.Set<IMotionSensor>(sensor));
        var setting = Select(rig, "Controls");
        Assert.Equal("Controls\r\n[Keyboard]", setting.text);

        Assert.Equal(["Mouse"], rig.Press(Key.Right).Take(1));
        // Without a gyroscope Mouse is the last choice, so this press meets the end. Mouse is the
        // label of InputMethod.Swipe.
        rig.Press(Key.Right);
        Assert.Equal(SoundLibrary.ListEndTop, Assert.Single(rig.Played).Name);
        Assert.Equal(InputMethod.Swipe, Settings.inputMethod);

        // The open entry must offer the third choice from now on without the menu being loaded
        // again. Choosing it also has to enable the sensor.
        sensor.HasGyroscope = true;
        Assert.Equal(["Motion controller"], rig.Press(Key.Right).Take(1));
        Assert.Equal(InputMethod.Swing, Settings.inputMethod);
        Assert.True(sensor.Enabled);
    }

    [Fact]
    public void TheTimingOffsetStepsByFiveMillisecondsWithinTwoHundredEitherWay()
    {
        using var rig = new MenuRig();
        // One step of 5 above the lower limit of -200, so the first Left reaches the limit and the
        // second plays the end sound.
        Settings.outputLatencyMs = -195;
        var setting = Select(rig, "Timing offset");

        Assert.Equal(["minus", "two", "hundred", "milliseconds"], rig.Press(Key.Left));
        Assert.Equal(-200, Settings.outputLatencyMs);
        rig.Press(Key.Left);
        Assert.Equal(SoundLibrary.ListEndBottom, Assert.Single(rig.Played).Name);
        // Right leads off the limit by the same 5, so a refused step has not moved the value.
        rig.Press(Key.Right);
        Assert.Equal(-195, Settings.outputLatencyMs);
        Assert.Equal("Timing offset\r\n[-195 milliseconds]", setting.text);
    }

    [Fact]
    public void ChangedSettingsReachTheFileAtTheNextSave()
    {
        using var rig = new MenuRig();
        Select(rig, "Speech volume");
        rig.Press(Key.Left);
        Select(rig, "Guide tone volume");
        rig.Press(Key.Left);

        // Resetting between save and load makes sure that the values checked below come from the
        // file and not from memory.
        SettingsManager.SaveSettings();
        Settings.ResetToDefaults();
        SettingsManager.LoadSettings();

        Assert.Equal(0.9f, Settings.voiceVolume, 5);
        Assert.Equal(0.7f, Settings.locationSoundVolume, 5);
    }

    [Fact]
    public void ThePlaceInMenuStrokeTimingAndTimingSummaryEntriesSwitchTheirSettingsAndReachTheFile()
    {
        // The rig would otherwise turn the place off, and the entry could not start from On.
        using var rig = new MenuRig(sayPlace: true);
        var place = Select(rig, "Place in menu");
        Assert.Equal("Place in menu\r\n[On]", place.text);
        rig.Press(Key.Left);
        Assert.False(Settings.sayMenuPlace);

        var stroke = Select(rig, "Stroke timing");
        Assert.Equal("Stroke timing\r\n[In words]", stroke.text);
        rig.Press(Key.Right);
        Assert.Equal(StrokeTimingReadout.Milliseconds, Settings.strokeTiming);
        rig.Press(Key.Right);
        Assert.Equal(SoundLibrary.ListEndTop, Assert.Single(rig.Played).Name);
        Assert.Equal("Stroke timing\r\n[In milliseconds]", stroke.text);

        Select(rig, "Timing summary");
        rig.Press(Key.Left);
        Assert.False(Settings.timingSummary);

        SettingsManager.SaveSettings();
        Settings.ResetToDefaults();
        // The defaults must differ from what was saved, or the checks after loading would pass
        // without a file.
        Assert.True(Settings.sayMenuPlace && Settings.timingSummary);
        SettingsManager.LoadSettings();

        Assert.False(Settings.sayMenuPlace);
        Assert.Equal(StrokeTimingReadout.Milliseconds, Settings.strokeTiming);
        Assert.False(Settings.timingSummary);
    }

    [Fact]
    public void ThreeStepsOfSpeechRateMakeEveryLineFromTheNextOnShorter()
    {
        using var voice = new RatedVoice();
        // The voice is registered after the rig has set its own short lines and before the menu
        // scene loads, so the entries get clips rendered by this voice.
        using var rig = new MenuRig(beforeStart: core => voice.Register(core.Runtime));
        var setting = Select(rig, "Speech rate");
        // Kept from before the change, so this clip has the length it takes at 175 words per
        // minute.
        var name = setting.audioClips[0]!;
        var lengths = new List<(string Name, double Length)>();
        rig.Voice.OnAudioStart += (clip, _) => lengths.Add((clip!.Name, clip.Length));

        // Each step adds 15: 175, 190, 205, 220.
        rig.Press(Key.Right);
        rig.Press(Key.Right);
        // The unit, not yet rendered at the new rate, is spoken live at it.
        Assert.Equal(["two", "hundred", "twenty"], rig.Press(Key.Right));
        Assert.Equal(220, Settings.speechRate);
        Assert.Equal(220, voice.Speech!.WordsPerMinute);
        Assert.Equal("Speech rate\r\n[220 words per minute]", setting.text);

        lengths.Clear();
        // The old clip is queued, yet the one that plays must be the same line at the new rate,
        // 175 / 220 or about 0.8 of its length.
        rig.Voice.EnqueueAudio(name);
        rig.StepUntilQuiet();
        var (spoken, length) = Assert.Single(lengths);
        Assert.Equal("Speech rate", spoken);
        Assert.Equal(name.Length * 175 / 220, length, 2);
    }

    [Fact]
    public void TheFastestRateStopsWithTheEndSoundAndTheVoicesAreTheEnglishOnes()
    {
        using var voice = new RatedVoice();
        using var rig = new MenuRig(beforeStart: core => voice.Register(core.Runtime));
        // Starting at the limit of 450 makes the first Right a step too far.
        Settings.speechRate = SpeechSettings.MaximumRate;
        Select(rig, "Speech rate");

        rig.Press(Key.Right);

        Assert.Equal(SoundLibrary.ListEndTop, Assert.Single(rig.Played).Name);
        Assert.Equal(450, Settings.speechRate);
        var voices = Select(rig, "Voice");
        Assert.Equal("Voice\r\n[English (Great Britain)]", voices.text);
        // RatedVoice lists French between the two English voices, so going straight from en-gb to
        // en-us shows that it is left out. The next Right is past the last voice.
        rig.Press(Key.Right);
        Assert.Equal("en-us", Settings.speechVoice);
        Assert.Equal("en-us", voice.Speech!.Voice.Id);
        rig.Press(Key.Right);
        Assert.Equal(SoundLibrary.ListEndTop, Assert.Single(rig.Played).Name);
    }

    /// <summary>
    /// A rate out of range goes back to 175, not to the nearest limit, and each value refused logs
    /// one line: 999 with an unknown voice makes two. French is installed but not accepted, while
    /// the valid rate of 300 beside it is kept.
    /// </summary>
    [Theory]
    [InlineData("""{ "speechRate": 999, "speechVoice": "klingon" }""", 175, "en-gb", 2)]
    [InlineData("""{ "speechRate": 100 }""", 175, "en-gb", 1)]
    [InlineData("""{ "speechRate": 300, "speechVoice": "fr" }""", 300, "en-gb", 1)]
    [InlineData("""{ "speechRate": 315, "speechVoice": "en-us" }""", 315, "en-us", 0)]
    public void AHandEditedRateOutOfRangeOrAVoiceNotInstalledFallsBackToTheDefaultWithALogLine(string file, int rate, string voiceId, int warnings)
    {
        using var core = new Core.CoreHost();
        using var voice = new RatedVoice();
        // The voice and the file must both be in place before SettingsManager is created below,
        // because that is when the file is read and the values reach the speech service.
        voice.Register(core.Runtime);
        File.WriteAllText(core.Folders.DataFile("Settings.json"), file);

        core.Create<SettingsManager>();

        Assert.Equal(rate, Settings.speechRate);
        Assert.Equal(rate, voice.Speech!.WordsPerMinute);
        Assert.Equal(voiceId, voice.Speech.Voice.Id);
        Assert.Equal(warnings, core.LogLines.Count(l => l.StartsWith("Settings: speech")));
    }

    /// <summary>
    /// "Speech volume\r\n[8/10]" gives "Speech volume".
    /// </summary>
    private static string Origin(string label) => label.Split("\r\n")[0];

    /// <summary>
    /// Goes to an entry by its index instead of by keys, and settles afterwards, so Spoken and
    /// Played are empty when the test presses its first key. The entry has to be available by the
    /// time of the call.
    /// </summary>
    private static SettingElement Select(MenuRig rig, string entry)
    {
        // A test may select several entries in turn: the first call opens the settings, the later
        // ones find them open.
        if (!MenuManager.globalMenu)
        {
            MenuManager.OpenGlobalMenu(SettingsMenu);
            rig.Settle();
        }
        // Searched by originText, because text also holds the value and changes with it.
        var index = Array.FindIndex(rig.Pool.elements!, e => e is SettingElement s && s.originText == entry);
        if (index < 0)
        {
            // A setting that became available since the menu loaded shows on the next load.
            MenuManager.ReloadMenu(false, true);
            rig.Settle();
            // The reload builds the list anew and the entry may stand anywhere in it, so the index
            // is looked up again.
            index = Array.FindIndex(rig.Pool.elements!, e => e is SettingElement s && s.originText == entry);
        }
        rig.Pool.SelectButton(index);
        rig.Settle();
        return (SettingElement)rig.Pool.elements![index];
    }

    private static void SetVolume(VolumeType type, float volume)
    {
        // Covers the four types used in the volume theory. Another type would change nothing and
        // raise no error, so a new row there needs a case here.
        switch (type)
        {
            case VolumeType.Voice: Settings.voiceVolume = volume; break;
            case VolumeType.SFX: Settings.sfxVolume = volume; break;
            case VolumeType.Ball: Settings.ballVolume = volume; break;
            case VolumeType.Music: Settings.musicVolume = volume; break;
        }
    }

    /// <summary>
    /// A motion controller that lies still. The test decides when it has a gyroscope and can read
    /// whether the game enabled it.
    /// </summary>
    private sealed class StillSensor : IMotionSensor
    {
        public bool HasGyroscope { get; set; }
        /// <summary>
        /// Starts false and is set by Enable alone, so true proves that the call was made.
        /// </summary>
        public bool Enabled { get; private set; }
        public void Enable() => Enabled = true;
        public System.Numerics.Quaternion Attitude => System.Numerics.Quaternion.Identity;
        public System.Numerics.Vector3 UserAcceleration => default;
    }
}
