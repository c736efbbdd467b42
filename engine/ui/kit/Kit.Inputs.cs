/*
 * Builds the controls through which a player enters, picks or drags a value. Each method first
 * assembles the visible parts from the kit's plates, texts and pictures, then adds a component to
 * the outer object and hands it those parts. The component is what the caller gets back; the
 * methods here only build and wire, and keep no state.
 */
namespace LooseEnds.Engine;

public static partial class Kit
{
    const float FieldHeight = 96;
    const float FieldTextSize = 44;

    /// <summary>A text field with a term that shows while it is empty. Name it after the member that holds it.</summary>
    public static InputField Field(string name, string placeholder = "", bool masked = false, float width = 420)
    {
        var style = new TextStyle(FieldTextSize, Tone.Cream.Outline) { Wraps = false, IsRich = false };
        // Its width follows the text without limit, so a long entry runs on past the field and the
        // clipping box around it cuts it off.
        var label = Words("", style).Tall(FieldHeight).Inside(Anchor.Left).UpTo(float.MaxValue);
        var hint = Caption(placeholder, FieldTextSize)
            .Aligned(TextAlign.Left)
            .Fill()
            .Tinted(Color.White.WithAlpha(0.45f));
        var caret = Flat(Tone.Violet.Base).Sized(4, FieldTextSize * 1.15f).Inside(Anchor.Left);
        caret.Enabled = false;
        // The inner box clips, not the plate, so the frame stays whole: at a width of 420 the text
        // shows in 420 - 2 * 24 = 372 units.
        return Plate(Shape.Well, Tone.Cream)
            .Named(name)
            .Sized(width, FieldHeight)
            .Owner.With(Box(hint, label, caret).Fill(new Insets(24, 0)).Clipping())
            .Add(
                new InputField
                {
                    Label = label,
                    Placeholder = hint,
                    Caret = caret,
                    IsMasked = masked,
                }
            );
    }

    /// <summary>A drop-down list. Name it after the member that holds it.</summary>
    public static Dropdown Choice(string name, IEnumerable<string> options, float width = 420)
    {
        // The right margin of 80 clears the chevron, which is 48 wide and centred 48 from the
        // edge, so it reaches 72 inwards.
        var label = Label("", FieldTextSize, Tone.Blue).Aligned(TextAlign.Left).Fill(new Insets(28, 6, 80, 16));
        return Plate(Shape.Button, Tone.Blue)
            .Named(name)
            .Sized(width, FieldHeight)
            .Owner.With(label, Picture("chevron", 48).Turned(-90).At(Anchor.Right, -48, 5))
            .Add(new Dropdown { Label = label, Options = [.. options] });
    }

    /// <summary>A slider, named after its handler. Without one it has no knob and only shows its value.</summary>
    public static Slider SliderBar(
        Action<float>? onChanged = null,
        float width = 600,
        float height = 68,
        Tone? tone = null
    )
    {
        // The bar may come out taller than asked: its count needs at least 38 / 0.6, about 63.3
        // units. Its meter stays on the same object and shares its fill with the slider.
        var meter = ProgressBar(width, height, tone).Named(NameOf(onChanged) ?? "Slider");
        var knob = onChanged is null ? null : Plate(Shape.Capsule, Tone.Cream).Sized(height * 1.35f);
        // With no handler the knob is null and the pointer passes through to what lies behind.
        var slider = new Slider
        {
            Fill = meter.Fill,
            Handle = knob?.Rect,
            Interactable = knob is not null,
            BlocksPointer = knob is not null,
            GreysWhenOff = false,
        };
        slider.Changed += onChanged;
        return meter.Owner.With(knob).Add(slider);
    }

    /// <summary>A thin scrollbar; <see cref="Scrollbar.Following"/> ties it to a view.</summary>
    public static Scrollbar ScrollTrack(bool isVertical = true, float length = 600)
    {
        const float Thickness = 22;
        var handle = Plate(Shape.Plain, Tone.Violet).Tinted(Tone.Violet.Light).Fill(3);
        // Thickness goes across the track and length along it, so a vertical one is 22 by 600 by
        // default.
        return Plate(Shape.Plain, Tone.Night)
            .Tinted(Tone.Night.Outline.WithAlpha(0.5f))
            .Named("Scrollbar")
            .Sized(isVertical ? Thickness : length, isVertical ? length : Thickness)
            .Owner.With(handle)
            .Add(
                new Scrollbar
                {
                    IsVertical = isVertical,
                    Handle = handle.Rect,
                    HitMargin = Thickness,
                }
            );
    }
}
