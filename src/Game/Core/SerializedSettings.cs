using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>The persisted part of <see cref="Settings"/>; the field order is the key order of the file.</summary>
public sealed class SerializedSettings
{
    public float ambienceVolume;
    public float musicVolume;
    public float voiceVolume;
    public float sfxVolume;
    public bool locationSound;
    public bool vibration;
    public int graphicOption;
    public int inputMethod;
    public int scaleEnum;

    /// <summary>Always written false and never applied: sign-in is the games service's business.</summary>
    public bool loggedIn;

    public bool playedTutorial;
    public bool canReview;
    public int reviewGamePlayLeft;
    public string lastUpdateDay;
    public int facebookGamePlayLeft;
    public int outputLatencyMs;

    /// <summary>The shared games database; see <see cref="Settings.gamesService"/>.</summary>
    public string gamesService;
    public int speechOutput;
    public bool captions;

    /// <summary>4x multisampling of the drawn views (read by the desktop host before the window opens); null: by the renderer.</summary>
    public bool? multisampling;

    public float locationSoundVolume;
    public float ballVolume;
    public int speechRate;
    public string speechVoice;

    /// <summary>The first run's menu tutorial is still to be offered: it was neither finished nor left by A.</summary>
    public bool firstTimePlaying;

    public bool oneEar;
    public bool sayMenuPlace;
    public int strokeTiming;
    public bool timingSummary;

    /// <summary>The player's keys: action name to key names (<see cref="KeyBindings"/>).</summary>
    public Dictionary<string, string[]> keys;

    /// <summary>A snapshot of the persisted fields of <see cref="Settings"/> as they are now.</summary>
    public SerializedSettings()
    {
        ambienceVolume = Settings.ambienceVolume;
        musicVolume = Settings.musicVolume;
        voiceVolume = Settings.voiceVolume;
        sfxVolume = Settings.sfxVolume;
        locationSound = Settings.locationSound;
        vibration = Settings.vibration;
        graphicOption = (int)Settings.graphicOption;
        inputMethod = (int)Settings.inputMethod;
        scaleEnum = (int)Settings.scaleEnum;
        playedTutorial = Settings.playedTutorial;
        canReview = Settings.canReview;
        reviewGamePlayLeft = Settings.reviewGamePlayLeft;
        lastUpdateDay = Settings.lastUpdateDay;
        facebookGamePlayLeft = Settings.facebookGameCheck;
        outputLatencyMs = Settings.outputLatencyMs;
        gamesService = Settings.gamesService;
        speechOutput = (int)Settings.speechOutput;
        captions = Settings.captions;
        multisampling = Settings.multisampling;
        locationSoundVolume = Settings.locationSoundVolume;
        ballVolume = Settings.ballVolume;
        speechRate = Settings.speechRate;
        speechVoice = Settings.speechVoice;
        firstTimePlaying = Settings.firstTimePlaying;
        oneEar = Settings.oneEar;
        sayMenuPlace = Settings.sayMenuPlace;
        strokeTiming = (int)Settings.strokeTiming;
        timingSummary = Settings.timingSummary;
        keys = KeyBindings.ToSaved();
    }

    /// <summary>Copies the fields into <see cref="Settings"/>, bringing values outside their ranges into range.</summary>
    public void Apply()
    {
        Settings.ambienceVolume = InRange(nameof(ambienceVolume), ambienceVolume, 0f, 1f);
        Settings.musicVolume = InRange(nameof(musicVolume), musicVolume, 0f, 1f);
        Settings.voiceVolume = InRange(nameof(voiceVolume), voiceVolume, 0f, 1f);
        Settings.sfxVolume = InRange(nameof(sfxVolume), sfxVolume, 0f, 1f);
        Settings.locationSound = locationSound;
        Settings.vibration = vibration;
        Settings.graphicOption = (GraphicOption)InRange(nameof(graphicOption), graphicOption, 0, (int)GraphicOption.Blind);
        Settings.inputMethod = (InputMethod)InRange(nameof(inputMethod), inputMethod, 0, (int)InputMethod.Swing);
        Settings.scaleEnum = (GameScale)InRange(nameof(scaleEnum), scaleEnum, 0, (int)GameScale.Count - 1);
        Settings.playedTutorial = playedTutorial;
        Settings.canReview = canReview;
        Settings.reviewGamePlayLeft = reviewGamePlayLeft;
        Settings.lastUpdateDay = lastUpdateDay ?? Settings.lastUpdateDay;
        Settings.facebookGameCheck = facebookGamePlayLeft;
        Settings.outputLatencyMs = InRange(nameof(outputLatencyMs), outputLatencyMs, -Settings.MaxOutputLatencyMs, Settings.MaxOutputLatencyMs);
        Settings.gamesService = gamesService ?? "";
        Settings.speechOutput = (SpeechOutput)InRange(nameof(speechOutput), speechOutput, 0, (int)SpeechOutput.ScreenReader);
        Settings.captions = captions;
        Settings.multisampling = multisampling;
        Settings.locationSoundVolume = InRange(nameof(locationSoundVolume), locationSoundVolume, 0f, 1f);
        Settings.ballVolume = InRange(nameof(ballVolume), ballVolume, 0f, 1f);
        Settings.speechRate = SpeechSettings.RateOrDefault(speechRate);
        // Whether the voice is installed is known once speech runs (SpeechSettings.Apply).
        Settings.speechVoice = speechVoice ?? "";
        Settings.firstTimePlaying = firstTimePlaying;
        Settings.oneEar = oneEar;
        Settings.sayMenuPlace = sayMenuPlace;
        Settings.strokeTiming = (StrokeTimingReadout)InRange(nameof(strokeTiming), strokeTiming, 0, (int)StrokeTimingReadout.Milliseconds);
        Settings.timingSummary = timingSummary;
        KeyBindings.Load(keys);
    }

    private static T InRange<T>(string key, T value, T min, T max) where T : struct, IComparable<T>
    {
        var clamped = value.CompareTo(min) < 0 ? min : value.CompareTo(max) > 0 ? max : value;
        if (!clamped.Equals(value))
            Log.Warn($"Settings: {key} {value} is outside {min}..{max}; using {clamped}.");
        return clamped;
    }
}
