using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

public sealed partial class DrawList
{
    readonly List<View> views = [];

    /// <summary>What the enabled cameras see. The window's views lie between the backdrop and the overlay.</summary>
    public ReadOnlySpan<View> Views => CollectionsMarshal.AsSpan(views);

    internal void ComposeViews(World world)
    {
        views.Clear();
        foreach (var camera in Roster<Camera>.Of(world))
        {
            camera.View.Compose(camera, Roster<Renderer>.Of(world));
            views.Add(camera.View);
        }
    }
}
