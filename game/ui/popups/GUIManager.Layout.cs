namespace LooseEnds.Game;

public sealed partial class GUIManager
{
    /// <summary>A scene's canvas with its popup container and shared currency bar. Add it to the scene.</summary>
    public static GUIManager Build(int order = 0)
    {
        var canvas = Canvas.Create("Canvas", order);
        var container = Box().Named("Popups").Fill().Having(new SafeScreenFit());
        var bar = CurrencyBar();
        bar.isInstance = true;
        bar.uITicket.Hidden();
        return canvas
            .Holding(Box(bar).Named("ResourcesBarHolder").Fill(), container)
            .Owner.Add(new GUIManager { canvas = canvas, popupContainer = container.Transform });
    }
}
