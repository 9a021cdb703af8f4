using Pellworth.Engine;

namespace Pellworth.Game.Match;

/// <summary>
/// A way of playing a match: practice, the gameplay tutorial, the career or the challenge. The shared rhythm
/// (asking for readiness, the delivery routine, the score display) and the modes themselves build on this.
/// </summary>
public abstract class CricketGameMode : Behaviour
{
    /// <summary>On the global "Pause" event while the mode is enabled.</summary>
    public abstract void OnPause();

    /// <summary>On the global "UnPause" event while the mode is enabled.</summary>
    public virtual void OnResume() { }

    /// <summary>By the match controller when this mode is chosen.</summary>
    public virtual void StartGame() { }

    public virtual void OnAwake() { }

    public virtual void OnStart() { }

    public virtual void OnUpdate() { }

    public virtual void ReadResult() { }

    public virtual void NextStep() { }

    public virtual void UpdateLevelHeader() { }

    /// <summary>On the match event "OnFinishSpeech" while subscribed.</summary>
    public abstract void OnFinishSpeaking();

    /// <summary>On the match event "HitSwing" while subscribed.</summary>
    public virtual void OnHit() { }

    /// <summary>On the match event "Block" while subscribed.</summary>
    public abstract void OnBlock();

    /// <summary>On the match event "MissSwing" while subscribed.</summary>
    public abstract void OnMiss();
}
