/*
 * Turns the setting names of a menu file into configured entries on scene objects. Add looks the
 * name up in Makers and runs the maker it finds, which adds a component to the holder, gives it
 * its description and, for lists and numbers, hands it delegates that read and write Settings.
 * Those delegates run later, when the entry calls them, so they work with the values of that
 * moment. The class holds only tables, built once in the order they are written, so a table that
 * reads another while it is being built must stand below it.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// The settings a menu entry of kind "setting" can show, by the name the menu file gives (its "setting"). A new
/// setting is one line here and one entry in the menu file. Each maker adds the entry to the holder and says what it does.
/// </summary>
public static class SettingEntries
{
    /// <summary>
    /// Ends in a space because the descriptions go on with the sentence straight after it. It is a
    /// constant, as they are, so the tables above can use them whatever the order of declaration.
    /// </summary>
    private const string Arrows = "Left and Right arrows ";

    /// <summary>The values of the stroke timing, in the order of <see cref="StrokeTimingReadout"/>; before the lists that use it.</summary>
    private static readonly string[] StrokeTimingWords = ["Off", "In words", "In milliseconds"];

    /// <summary>
    /// Keys match by exact case, so "Voice" finds nothing. In the two-value choices index 0 is
    /// false and 1 is true, and i == 1 turns the index back into the bool. For speechOutput and
    /// strokeTiming the index is cast straight to the enum, so the words must keep the order of its
    /// numeric values. The descriptions of size, look and vibration are written out here and again
    /// in SpokenWords: change both together, or the text an entry carries is no longer the one
    /// listed for rendering.
    /// </summary>
    private static readonly Dictionary<string, Func<SceneObject, SettingElement>> Makers = new(StringComparer.Ordinal)
    {
        ["control"] = h => Control(h),
        ["size"] = h => Described(h.AddComponent<FontChanger>(), "Enter, or the Left or Right arrow, makes the text larger, then back to normal. F does the same anywhere in the menus."),
        ["look"] = h => Described(h.AddComponent<GraphicsChanger>(), "Enter, or the Left or Right arrow, changes the look of the screen. G does the same anywhere in the menus."),
        ["vibration"] = h => Described(h.AddComponent<VibrationChanger>(), "The Left arrow switches vibration off, the Right arrow on."),
        ["ambienceVolume"] = h => Volume(h, VolumeType.Ambience, 0),
        ["musicVolume"] = h => Volume(h, VolumeType.Music, 0),
        ["voiceVolume"] = h => Volume(h, VolumeType.Voice, 1),
        ["effectsVolume"] = h => Volume(h, VolumeType.SFX, 0),
        ["guideToneVolume"] = h => Volume(h, VolumeType.Location, 0),
        ["ballVolume"] = h => Volume(h, VolumeType.Ball, 1),
        ["speechRate"] = h => SpeechRate(h),
        ["voice"] = h => Voice(h),
        ["timingOffset"] = h => TimingOffset(h),
        ["speechOutput"] = h => Choice(h, SpeechOutputDescription, ["Game voice", "Screen reader"],
            () => (int)Settings.speechOutput, i => Settings.speechOutput = (SpeechOutput)i),
        ["captions"] = h => Choice(h, CaptionsDescription, ["Off", "On"], () => Settings.captions ? 1 : 0, i => Settings.captions = i == 1),
        ["oneEar"] = h => Choice(h, OneEarDescription, ["Stereo", "One ear"], () => Settings.oneEar ? 1 : 0, i => h.Runtime.Audio.OneEar = Settings.oneEar = i == 1),
        ["menuPlace"] = h => Choice(h, MenuPlaceDescription, ["Off", "On"], () => Settings.sayMenuPlace ? 1 : 0, i => Settings.sayMenuPlace = i == 1),
        ["strokeTiming"] = h => Choice(h, StrokeTimingDescription, StrokeTimingWords,
            () => (int)Settings.strokeTiming, i => Settings.strokeTiming = (StrokeTimingReadout)i),
        ["timingSummary"] = h => Choice(h, TimingSummaryDescription, ["Off", "On"], () => Settings.timingSummary ? 1 : 0, i => Settings.timingSummary = i == 1),
    };

    /// <summary>The value words, units and descriptions the makers use, to be rendered before the menus speak.</summary>
    public static readonly IReadOnlyList<string> SpokenWords =
    [
        "Keyboard", "Mouse", "Motion controller", "Normal", "Big", "Large", "Three dee", "High Contrast", "Inverted", "Blind", "On", "Off",
        "words per minute", "milliseconds", TimingDescription, "Game voice", "Screen reader", SpeechOutputDescription, CaptionsDescription,
        "Stereo", "One ear", OneEarDescription,
        ControlDescription, VolumeDescription, RateDescription, VoiceDescription,
        MenuPlaceDescription, StrokeTimingDescription, TimingSummaryDescription, .. StrokeTimingWords,
        "Enter, or the Left or Right arrow, makes the text larger, then back to normal. F does the same anywhere in the menus.",
        "Enter, or the Left or Right arrow, changes the look of the screen. G does the same anywhere in the menus.",
        "The Left arrow switches vibration off, the Right arrow on.",
    ];

    private const string ControlDescription = Arrows + "choose the controls the spoken help of a match explains. The keys and the mouse always work.";
    /// <summary>
    /// Shared by all the volume entries through Volume, so it must not name a particular sound.
    /// </summary>
    private const string VolumeDescription = Arrows + "make it quieter or louder.";
    private const string RateDescription = Arrows + "make the speech slower or faster.";
    private const string VoiceDescription = Arrows + "choose the voice of the game.";
    private const string SpeechOutputDescription =
        Arrows + "choose who speaks: the game's own voice, or your screen reader's voice through speech-dispatcher.";
    private const string CaptionsDescription = Arrows + "switch off or on a line at the foot of the window with what is said.";
    /// <summary>
    /// Belongs to the one choice that also reaches the audio engine: the new value is stored in
    /// Settings.oneEar and, in the same assignment, given to the runtime's audio.
    /// </summary>
    private const string OneEarDescription = Arrows
        + "choose stereo, or one ear: the same sound in both ears, where a ball from the left is a low roar, down the middle a whistle, from the right a high hiss.";
    /// <summary>
    /// The five milliseconds named here are the step set in TimingOffset; change the two together.
    /// </summary>
    private const string TimingDescription =
        "How late your speakers or headphones play, Bluetooth ones most: strokes are judged that much earlier. " + Arrows + "change it by five milliseconds.";

    private const string MenuPlaceDescription =
        Arrows + "switch off or on the place of each entry, said after it: two of six, in the whole menu. W says where you are at any time.";
    private const string StrokeTimingDescription =
        Arrows + "choose what practice says after each stroke: nothing, how early or late it was in words, or in milliseconds. The captions and the log always carry the milliseconds.";
    private const string TimingSummaryDescription =
        Arrows + "switch off or on practice's summary after every ten strokes: how early or late they came on average, and how far they spread, for each side.";

    /// <summary>
    /// Filled from the keys of Makers while the class is initialised, so it must stay below that
    /// table: above it, Makers would still be null. A setting added to Makers appears here by
    /// itself.
    /// </summary>
    public static IReadOnlySet<string> Names { get; } = Makers.Keys.ToHashSet(StringComparer.Ordinal);

    /// <summary>The settings a machine may lack, whose entries are then not offered: no second voice, no vibration.</summary>
    public static IReadOnlySet<string> MachineDependent { get; } = new HashSet<string>(StringComparer.Ordinal) { "voice", "vibration" };

    /// <summary>The entry for setting <paramref name="name"/> on <paramref name="holder"/>; null for an unknown name.</summary>
    public static SettingElement? Add(SceneObject holder, string name) => Makers.TryGetValue(name, out var make) ? make(holder) : null;

    /// <summary>
    /// Generic so that the caller gets back the concrete type it added and can go on to set that
    /// type's own fields.
    /// </summary>
    private static T Described<T>(T entry, string description) where T : SettingElement
    {
        entry.descText = description;
        return entry;
    }

    /// <summary>
    /// The minimum is in tenths. With 1, as for the voice and the ball, Left at level 1 meets the
    /// bound and the level stays, so stepping down does not reach 0; with 0 the sound can be turned
    /// down to silence.
    /// </summary>
    private static VolumeChanger Volume(SceneObject holder, VolumeType type, int minimum)
    {
        var entry = Described(holder.AddComponent<VolumeChanger>(), VolumeDescription);
        entry.volumeType = type;
        entry.minVol = minimum;
        return entry;
    }

    /// <summary>
    /// The words are fixed here, so the function given to the entry returns the same list at each
    /// call; Control and Voice build theirs anew. The index from current and the index passed to
    /// choose both count along words, so the two delegates must agree on its order.
    /// </summary>
    private static ChoiceSetting Choice(SceneObject holder, string description, IReadOnlyList<string> words, Func<int> current, Action<int> choose)
    {
        var entry = Described(holder.AddComponent<ChoiceSetting>(), description);
        entry.choices = () => words;
        entry.current = current;
        entry.choose = choose;
        return entry;
    }

    /// <summary>Keys and mouse gestures always work; the choice is which the help explains, and the swing needs a motion controller.</summary>
    private static ChoiceSetting Control(SceneObject holder)
    {
        var entry = Described(holder.AddComponent<ChoiceSetting>(), ControlDescription);
        var runtime = holder.Runtime;
        List<(InputMethod Method, string Word)> Methods()
        {
            // Keyboard and mouse come first, so they keep indexes 0 and 1 whether or not the
            // motion controller follows as 2. The list is made at each call, so a change in what
            // HasGyroscope reports shows the next time the entry asks.
            List<(InputMethod, string)> methods = [(InputMethod.PC, "Keyboard"), (InputMethod.Swipe, "Mouse")];
            if (MotionCheck.HasGyroscope(runtime.Services))
                methods.Add((InputMethod.Swing, "Motion controller"));
            return methods;
        }
        entry.choices = () => Methods().Select(m => m.Word).ToList();
        // FindIndex gives -1 when the stored method is not in the list. With Swing stored and no
        // gyroscope, Max turns the -1 into 0 and Keyboard is shown, while the setting itself stays
        // Swing until a choice is made.
        entry.current = () => Math.Max(0, Methods().FindIndex(m => m.Method == Settings.inputMethod));
        // The index is looked up in a fresh list, in the order that choices gives; an index past
        // its end throws.
        entry.choose = i => Settings.inputMethod = Methods()[i].Method;
        return entry;
    }

    private static NumberSetting SpeechRate(SceneObject holder)
    {
        var entry = Described(holder.AddComponent<NumberSetting>(), RateDescription);
        var services = holder.Runtime.Services;
        entry.value = () => Settings.speechRate;
        // Apply is passed no rate, so the new one must be in Settings before the call; the other
        // way round Apply would run while the old rate is still stored.
        entry.setValue = rate =>
        {
            Settings.speechRate = rate;
            SpeechSettings.Apply(services);
        };
        (entry.minimum, entry.maximum, entry.step, entry.unit) =
            (SpeechSettings.MinimumRate, SpeechSettings.MaximumRate, SpeechSettings.RateStep, "words per minute");
        return entry;
    }

    /// <summary>
    /// The range is symmetric about 0, so negative offsets can be chosen too. Unlike the speech
    /// rate, a new value is only stored, with no Apply after it.
    /// </summary>
    private static NumberSetting TimingOffset(SceneObject holder)
    {
        var entry = Described(holder.AddComponent<NumberSetting>(), TimingDescription);
        entry.value = () => Settings.outputLatencyMs;
        entry.setValue = ms => Settings.outputLatencyMs = ms;
        (entry.minimum, entry.maximum, entry.step, entry.unit) = (-Settings.MaxOutputLatencyMs, Settings.MaxOutputLatencyMs, 5, "milliseconds");
        return entry;
    }

    /// <summary>The installed English voices, each said in its own voice; offered when there are two or more.</summary>
    private static ChoiceSetting Voice(SceneObject holder)
    {
        var entry = Described(holder.AddComponent<ChoiceSetting>(), VoiceDescription);
        var services = holder.Runtime.Services;
        IReadOnlyList<SpeechVoice> Voices() => SpeechSettings.EnglishVoices(services);
        entry.choices = () => Voices().Select(v => v.Name).ToList();
        // Compares with the voice the speech service is using now, not with Settings.speechVoice.
        // Without a service the Id compared with is null; when no voice matches, the -1 becomes 0
        // and the first voice is shown.
        entry.current = () => Math.Max(0, Voices().ToList().FindIndex(v => v.Id == services.Find<ISpeechService>()?.Voice.Id));
        entry.choose = i =>
        {
            // The position is turned into the voice's Id before it is stored, so the setting still
            // means the same voice if the list later changes its order or length. As with the
            // rate, it is stored before Apply runs.
            Settings.speechVoice = Voices()[i].Id;
            SpeechSettings.Apply(services);
        };
        return entry;
    }
}
