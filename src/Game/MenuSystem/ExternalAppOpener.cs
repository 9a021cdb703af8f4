using Pellworth.Engine;

namespace Pellworth.Game.MenuSystem;

/// <summary>Hands its link to the system's link handler; the desktop opens https links only.</summary>
public sealed class ExternalAppOpener : Element
{
    public string pcURL = "";

    public override void DoubleClick()
    {
        RaiseTrigger();
        Runtime.Services.Find<IDeviceService>()?.OpenUrl(pcURL);
    }
}
