using System.Reflection;

namespace Pellworth.Game.Core;

/// <summary>
/// The pass phrase of the score cipher: the environment variable <c>PELLWORTH_SCORE_KEY</c> when it is set,
/// else the <c>PellworthScoreKey</c> build property baked into this assembly. Existing score files need the
/// pass phrase they were written with.
/// </summary>
public static class ScorePassphrase
{
    public const string EnvironmentVariable = "PELLWORTH_SCORE_KEY";
    private const string MetadataKey = "ScorePassphrase";

    public static string Value =>
        Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } fromEnvironment ? fromEnvironment : Built;

    private static string Built { get; } =
        typeof(ScorePassphrase).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == MetadataKey).Value
        ?? throw new InvalidOperationException("The score pass phrase was not built in.");
}
