namespace LooseEnds.Sdk;

/// <summary>A script that follows a number, and is on while that lies on one side of a value.</summary>
public abstract class IntScript : Component
{
    public enum CompareType
    {
        GreaterOrEqual,
        SmallerOrEqual,
    }

    public abstract void OnChanged(int val);

    protected static bool Holds(int val, CompareType compare, int value) =>
        compare switch
        {
            CompareType.GreaterOrEqual => val >= value,
            CompareType.SmallerOrEqual => val <= value,
            _ => throw new ArgumentOutOfRangeException(nameof(compare)),
        };
}

/// <summary>Shows its object only while it is on.</summary>
public class IntScriptSetActive : IntScript
{
    public int value;
    public CompareType type;

    public override void OnChanged(int val) => SetActive(Holds(val, type, value));
}

/// <summary>Gives an image one of two sprites.</summary>
public class IntScriptSetSprite : IntScript
{
    public int value;
    public CompareType compareType;
    public Image image = null!;
    public Sprite? spriteOn;
    public Sprite? spriteOff;

    public override void OnChanged(int val) => image.Sprite = Holds(val, compareType, value) ? spriteOn : spriteOff;
}

/// <summary>Enables a button, and tints what belongs to it.</summary>
public class IntScriptSetInteractable : IntScript
{
    public PushButton btn = null!;
    public List<Image> imgs = [];
    public List<Text> texts = [];
    public int value;
    public CompareType type;
    public Color colorOn = Color.White;
    public Color colorOff = Color.White;

    public override void OnChanged(int val)
    {
        btn.Interactable = Holds(val, type, value);
        foreach (var graphic in imgs.Concat<Graphic>(texts))
            graphic.Color = btn.Interactable ? colorOn : colorOff;
    }
}
