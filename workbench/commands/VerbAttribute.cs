namespace LooseEnds.Workbench;

/// <summary>Makes a <c>static Outcome Run(Arguments arguments)</c> a verb of one or more words.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class VerbAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>How a verb ended.</summary>
/// <param name="Result">Printed as the last line, in JSON with camel-case names.</param>
/// <param name="Failure">The one-line reason why all is not well; null when it is.</param>
sealed record Outcome(object Result, string? Failure = null);

/// <summary>The command line or a script asks for something that makes no sense.</summary>
sealed class UsageException(string message) : Exception(message);
