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

    /// <summary>Builds the card. While the level is locked, a grey plate in the button's place says when it opens.</summary>
    /// <param name="windows">What shows above the button in each state.</param>
    protected SceneObject Card(PopupBase page, SceneObject?[] windows, SceneObject? preview = null)
    {
        popupMain = page;
        txtLevel = Label("", 38, Tone.Grey).UpTo(110);
        var opensAt = Box(
                Row(Label("select_level", 38, Tone.Grey).UpTo(116), txtLevel).Spaced(4).At(Anchor.Center, 0, 5)
            )
            .On(Shape.Button, Tone.Grey);
        SceneObject[] buttons =
        [
            opensAt,
            uIUnlockButton = UnlockButton(OnUnlockCick),
            Button(Tone.Green, "select_play", OnPlayClick),
            CornerVideoButton("select_replay", OnReplayClick),
            CornerVideoButton("select_retry", OnReplayClick),
        ];
        stateObjs =
        [
            .. buttons.Zip(
                windows,
                (button, window) => Box(window, button.Sized(256, 100).Inside(Anchor.Bottom, y: 26)).Fill()
            ),
        ];
        Tappable(stateObjs[(int)ChallengeLevelState.Lock], OnLockedClick);
        return Plate(Shape.Card, Tone.Cream)
            .Sized(Size.X, Size.Y)
            .Holding(preview)
            .Holding(stateObjs)
            .Holding(
                offeredReward = Reward(txtReward = Label("", 40)),
                awaitingReward = Reward(txtReward2 = Label("", 40)),
                Plate(Shape.Capsule, Tone.Violet)
                    .Sized(110, 62)
                    .At(Anchor.TopLeft, 58, -26)
                    .Holding(number = Label("", SmallestTextSize).Fill(8))
            )
            .Owner.Add(this);
    }

    /// <summary>A video button whose icon sits on its corner, leaving the narrow face to a long word.</summary>
    static PushButton CornerVideoButton(string term, Action onClick) =>
        Button(Tone.Gold, term, onClick).Holding(Picture("video", 64).At(Anchor.TopLeft, 14, -4).Turned(-10));

    static SceneObject Reward(Text amount) =>
        Box(Pill(amount, nameof(Currency.Coin), 176, 54).At(Anchor.Top, 8, -222)).Fill();
}
