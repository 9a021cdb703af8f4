using Pellworth.Desktop.Files;
using Pellworth.Engine;

namespace Pellworth.Desktop.Host;

/// <summary>Why a folder could not be made, in the system's own words rather than the runtime's exception text.</summary>
internal static class FolderProblem
{
    public static string Describe(string folder, Exception e)
    {
        if (InTheWay(folder) is { } found)
            return found;
        return e switch
        {
            PathTooLongException => "the name is too long",
            _ when DiskProblem.Errno(e) is { } errno => DiskProblem.SystemMessage(errno),
            UnauthorizedAccessException => "permission denied",
            _ => "the system refused it",
        };
    }

    // What is at the nearest existing path at or above the folder, when it is not a folder.
    private static string? InTheWay(string folder)
    {
        for (var path = Path.GetFullPath(folder); path is not null; path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path))
                return null;
            if (FileLink.IsLink(path))
                return $"'{path}' is a link to '{new FileInfo(path).LinkTarget}', {LinkEnd(path)}";
            if (FileKind.Of(path) is { } kind)
                return $"'{path}' is {kind}, not a folder";
        }
        return null;
    }

    private static string LinkEnd(string link)
    {
        try
        {
            return FileKind.Of(FileLink.Followed(link)) is { } kind ? $"which is {kind}, not a folder" : "which does not exist";
        }
        catch (IOException)
        {
            return "and the links go round in a loop";
        }
    }
}
