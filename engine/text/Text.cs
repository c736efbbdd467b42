namespace LooseEnds.Engine;

/// <summary>A label: a plain text, or a term that follows the language. It shrinks to fit and never spills.</summary>
public sealed class Text : Graphic
{
    string value = "";
    (string Name, object? Value)[] parameters = [];
    TextTexture? picture;
    Vector2 fittedTo;

    public TextStyle Style
    {
        get;
        set
        {
            field = value;
            Refit();
        }
    } = new(48, Color.White);

    /// <summary>What is shown. Setting it shows a plain text in place of any term.</summary>
    public string Value
    {
        get => value;
        set
        {
            Term = null;
            Show(value);
        }
    }

    public string? Term { get; private set; }

    /// <summary>The rectangle takes the text's width, up to this much; 0 leaves the width alone.</summary>
    public float FitWidthUpTo
    {
        get;
        set
        {
            field = value;
            Refit();
        }
    }

    /// <summary>The rectangle takes the text's height, up to this much; 0 leaves the height alone.</summary>
    public float FitHeightUpTo
    {
        get;
        set
        {
            field = value;
            Refit();
        }
    }

    /// <summary>The text had to shrink too far to read well.</summary>
    public bool Overflows => Picture.Overflows;

    /// <summary>
    /// How tall its capitals and digits stand on the screen, in pixels, after shrinking to fit and through every scale
    /// above it. The square root of the determinant keeps a turned label as tall as an upright one.
    /// </summary>
    public float CapitalPixels
    {
        get
        {
            ref readonly var world = ref Transform.LocalToWorld;
            var scale = MathF.Sqrt(MathF.Abs(world.M11 * world.M22 - world.M12 * world.M21));
            return Picture.FontSize * Font.CapHeight * scale * Screen.PixelsPerUnit;
        }
    }

    /// <summary>Its lines as a picture, fitted to its rectangle.</summary>
    public TextTexture Picture
    {
        get
        {
            var box = new Vector2(
                FitWidthUpTo > 0 ? FitWidthUpTo : Rect.Width,
                FitHeightUpTo > 0 ? FitHeightUpTo : Rect.Height
            );
            if (picture is null || box != fittedTo)
                (picture, fittedTo) = (new TextTexture(value, Style, box), box);
            return picture;
        }
    }

    /// <summary>Shows a term's text with its named parameters filled in; an unknown term shows as it is.</summary>
    public Text SetTerm(string term, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        (Term, this.parameters) = (term, parameters.ToArray());
        Translate();
        return this;
    }

    public Text SetParameter(string name, object? value) =>
        SetTerm(Term ?? Value, [.. parameters.Where(parameter => parameter.Name != name), (name, value)]);

    protected override void OnAttached() => Rect.LayoutChanged += FitRect;

    protected override void OnEnable()
    {
        Terms.Changed += Translate;
        Translate();
    }

    protected override void OnDisable() => Terms.Changed -= Translate;

    /// <summary>The room that its lines take in its own space, without the margin of the picture around them.</summary>
    public Rect Ink => Engine.Rect.Around(InkCenter, Picture.TextSize);

    Vector2 InkCenter
    {
        get
        {
            var bounds = Rect.Bounds;
            return bounds.Center + new Vector2((bounds.Width - Picture.TextSize.X) * ((int)Style.Align - 1) / 2, 0);
        }
    }

    protected internal override void Draw(UiPainter painter)
    {
        if (value.Length == 0)
            return;
        painter.Add(Picture, Engine.Rect.Around(InkCenter, Picture.Size), Color);
    }

    void Translate()
    {
        if (Term is not null)
            Show(Terms.Translate(Term, parameters));
    }

    void Show(string? text)
    {
        if (value == (text ?? ""))
            return;
        value = text ?? "";
        Refit();
    }

    void Refit()
    {
        picture = null;
        FitRect();
    }

    void FitRect()
    {
        if (Owner is null || (FitWidthUpTo <= 0 && FitHeightUpTo <= 0))
            return;
        var needed = Picture.TextSize;
        Rect.Size = new Vector2(FitWidthUpTo > 0 ? needed.X : Rect.Width, FitHeightUpTo > 0 ? needed.Y : Rect.Height);
    }
}
