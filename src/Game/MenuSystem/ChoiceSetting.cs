using Pellworth.Game.Audio;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// A setting with a list of named values: Right the next, Left the previous, with the end sound at either end
/// (or round again when <see cref="wraps"/>); Enter steps on as Right does.
/// </summary>
public class ChoiceSetting : SettingElement
{
    /// <summary>The value words, in order; read anew at every use, so the list may change with the machine.</summary>
    public Func<IReadOnlyList<string>> choices = () => [];

    /// <summary>Position of the current value in <see cref="choices"/>.</summary>
    public Func<int> current = () => 0;

    /// <summary>Makes the value at a position the current one.</summary>
    public Action<int> choose = _ => { };

    public bool wraps;

    /// <summary>An entry with fewer than two values has nothing to choose and is not offered.</summary>
    public override bool IsAvailable => choices().Count > 1;

    protected override string ValueText => choices() is var all && current() is var i && i >= 0 && i < all.Count ? all[i] : "";

    public override void SwipeLeft() => Step(-1);

    public override void SwipeRight() => Step(1);

    public override void DoubleClick() => Step(1);

    protected override void SpeakValue() => SpokenWords.Say(VoiceManager.Instance, ValueText);

    private void Step(int by)
    {
        var count = choices().Count;
        if (count == 0)
            return;
        var next = current() + by;
        if (wraps)
            next = (next + count) % count;
        else if (next < 0 || next >= count)
        {
            StayAtBound(top: by > 0);
            return;
        }
        choose(next);
        Changed();
    }
}
