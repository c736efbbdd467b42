namespace LooseEnds.Game;

/// <summary>Plays a sound at each click of its button.</summary>
public sealed class ButtonSound : Component
{
    public string sound = "btn";

    protected override void Start() => Get<PushButton>()!.Clicked += () => SoundManager.instan?.PlaySound(sound);
}
