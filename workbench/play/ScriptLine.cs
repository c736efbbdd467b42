namespace LooseEnds.Workbench;

/// <summary>One line of a play script: a command and the text after it.</summary>
sealed record ScriptLine(int Number, string Command, string Rest)
{
    /// <summary>Lines of these kinds at the head of a script come before the boot.</summary>
    public bool IsSetUp => Command is "pref" or "remote";

    public static List<ScriptLine> Parse(string script) =>
        [
            .. from line in script.Split('\n').Select((text, index) => (Words: Split(text, 2), Number: index + 1))
            where line.Words.Length > 0 && !line.Words[0].StartsWith('#')
            select new ScriptLine(line.Number, line.Words[0], line.Words.ElementAtOrDefault(1) ?? ""),
        ];

    /// <summary>At most that many words after the command; the last takes the rest of the line, spaces and all.</summary>
    public string[] Words(int count) => Split(Rest, count);

    static string[] Split(string text, int count) =>
        text.Split([' ', '\t'], count, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
