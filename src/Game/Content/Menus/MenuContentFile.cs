/*
 * Reads the embedded menu file as text and passes it to MenuContentParser with the caller's rules,
 * so a returned tree has passed its checks; nothing is cached, and a second Load reads and parses
 * again.
 */
using System.Reflection;

namespace Pellworth.Game.Content.Menus;

/// <summary>The menu tree shipped inside the game assembly, checked as it is loaded.</summary>
public static class MenuContentFile
{
    public const string FileName = "menus.json";

    private const string ResourceName = "Pellworth.Game.Content.Menus." + FileName;

    public static MenuTreeContent Load(MenuContentRules rules)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new MenuContentException(FileName, null, "the file is not embedded in the game assembly.");
        using var reader = new StreamReader(stream);
        return MenuContentParser.Parse(FileName, reader.ReadToEnd(), rules);
    }
}
