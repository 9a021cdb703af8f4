using System.Diagnostics.CodeAnalysis;
using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>
/// The game's options and run flags, one set for the whole program. Parts of the game read and change the
/// fields in place; <see cref="SettingsManager"/> persists a subset of them.
/// </summary>
public static class Settings
{
    public static float ambienceVolume;
    public static float musicVolume;
    public static float voiceVolume;
    public static float sfxVolume;
    public static float locationSoundVolume;
    public static float ballVolume;
    public static bool locationSound;
    public static bool vibration;

    /// <summary>
    /// Milliseconds the player's speakers or headphones add before a sound is heard (-200..200); strokes are judged
    /// this much earlier, so a stroke on the arrival as heard scores as on time.
    /// </summary>
    public static int outputLatencyMs;

    /// <summary>The range of <see cref="outputLatencyMs"/>: Bluetooth adds 100 to 200 ms.</summary>
    public const int MaxOutputLatencyMs = 200;

    public static GraphicOption graphicOption;

    /// <summary>
    /// 4x multisampling of the drawn views; read when the window opens, so a change applies at the next start. Unset
    /// (null): on with a graphics card, off when the drawing is done in software, where it triples the cost.
    /// </summary>
    public static bool? multisampling;
    public static GameScale scaleEnum;

    /// <summary>Font-size factor per <see cref="GameScale"/> step.</summary>
    public static float[] fontSizes;

    /// <summary>Size factor of images, panels and positions per <see cref="GameScale"/> step.</summary>
    public static float[] imageScale;

    /// <summary>Seconds an animated size change takes.</summary>
    public static float scaleTime;

    /// <summary>Seconds an animated colour change takes.</summary>
    public static float colorChangeTime;

    public static float buttonScale;
    public static float listScaleFactor;
    public static int numLinesPerPage;

    public static Color defaultFrameColor;
    public static Color selectedFrameColor;
    public static Color gold;
    public static Color defaultIconColor;
    public static Color selectedIconColor;
    public static Color defaultButtonBackgroundColor;
    public static Color selectedButtonBackgroundColor;
    public static Color selectedButtonBackgroundColor2D;

    public static InputMethod inputMethod;
    public static SpeechOutput speechOutput;

    /// <summary>Every spoken text, and the sounds that tell where the ball is, written at the foot of the window.</summary>
    public static bool captions;

    /// <summary>
    /// One ear: both ears hear the same mix, and the side of a ball is told by its sound alone (a low roar on the
    /// left, a whistle down the middle, a high hiss on the right).
    /// </summary>
    public static bool oneEar;

    /// <summary>Each menu entry is followed by its place in the whole menu ("two of six").</summary>
    public static bool sayMenuPlace;

    /// <summary>How practice tells the timing of each stroke.</summary>
    public static StrokeTimingReadout strokeTiming;

    /// <summary>Practice sums up each batch of strokes: the average and spread of their timing, per side.</summary>
    public static bool timingSummary;

    /// <summary>Words per minute of everything the game says (<see cref="SpeechSettings"/> gives the range).</summary>
    public static int speechRate;

    /// <summary>The synthesiser's identifier of the voice; empty for its first English voice.</summary>
    public static string speechVoice;
    public static GameOption gameOption;
    public static bool isPaused;
    public static bool firstTimePlaying;
    public static bool playedTutorial;
    public static bool hasLoggedIn;
    public static bool canReview;
    public static int reviewGamePlayLeft;
    public static int facebookGameCheck;
    public static string lastUpdateDay;
    public static int numButtonHeader;
    public static int numButtonFooter;
    public static bool isGrid;

    /// <summary>The shared games database as a postgresql:// address; empty keeps the games service on this computer.</summary>
    public static string gamesService;

    static Settings() => ResetToDefaults();

    /// <summary>Puts every field back to the value it has when the program starts.</summary>
    [MemberNotNull(nameof(fontSizes), nameof(imageScale), nameof(gameOption), nameof(lastUpdateDay), nameof(gamesService), nameof(speechVoice))]
    public static void ResetToDefaults()
    {
        ambienceVolume = 0.8f;
        musicVolume = 0.8f;
        voiceVolume = 1.0f;
        sfxVolume = 0.8f;
        locationSoundVolume = 0.8f;
        ballVolume = 1.0f;
        locationSound = true;
        vibration = true;
        outputLatencyMs = 0;

        graphicOption = GraphicOption.ThreeD;
        multisampling = null;
        scaleEnum = GameScale.Normal;
        // Steps a low-vision player feels: half as large again, then twice the normal size.
        fontSizes = [1.0f, 1.5f, 2.0f];
        imageScale = [1.0f, 1.0f, 1.0f];
        scaleTime = 0.1f;
        colorChangeTime = 0.3f;
        buttonScale = 1.2f;
        listScaleFactor = 1.0f;
        numLinesPerPage = 6;

        // Grey: 6.6:1 on the menus' navy ground, below the selected entry's white.
        defaultFrameColor = new Color(0.6f, 0.6f, 0.6f, 1);
        selectedFrameColor = new Color(0.7019608f, 0.1254902f, 0.14901961f, 1);
        gold = new Color(1, 0.84313726f, 0, 1);
        defaultIconColor = new Color(0, 0, 0, 1);
        selectedIconColor = new Color(1, 1, 1, 1);
        defaultButtonBackgroundColor = new Color(0, 0, 0, 0);
        // The selected entry's ground, inverted from the menus' dark one and opaque: the most visible thing on the screen.
        selectedButtonBackgroundColor = new Color(1, 1, 1, 1);
        selectedButtonBackgroundColor2D = new Color(1, 1, 1, 1);

        inputMethod = InputMethod.PC;
        speechOutput = SpeechOutput.GameVoice;
        captions = false;
        oneEar = false;
        sayMenuPlace = true;
        strokeTiming = StrokeTimingReadout.Words;
        timingSummary = true;
        speechRate = SpeechSettings.DefaultRate;
        speechVoice = "";
        gameOption = new GameOption();
        isPaused = false;
        firstTimePlaying = false;
        playedTutorial = false;
        hasLoggedIn = false;
        canReview = true;
        reviewGamePlayLeft = 1;
        facebookGameCheck = 3;
        lastUpdateDay = "01/01/2000";
        numButtonHeader = 2;
        numButtonFooter = 0;
        isGrid = false;
        gamesService = "";
        KeyBindings.ResetToDefaults();
    }

    /// <summary>The volume a <see cref="VolumeType"/> selects; false for a value outside the enumeration.</summary>
    public static bool TryGetVolume(VolumeType type, out float volume)
    {
        volume = type switch
        {
            VolumeType.Ambience => ambienceVolume,
            VolumeType.Voice => voiceVolume,
            VolumeType.SFX => sfxVolume,
            VolumeType.Music => musicVolume,
            VolumeType.Location => locationSoundVolume,
            VolumeType.Ball => ballVolume,
            _ => float.NaN,
        };
        return !float.IsNaN(volume);
    }
}
