using System.Text.Json;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Career;

/// <summary>
/// Reads, writes and deletes the career save file in the data folder. Every write is atomic. A file that does not
/// read, or holds a career that cannot be (see <see cref="CricketSaveCheck"/>), is set aside as <c>name.bad</c> with
/// a log line and counts as no save; one that cannot be set aside (a full disk) is left untouched, and this run's
/// career is then not saved. A link in the file's place is written and deleted through. The newest instance is
/// <see cref="instance"/>.
/// </summary>
public sealed class CricketSaveLoadManager : Behaviour
{
    public const string DefaultFileName = "career.json";

    public CricketSaveFile saveFile = new();
    public string saveFileName = DefaultFileName;

    public static CricketSaveLoadManager? instance => SceneInstance<CricketSaveLoadManager>.Current;

    public CricketSaveFile SaveFile { get => saveFile; set => saveFile = value; }

    /// <summary>Whether the data folder holds a save that can be continued; an unusable one is set aside.</summary>
    public static bool CanContinue(string dataFolder, string fileName = DefaultFileName) => Read(dataFolder, fileName) is not null;

    /// <summary>The save in the data folder, for the menus to describe; null, with an unusable one set aside, when there is none to continue.</summary>
    public static CricketSaveFile? Read(string dataFolder, string fileName = DefaultFileName) =>
        TryRead(Path.Combine(dataFolder, fileName), new CricketSaveFile());

    public void SaveGame()
    {
        if (SavePath() is not { } path)
            return;
        JsonFiles.Save(path, saveFile, "the career");
    }

    /// <summary>Fills the record from the file; false, with the record unchanged, when there is no usable save.</summary>
    public bool LoadGame()
    {
        if (SavePath() is not { } path || TryRead(path, saveFile) is not { } read)
            return false;
        saveFile = read;
        return true;
    }

    public void ClearSave()
    {
        if (SavePath() is { } path)
            Delete(path, "the career save");
    }

    protected override void Awake() => SceneInstance<CricketSaveLoadManager>.Register(this);

    protected override void OnDestroy() => SceneInstance<CricketSaveLoadManager>.Release(this);

    /// <summary>The file's members written over a copy of <paramref name="record"/>; null when there is no usable save.</summary>
    private static CricketSaveFile? TryRead(string path, CricketSaveFile record)
    {
        if (!Path.Exists(path))
            return null;
        string? problem;
        CricketSaveFile? read = null;
        try
        {
            read = JsonFiles.Overwrite(record, RegularFile.ReadAllText(path, JsonFiles.MaxBytes), "Career save", out var clean);
            problem = clean ? CricketSaveCheck.FindProblem(read) : "some of its values do not read.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            problem = e.Message;
        }
        if (problem is null)
            return read;
        Log.Error($"The career save {path} cannot be continued: {problem}");
        if (UnusableFile.SetAside(path, JsonFiles.MaxBytes))
            Delete(path, "the unusable career save");
        return null;
    }

    /// <summary>Deletes the file, or a link's target so that the link stays; never a file left in place unusable.</summary>
    private static void Delete(string path, string what)
    {
        if (UnusableFile.LeftInPlace(path) is not null)
            return;
        try
        {
            var target = FileLink.Followed(path);
            if (File.Exists(target))
                File.Delete(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not delete {what} {path}: {e.Message}");
        }
    }

    private string? SavePath()
    {
        if (Runtime.Services.Find<IFileLocations>() is not { } files)
        {
            Log.Warn("Career save: no data folder is known; nothing is read or written.");
            return null;
        }
        return Path.Combine(files.DataFolder, saveFileName);
    }
}
