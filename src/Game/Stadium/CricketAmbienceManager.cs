using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Sounds;

namespace Pellworth.Game.Stadium;

/// <summary>
/// The stadium's sound on three players: the ground's crowd loop (also the transition music), crowd reactions,
/// and the heartbeat of the hush around each delivery. <see cref="Matrix"/> slows the crowd to silence under a
/// rising heartbeat over 1 s; <see cref="ReverseMatrix"/> winds it back to full speed over 1.5 s, or, for the career,
/// once <see cref="ReleaseCrowd"/> says the runs have been called. After the music of a won level the ground is heard
/// at night (<see cref="NightAfterMusic"/>), so the interlude is never silent. The modes tell it which ground to
/// sound as a <see cref="CrowdLevel"/>; it knows nothing of the modes. Times in seconds.
/// </summary>
public sealed class CricketAmbienceManager : Behaviour
{
    public const float MatrixSeconds = 1f;
    public const float ReverseMatrixSeconds = 1.5f;

    /// <summary>The night crowd rises over this long once the music of a won level has ended.</summary>
    public const float NightFadeInSeconds = 2f;

    public List<AudioClip?> domestic = new();
    public List<AudioClip?> school = new();
    public List<AudioClip?> international = new();
    public List<AudioClip?> schoolCheer = new();
    public List<AudioClip?> domesticCheer = new();
    public List<AudioClip?> internationalCheer = new();
    public List<AudioClip?> schoolMiss = new();
    public List<AudioClip?> domesticMiss = new();
    public List<AudioClip?> internationalMiss = new();
    public List<AudioClip?> schoolApplaud = new();
    public List<AudioClip?> domesticApplaud = new();
    public List<AudioClip?> internationalApplaud = new();
    public AudioClip? transitionMusicSchool;
    public AudioClip? transitionMusicDomestic;
    public AudioSource? audioSource;
    public AudioSource? cheerSource;
    public static CricketAmbienceManager? _Instance => SceneInstance<CricketAmbienceManager>.Current;
    public AudioSource? heartBeat;
    public float fadeTime;

    // The hush and the recovery end each other, so a routine ending late cannot undo the other's result.
    private Coroutine? hush;
    private Coroutine? recovery;
    private bool crowdHeld;

    private AudioSource Ambience => audioSource!;

    public void SetAmbience(CrowdLevel level)
    {
        if (Draw(ByLevel(level, school, domestic, international)) is { } clip)
            Ambience.Clip = clip;
        Ambience.Loop = true;
        Ambience.Play();
    }

    public void TransitionSchool() => PlayMusic(transitionMusicSchool);

    public void TransitionDomestic() => PlayMusic(transitionMusicDomestic);

    /// <summary>When the music now playing has ended, the crowd of <paramref name="level"/> fades in: the ground at night.</summary>
    public void NightAfterMusic(CrowdLevel level) => StartCoroutine(Night(Ambience.Clip, level));

    public void FadeOut(float fadeTime, bool isMusic)
    {
        this.fadeTime = fadeTime;
        StartCoroutine(Fade(fadingIn: false));
    }

    public void FadeIn(float fadeTime, bool isMusic)
    {
        this.fadeTime = fadeTime;
        StartCoroutine(Fade(fadingIn: true));
    }

    /// <param name="level">The ground whose crowd answers; none replays the sound the crowd's player holds.</param>
    public void Cheer(CrowdLevel? level) => React(ByLevel(level, schoolCheer, domesticCheer, internationalCheer));

    /// <inheritdoc cref="Cheer"/>
    public void Miss(CrowdLevel? level) => React(ByLevel(level, schoolMiss, domesticMiss, internationalMiss));

    /// <inheritdoc cref="Cheer"/>
    public void Applaud(CrowdLevel? level) => React(ByLevel(level, schoolApplaud, domesticApplaud, internationalApplaud));

    public static void Matrix()
    {
        if (_Instance is not { IsActiveAndEnabled: true } stadium)
            return;
        stadium.StopCoroutine(stadium.recovery);
        stadium.hush = stadium.StartCoroutine(stadium.matrix());
        stadium.cheerSource?.Stop();
    }

    /// <param name="holdCrowd">The crowd stays hushed (the heartbeat still fades) until <see cref="ReleaseCrowd"/>: the career's runs are called first.</param>
    public static void ReverseMatrix(bool holdCrowd = false)
    {
        if (_Instance is not { IsActiveAndEnabled: true } stadium)
            return;
        stadium.StopCoroutine(stadium.hush);
        stadium.crowdHeld = holdCrowd;
        stadium.recovery = stadium.StartCoroutine(stadium.reverseMatrix());
    }

    /// <summary>A crowd held hushed by <see cref="ReverseMatrix"/> comes back: at full volume, winding up to speed over 1.5 s.</summary>
    public static void ReleaseCrowd()
    {
        if (_Instance is not { } stadium || !stadium.crowdHeld)
            return;
        stadium.crowdHeld = false;
        stadium.Ambience.Volume = Settings.ambienceVolume;
    }

    protected override void Awake()
    {
        SceneInstance<CricketAmbienceManager>.Register(this);
        audioSource ??= GetComponent<AudioSource>();
    }

    protected override void OnDestroy() => SceneInstance<CricketAmbienceManager>.Release(this);

    private IEnumerator Fade(bool fadingIn)
    {
        var timer = 0f;
        while (timer < fadeTime)
        {
            // Paused, each step waits one tick first: a fade moves on every second tick.
            if (Settings.isPaused)
                yield return null;
            var progress = Math.Min(1f, timer / fadeTime);
            Ambience.Volume = Settings.ambienceVolume * (fadingIn ? progress : 1 - progress);
            timer += (float)Time.DeltaTime;
            yield return null;
        }
        Ambience.Volume = fadingIn ? Settings.ambienceVolume : 0;
    }

    private IEnumerator Night(AudioClip? music, CrowdLevel level)
    {
        while (ReferenceEquals(Ambience.Clip, music) && (Ambience.IsPlaying || Ambience.IsPaused))
            yield return null;
        // Something else has taken the player since (the next level's ground): it is not the night's to change.
        if (!ReferenceEquals(Ambience.Clip, music))
            yield break;
        Ambience.Volume = 0;
        SetAmbience(level);
        FadeIn(NightFadeInSeconds, false);
    }

    private IEnumerator matrix()
    {
        Ambience.Pitch = 1;
        StartHeartbeat(0);
        var timer = 0f;
        while (timer < MatrixSeconds)
        {
            if (Settings.isPaused)
            {
                yield return null;
                continue;
            }
            var dt = (float)Time.DeltaTime;
            if (heartBeat is not null)
                heartBeat.Volume = Settings.sfxVolume * Math.Min(1f, timer / MatrixSeconds);
            Ambience.Pitch -= Ambience.Pitch * Math.Min(1f, 3 * dt);
            timer += dt;
            yield return WaitForEndOfTick.Instance;
        }
        Ambience.Volume = 0;
    }

    private IEnumerator reverseMatrix()
    {
        Ambience.Pitch = 0;
        Ambience.Volume = crowdHeld ? 0 : Settings.ambienceVolume;
        StartHeartbeat(Settings.sfxVolume);
        var timer = 0f;
        // The crowd's own time: it starts when the crowd is no longer held.
        var crowdTimer = 0f;
        while (timer < ReverseMatrixSeconds || crowdTimer < ReverseMatrixSeconds)
        {
            if (Settings.isPaused)
            {
                yield return null;
                continue;
            }
            var dt = (float)Time.DeltaTime;
            if (!crowdHeld)
            {
                Ambience.Pitch = Math.Min(1f, crowdTimer * crowdTimer);
                crowdTimer += dt;
            }
            if (heartBeat is not null)
                heartBeat.Volume = Settings.sfxVolume * (1 - Math.Min(1f, timer / ReverseMatrixSeconds));
            timer += dt;
            yield return WaitForEndOfTick.Instance;
        }
        Ambience.Pitch = 1;
        heartBeat?.Stop();
    }

    private void StartHeartbeat(float volume)
    {
        if (heartBeat is null)
            return;
        heartBeat.Volume = volume;
        heartBeat.Play();
    }

    private void PlayMusic(AudioClip? music)
    {
        Ambience.Clip = music;
        Ambience.Loop = false;
        Ambience.Play();
    }

    private void React(List<AudioClip?>? clips)
    {
        if (cheerSource is null)
            return;
        if (Draw(clips) is { } clip)
            cheerSource.Clip = clip;
        cheerSource.Play();
    }

    private static List<AudioClip?>? ByLevel(CrowdLevel? level, List<AudioClip?> ofSchool, List<AudioClip?> ofDomestic, List<AudioClip?> ofInternational) =>
        level switch
        {
            CrowdLevel.School => ofSchool,
            CrowdLevel.Domestic => ofDomestic,
            CrowdLevel.International => ofInternational,
            _ => null,
        };

    // Each level draws within its own list.
    private static AudioClip? Draw(List<AudioClip?>? clips) =>
        clips is { Count: > 0 } ? clips[Random.Shared.Next(clips.Count)] : null;
}
