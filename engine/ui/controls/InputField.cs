/*
 * Edits a line of text held with a caret index, where every change of the text goes through Edit.
 * The world's UI system holds the one focused field, so focusing another takes the focus from this
 * one. While focused, Update feeds each keystroke to Take, then blinks the caret and slides the
 * label to keep the caret in view.
 */
namespace LooseEnds.Engine;

/// <summary>One line of text that the player edits. A click focuses it; Enter, Escape or a press elsewhere ends the edit.</summary>
public sealed class InputField : Control, IClickHandler
{
    const float BlinkSeconds = 1;
    const char Mask = '•';

    string text = "";
    int caret;
    float lastKeyTime;

    public event Action<string>? Changed;

    /// <summary>Raised by Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Hung by its left end in a clipping parent, and as wide as its text.</summary>
    public required Text Label { get; init; }
    public required Graphic Caret { get; init; }
    public Text? Placeholder { get; init; }
    public int MaxLength { get; init; } = 200;

    /// <summary>Shows a dot for every letter.</summary>
    public bool IsMasked { get; init; }
    public bool IsFocused => Owner.World.Ui.Focused == this;

    public string Text
    {
        get => text;
        // Replaces everything through Edit, so a set text is also filtered and cut to MaxLength,
        // and the caret goes to its end.
        set => Edit(0, text.Length, value);
    }

    /// <summary>
    /// One dot stands for each char, so a caret index fits both the text and what is shown.
    /// </summary>
    string Shown => IsMasked ? new string(Mask, text.Length) : text;
    RectTransform Window => (RectTransform)Label.Rect.Parent!;

    // A letter beyond the basic plane is two chars, which the caret must not part.
    int BeforeCaret => Math.Max(0, caret - (caret > 1 && char.IsLowSurrogate(text[caret - 1]) ? 2 : 1));
    int AfterCaret => Math.Min(text.Length, caret + (caret < text.Length && char.IsHighSurrogate(text[caret]) ? 2 : 1));

    public void Focus()
    {
        Owner.World.Ui.Focused = this;
        Owner.World.Input.WantsText = true;
        lastKeyTime = Time.RealNow;
    }

    public void Blur()
    {
        // Fields that lack the focus also come here, from Update and OnDisable, and must not take
        // it from the one that has it.
        if (!IsFocused)
            return;
        Owner.World.Ui.Focused = null;
        Owner.World.Input.WantsText = false;
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        Focus();
        var x = Label.Rect.ScreenToLocal(pointer.Position).X;
        // Tries every caret place, from before the first letter to after the last, and takes the
        // nearest to the click. Places inside a surrogate pair are left out.
        caret = Enumerable
            .Range(0, text.Length + 1)
            .Where(index => index == text.Length || !char.IsLowSurrogate(text[index]))
            .MinBy(index => MathF.Abs(OffsetOf(index) - x));
    }

    protected override void OnDisable() => Blur();

    protected override void Update()
    {
        if (Pointer.WentDown && !Rect.ContainsScreenPoint(Pointer.Position) || !Interactable)
            Blur();
        var keystrokes = Owner.World.Input.Keystrokes;
        // The focus is checked before each keystroke, because Enter or Escape ends the edit and
        // the strokes after it must not be taken.
        for (var i = 0; i < keystrokes.Count && IsFocused; i++)
            Take(keystrokes[i]);
        // Shown for the first half of each second since the last key, so the caret stays visible
        // during steady typing.
        Caret.Enabled = IsFocused && (Time.RealNow - lastKeyTime) % BlinkSeconds < BlinkSeconds / 2;
        if (!IsFocused)
            return;
        var offset = OffsetOf(caret);
        // In a window 300 wide with a caret of 4, an offset of 350 moves the label to -54 and puts
        // the caret at 296, against the right edge. An offset of 100 fits, so the label stays at
        // 0.
        Label.Rect.AnchoredX = MathF.Min(0, Window.Width - Caret.Rect.Width - offset);
        Caret.Rect.AnchoredX = Label.Rect.AnchoredX + offset;
    }

    float OffsetOf(int index) => Font.WidthOf(Shown.AsSpan(0, index)) * Label.Style.Size;

    void Take(Keystroke stroke)
    {
        lastKeyTime = Time.RealNow;
        switch (stroke)
        {
            case { Text: { } typed }:
                Edit(caret, caret, typed);
                break;
            case { Key: Key.Backspace }:
                Edit(BeforeCaret, caret, "");
                break;
            case { Key: Key.Delete }:
                Edit(caret, AfterCaret, "");
                break;
            case { Key: Key.Enter or Key.Escape }:
                // Blurs before raising Submitted, so a handler may focus the field again without
                // having that undone.
                Blur();
                if (stroke.Key == Key.Enter)
                    Submitted?.Invoke(text);
                break;
            default:
                // Any key not named here moves the caret to the end.
                caret = stroke.Key switch
                {
                    Key.Left => BeforeCaret,
                    Key.Right => AfterCaret,
                    Key.Home => 0,
                    _ => text.Length,
                };
                break;
        }
    }

    void Edit(int start, int end, string inserted)
    {
        // The replaced range counts as free: with a limit of 200, replacing 3 of 198 chars leaves
        // room for 5. Control characters are dropped before the cut and use none of it.
        var room = MaxLength - text.Length + end - start;
        inserted = string.Concat(inserted.Where(letter => !char.IsControl(letter)).Take(room));
        var before = text;
        (text, caret) = (text[..start] + inserted + text[end..], start + inserted.Length);
        Label.Value = Shown;
        Label.Rect.AnchoredX = 0;
        Placeholder?.Enabled = text.Length == 0;
        // Raised last, when text, caret and label already agree, and only if the text differs.
        if (text != before)
            Changed?.Invoke(text);
    }
}
