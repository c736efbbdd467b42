using System.Reflection;

namespace LooseEnds.Workbench;

/// <summary>Finds the workbench's verbs and screens, so that there is no list of them to keep.</summary>
static class MarkedMethods
{
    const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static List<(T Mark, MethodInfo Method)> With<T>()
        where T : Attribute =>
        [
            .. from type in typeof(MarkedMethods).Assembly.GetTypes()
            from method in type.GetMethods(Static)
            from mark in method.GetCustomAttributes<T>()
            select (mark, method),
        ];
}
