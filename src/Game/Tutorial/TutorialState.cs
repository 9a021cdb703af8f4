namespace Pellworth.Game.Tutorial;

/// <summary>The steps of the menu tutorial, in value order. <see cref="Select"/> and <see cref="SelectWaitAction"/> are never entered.</summary>
public enum TutorialState
{
    Intro = 0,
    Swipe = 1,
    SwipeWaitAction = 2,
    Page = 3,
    PageWaitAction = 4,
    Select = 5,
    SelectWaitAction = 6,
    Back = 7,
    ShortCuts = 8,
    Paused = 9,

    /// <summary>Saying where the tutorial can be taken again, before the menus come back.</summary>
    Leaving = 10,
}
