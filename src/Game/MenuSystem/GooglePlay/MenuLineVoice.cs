using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem.GooglePlay;

/// <summary>
/// Speaks the games-service menus' lines through the voice-line service: a text whose line is rendered plays as its
/// clip; one still on its way is spoken live, so nothing waits. <see cref="Prepare"/> starts the rendering early.
/// </summary>
public static class MenuLineVoice
{
    private static VoiceLineService? Lines => GameRuntime.Current?.Services.Find<VoiceLineService>();

    /// <summary>The rendered clip of <paramref name="text"/>, asked for when not yet there; none while it renders.</summary>
    public static AudioClip? Clip(string text) => text.Length == 0 ? null : Lines?.Get(text).Clip;

    public static void Prepare(LinkedVoice line)
    {
        foreach (var part in line.messages)
        {
            if (part is { audio: null, readText: true } && !string.IsNullOrEmpty(part.text))
                Clip(part.text);
        }
    }

    /// <summary>Appends the spoken parts of <paramref name="line"/> to the menu voice, in order.</summary>
    public static void Read(LinkedVoice line)
    {
        if (VoiceManager.Instance is not { } voice)
            return;
        foreach (var part in line.messages)
        {
            if (part is null)
                continue;
            if (part.audio is not null)
                voice.EnqueueAudio(part.audio);
            else if (part.readText && !string.IsNullOrEmpty(part.text))
            {
                if (Clip(part.text) is { } clip)
                    voice.EnqueueAudio(clip);
                else
                    voice.EnqueueText(part.text);
            }
            else if (part.delay > 0)
                voice.AddPause(part.delay);
        }
    }

    /// <summary>A line that is shown and spoken as it stands.</summary>
    public static LinkedVoice Of(string text)
    {
        var line = new LinkedVoice();
        line.Add(text, showText: true, readText: true);
        return line;
    }
}
