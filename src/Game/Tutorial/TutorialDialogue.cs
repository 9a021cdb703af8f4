using System.Reflection;
using Pellworth.Engine;
using Pellworth.Game.Audio;

namespace Pellworth.Game.Tutorial;

/// <summary>
/// The narrator's lines of the menu tutorial, one field per voice-line set, named as in the voice content and
/// grouped by the step that speaks them. <see cref="Fill"/> takes them from the rendered sets.
/// </summary>
public sealed class TutorialDialogue : Behaviour
{
    /// <summary>The set fields, in declaration order.</summary>
    public static readonly IReadOnlyList<FieldInfo> SetFields = DialogueSetFields.Of(typeof(TutorialDialogue));

    // Intro
    public RandomDialogue? welcome;
    public RandomDialogue? menu_2;

    // Selection
    public RandomDialogue? menu_3;
    public RandomDialogue? menu_4;
    public RandomDialogue? wrongEntry;
    public RandomDialogue? well_Done;

    // Pages
    public RandomDialogue? menu_7;
    public RandomDialogue? menu_8;
    public RandomDialogue? menu_9;

    // Back
    public RandomDialogue? menu_14;
    public RandomDialogue? menu_15;
    public RandomDialogue? menu_16;

    // Shortcuts
    public RandomDialogue? menu_19;
    public RandomDialogue? menu_20;
    public RandomDialogue? menu_22;
    public RandomDialogue? menu_23;
    public RandomDialogue? menu_50;

    // Left before the end
    public RandomDialogue? leftTutorial;

    public void Fill(IReadOnlyDictionary<string, RandomDialogue> sets) => DialogueSetFields.Fill(this, SetFields, sets, "the menu tutorial");
}
