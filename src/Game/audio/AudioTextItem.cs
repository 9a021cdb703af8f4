using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>A titled line of a text panel: shows its title and names its object after it.</summary>
public sealed class AudioTextItem : Behaviour
{
    public string title = "";
    public UiText? text;

    public void Refresh()
    {
        text ??= GetComponent<UiText>();
        if (text is not null)
            text.Text = title;
        SceneObject.Name = title;
    }
}
