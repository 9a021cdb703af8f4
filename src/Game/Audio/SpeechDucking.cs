using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>
/// Music and crowd make way for speech: while any queue's words sound (and for <see cref="HoldSeconds"/> after, so the
/// gaps between a message's words do not pump), every bed player is brought down to <see cref="DuckGain"/> over
/// <see cref="AttackSeconds"/>, and back up over <see cref="ReleaseSeconds"/> once speech has stopped. At default
/// volumes speech then stands more than 12 dB above the bed; the ball, no bed, stays as loud as it is. Kept for the
/// whole run; queues and beds register themselves while enabled. Times in seconds.
/// </summary>
public sealed class SpeechDucking : SingleInstance<SpeechDucking>
{
    /// <summary>The bed's gain under speech, -22 dB: the loudest crowd (the international one) is then 12 dB under the voice.</summary>
    public const float DuckGain = 0.08f;

    public const double AttackSeconds = 0.15;
    public const double ReleaseSeconds = 0.5;
    public const double HoldSeconds = 0.3;

    /// <summary>The queues whose words the beds make way for.</summary>
    public static readonly List<AudioManager> Voices = new();

    /// <summary>The music and crowd players.</summary>
    public static readonly List<AudioSource> Beds = new();

    private double level = 1;
    private double sinceSpeech = double.MaxValue;

    /// <summary>The gain the beds have now (1 when no speech has been heard for a while).</summary>
    public double Level => level;

    protected override void LateUpdate()
    {
        // A runtime gone without disabling its objects (a test's) leaves them here: they are not this runtime's.
        ForgetOthers(Voices);
        ForgetOthers(Beds);
        var dt = Time.DeltaTime;
        sinceSpeech = AnySpeaking() ? 0 : sinceSpeech + dt;
        var ducked = sinceSpeech <= HoldSeconds;
        level = ducked
            ? Math.Max(DuckGain, level - dt * (1 - DuckGain) / AttackSeconds)
            : Math.Min(1, level + dt * (1 - DuckGain) / ReleaseSeconds);
        foreach (var bed in Beds)
            bed.Duck = (float)level;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            foreach (var bed in Beds)
                bed.Duck = 1;
        }
        base.OnDestroy();
    }

    private void ForgetOthers<T>(List<T> registered) where T : Component
    {
        for (var i = registered.Count - 1; i >= 0; i--)
        {
            if (registered[i].Runtime != Runtime || registered[i].IsDestroyed)
                registered.RemoveAt(i);
        }
    }

    private static bool AnySpeaking()
    {
        foreach (var voice in Voices)
        {
            if (voice.IsSpeaking)
                return true;
        }
        return false;
    }
}
