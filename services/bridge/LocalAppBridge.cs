/*
 * Answers lookups by class, field and method name from a fixed table, in place of a platform's
 * reflection. FindClass returns a BridgeClass, whose GetStatic and CallStatic run the delegate
 * registered under the requested name. Package facts are read from the settings at each access,
 * with lists stored as comma-separated text.
 */
namespace LooseEnds.Services;

/// <summary>The application framework of a desktop: package facts from the settings, and a table of our services.</summary>
public sealed class LocalAppBridge : IAppBridge
{
    /// <summary>
    /// The entries are delegates, so Outside is read at each call and not when the table is built.
    /// A service replaced later is therefore picked up. With another mediation than LocalAdNetwork,
    /// TEST_DEVICES gives null and isInitialized false.
    /// </summary>
    readonly Dictionary<string, BridgeClass> classes = new()
    {
        ["looseends.App"] = Service(() => Outside.App).Field("PROJECT_ID", () => Outside.App.ProjectId),
        ["looseends.Analytics"] = Service(() => Outside.Analytics),
        ["looseends.CrashReports"] = Service(() => Outside.Crashes),
        ["looseends.RemoteValues"] = Service(() => Outside.RemoteValues),
        ["looseends.PushMessaging"] = Service(() => Outside.Messaging),
        ["looseends.Attribution"] = Service(() => Outside.Attribution),
        ["looseends.SignIn"] = Service(() => Outside.SignIn),
        ["looseends.AdMediation"] = Service(() => Outside.AdMediation)
            .Field("HAS_USER_CONSENT", () => Outside.AdMediation.HasUserConsent)
            .Field("TEST_DEVICES", () => (Outside.AdMediation as LocalAdNetwork)?.TestDevices.Count)
            .Method(
                "isInitialized",
                withContext: false,
                () => Outside.AdMediation is LocalAdNetwork { IsInitialized: true }
            ),
    };

    public string DeviceId => Device.Id;
    public string PackageId => Settings.Get("packageId");
    public int ApiLevel => Settings.GetInt("apiLevel");

    /// <summary>
    /// For "a=1, b, a=2, c=x=y" this gives a → "1", b → "" and c → "x=y". Only the first equals
    /// sign splits, and the first of two equal keys wins; without DistinctBy the duplicate would
    /// make ToDictionary throw.
    /// </summary>
    public IReadOnlyDictionary<string, string> MetaData =>
        Entries("manifest")
            .Select(entry => entry.Split('=', 2, StringSplitOptions.TrimEntries))
            .DistinctBy(pair => pair[0])
            .ToDictionary(pair => pair[0], pair => pair.ElementAtOrDefault(1) ?? "");

    /// <summary>A desktop build has no history of signers, so both ways of asking give the same.</summary>
    public IEnumerable<byte[]> GetCertificates(int flag) =>
        Entries("signingCertificates").Select(Convert.FromBase64String);

    /// <summary>
    /// An unknown class gives null, whereas an unknown field or method of a known class throws.
    /// </summary>
    public IBridgeClass? FindClass(string name) => classes.GetValueOrDefault(name);

    static string[] Entries(string setting) =>
        Settings.Get(setting).Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Gives each service the members they share: a VERSION field and a getInstance that takes a
    /// context.
    /// </summary>
    static BridgeClass Service(Func<object?> instance) =>
        new BridgeClass().Field("VERSION", () => Device.AppVersion).Method("getInstance", withContext: true, instance);

    sealed class BridgeClass : IBridgeClass
    {
        readonly Dictionary<string, Func<object?>> fields = [];
        /// <summary>
        /// The context flag is part of the key, so asking for getInstance without a context throws
        /// MissingMethodException.
        /// </summary>
        readonly Dictionary<(string Name, bool WithContext), Func<object?>> methods = [];

        /// <summary>
        /// Returns itself so that registrations can be chained; a repeated name replaces the
        /// earlier delegate.
        /// </summary>
        public BridgeClass Field(string name, Func<object?> read)
        {
            fields[name] = read;
            return this;
        }

        public BridgeClass Method(string name, bool withContext, Func<object?> call)
        {
            methods[(name, withContext)] = call;
            return this;
        }

        public object? GetStatic(string field) =>
            fields.TryGetValue(field, out var read)
                ? read()
                : throw new MissingFieldException($"There is no field {field}.");

        public object? CallStatic(string method, bool withContext) =>
            methods.TryGetValue((method, withContext), out var call)
                ? call()
                : throw new MissingMethodException($"There is no method {method}.");
    }
}
