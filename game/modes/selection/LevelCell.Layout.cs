namespace LooseEnds.Game;

public abstract partial class LevelCell
{
    public static readonly Vector2 Size = new(296, 408);

    /// <summary>The side of the square above the button.</summary>
    protected const float WindowSide = 248;

    protected static SceneObject InWindow(SceneObject look) => look.Sized(WindowSide).Inside(Anchor.Top, y: -22);

    /// <summary>A coloured square with a picture, in front of rays unless it is dark.</summary>
    protected static SceneObject Emblem(Tone tone, string icon, float side = 170, float lift = 0) =>
        InWindow(
            Plate(Shape.Card, tone)
                .Holding(
                    tone == Tone.Night ? null : Picture("rays", WindowSide).At(Anchor.Center, 0, lift),
                    Picture(icon, side).At(Anchor.Center, 0, lift)
                )
        );

    /// <summary>Builds the card.</summary>
    /// <param name="locked">What stands in the button's place while the level is locked.</param>
    /// <param name="windows">What shows above the button in each state.</param>
    protected SceneObject Card(PopupBase page, SceneObject locked, SceneObject?[] windows, SceneObject? preview = null)
    {
        popupMain = page;
        SceneObject[] buttons =
        [
            locked,
            uIUnlockButton = UnlockButton(OnUnlockCick),
            Button(Tone.Green, "select_play", OnPlayClick),
            VideoButton("select_replay", OnReplayClick),
            VideoButton("select_retry", OnReplayClick),
        ];
        stateObjs =
        [
            .. buttons.Zip(
                windows,
                (button, window) => Box(window, button.Sized(256, 100).Inside(Anchor.Bottom, y: 26)).Fill()
            ),
        ];
        return Plate(Shape.Card, Tone.Cream)
            .Sized(Size.X, Size.Y)
            .Holding(preview)
            .Holding(stateObjs)
            .Holding(
                offeredReward = Reward(txtReward = Label("", 40)),
                awaitingReward = Reward(txtReward2 = Label("", 40)),
                Plate(Shape.Capsule, Tone.Violet)
                    .Sized(92, 62)
                    .At(Anchor.TopLeft, 50, -26)
                    .Holding(number = Label("", 36).Fill(8))
            )
            .Owner.Add(this);
    }

    static SceneObject Reward(Text amount) =>
        Box(Pill(amount, nameof(Currency.Coin), 176, 54).At(Anchor.Top, 8, -222)).Fill();
}
