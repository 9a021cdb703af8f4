using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Input;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// The spoken help of the menu scenes (the menus, the menu tutorial): the menu instructions, made anew at each opening
/// because their lines name the player's keys; the gamepad's buttons when a pad is what the player last pressed.
/// </summary>
public sealed class MenuHelp(Runtime runtime, Func<List<AudioClip?>> instructions) : ISceneHelp
{
    public bool PausesTheScene => false;

    public void Speak()
    {
        if (runtime.Input.LastDevice == InputDevice.Gamepad)
        {
            foreach (var line in GamepadHelp.Menu)
                VoiceManager.Instance?.EnqueueText(line);
            return;
        }
        VoiceManager.Instance?.EnqueueAudio(instructions());
    }
}
