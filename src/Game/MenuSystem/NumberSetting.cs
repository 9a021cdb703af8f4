using Pellworth.Game.Audio;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// A whole-number setting from <see cref="minimum"/> to <see cref="maximum"/> in steps of <see cref="step"/>: Right
/// up, Left down, the end sound at a bound; the value is said as a number and its unit.
/// </summary>
public class NumberSetting : SettingElement
{
    public Func<int> value = () => 0;
    public Action<int> setValue = _ => { };
    public int minimum;
    public int maximum;
    public int step = 1;

    /// <summary>Said and shown after the number, such as "words per minute".</summary>
    public string unit = "";

    protected override string ValueText => unit.Length > 0 ? $"{value()} {unit}" : $"{value()}";

    public override void SwipeLeft() => Step(-step);

    public override void SwipeRight() => Step(step);

    public override void DoubleClick()
    {
        VoiceManager.Instance?.Stop();
        ReadElement();
    }

    protected override void SpeakValue()
    {
        MenuManager.ReadNumber(value());
        SpokenWords.Say(VoiceManager.Instance, unit);
    }

    private void Step(int by)
    {
        var next = Math.Clamp(value() + by, minimum, maximum);
        if (next == value())
        {
            StayAtBound(top: by > 0);
            return;
        }
        setValue(next);
        Changed();
    }
}
