using System.Runtime.CompilerServices;

namespace LooseEnds.Desktop;

public sealed partial class GameWindow
{
    /// <summary>
    /// Changes of the way the window draws that are logged to a world. A driver that keeps changing its mind is not
    /// followed further, lest the log lose its beginning.
    /// </summary>
    internal const int WaysLogged = 20;

    internal const string IntoBackBuffer = "The window draws into its back buffer, which holds one of its last frames.";
    internal const string ThroughFrame =
        "The window draws into a frame of its own, copied whole to it, as its back buffer holds none of its last frames.";

    /// <summary>What each world has been told of this window, held weakly, so that a world that has ended can be collected.</summary>
    readonly ConditionalWeakTable<World, Notes> told = [];

    sealed class Notes
    {
        public bool? IntoWindow;
        public int Changes;
    }

    /// <summary>Says what a world needs to know of the window once, the first time that it meets the world.</summary>
    Notes NotesFor(World world)
    {
        if (told.TryGetValue(world, out var notes))
            return notes;
        told.Add(world, notes = new Notes());
        if (cLibrary.Missing is { } missing)
            world.Logger.Write(LogLevel.Info, missing);
        if (painter.ChannelBits < BufferAge.BitsNeeded)
            world.Logger.Write(
                LogLevel.Info,
                $"The window has {painter.ChannelBits} bits a colour channel, not {BufferAge.BitsNeeded}, so each frame is drawn whole."
            );
        return notes;
    }

    /// <summary>Logs which way the frame just drawn went, where it is not the way of the one before.</summary>
    void NoteTheWay(World world)
    {
        var notes = NotesFor(world);
        if (painter.DrawsIntoWindow is not { } intoWindow || notes.IntoWindow == intoWindow)
            return;
        notes.IntoWindow = intoWindow;
        if (++notes.Changes <= WaysLogged)
            world.Logger.Write(LogLevel.Info, intoWindow ? IntoBackBuffer : ThroughFrame);
        if (notes.Changes == WaysLogged)
            world.Logger.Write(
                LogLevel.Info,
                $"The way the window draws has changed {WaysLogged} times; it is not logged again."
            );
    }
}
