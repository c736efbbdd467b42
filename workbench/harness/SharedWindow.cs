using LooseEnds.Desktop;

namespace LooseEnds.Workbench;

/// <summary>
/// The process's one window. It is kept where every copy of this assembly finds it, as restarts load the workbench
/// anew but must not open the window anew.
/// </summary>
static class SharedWindow
{
    const string Slot = "LooseEnds.Workbench.Window";

    /// <summary>Whether the window is open, on the thread that opened it, which alone may draw in it.</summary>
    public static bool IsOpen => AppContext.GetData(Slot) is GameWindow;

    public static GameWindow Open(Vector2 size)
    {
        if (AppContext.GetData(Slot) is GameWindow open)
        {
            if (open.Size == size)
                return open;
            open.Dispose();
        }
        var window = new GameWindow(size);
        AppContext.SetData(Slot, window);
        return window;
    }
}
