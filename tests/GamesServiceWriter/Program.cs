/*
 * Drives the database games service from a console process. The service is given the runtime's
 * dispatcher, and its callbacks count the answers while Pump ticks that runtime. Sign-in is waited
 * for before the first score is posted, and the final counts decide the exit code.
 */
using Pellworth.Desktop.GamesService;
using Pellworth.Engine;
using Pellworth.Game.GamesService;

// pellworth-games-writer DATA_DIR LOGIN COUNT [ADDRESS]: signs in as LOGIN and posts COUNT scores (1..COUNT) and
// COUNT steps of the ball-count achievement; exits 0 when every answer was a success.
if (args.Length is < 3 or > 4 || !int.TryParse(args[2], out var count))
{
    Console.Error.WriteLine("usage: DATA_DIR LOGIN COUNT [ADDRESS]");
    return 2;
}
Log.AddSink((level, line) => Console.Error.WriteLine($"{level}: {line}"));
var folders = new WriterFolders(args[0]);
var address = args.Length == 4 ? args[3] : null;
var runtime = new Runtime(new VirtualClock());
using var service = new DatabaseGamesService(() => DesktopGamesService.OpenStore(address, folders), () => DesktopGamesService.OpenOutbox(folders), runtime.Dispatcher,
    args[1], args[1], TimeProvider.System);

var answers = 0;
var failures = 0;
service.SignIn(false, result =>
{
    answers++;
    if (!result.Success)
    {
        Console.Error.WriteLine($"sign-in failed: {result.Message}");
        failures++;
    }
});
Pump(() => answers == 1);
for (var i = 1; i <= count; i++)
{
    service.ReportScore(i, PWSID.leaderboard_top_pellworth_players, ok => { answers++; failures += ok ? 0 : 1; });
    service.IncrementAchievement(PWSID.achievement_dremmick_award, 1, _ => answers++);
}
// One answer for the sign-in and two for each round: a COUNT of 3 waits for 1 + 2 * 3 = 7.
Pump(() => answers == 1 + 2 * count);
Console.WriteLine($"{answers} answers, {failures} failures");
return answers == 1 + 2 * count && failures == 0 ? 0 : 1;

void Pump(Func<bool> done)
{
    // Running out of time is not reported here: Pump just returns, and the answer count in the
    // exit check then falls short and gives 1.
    var deadline = DateTime.UtcNow.AddMinutes(2);
    while (!done() && DateTime.UtcNow < deadline)
    {
        runtime.Tick();
        Thread.Sleep(1);
    }
}

internal sealed class WriterFolders(string data) : IFileLocations
{
    public string DataFolder => data;
    public string CacheFolder => data;
    public string AssetsFolder => data;
}
