using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>
/// Tells the player, in the game's voice, when a save first fails ("The career could not be saved: the disk is
/// full.") and when that save works again; a save failing again and again is said once. It lives for the whole run.
/// The words are queued in the tick after the save, behind what the game queued with it: a line that starts by
/// stopping the queue (a level's introduction) cannot cut them off.
/// </summary>
public sealed class SaveNotice : SingleInstance<SaveNotice>
{
    // What was saved ("the career") whose last save failed.
    private readonly HashSet<string> failing = new();
    private readonly List<string> toSay = new();
    private readonly Action<string, Exception?> saved;

    public SaveNotice() => saved = OnSaved;

    public static string Failed(string what, Exception failure) => $"{Sentence(what)} could not be saved: {DiskProblem.Plainly(failure)}.";

    protected override void OnEnable() => JsonFiles.Saved += saved;

    protected override void OnDisable() => JsonFiles.Saved -= saved;

    private void OnSaved(string what, Exception? failure)
    {
        // A copy from an earlier runtime may still be listening to the program-wide event.
        if (Instance != this)
            return;
        string text;
        if (failure is not null && failing.Add(what))
            text = Failed(what, failure);
        else if (failure is null && failing.Remove(what))
            text = Recovered(what);
        else
            return;
        Log.Info($"Save notice: {text}");
        toSay.Add(text);
    }

    protected override void Update()
    {
        if (toSay.Count == 0 || AnnouncementVoice.For(Runtime) is not { } voice)
            return;
        foreach (var text in toSay)
            voice.EnqueueText(text);
        toSay.Clear();
    }

    private static string Recovered(string what) => $"{Sentence(what)} can be saved again.";

    private static string Sentence(string what) => char.ToUpperInvariant(what[0]) + what[1..];
}
