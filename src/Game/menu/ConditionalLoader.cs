namespace Pellworth.Game.MenuSystem;

/// <summary>For each of its conditions, raises the matching success or failure action; content binds what they do.</summary>
public sealed class ConditionalLoader : Element
{
    public IMenuConditions[] condition = [];
    public Action?[] onFail = [];
    public Action?[] onSucceed = [];
    public int[] menuID = [];

    public override void DoubleClick()
    {
        for (var i = 0; i < condition.Length; i++)
        {
            var actions = condition[i].GetCondition() ? onSucceed : onFail;
            if (i < actions.Length)
                actions[i]?.Invoke();
        }
    }

    /// <summary>Opens menu <c>menuID[index]</c> going forward; for the actions.</summary>
    public void LoadMenu(int index)
    {
        if (index >= 0 && index < menuID.Length)
            MenuManager.LoadMenu(menuID[index], true);
    }
}
