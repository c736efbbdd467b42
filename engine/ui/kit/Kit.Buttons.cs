namespace LooseEnds.Engine;

public static partial class Kit
{
    public const float ButtonWidth = 600;
    public const float ButtonHeight = 168;

    /// <summary>A button with a label and perhaps an icon before it, named after its handler. Its content follows its size.</summary>
    public static PushButton Button(Tone tone, string term, Action? onClick, string? icon = null)
    {
        var button = Faced(Shape.Button, tone, onClick, term).Sized(ButtonWidth, ButtonHeight);
        button.Label = Label(term, on: tone);
        button.Icon = icon is null ? null : Picture(icon);
        var content = Row(button.Icon, button.Label).Named("Content").Place(button.Face);
        return button.Following(size =>
        {
            var (gap, iconSide) = (size.Y * 0.1f, size.Y * 0.6f);
            var room = size.X - size.Y * 0.45f - (icon is null ? 0 : iconSide + gap);
            button.Icon?.Sized(iconSide);
            button
                .Label.Styled(button.Label.Style with { Size = size.Y * (size.Y < 110 ? 0.48f : 0.43f) })
                .Tall(size.Y * 0.6f)
                .UpTo(room);
            content.Spaced(gap).At(Anchor.Center, 0, size.Y * Shapes.LipShare * 0.65f);
        });
    }

    /// <summary>A square button that shows only an icon.</summary>
    public static PushButton IconButton(Tone tone, string icon, Action? onClick, float side = 124)
    {
        var button = Faced(Shape.Button, tone, onClick, icon).Sized(side);
        button.Icon = Picture(icon);
        button.Face!.Owner.With(button.Icon);
        button.HitMargin = 10;
        return button.Following(size =>
            button.Icon.Sized(size.Y * 0.68f).At(Anchor.Center, 0, size.Y * Shapes.LipShare / 2)
        );
    }

    /// <summary>The red cross. It is named after its handler unless that is anonymous or a plain dismissal.</summary>
    public static PushButton CloseButton(Action? onClick)
    {
        var button = IconButton(Tone.Red, "close", onClick, 112);
        return button.Name is "close" or "Dismiss" ? button.Named("Close") : button;
    }

    /// <summary>Makes anything a button of its size, named after its handler.</summary>
    public static PushButton Tappable(SceneObject look, Action? onClick)
    {
        var button = look.Named(NameOf(onClick) ?? look.Name).Add<PushButton>();
        button.Clicked += onClick;
        look.World.Ui.Announce(button);
        return button;
    }

    /// <summary>A modest way out under a dialog's main button, such as "No thanks".</summary>
    public static PushButton LinkButton(string term, Action? onClick, Tone? on = null)
    {
        var label = on is null ? Caption(term, 48) : Label(term, 52, on);
        var button = Tappable(Row(label).Padded(new Insets(40, 18)).Named(term), onClick);
        button.Label = label;
        return button;
    }

    /// <summary>An on and off switch, named after its handler.</summary>
    public static Toggle Switch(bool isOn, Action<bool>? onChanged)
    {
        const float Travel = 46;
        var lit = Plate(Shape.Bar, Tone.Green).Fill(7);
        var knob = Plate(Shape.Capsule, Tone.Cream).Sized(96);
        var toggle = Plate(Shape.Pill, Tone.Night)
            .Sized(180, 80)
            .Holding(lit, knob)
            .Named(NameOf(onChanged) ?? "Switch")
            .Owner.Add<Toggle>();
        toggle.HitMargin = 14;
        toggle.Shown += on =>
        {
            void Show(float share) => (lit.Alpha, knob.Rect.AnchoredX) = (share, Maths.Lerp(-Travel, Travel, share));
            Tween.KillAll(toggle);
            if (toggle.HasStarted)
                Tween.Value(toggle, lit.Alpha, on ? 1 : 0, 0.12f, Show).InRealTime();
            else
                Show(on ? 1 : 0);
        };
        toggle.SetSilently(isOn);
        toggle.Changed += onChanged;
        return toggle;
    }

    /// <summary>A row of tabs to stand on a panel's top edge; each is named after its term.</summary>
    public static TabStrip Tabs(Action<int>? onChosen, params ReadOnlySpan<string> terms)
    {
        var strip = Row()
            .Spaced(8)
            .Aligned(Anchor.Bottom)
            .Sized(PanelWidth, TabStrip.SelectedHeight)
            .Named("Tabs")
            .Add<TabStrip>();
        strip.Chosen += onChosen;
        foreach (var term in terms)
        {
            var tab = Faced(Shape.Tab, Tone.Night, null, term).Flexible();
            tab.Label = Label(term).Fill(new Insets(20, 12, 20, 4));
            tab.Face!.Owner.With(tab.Label);
            strip.Add(tab);
        }
        strip.Selected = 0;
        return strip;
    }

    /// <summary>A handler's method name; null for a lambda, whose name the compiler made up.</summary>
    internal static string? NameOf(Delegate? handler) =>
        handler?.Method.Name is { } name && !name.Contains('<') ? name : null;

    static PushButton Faced(Shape shape, Tone tone, Action? onClick, string fallbackName)
    {
        var surface = Plate(shape, tone).Named("Face").Fill();
        var button = Tappable(Box(surface).Named(fallbackName), onClick);
        (button.Surface, button.Face) = (surface, surface.Rect);
        return button;
    }

    /// <summary>Runs an adjustment now and whenever the item's size changes.</summary>
    static T Following<T>(this T item, Action<Vector2> adjust)
        where T : Component
    {
        var seen = item.Rect.Size;
        adjust(seen);
        item.Rect.LayoutChanged += () =>
        {
            if (seen != item.Rect.Size)
                adjust(seen = item.Rect.Size);
        };
        return item;
    }
}
