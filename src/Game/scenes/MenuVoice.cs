using Pellworth.Engine;

namespace Pellworth.Game.Scenes;

/// <summary>The rendered voice lines of the menus, made ready before the first menu speaks; none without a voice-line service.</summary>
public sealed class MenuVoice(VoiceLineService? lines)
{
    public void WarmUp(IEnumerable<string> texts) => lines?.WarmUp(texts);

    public AudioClip? Clip(string text) => text.Length == 0 ? null : lines?.Get(text).Clip;
}
