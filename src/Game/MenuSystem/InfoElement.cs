using Pellworth.Game.Audio;

namespace Pellworth.Game.MenuSystem;

/// <summary>Plays the spoken instructions; its trigger event is not raised.</summary>
public sealed class InfoElement : Element
{
    public override void DoubleClick() => InfoManager.PlayInfo();
}
