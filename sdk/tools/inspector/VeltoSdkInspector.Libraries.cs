/*
 * Decides whether each library in the downloaded list is present, and builds a result tree with
 * the same shape as the list's dependencies. IsPresent picks one rule per library, and the rule
 * looks up classes, static fields and static methods through the bridge. Both rules run inside
 * Holds, so an exception makes the library invalid and does not stop the validation.
 */
using System.Text.Json;

namespace LooseEnds.Sdk;

// The list comes from the network, so its names are only ever put to the bridge.
public sealed partial class VeltoSdkInspector
{
    /// <summary>
    /// A parent's verdict ignores its dependencies, which get rows of their own. A null entry
    /// becomes an invalid row without a name.
    /// </summary>
    static LibRequiredDataValidateResult validateRequireLib(LibRequiredData? lib) =>
        new(lib?.name ?? "", IsPresent(lib)) { deps = [.. lib?.deps?.Select(validateRequireLib) ?? []] };

    /// <summary>
    /// A half-present set counts as absent: if only one of two names exists but the rivals are
    /// complete, false ^ true passes. A library without classes or classesName fails, even if it
    /// lists rivals.
    /// </summary>
    static bool IsPresent(LibRequiredData? lib) =>
        lib switch
        {
            { classes: [_, ..] classes } => AreClassesComplete(classes),
            { classesName: [_, ..] names, classesNameXOR: [_, ..] rivals } => AllExist(names) ^ AllExist(rivals),
            { classesName: [_, ..] names } => AllExist(names),
            _ => false,
        };

    static bool AllExist(string?[] names) =>
        Holds(() => names.All(name => Outside.Bridge.FindClass(name ?? "") is not null), "IsClassesExisted");

    static bool AreClassesComplete(ClassRequireData[] classes) =>
        Holds(() => classes.All(IsComplete), "IsClassesExistedMethods");

    static bool IsComplete(ClassRequireData required)
    {
        LogInfo("IsClassesExistedFields: " + required.name);
        return Outside.Bridge.FindClass(required.name ?? "") is { } found
            && (required.fields ?? []).All(field => IsSet(found, required.name, field))
            && (required.methods ?? []).All(method => Answers(found, method));
    }

    /// <summary>
    /// A bare name needs only a non-null value. With a type, the empty text, false and 0 also count
    /// as unset.
    /// </summary>
    static bool IsSet(IBridgeClass owner, string? className, JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.String)
            return owner.GetStatic(element.GetString()!) is not null;

        var field = element.Deserialize<ClassFieldRequireData>(LibRequiredData.AnyCase) ?? new();
        LogInfo($"IsClassesExistedFields: {className}, name: {field.name}, type: {field.type}");
        var value = owner.GetStatic(field.name ?? "");
        return field.type switch
        {
            "string" => value is string { Length: > 0 },
            "bool" => value is true,
            "int" => value is int and not 0,
            _ => value is not null,
        };
    }

    static bool Answers(IBridgeClass owner, ClassMethodRequireData method)
    {
        LogInfo("IsClassesExistedMethods: " + method.name);
        var answer = owner.CallStatic(method.name ?? "", method.requireContext);
        LogInfo($"IsClassesExistedMethods: {method.name} answered {answer}");
        return method.isBool ? answer is true : answer is not null;
    }
}
