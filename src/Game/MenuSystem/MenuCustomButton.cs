using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Visual;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// A button of the header or footer row, outside the list: reached by swiping up from the first entry or by a
/// click on it; a double click (or Enter while it is selected) performs its action.
/// </summary>
public class MenuCustomButton : Behaviour
{
    public List<AudioClip?> buttonAudio = new();
    public bool isActive = true;
    public bool isSelected;
    public bool isHeader = true;

    /// <summary>Number among the usable buttons of its row, set by the holder's Refresh.</summary>
    public int index;

    public AudioClip? sfx;

    /// <summary>Stereo position of <see cref="sfx"/>, −1..1.</summary>
    public float pan;

    public UiText? label;
    public UiFrame? frame;
    public UiRect? background;
    public ColorChanger? colorChanger;

    /// <summary>Frame line width in pixels; selected, the frame is the accent inside the button's inverted ground.</summary>
    public const float FrameWidth = 4f, SelectedFrameInset = 5f;

    /// <summary>
    /// The ground and frame of the selection state: selected (and shown), the ground inverted and opaque with the
    /// frame <see cref="SelectedFrameInset"/> pixels inside its edge; else no ground and the frame on the edge.
    /// </summary>
    public void ShowGround(bool selected)
    {
        if (background is not null)
            background.Color = ColorCalculator.GetButtonBackgroundColor(selected);
        if (frame is null)
            return;
        var inset = selected ? SelectedFrameInset : 0;
        frame.OffsetMin = new System.Numerics.Vector2(inset, inset);
        frame.OffsetMax = new System.Numerics.Vector2(-inset, -inset);
    }

    /// <summary>Makes this button the selection and speaks its name after 0.3 s.</summary>
    public virtual void OnClick()
    {
        using var move = MenuMoveSpeech.Begin();
        var holder = MenuManager.SystemButtons;
        holder?.UnSelect(SelectionManager.SelectedHeaderButtonID, ButtonLocation.Header);
        holder?.UnSelect(SelectionManager.SelectedFooterButtonID, ButtonLocation.Footer);
        VoiceManager.Instance?.Stop();
        OnSelect();
        // The list's colour changers read where the selection is: it moves first, so the list line repaints as unselected.
        if (isHeader)
        {
            SelectionManager.ButtonPosition = ButtonLocation.Header;
            SelectionManager.HeaderButtonIndex = index;
        }
        else
        {
            SelectionManager.ButtonPosition = ButtonLocation.Footer;
            SelectionManager.FooterButtonIndex = index;
        }
        if (MenuManager.Pool is { IsActive: true } pool)
            pool.ShowUnselected(SelectionManager.CurButtonIndex);
        VoiceManager.Instance?.AddPause(0.3f);
        VoiceManager.Instance?.EnqueueAudio(buttonAudio);
    }

    public virtual void SetActive(bool active)
    {
        isActive = active;
        isSelected = false;
        colorChanger?.ApplyChange();
    }

    /// <summary>The button's action; the base shows the row's selected buttons unselected.</summary>
    public virtual void OnDoubleClick()
    {
        var holder = MenuManager.SystemButtons;
        holder?.UnSelect(SelectionManager.SelectedHeaderButtonID, ButtonLocation.Header);
        holder?.UnSelect(SelectionManager.SelectedFooterButtonID, ButtonLocation.Footer);
    }

    public virtual void OnDeselect()
    {
        isSelected = false;
        colorChanger?.ApplyChange();
    }

    public virtual void OnSelect()
    {
        isSelected = true;
        MenuSFXManager.Instance?.PlayWithPitch(sfx, 1.35f, pan);
        if (isHeader)
            SelectionManager.SelectedHeaderButtonID = index;
        else
            SelectionManager.SelectedFooterButtonID = index;
        colorChanger?.ApplyChange();
    }
}
