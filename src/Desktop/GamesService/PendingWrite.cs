namespace Pellworth.Desktop.GamesService;

/// <summary>
/// One write of the games service, named by <see cref="Id"/> so that the database applies it once however often
/// it is sent. <see cref="Server"/> is the database it is for, without a password.
/// </summary>
internal sealed record PendingWrite(string Id, string Server, string UserId, WriteKind Kind, string Target, double Amount, long Score, long DateMs)
{
    public static PendingWrite New(string server, string userId, WriteKind kind, string target, double amount, long score, long dateMs) =>
        new(Guid.NewGuid().ToString("N"), server, userId, kind, target, amount, score, dateMs);
}
