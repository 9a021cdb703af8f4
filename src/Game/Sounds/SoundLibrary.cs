using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>
/// Every sound of the game by name, synthesised on first use and kept. The same name gives the same clip
/// on every run: each synthesiser draws its noise from its own fixed seed.
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>The ball from the left; the bowler's player pans it.</summary>
    public const string ApproachLeft = "approach_left";

    /// <summary>The ball from the right.</summary>
    public const string ApproachRight = "approach_right";

    /// <summary>The ball at the stumps.</summary>
    public const string ApproachMiddle = "approach_middle";

    /// <summary>A swing that misses; one of the three is drawn each time.</summary>
    public const string BatSwish1 = "bat_swish_1";

    public const string BatSwish2 = "bat_swish_2";
    public const string BatSwish3 = "bat_swish_3";

    /// <summary>A stroke lofted into the air.</summary>
    public const string BatHitAir = "bat_hit_air";

    /// <summary>A stroke along the ground.</summary>
    public const string BatHitGround = "bat_hit_ground";

    /// <summary>A held block stopping the ball.</summary>
    public const string Block = "block";

    /// <summary>A missed ball from the middle hitting the wicket.</summary>
    public const string WicketHit = "wicket_hit";

    /// <summary>Rises under the hushed crowd while a ball is bowled; loops.</summary>
    public const string Heartbeat = "heartbeat";

    /// <summary>The one-second ready hold accepted; also opens the spoken help.</summary>
    public const string Ding = "ding";

    /// <summary>The selection moved; the menus re-pitch it line by line.</summary>
    public const string MenuMove = "menu_move";

    /// <summary>Swiped up past the first entry or header button.</summary>
    public const string ListEndTop = "list_end_top";

    /// <summary>Swiped down past the last entry.</summary>
    public const string ListEndBottom = "list_end_bottom";

    /// <summary>Control stopped the speech.</summary>
    public const string SpeechStop = "speech_stopped";

    /// <summary>A menu or scene opened.</summary>
    public const string ForwardNav = "forward_nav";

    /// <summary>Back to the previous menu or to the match.</summary>
    public const string BackwardNav = "backward_nav";

    /// <summary>Under the spoken menus; loops.</summary>
    public const string MenuMusic = "menu_music";

    /// <summary>After the School level is won.</summary>
    public const string TransitionSchool = "transition_school";

    /// <summary>After the Domestic level is won.</summary>
    public const string TransitionDomestic = "transition_domestic";

    /// <summary>A career score above the best.</summary>
    public const string NewHighScore = "new_high_score";

    /// <summary>An achievement unlocked.</summary>
    public const string Achievement = "achievement";

    /// <summary>Practice's ball-location tone; re-pitched and re-volumed every tick; loops.</summary>
    public const string GuideTone = "guide_tone";

    /// <summary>The start-up logo.</summary>
    public const string Logo = "logo";

    private static readonly IReadOnlyDictionary<string, Func<string, AudioClip>> Builders = CreateBuilders();

    // One lazy clip per name: a sound asked for waits only for its own build, not for the whole library's.
    // Synthesised in floats, kept in 16 bits: half the memory (about 29 MB of the library's 58), 96 dB of range.
    private readonly Dictionary<string, Lazy<AudioClip>> built =
        Builders.ToDictionary(b => b.Key, b => new Lazy<AudioClip>(() => b.Value(b.Key).As16Bit(), LazyThreadSafetyMode.ExecutionAndPublication));

    /// <summary>Every name, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } = Builders.Keys.ToArray();

    /// <summary>The clips meant to be played with looping on.</summary>
    public static IReadOnlySet<string> Loops { get; } = new HashSet<string>
    {
        Ambience(CrowdLevel.School), Ambience(CrowdLevel.Domestic), Ambience(CrowdLevel.International),
        Heartbeat, MenuMusic, GuideTone,
    };

    /// <summary>The swishes of a missed stroke; one is drawn at random each time.</summary>
    public static IReadOnlyList<string> BatSwishes { get; } = [BatSwish1, BatSwish2, BatSwish3];

    /// <summary>The ground's crowd, looping through a match.</summary>
    public static string Ambience(CrowdLevel level) => $"ambience_{LevelName(level)}";

    /// <summary>The crowd after a big hit.</summary>
    public static string Cheer(CrowdLevel level) => $"cheer_{LevelName(level)}";

    /// <summary>The crowd after a small hit.</summary>
    public static string Applause(CrowdLevel level) => $"applause_{LevelName(level)}";

    /// <summary>The crowd after a ball that scores nothing.</summary>
    public static string Groan(CrowdLevel level) => $"groan_{LevelName(level)}";

    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public AudioClip Get(string name)
    {
        if (!built.TryGetValue(name, out var clip))
            throw new KeyNotFoundException($"No sound is named '{name}'.");
        return clip.Value;
    }

    private static string LevelName(CrowdLevel level) => level.ToString().ToLowerInvariant();

    private static Dictionary<string, Func<string, AudioClip>> CreateBuilders()
    {
        var builders = new Dictionary<string, Func<string, AudioClip>>
        {
            [ApproachLeft] = n => ApproachSound.Build(n, ApproachCharacter.Left),
            [ApproachRight] = n => ApproachSound.Build(n, ApproachCharacter.Right),
            [ApproachMiddle] = n => ApproachSound.Build(n, ApproachCharacter.Middle),
            [BatSwish1] = n => BatSwish.Build(n, 11, 0.22, 2400),
            [BatSwish2] = n => BatSwish.Build(n, 12, 0.30, 1700),
            [BatSwish3] = n => BatSwish.Build(n, 13, 0.17, 3200),
            [BatHitAir] = HitInTheAir.Build,
            [BatHitGround] = HitAlongTheGround.Build,
            [Block] = BlockSound.Build,
            [WicketHit] = WicketHitSound.Build,
        };
        foreach (var level in Enum.GetValues<CrowdLevel>())
        {
            builders[Ambience(level)] = n => CrowdAmbience.Build(n, level);
            builders[Cheer(level)] = n => CrowdCheer.Build(n, level);
            builders[Applause(level)] = n => CrowdApplause.Build(n, level);
            builders[Groan(level)] = n => CrowdGroan.Build(n, level);
        }
        builders[Heartbeat] = Sounds.Heartbeat.Build;
        builders[Ding] = ConfirmationDing.Build;
        builders[MenuMove] = Sounds.MenuMove.Build;
        builders[ListEndTop] = ListEnd.Top;
        builders[ListEndBottom] = ListEnd.Bottom;
        builders[SpeechStop] = SpeechStopped.Build;
        builders[ForwardNav] = NavigationSweep.Forward;
        builders[BackwardNav] = NavigationSweep.Back;
        builders[MenuMusic] = Sounds.MenuMusic.Build;
        builders[TransitionSchool] = TransitionMusic.School;
        builders[TransitionDomestic] = TransitionMusic.Domestic;
        builders[NewHighScore] = NewHighScoreJingle.Build;
        builders[Achievement] = AchievementJingle.Build;
        builders[GuideTone] = Sounds.GuideTone.Build;
        builders[Logo] = LogoSound.Build;
        return builders;
    }
}
