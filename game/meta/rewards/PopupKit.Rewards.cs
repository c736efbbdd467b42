namespace LooseEnds.Game;

public static partial class PopupKit
{
    /// <summary>Prizes in a burst of light, between a ribbon and a claim button.</summary>
    public static T Celebration<T>(string title, Func<T, SceneObject> prizes, Func<T, Action> claim)
        where T : PopupBase, new() =>
        Overlay<T>(popup =>
            Box(
                    Picture("glow", 1300).Tinted(Tone.Gold.Base.WithAlpha(0.6f)),
                    Picture("rays", 1300).Tinted(Tone.Gold.Light.WithAlpha(0.6f)).Having(new Idle { Spin = -12 }),
                    Column(Ribbon(title), prizes(popup), Button(Tone.Green, "claim_btn", claim(popup))).Spaced(130),
                    Confetti.Burst()
                )
                .Fill()
        );
}
