/*
 * Turns the command line into a call of one verb, and its result into an exit code. Dispatch finds
 * the method marked with the verb and hands it the remaining words. Run catches what that throws,
 * writes a failure to the errors and the result to the output, and returns 0 or 1.
 */
using System.Text.Json;

namespace LooseEnds.Workbench;

static class Program
{
    static int Main(string[] words) => Run(words, Console.Out, Console.Error);

    /// <summary>Runs the verb that the words name. Whatever happens, the last line of output is one JSON object.</summary>
    internal static int Run(string[] words, TextWriter output, TextWriter errors)
    {
        Outcome outcome;
        try
        {
            outcome = Dispatch(words, output);
        }
        catch (Exception e)
        {
            // For these kinds the message alone is written; another exception is first written in
            // full, with its stack trace.
            if (
                e
                is not (
                    UsageException
                    or DriverException
                    or IOException
                    or DataFolderInUseException
                    or Desktop.CannotStartException
                )
            )
                errors.WriteLine(e);
            outcome = new Outcome(new { error = e.Message }, e.Message);
        }
        if (outcome.Failure is { } reason)
            errors.WriteLine(reason.ReplaceLineEndings(" "));
        output.WriteLine(JsonSerializer.Serialize(outcome.Result, JsonSerializerOptions.Web));
        return outcome.Failure is null ? 0 : 1;
    }

    static Outcome Dispatch(string[] words, TextWriter output)
    {
        var verbs = MarkedMethods.With<VerbAttribute>();
        foreach (var (verb, method) in verbs)
        {
            var name = verb.Name.Split(' ');
            // Given the words play, a.txt, --fps and 20, the verb play matches and gets the last
            // three.
            if (words.AsSpan().StartsWith(name))
                return method.CreateDelegate<Func<Arguments, Outcome>>()(new Arguments(words[name.Length..], output));
        }
        throw new UsageException($"Give a verb: {string.Join(", ", verbs.Select(verb => verb.Mark.Name).Order())}.");
    }
}
