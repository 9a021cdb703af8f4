using Pellworth.Engine;
using Pellworth.Game.Audio;

namespace Pellworth.Game.Scenes;

/// <summary>The rendered voice lines of the menus, made ready before the first menu speaks; none without a voice-line service.</summary>
public sealed class MenuVoice(VoiceLineService? lines)
{
    /// <summary>Renders the texts; of a text naming a key, its pieces and every key name.</summary>
    public void WarmUp(IEnumerable<string> texts) => lines?.WarmUp(KeyedLine.ToRender(texts));

    /// <summary>The text's clip; one naming a key names the player's key now.</summary>
    public AudioClip? Clip(string text) =>
        text.Length == 0 || lines is null ? null : KeyedLine.NamesAKey(text) ? KeyedLine.Clip(text, lines) : lines.Get(text).Clip;
}
