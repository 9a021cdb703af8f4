using System.Collections;
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Match;

/// <summary>
/// The bat: strokes scored against the delivery timer, block poses held while the input lasts, the block
/// itself when the ball reaches the block zone, and the rest pose between deliveries. Each delivery has one
/// outcome: the bat is armed when the ball is bowled and disarmed by its hit, its block or its miss, so a
/// later stroke or block is not judged against the same ball (nor any stroke while no ball is in play).
/// </summary>
public sealed class CricketBat : Behaviour
{
    public SpawnPosition batLocation = SpawnPosition.Left;
    public AudioSource? audioSource;
    public Rigidbody? rigid;
    public bool isSwinging;
    public bool isBlock;

    /// <summary>Seconds a swing motion lasts.</summary>
    public float swingTime = 0.5f;

    /// <summary>Angular speed of a swing (radians per second), also the body's limit.</summary>
    public float swingSpeed = 100;

    public Vector3 angleToRotate;

    /// <summary>Forward speed given to a struck ball (world units per second).</summary>
    public float zSpeed = 30;

    /// <summary>Forward velocity change of a middle swing (world units per second).</summary>
    public float batForce = 8;

    public CricketSFX? sfx;
    public bool isActive;

    /// <summary>The block held against the ball in play, for the block lesson's explanation of a ball not blocked.</summary>
    public readonly BlockAttempt blockAttempt = new();

    // The tick of the last block pose: a block held on from the tick before goes on, one after a gap begins anew.
    private long lastBlockTick = -2;
    public Random random = Random.Shared;

    /// <summary>Where the body lies at rest, taken every tick nothing is held.</summary>
    public static readonly Vector3 RestPosition = new(0, -5.33f, 1.92f);

    // Worked out once: the rest pose is taken on most ticks.
    private static readonly Quaternion RestRotation = EulerDegrees(new Vector3(180, 0, 270));

    public SpawnPosition BatLocation => batLocation;

    /// <summary>A block is held in the lane of the current delivery.</summary>
    public bool IsBlock => batLocation == BallSpawner.SpawnPosition && isBlock;

    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>();
        rigid ??= GetComponent<Rigidbody>();
        if (rigid is not null)
            rigid.MaxAngularVelocity = swingSpeed;
    }

    protected override void Start() => CricketEventManager.StartListening(CricketEventNames.MissSwing, Disarm);

    protected override void OnDestroy() => CricketEventManager.StopListening(CricketEventNames.MissSwing, Disarm);

    public void Swing(SpawnPosition direction)
    {
        if (isSwinging)
            return;
        PlayBatSound(sfx?.Pick(sfx.miss));
        batLocation = direction;
        isSwinging = true;
        isBlock = false;
        switch (direction)
        {
            case SpawnPosition.Left:
                SetPose(new Vector3(-1, -5, 0), new Vector3(0, 0, 0), -1);
                angleToRotate = new Vector3(0, -swingSpeed, 0);
                StartCoroutine(SideSwing());
                break;
            case SpawnPosition.Right:
                SetPose(new Vector3(1, -5, 0), new Vector3(0, 0, 180), 1);
                angleToRotate = new Vector3(0, swingSpeed, 0);
                StartCoroutine(SideSwing());
                break;
            default:
                var rotation = EulerDegrees(new Vector3(90, 180, 90));
                SetPose(new Vector3(0, -2, 0), new Vector3(90, 180, 90), 0);
                if (rigid is not null)
                    rigid.Velocity += Vector3.Transform(Vector3.UnitZ, rotation) * batForce;
                StartCoroutine(MiddleSwing());
                break;
        }
        if (!isActive || CricketManager.instance is not { } manager)
            return;

        // Judged before the hit is raised: the modes' hit handlers read it.
        var stroke = manager.JudgeStroke(direction);
        Log.Info($"Stroke {direction} at {stroke.JudgedTime * 1000} ms: {stroke.Runs} runs, {stroke.FailReason}{(stroke.FailReason == FailReason.MissTiming ? stroke.TooFast ? ", too early" : ", too late" : "")}");
        if (stroke.FailReason == FailReason.Success)
            HitSwing();
    }

    public void HitSwing()
    {
        if (!isActive)
            return;
        if (Settings.vibration)
            Runtime.Services.Find<IDeviceService>()?.Vibrate();
        var z = zSpeed * (0.7f + 0.3f * (float)random.NextDouble());
        switch (batLocation)
        {
            case SpawnPosition.Middle:
                SetPan(0);
                PlayBatSound(sfx?.Pick(sfx.bat_hit_air));
                var x = zSpeed * (-0.25f + 0.5f * (float)random.NextDouble());
                BallSpawner.instance?.GetBall().Fly(x, 0, z);
                break;
            case SpawnPosition.Left:
                SetPan(-1);
                PlayBatSound(sfx?.Pick(sfx.bat_hit_ground));
                BallSpawner.instance?.GetBall().Fly(-25, 0, z);
                break;
            default:
                SetPan(1);
                PlayBatSound(sfx?.Pick(sfx.bat_hit_ground));
                BallSpawner.instance?.GetBall().Fly(25, 0, z);
                break;
        }
        isActive = false;
        CricketEventManager.TriggerEvent(CricketEventNames.HitSwing);
    }

    /// <summary>Takes or holds the block pose in a lane; called every frame the block input is held.</summary>
    public void Block(SpawnPosition direction)
    {
        if (isSwinging)
            return;
        if (isActive)
            blockAttempt.Held(DeliveryTimer, direction, continuing: lastBlockTick == Time.TickCount - 1);
        lastBlockTick = Time.TickCount;
        batLocation = direction;
        isBlock = true;
        switch (direction)
        {
            case SpawnPosition.Left:
                SetPosition(new Vector3(-0.175f, -5, 0));
                SetRotation(new Vector3(180, 90, 0));
                break;
            case SpawnPosition.Right:
                SetPosition(new Vector3(0.175f, -5, 0));
                SetRotation(new Vector3(0, 90, 0));
                break;
            default:
                SetPosition(new Vector3(1.5f, -5, 0));
                SetRotation(new Vector3(180, 90, 0));
                break;
        }
    }

    /// <summary>The ball has reached the block zone: blocked when a block is held in its lane.</summary>
    public void BallAtBlockZone()
    {
        if (isActive)
            blockAttempt.BallReached(DeliveryTimer);
        if (IsBlock)
            Block();
    }

    /// <summary>The ball met a held block in its lane: it rolls back towards the bowler.</summary>
    public void Block()
    {
        if (!isActive)
            return;
        BallSpawner.instance?.GetBall().Roll();
        SetPan(batLocation switch { SpawnPosition.Left => -1, SpawnPosition.Right => 1, _ => 0 });
        PlayBatSound(sfx?.Pick(sfx.block));
        isActive = false;
        Log.Info($"Block {batLocation} at {TimerMilliseconds} ms");
        CricketEventManager.TriggerEvent(CricketEventNames.Block);
    }

    /// <summary>Rest pose, armed for the ball just bowled: it may strike or block it.</summary>
    public void Reset()
    {
        isSwinging = false;
        blockAttempt.Reset(isBlock && lastBlockTick >= Time.TickCount - 1, batLocation);
        Rest();
        isActive = true;
    }

    /// <summary>Rest pose only, taken whenever no input is held and no swing is under way.</summary>
    public void Rest()
    {
        SetPosition(RestPosition);
        rigid?.MoveRotation(RestRotation);
    }

    /// <summary>Plays on a player of the bat that is free, so a hit does not cut off the swish of the same stroke.</summary>
    public void PlayBatSound(AudioClip? clip)
    {
        if (clip is null)
            return;
        var player = FreePlayer() ?? audioSource;
        if (player is null)
            return;
        player.Clip = clip;
        player.Play();
    }

    public void SetPosition(Vector3 position) => rigid?.MovePosition(position);

    public void SetRotation(Vector3 euler) => rigid?.MoveRotation(EulerDegrees(euler));

    /// <summary>Turns about z, then x, then y, by the given degrees.</summary>
    public static Quaternion EulerDegrees(Vector3 euler)
    {
        const float toRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(euler.Y * toRadians, euler.X * toRadians, euler.Z * toRadians);
    }

    private void Disarm() => isActive = false;

    private static float TimerMilliseconds => DeliveryTimer * 1000;

    private static float DeliveryTimer => BallSpawner.instance?.Timer ?? 0;

    private void SetPose(Vector3 position, Vector3 euler, float pan)
    {
        SetPosition(position);
        SetRotation(euler);
        SetPan(pan);
    }

    private void SetPan(float pan)
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is AudioSource player)
                player.Pan = pan;
        }
    }

    private AudioSource? FreePlayer()
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is AudioSource { IsPlaying: false } player)
                return player;
        }
        return null;
    }

    private IEnumerator SideSwing()
    {
        yield return null;
        if (rigid is not null)
            rigid.AngularVelocity = angleToRotate;
        yield return UnpausedWait(swingTime);
        isSwinging = false;
    }

    private IEnumerator MiddleSwing()
    {
        yield return UnpausedWait(swingTime / 2);
        angleToRotate = new Vector3(-swingSpeed, 0, 0);
        if (rigid is not null)
            rigid.AngularVelocity = angleToRotate;
        yield return UnpausedWait(swingTime / 2);
        isSwinging = false;
    }

    // The wait begins only once the game is not paused.
    private static IEnumerator UnpausedWait(float seconds)
    {
        while (Settings.isPaused)
            yield return null;
        yield return new WaitForSeconds(seconds);
    }
}
