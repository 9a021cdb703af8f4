using System.Collections;
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Game.Match;

/// <summary>
/// Bowls the deliveries: picks the side, places and throws a ball of the pool, plays the approach sound
/// panned to that side at a pitch equal to the speed factor, and runs the delivery timer every stroke is
/// judged against. The newest spawner is <see cref="instance"/>.
/// </summary>
public sealed class BallSpawner : Behaviour
{
    /// <summary>Height of every spawn point (world units).</summary>
    public const float SpawnHeight = -4.6f;

    /// <summary>The middle ball starts this much closer to the batting line (world units).</summary>
    public const float MiddleHeadStart = 1.85f;

    /// <summary>Seconds the timer runs at speed factor 1.</summary>
    public const float TimerRunTime = 3f;

    public AudioSource? audioSource;
    public CricketSFX? sfx;
    public Ball[] ballPool = [];
    public int ballIndex;
    public Vector3 spawnLocation;
    public SpawnPosition spawnPosition;
    public float timer;
    public TimingBar? bar;
    public Random random = Random.Shared;

    private Coroutine? timerRoutine;

    // Clock time (seconds) the timer's value belongs to, and whether a delivery's timer runs.
    private double timerRealTime;
    private bool timing;

    public static BallSpawner? instance => SceneInstance<BallSpawner>.Current;

    public static SpawnPosition SpawnPosition
    {
        get => instance?.spawnPosition ?? SpawnPosition.Left;
        set
        {
            if (instance is not null)
                instance.spawnPosition = value;
        }
    }

    /// <summary>Seconds since the current delivery, held still while paused.</summary>
    public float Timer => timer;

    /// <summary>
    /// The timer at game time <paramref name="time"/> of this tick or shortly before it (an input event's): the timer
    /// counts from the delivery's tick, so a tick that comes late after a long frame moves nothing.
    /// </summary>
    public float TimerAt(double time) => timing && !Settings.isPaused ? timer + (float)(Time.RealTimeOf(time) - timerRealTime) : timer;

    protected override void Awake()
    {
        SceneInstance<BallSpawner>.Register(this);
        audioSource = GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        CricketEventManager.StartListening(CricketEventNames.HitSwing, OnHit);
        CricketEventManager.StartListening(CricketEventNames.Block, OnHit);
    }

    protected override void OnDestroy() => SceneInstance<BallSpawner>.Release(this);

    public void SpawnBallRandom()
    {
        SpawnPosition = (SpawnPosition)random.Next(0, (int)SpawnPosition.Count);
        SpawnBall(SpawnPosition);
    }

    public void SpawnBall(SpawnPosition spawnPos)
    {
        if (ballPool.Length == 0)
        {
            Log.Error("No ball in the spawner's pool; nothing is bowled.");
            return;
        }
        CricketManager.FailReason = FailReason.NoSwing;
        CricketManager.instance?.Reset();
        var ball = ballPool[ballIndex];
        ball.SetActive(true);

        var (location, pan, clip) = spawnPos switch
        {
            SpawnPosition.Left => (new Vector3(-CricketSettings.areaSize, SpawnHeight, CricketSettings.throwDistance), -1f, sfx?.left),
            SpawnPosition.Right => (new Vector3(CricketSettings.areaSize, SpawnHeight, CricketSettings.throwDistance), 1f, sfx?.right),
            _ => (new Vector3(0, SpawnHeight, CricketSettings.throwDistance - MiddleHeadStart), 0f, sfx?.middle),
        };
        spawnLocation = location;
        SetSpeedFactor(CricketSettings.ballSpeedFactor);
        if (audioSource is not null)
        {
            audioSource.Pan = pan;
            audioSource.Clip = clip;
            audioSource.Play();
        }
        ball.SetPosition(spawnLocation);
        ball.Throw();
        ballIndex = (ballIndex + 1) % ballPool.Length;
        spawnPosition = spawnPos;
        Log.Info($"Delivery from {spawnPos} at speed factor {CricketSettings.ballSpeedFactor:0.###}");
        Captions.Show(CaptionOf(spawnPos), Time.Time);
        // A timer still running from the previous delivery would advance the same timer twice per frame.
        StopCoroutine(timerRoutine);
        timerRoutine = StartCoroutine(updateBar());
    }

    public void SetSpeedFactor(float val)
    {
        if (audioSource is not null)
            audioSource.Pitch = val;
        if (Settings.gameOption.gameMode is not ("Career" or "Challenge") && bar is not null)
            bar.color = new Color(0, 0, 0, 0);
    }

    /// <summary>The caption of the approach sound: where the ball comes from.</summary>
    public static string CaptionOf(SpawnPosition side) => side switch
    {
        SpawnPosition.Left => "Ball from the left",
        SpawnPosition.Right => "Ball from the right",
        _ => "Ball down the middle",
    };

    /// <summary>Every stroke acts on the ball of the first slot.</summary>
    public Ball GetBall() => ballPool[0];

    public void OnHit() => audioSource?.Stop();

    private IEnumerator updateBar()
    {
        timer = 0;
        timerRealTime = Time.RealTime;
        timing = true;
        var runTime = TimerRunTime / CricketSettings.ballSpeedFactor;
        while (timer < runTime)
        {
            if (Settings.isPaused)
            {
                timerRealTime = Time.RealTime;
                yield return null;
                continue;
            }
            if (bar is not null)
                bar.fillAmount = Settings.gameOption.gameMode is "Career" or "Challenge" or "Continue" ? 0 : timer / runTime;
            // Counted from the delivery's tick: the time before it, however long that tick waited, is not the ball's.
            // The clock's seconds, not game time: a stall longer than EngineTime.MaxDeltaTime (a slow frame, a
            // collection) cuts game time, but the approach sound plays on at the device and the player strikes at
            // what they hear. Counting game time, strokes under load were judged 4 to 70 ms early, by exactly the
            // game time cut between the delivery and the stroke.
            timer += (float)(Time.RealTime - timerRealTime);
            timerRealTime = Time.RealTime;
            yield return null;
        }
        timing = false;
        if (bar is not null)
            bar.fillAmount = 0;
    }
}
