using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Input;

namespace Pellworth.Game.Audio;

/// <summary>
/// Says once when a gamepad is plugged in or pulled out while the game runs; a pad already there when the game
/// starts is not announced. It lives for the whole run.
/// </summary>
public sealed class GamepadNotice : SingleInstance<GamepadNotice>
{
    private bool? connected;

    protected override void Update()
    {
        var now = Runtime.Input.GamepadConnected;
        if (connected is not { } was)
        {
            connected = now;
            return;
        }
        if (now == was || AnnouncementVoice.For(Runtime) is not { } voice)
            return;
        connected = now;
        var text = now ? GamepadHelp.Connected : GamepadHelp.Disconnected;
        Log.Info($"Gamepad notice: {text}");
        voice.EnqueueText(text);
    }
}
