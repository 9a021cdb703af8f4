using Pellworth.Desktop.Speech;

namespace Pellworth.Bench;

/// <summary>espeak-ng for the speech benchmarks; without the library a benchmark says it was skipped.</summary>
internal static class BenchEspeak
{
    public static EspeakSynthesizer? TryStart(string benchmark)
    {
        try
        {
            return EspeakSynthesizer.Start();
        }
        catch (Exception e) when (e is DllNotFoundException or InvalidOperationException)
        {
            Console.WriteLine($"{benchmark}: skipped, libespeak-ng could not be started ({e.Message})");
            return null;
        }
    }
}
