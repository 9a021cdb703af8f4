using Pellworth.Game.Audio;

namespace Pellworth.Game.GamesService;

/// <summary>A title shown and the voice that speaks it.</summary>
public sealed class MenuItemSettingData
{
    public string title = "";
    public LinkedVoice voice = new();

    public static MenuItemSettingData Spoken(string title)
    {
        var item = new MenuItemSettingData { title = title };
        item.voice.Add(title, showText: true, readText: true);
        return item;
    }
}
