namespace LooseEnds.Engine;

/// <summary>Something the player operates. All of its rectangle takes the pointer.</summary>
public abstract class Control : UiElement
{
    protected Control() => BlocksPointer = true;

    public bool Interactable { get; set; } = true;

    /// <summary>It is drawn without colour while it is not interactable.</summary>
    public bool GreysWhenOff { get; set; } = true;

    internal bool LooksOff => GreysWhenOff && !Interactable;
}
