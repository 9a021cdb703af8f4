using Pellworth.Engine;
using Pellworth.Game.Audio;

namespace Pellworth.Game.Scenes;

/// <summary>
/// The match's keys outside play until the menus take them over: I starts the spoken help, Escape leaves the game.
/// A key that closes the help does only that.
/// </summary>
public sealed class MatchKeys : Behaviour
{
    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.I) && !InfoManager.HoldsKeys)
            InfoManager.PlayInfo();
        if (input.GetKeyDown(Key.Escape) && !InfoManager.HoldsKeys)
        {
            Log.Info("Escape: leaving the game.");
            Runtime.Services.Find<IDeviceService>()?.Quit();
        }
    }
}
