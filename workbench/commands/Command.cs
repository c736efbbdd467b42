/*
 * Runs a program while the caller waits, and turns a non-zero exit code into an IOException.
 */
using System.Diagnostics;

namespace LooseEnds.Workbench;

/// <summary>Another program.</summary>
static class Command
{
    /// <summary>Runs it to its end and gives its output.</summary>
    public static string Run(string program, params string[] words)
    {
        using var process = Process.Start(new ProcessStartInfo(program, words) { RedirectStandardOutput = true })!;
        // Read before waiting: a program that fills the pipe would otherwise block and never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0)
            return output;
        Console.Error.WriteLine(output);
        throw new IOException($"{program} {words[0]} failed.");
    }
}
