namespace LooseEnds.Game;

/// <summary>For developers: a button for each colour of the phase, which stitches all of it.</summary>
public sealed class EmbroideryUI : Component
{
    public Transform buttonContainer = null!;
    public SceneObject mask = null!;
    public SceneObject panel = null!;
    public bool isTest;
    public readonly List<PushButton> pools = [];

    /// <summary>A canvas of its own, beneath the popups.</summary>
    public static EmbroideryUI Build()
    {
        var buttons = Column(SceneObject.Template(ColorButton).Hidden()).Spaced(8);
        var ui = new EmbroideryUI
        {
            buttonContainer = buttons.Transform,
            mask = Dim().Hidden(),
            panel = buttons.Inside(Anchor.Left, x: 12, y: 240).Hidden(),
        };
        return Canvas.Create("ColorButtons").Owner.With(ui.mask, ui.panel).Add(ui);
    }

    public void GenerateColorButtons(List<int> colorIds)
    {
        if (!PopupLevelDesign.IsUnlocked)
            return;
        // The pool hands out hidden buttons again, so those already taken are shown while more are asked for.
        pools.ForEach(button => button.SetActive(true));
        while (pools.Count < colorIds.Count)
            pools.Add(PoolingManager.instan.CreateObject<PushButton>(buttonContainer));
        pools.ForEach(button => button.SetActive(false));

        var manager = EmbroideryManager.instance!;
        foreach (var (button, colorId) in pools.Zip(colorIds))
        {
            button.SetActive(true);
            button.GetInChildren<Image>()!.Color = manager.PictureColors[colorId];
            button.GetInChildren<Text>()!.Value = $"{manager.GetRopeColor(colorId)}({colorId})";
            button.ClearHandlers();
            button.Clicked += () => OnColorButtonClick(colorId);
        }
        if (isTest)
            panel.SetActive(true);
    }

    public void OnColorButtonClick(int colorId) => EmbroideryController.instance!.RevealWholeColor(colorId);

    public void ShowCheat(bool hide) => panel.SetActive(isTest = hide);

    static SceneObject ColorButton() =>
        Tappable(Flat(Color.White).Sized(230, 64).Holding(Label("", 30).At(Anchor.Center)), null)
            .Named(nameof(OnColorButtonClick));
}
