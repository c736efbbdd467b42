/*
 * Shows the testers' tools, reusing a debug console when its Instance property offers one and
 * making it otherwise.
 */
namespace LooseEnds.Sdk;

// The ways into the testers' tools.
public partial class Kernel
{
    static OnScreenDebugLog? onScreenDebugLog => OnScreenDebugLog.Instance;
    static OnScreenDebugLogForUIDebugLog? onScreenDebugLog2 => OnScreenDebugLogForUIDebugLog.Instance;

    public static void AddOnScreenDebugLog() => Open(onScreenDebugLog);

    public static void AddOnScreenDebugLog2() => Open(onScreenDebugLog2);

    public static void ShowSdkInfo() => VeltoSdkInspector.GetInstance().ShowInfo();

    static void Open<T>(T? console)
        where T : ConsoleBase, new()
    {
        if (console is null)
        {
            // The new console gets an object of its own, named after its type, which is kept when
            // the scene changes.
            console = new SceneObject(typeof(T).Name).Add<T>();
            console.Owner.KeepAcrossScenes();
        }
        console.IsShow = true;
        console.SetActive(true);
    }
}
