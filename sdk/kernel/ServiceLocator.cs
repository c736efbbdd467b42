namespace LooseEnds.Sdk;

/// <summary>A plain map from a type to the one object that serves it.</summary>
public static class ServiceLocator
{
    static readonly Dictionary<Type, object> Services = [];

    public static void Register<T>(T serviceInstance)
        where T : notnull => Services[typeof(T)] = serviceInstance;

    /// <summary>Throws for a type that was never registered.</summary>
    public static T Resolve<T>() => (T)Services[typeof(T)];

    public static void Reset() => Services.Clear();
}
