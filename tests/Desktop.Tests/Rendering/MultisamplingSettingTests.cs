using Pellworth.Desktop.Rendering;

namespace Pellworth.Desktop.Tests.Rendering;

[Collection(StaticSettingsCollection.Name)]
public sealed class MultisamplingSettingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellworth-msaa-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    // README's own advice, "inputMethod": 2, added where the key already is.
    [InlineData("""{ "inputMethod": 0, "multisampling": false, "inputMethod": 2 }""", false)]
    [InlineData("""{ "multisampling": false, "multisampling": true }""", true)]
    // Unset, the renderer decides.
    [InlineData("""{ "multisampling": "no" }""", null)]
    [InlineData("""{ "multisampling": null }""", null)]
    [InlineData("not json", null)]
    // The Blind look's curtain gains nothing from it.
    [InlineData("""{ "multisampling": true, "graphicOption": 3 }""", false)]
    public void TheSettingIsReadAsTheSettingsAreWithoutStoppingTheStart(string file, bool? expected)
    {
        File.WriteAllText(Path.Combine(folder, "Settings.json"), file);
        Assert.Equal(expected, MultisamplingSetting.Read(folder));
    }
}
