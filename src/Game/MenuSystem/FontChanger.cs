using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>The text size: every gesture steps Normal, Big, Large and round to Normal, as the F key does.</summary>
public sealed class FontChanger : SettingElement
{
    public string normal = "Normal", big = "Big", large = "Large";

    protected override string ValueText => Settings.scaleEnum switch
    {
        GameScale.Big => big,
        GameScale.Large => large,
        _ => normal,
    };

    public override void SwipeLeft() => NextStep();

    public override void SwipeRight() => NextStep();

    public override void DoubleClick() => NextStep();

    /// <summary>What the F key says of each size, to be rendered before the menus speak.</summary>
    public static IEnumerable<string> SizeLines => Enum.GetValues<GameScale>().Where(s => s != GameScale.Count).Select(SizeLine);

    /// <summary>The F key: the next size step, and its name said ("Text size Big").</summary>
    public static void StepSizeAndSay()
    {
        StepSize();
        Audio.VoiceManager.Instance?.Stop();
        SpokenWords.Say(Audio.VoiceManager.Instance, SizeLine(Settings.scaleEnum));
    }

    private static string SizeLine(GameScale size) => $"Text size {size}";

    /// <summary>The next size step, for the F key as for this entry; raises "Change Scale".</summary>
    public static void StepSize()
    {
        Settings.scaleEnum = (GameScale)(((int)Settings.scaleEnum + 1) % (int)GameScale.Count);
        Log.Info($"Text size: {Settings.scaleEnum}.");
        EventManager.TriggerEvent(GlobalEventNames.ChangeScale);
        MenuManager.Pool?.RefreshPool();
    }

    protected override void SpeakValue() => SpokenWords.Say(Audio.VoiceManager.Instance, ValueText);

    private void NextStep()
    {
        StepSize();
        Changed();
        ReadDescription();
    }
}
