namespace Pellworth.Game.Audio;

/// <summary>
/// Somewhere the player can be, as the speech keys (<see cref="SpeechKeys"/>: R, Control, W) see it. The menus, kept
/// for the run, offer theirs in <c>Runtime.Services</c>; the match and the menu tutorial come with their scene
/// (<see cref="RunningScene"/>). What a place does not have, it leaves at the default.
/// </summary>
public interface ISpeechKeysPlace
{
    /// <summary>Every key is the place's now (a key being chosen for an action): the speech keys do nothing.</summary>
    bool HoldsKeys => false;

    /// <summary>A ball is being bowled and judged: the keys would hide its sound or stand for a stroke.</summary>
    bool DeliveryUnderWay => false;

    /// <summary>The place is changing scene: W says nothing.</summary>
    bool IsChangingScene => false;

    /// <summary>The player is here: W says this place.</summary>
    bool IsHere => false;

    /// <summary>Says where the player is in this place; what was being said has been stopped.</summary>
    void SayWhere() { }

    /// <summary>Speech was cut off, not by this place's own saying: what here waited for its end goes on.</summary>
    void SpeechCutOff() { }
}
