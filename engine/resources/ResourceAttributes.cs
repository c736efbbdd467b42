namespace LooseEnds.Engine;

/// <summary>
/// Makes a static method without parameters the resource at a path. One that returns a scene object or a component is
/// a template, run for every copy; any other is run once.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ResourceAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Makes a static method the source of all paths with a prefix. It gets the rest of the path, and may give null.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ResourceFamilyAttribute(string prefix) : Attribute
{
    public string Prefix => prefix;
}
