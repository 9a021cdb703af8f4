/*
 * Holds the fixed texts about the program: CommandLineParser builds the BugReport constant into
 * the end of its usage text, and Version is filled in on demand.
 */
namespace Pellworth.Desktop.CommandLine;

/// <summary>What <c>--version</c> prints, and the line of <c>--help</c> that says how to report a fault.</summary>
public static class AboutText
{
    public const string BugReport =
        """
        Report a fault to the Pellworth Cricket project: say what you did and what you heard, and attach the log,
        pellworth.log in $XDG_STATE_HOME/pellworth-cricket (by default ~/.local/state/pellworth-cricket).
        """;

    /// <summary>
    /// The version string goes into the first line as given, with no check of its form.
    /// </summary>
    public static string Version(string version) =>
        $"""
        pellworth (Pellworth Cricket) {version}
        Copyright (C) 2026 the Pellworth Cricket authors.
        Licence: MIT <https://opensource.org/license/mit>.
        This is free software: you are free to change and redistribute it.
        There is NO WARRANTY, to the extent permitted by law.
        """;
}
