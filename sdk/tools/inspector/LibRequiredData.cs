using System.Text.Json;

namespace LooseEnds.Sdk;

/// <summary>A native library that the app must hold, as the downloaded list describes it.</summary>
public sealed class LibRequiredData
{
    internal static readonly JsonSerializerOptions AnyCase = Json.Apart(
        new() { IncludeFields = true, PropertyNameCaseInsensitive = true }
    );

    public string? name;

    /// <summary>Classes that must all exist.</summary>
    public string?[]? classesName;

    /// <summary>A rival set of classes: exactly one of the two sets must exist in full.</summary>
    public string?[]? classesNameXOR;

    /// <summary>Classes with required members. When there are any, they decide alone.</summary>
    public ClassRequireData[]? classes;
    public LibRequiredData?[]? deps;

    /// <exception cref="JsonException">The text is not a list of libraries.</exception>
    public static List<LibRequiredData?> fromJSONArray(string json) =>
        JsonSerializer.Deserialize<List<LibRequiredData?>>(json, AnyCase)
        ?? throw new JsonException("The list is null.");
}

/// <summary>A framework class and the static members that it must have.</summary>
public sealed class ClassRequireData
{
    public string? name;

    /// <summary>Each is a field's name, or a <see cref="ClassFieldRequireData"/>.</summary>
    public JsonElement[]? fields;
    public ClassMethodRequireData[]? methods;
}

/// <summary>A static field, and the type that decides which values count as set.</summary>
public sealed class ClassFieldRequireData
{
    public string? name;
    public string? type;
}

/// <summary>A static method that must answer.</summary>
public sealed class ClassMethodRequireData
{
    public string? name;
    public bool requireContext;
    public bool isBool;
}

/// <summary>One row of the inspector's result.</summary>
public sealed record LibRequiredDataValidateResult(string Name, bool IsValid)
{
    public List<LibRequiredDataValidateResult> deps = [];

    /// <summary>This row and those below it, depth first.</summary>
    public IEnumerable<(LibRequiredDataValidateResult Result, int Depth)> Flatten(int depth = 0) =>
        deps.SelectMany(child => child.Flatten(depth + 1)).Prepend((this, depth));
}
