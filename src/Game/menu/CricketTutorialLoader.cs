namespace Pellworth.Game.MenuSystem;

/// <summary>Records the tutorial as the next match's mode, then opens its menu.</summary>
public sealed class CricketTutorialLoader : MenuLoader
{
    public string sceneName = "";

    public override void DoubleClick()
    {
        GameOptionEvent.SetGameMode(GameModes.Tutorial);
        base.DoubleClick();
    }
}
