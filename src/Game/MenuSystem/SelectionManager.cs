using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>Where the menu selection is, read and written by every menu part through the type-wide properties. Kept for the whole run.</summary>
public sealed class SelectionManager : SingleInstance<SelectionManager>
{
    public int curButtonIndex;
    public int curMenuId;
    public int page;
    public int totalPage;
    public int playerIndex;
    public int headerButtonIndex;
    public int footerButtonIndex;
    public int selectedHeaderButtonID;
    public int selectedFooterButtonID;
    public int selectedButtonID;
    public ButtonLocation buttonPosition;

    // Without a live manager the properties keep their values here, so menu parts never need a null check.
    private static SelectionManager Detached = new();

    static SelectionManager() => RunState.Track(() => Detached = new SelectionManager());

    private static SelectionManager State => Instance ?? Detached;

    public static int CurButtonIndex { get => State.curButtonIndex; set => State.curButtonIndex = value; }
    public static int CurMenuId { get => State.curMenuId; set => State.curMenuId = value; }
    public static int Page { get => State.page; set => State.page = value; }
    public static int TotalPage { get => State.totalPage; set => State.totalPage = value; }
    public static int PlayerIndex { get => State.playerIndex; set => State.playerIndex = value; }
    public static int HeaderButtonIndex { get => State.headerButtonIndex; set => State.headerButtonIndex = value; }
    public static int FooterButtonIndex { get => State.footerButtonIndex; set => State.footerButtonIndex = value; }
    public static int SelectedHeaderButtonID { get => State.selectedHeaderButtonID; set => State.selectedHeaderButtonID = value; }
    public static int SelectedFooterButtonID { get => State.selectedFooterButtonID; set => State.selectedFooterButtonID = value; }
    public static int SelectedButtonID { get => State.selectedButtonID; set => State.selectedButtonID = value; }
    public static ButtonLocation ButtonPosition { get => State.buttonPosition; set => State.buttonPosition = value; }
}
