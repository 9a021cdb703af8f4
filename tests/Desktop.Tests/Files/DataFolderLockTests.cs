using Pellworth.Desktop.Files;

namespace Pellworth.Desktop.Tests.Files;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellworth-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void OneHolderAtATimeAndTheLockIsFreeOnceLetGo()
    {
        using (var first = DataFolderLock.Take(folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.Take(folder));
        }

        using var again = DataFolderLock.Take(folder);
        Assert.NotNull(again);
    }
}
