/*
 * Runs one openssl process per call: the arguments are passed as separate list entries with no
 * shell quoting, the input goes to standard input, and the result is the whole of standard output.
 * A non-zero exit code becomes an exception carrying the arguments and the error text.
 */
using System.Diagnostics;

namespace Pellworth.Game.Tests.Core;

/// <summary>Runs the openssl command line (installed for the tests) and returns its standard output.</summary>
internal static class OpenSsl
{
    public static string Run(string input, params string[] args)
    {
        var start = new ProcessStartInfo("openssl")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.StandardInput.Write(input);
        // Closing the stream sends end of input; without it a command that reads standard input to
        // its end would wait for ever.
        process.StandardInput.Close();
        // Both pipes are drained at once. Reading them one after the other could hang when the
        // process fills the pipe nobody is reading yet.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"openssl {string.Join(' ', args)} failed: {error}");
        return output.Result;
    }
}
