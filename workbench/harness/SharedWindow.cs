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

    /// <summary>
    /// The window, of this size, its back buffer behaving as asked; where nothing is asked, as the one open does, or else
    /// as the settings say. The window open is kept where it has the size, as opening one again after closing it in the
    /// same process has been seen to fail under load.
    /// </summary>
    public static GameWindow Open(Vector2 size, BackBuffer? backBuffer = null)
    {
        if (AppContext.GetData(Slot) is GameWindow open)
        {
            if (open.Size == size)
            {
                open.BackBuffer = backBuffer ?? open.BackBuffer;
                return open;
            }
            open.Dispose();
        }
        var behaviour = backBuffer ?? GameWindow.BackBufferOf(new SettingTable(new ContentFiles(), null));
        var window = new GameWindow(size, behaviour);
        AppContext.SetData(Slot, window);
        return window;
    }
}
