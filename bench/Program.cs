/*
 * Runs the benchmarks named on the command line one after another in this process, or the whole
 * list when no name is given.
 */
using Pellworth.Bench;

IBenchmark[] all =
[
    new RuntimeTickBenchmark(),
    new SpeechBenchmark(),
    new PhysicsBenchmark(),
    new MixerBenchmark(),
    new SoundPlacementBenchmark(),
    new PracticeLoopBenchmark(),
    new SoundSynthesisBenchmark(),
    new EventBusBenchmark(),
    new VoiceWarmUpBenchmark(),
    new MenuKeyLatencyBenchmark(),
    new CareerBenchmark(),
    new LeaderboardViewBenchmark(),
    new SceneTickBenchmark(),
    new IdleMenusBenchmark(),
    new FirstWordBenchmark(),
    new OneEarApproachBenchmark(),
];
// The list's order decides the run order, not the arguments': "career physics" runs physics first.
var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name)).ToArray();
// Reached only when no argument matches a name exactly, case included.
if (chosen.Length == 0)
{
    Console.Error.WriteLine($"Unknown benchmark. Choose from: {string.Join(", ", all.Select(b => b.Name))}");
    return 2;
}
foreach (var b in chosen)
    b.Run();
return 0;
