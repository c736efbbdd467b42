using System.Diagnostics;

namespace LooseEnds.Workbench;

/// <summary>The dotnet command.</summary>
static class Dotnet
{
    /// <summary>Runs it to its end and gives its output.</summary>
    public static string Run(params string[] words)
    {
        using var process = Process.Start(new ProcessStartInfo("dotnet", words) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0)
            return output;
        Console.Error.WriteLine(output);
        throw new IOException($"dotnet {words[0]} failed.");
    }
}
