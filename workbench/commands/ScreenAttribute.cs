namespace LooseEnds.Workbench;

/// <summary>
/// Makes a <c>static void Show(GameDriver game)</c> one picture of the <c>screens</c> verb. It gets a new game that has
/// not booted yet, and is photographed as it leaves it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ScreenAttribute(string name) : Attribute
{
    public string Name => name;
}
