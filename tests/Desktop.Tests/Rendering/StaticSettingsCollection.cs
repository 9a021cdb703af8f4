namespace Pellworth.Desktop.Tests.Rendering;

/// <summary>
/// Tests that set the game's static settings (the look) run alone: the settings file's reader starts from those
/// values, so a test reading it beside them would see another test's look.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticSettingsCollection
{
    public const string Name = "Static settings";
}
