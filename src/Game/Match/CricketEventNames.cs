/*
 * Names the string keys by which listeners and triggers meet on CricketEventManager; both sides
 * must use the same constant.
 */
namespace Pellworth.Game.Match;

/// <summary>The four events of the match bus.</summary>
public static class CricketEventNames
{
    public const string HitSwing = "HitSwing";
    public const string Block = "Block";
    public const string MissSwing = "MissSwing";
    public const string OnFinishSpeech = "OnFinishSpeech";

    public static readonly IReadOnlyList<string> All = [HitSwing, Block, MissSwing, OnFinishSpeech];
}
