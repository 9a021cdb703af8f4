using Pellworth.Game.Audio;

namespace Pellworth.Game.MenuSystem;

/// <summary>One message of "What was said": shown as its words, said again from its own clips and texts; Enter says it once more.</summary>
public sealed class SpokenMessageEntry : Element
{
    public SpokenMessage? message;

    public void Show(SpokenMessage spoken)
    {
        message = spoken;
        text = spoken.Text;
    }

    public override void ReadName()
    {
        if (message is not null)
            VoiceManager.Instance?.EnqueueMessage(message);
    }

    public override void DoubleClick() => Click();
}
