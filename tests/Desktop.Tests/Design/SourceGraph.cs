using System.Text.RegularExpressions;

namespace Pellworth.Desktop.Tests.Design;

/// <summary>
/// Which folder of a source tree uses which: a file uses a folder when it names a type declared there, through a using
/// directive, an alias, its own namespace's parents or a qualified name. Comments and strings are left out.
/// </summary>
internal sealed partial class SourceGraph
{
    private const string RootNamespace = "Pellworth.Game.";

    private SourceGraph(IReadOnlyList<string> folders, IReadOnlyList<(string From, string To)> edges)
    {
        Folders = folders;
        Edges = edges;
    }

    public IReadOnlyList<string> Folders { get; }

    public IReadOnlyList<(string From, string To)> Edges { get; }

    public static SourceGraph Read(string root)
    {
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !IsBuildOutput(Path.GetRelativePath(root, f)))
            .Select(f => new SourceFile(FolderOf(Path.GetRelativePath(root, f)), File.ReadAllText(f)))
            .ToList();

        var folderOfNamespace = new Dictionary<string, string>(StringComparer.Ordinal);
        var typesOfNamespace = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var file in files.Where(f => f.Namespace.Length > 0))
        {
            folderOfNamespace[file.Namespace] = file.Folder;
            if (!typesOfNamespace.TryGetValue(file.Namespace, out var types))
                typesOfNamespace[file.Namespace] = types = new HashSet<string>(StringComparer.Ordinal);
            types.UnionWith(TypeDeclaration().Matches(file.Code).Select(m => m.Groups[1].Value));
        }

        var edges = new SortedSet<(string, string)>();
        foreach (var file in files)
        {
            foreach (var (ns, types) in typesOfNamespace)
            {
                var folder = folderOfNamespace[ns];
                if (folder != file.Folder && file.Uses(ns, types))
                    edges.Add((file.Folder, folder));
            }
        }
        return new SourceGraph(files.Select(f => f.Folder).Distinct().Order().ToList(), edges.ToList());
    }

    private static bool IsBuildOutput(string relative) =>
        relative.StartsWith("obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal) ||
        relative.StartsWith("bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    // The games-service menus are a folder of their own inside MenuSystem; a file at the top is its own folder.
    private static string FolderOf(string relative)
    {
        var parts = relative.Split(Path.DirectorySeparatorChar);
        if (parts.Length == 1)
            return parts[0];
        return parts is ["MenuSystem", "GooglePlay", ..] ? "MenuSystem/GooglePlay" : parts[0];
    }

    private sealed class SourceFile
    {
        private readonly HashSet<string> words;
        private readonly HashSet<string> visible = new(StringComparer.Ordinal);
        private readonly List<(string Alias, string Target)> aliases = new();

        public SourceFile(string folder, string text)
        {
            Folder = folder;
            Code = Strings().Replace(Comments().Replace(text, " "), "\"\"");
            Namespace = NamespaceDeclaration().Match(Code) is { Success: true } m ? m.Groups[1].Value : "";
            for (var parts = Namespace.Split('.'); parts.Length > 1; parts = parts[..^1])
                visible.Add(string.Join('.', parts));
            foreach (Match u in UsingDirective().Matches(Code))
            {
                if (u.Groups["alias"].Success)
                    aliases.Add((u.Groups["alias"].Value, u.Groups["name"].Value));
                else
                    visible.Add(u.Groups["name"].Value);
            }
            Body = UsingDirective().Replace(Code, "");
            words = Identifier().Matches(Body).Select(w => w.Value).ToHashSet(StringComparer.Ordinal);
        }

        public string Folder { get; }

        public string Code { get; }

        public string Namespace { get; }

        private string Body { get; }

        public bool Uses(string ns, HashSet<string> types)
        {
            if (visible.Contains(ns) && types.Overlaps(words))
                return true;
            if (aliases.Any(a => a.Target.StartsWith(ns + ".", StringComparison.Ordinal) && words.Contains(a.Alias)))
                return true;
            var shortName = ns.StartsWith(RootNamespace, StringComparison.Ordinal) ? ns[RootNamespace.Length..] : ns;
            return types.Any(t => Body.Contains(shortName + "." + t, StringComparison.Ordinal));
        }
    }

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comments();

    [GeneratedRegex(@"@""(?:""""|[^""])*""|\$?""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\])'")]
    private static partial Regex Strings();

    [GeneratedRegex(@"^namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceDeclaration();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:(?<alias>\w+)\s*=\s*)?(?<name>[\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingDirective();

    [GeneratedRegex(@"\b(?:class|record|enum|interface|struct)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Identifier();
}
