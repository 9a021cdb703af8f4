/*
 * Checks which entries a Menu offers as they are added, hidden and cleared, and what an entry
 * sends to the voice queue. It needs no menu scene: a CoreHost holds one Menu component, and Shown
 * reads the texts of its current elements. The test framework creates a new instance for each test
 * case, so each starts with an empty menu and its own host, closed by Dispose.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Tests.Audio;
using Pellworth.Game.Tests.Core;

namespace Pellworth.Game.Tests.Menus;

public sealed class MenuModelTests : IDisposable
{
    private readonly CoreHost core = new();
    private readonly MenuSystem.Menu menu;

    public MenuModelTests() => menu = core.Create<MenuSystem.Menu>("Menu");

    public void Dispose() => core.Dispose();

    private string[] Shown => menu.elements!.Select(e => e.text).ToArray();

    /// <summary>
    /// The entry at index i is named e(i + 1), so index 2 is "e3". Apply runs once, after the last
    /// one is added.
    /// </summary>
    private void Add(int count)
    {
        for (var i = 1; i <= count; i++)
            menu.AddElement($"e{i}");
        menu.Apply();
    }

    /// <summary>
    /// The last entry depends on the flag alone: a count of 5 out of 5 without it still drops "e5",
    /// and a count of 0 with it keeps only "e5".
    /// </summary>
    [Theory]
    [InlineData(5, 0, true, new[] { "e5" })]
    [InlineData(5, 5, false, new[] { "e1", "e2", "e3", "e4" })]
    [InlineData(8, 3, false, new[] { "e1", "e2", "e3" })]
    [InlineData(8, 3, true, new[] { "e1", "e2", "e3", "e8" })]
    public void ActivateOptionsOnlyKeepsTheFirstEntriesAndTheLastAsAsked(int count, int last, bool activateLast, string[] shown)
    {
        Add(count);

        menu.ActivateOptionsOnly(last, activateLast);

        Assert.Equal(shown, Shown);
    }

    [Fact]
    public void HidingAfterStartDeactivateCountsPositionsInTheFullList()
    {
        Add(3);
        menu.DeactivateOption([0]);
        Assert.Equal(["e2", "e3"], Shown);

        // "e1" is hidden by now. Position 0 still means "e1" after this call, so hiding it again
        // leaves "e2" in place.
        menu.StartDeactivate();
        menu.DeactivateOption(0);
        menu.Apply();

        Assert.Equal(["e2", "e3"], Shown);
        // Index 2 is "e3" in the full list; index 7 lies beyond the three entries and is passed
        // over.
        menu.ActivateOptionsOnly([2, 7]);
        Assert.Equal(["e3"], Shown);
    }

    [Fact]
    public void AnEntryBelowAHiddenObjectIsHiddenWithIt()
    {
        Add(1);
        // The group has no Element of its own, yet the entry nested in it counts as one of the
        // menu's.
        var group = core.Runtime.CreateObject("Group", menu.SceneObject);
        core.Runtime.CreateObject("Inner", group).AddComponent<Element>().text = "inner";
        menu.Apply();
        Assert.Equal(["e1", "inner"], Shown);

        group.SetActive(false);
        menu.Apply();

        Assert.Equal(["e1"], Shown);
    }

    [Fact]
    public void AfterClearingTwoAddedEntriesAreTheWholeMenuInTheOrderAdded()
    {
        Add(4);
        var raised = 0;

        menu.ClearAllElements();
        menu.AddElement("first", () => raised++);
        menu.AddElement<ElementNo>("second");
        core.Host.Step();
        menu.elements![0].DoubleClick();

        Assert.Equal(["first", "second"], Shown);
        Assert.IsType<ElementNo>(menu.elements[1]);
        Assert.Equal(1, raised);
        // Counting the child objects shows that the four old entries are gone from the menu and
        // not just hidden.
        Assert.Equal(2, menu.SceneObject.Transform.Children.Count);
    }

    [Theory]
    [InlineData(0, false, "speech:e1")]
    [InlineData(1, false, "clip:voice")]
    [InlineData(0, true, "")]
    public void AnEntrySpeaksItsClipsElseItsTextUnlessSpeechIsOff(int clips, bool disableTTS, string expected)
    {
        var voice = core.Create<VoiceManager>("VoiceManager");
        Add(1);
        var entry = menu.elements![0];
        entry.disableTTS = disableTTS;
        if (clips > 0)
            entry.audioClips.Add(Clips.Of("voice", 0.1));

        entry.ReadElement();

        // Queue items with a gap are pauses and are left out. The prefix tells a recorded clip
        // from text to be spoken.
        var queued = voice.queue.Where(i => i.Gap == 0).Select(i => i.Clip is { } c ? "clip:" + c.Name : "speech:" + i.Text);
        Assert.Equal(expected, string.Join(",", queued));
    }
}
