/*
 * Pairs a default value with the key it belongs to, one class for enumeration keys and one for
 * free text. The constructor overload picked by the value's type hands it to the base class.
 * Lookups compare GetKey, so an enumeration key and a text key of the same spelling match the same
 * search.
 */
namespace LooseEnds.Sdk;

/// <summary>The default of a member of <see cref="RemoteConfigKey"/>.</summary>
public class RemoteConfigDefaultByKey : BaseRemoteConfigDefault
{
    public readonly RemoteConfigKey key;

    public RemoteConfigDefaultByKey(RemoteConfigKey key, int value)
        : base(value) => this.key = key;

    public RemoteConfigDefaultByKey(RemoteConfigKey key, float value)
        : base(value) => this.key = key;

    public RemoteConfigDefaultByKey(RemoteConfigKey key, string value)
        : base(value) => this.key = key;

    public RemoteConfigDefaultByKey(RemoteConfigKey key, bool value)
        : base(value) => this.key = key;

    /// <summary>
    /// The member's name is the key, so renaming a member changes which remote value and default it
    /// finds.
    /// </summary>
    public override string GetKey() => key.ToString();
}

/// <summary>The default of a key that is named by plain text.</summary>
public class RemoteConfigDefaultByString : BaseRemoteConfigDefault
{
    public readonly string key;

    public RemoteConfigDefaultByString(string key, int value)
        : base(value) => this.key = key;

    public RemoteConfigDefaultByString(string key, float value)
        : base(value) => this.key = key;

    public RemoteConfigDefaultByString(string key, string value)
        : base(value) => this.key = key;

    public RemoteConfigDefaultByString(string key, bool value)
        : base(value) => this.key = key;

    public override string GetKey() => key;
}
