namespace LooseEnds.Sdk;

// The ways into the testers' tools.
public partial class Kernel
{
    public static void AddOnScreenDebugLog() => Open(OnScreenDebugLog.Instance);

    public static void AddOnScreenDebugLog2() => Open(OnScreenDebugLogForUIDebugLog.Instance);

    public static void ShowSdkInfo() => VeltoSdkInspector.GetInstance().ShowInfo();

    static void Open<T>(T? console)
        where T : ConsoleBase, new()
    {
        if (console is null)
        {
            console = new SceneObject(typeof(T).Name).Add<T>();
            console.Owner.KeepAcrossScenes();
        }
        console.IsShow = true;
        console.SetActive(true);
    }
}
