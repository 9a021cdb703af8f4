namespace Pellworth.Game.Content.Menus;

/// <summary>A menu file that cannot be used as it stands; names the file and, where there is one, the menu.</summary>
public sealed class MenuContentException(string fileName, string? menuKey, string problem, Exception? inner = null)
    : Exception(menuKey is null ? $"Menu content '{fileName}': {problem}" : $"Menu content '{fileName}', menu '{menuKey}': {problem}", inner)
{
    public string FileName { get; } = fileName;
    public string? MenuKey { get; } = menuKey;
}
