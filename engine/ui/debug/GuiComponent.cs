namespace LooseEnds.Engine;

/// <summary>A component that draws with the immediate-mode debug GUI, over everything else, once a frame.</summary>
public abstract class GuiComponent : Component
{
    Gui? gui;

    protected abstract void OnGui(Gui gui);

    protected sealed override void LateUpdate()
    {
        gui ??= new Gui(Name);
        gui.Begin();
        OnGui(gui);
        gui?.End();
    }

    protected override void OnDisable()
    {
        gui?.Destroy();
        gui = null;
    }
}

/// <summary>How the debug GUI shows a text. Sizes are in pixels; a font size below 1 counts as 1.</summary>
public sealed record GuiStyle(int FontSize, Color TextColor, int Padding = 0);
