using static LooseEnds.Engine.Kit;

namespace LooseEnds.Sdk;

/// <summary>Marks the test scene's popup, which edits the stored test-device identifier.</summary>
public sealed class TestPopup : Component
{
    public static SceneObject Build()
    {
        var editor = new SetPlayerPref
        {
            input = Field("input", "Identifier", width: ContentWidth),
            button = Button(Tone.Green, "Store", null),
        };
        var close = CloseButton(null).Having(new ShowTestPopupButton()).At(Anchor.TopRight, -6, 78);
        return Box(
                Dim(),
                TitledPanel(Ribbon("Test device", Tone.Blue), null, editor.input, editor.button).Holding(close)
            )
            .Named(nameof(TestPopup))
            .Fill()
            .Having(editor)
            .Having(new TestPopup())
            .Hidden();
    }
}

/// <summary>Makes the button on its object open and close the test popup.</summary>
public sealed class ShowTestPopupButton : Component
{
    TestPopup? testPopup;

    protected override void Awake() => Get<PushButton>()!.Clicked += Flip;

    void Flip()
    {
        testPopup ??= Scenes.FindAll<TestPopup>(includeInactive: true).FirstOrDefault();
        testPopup?.SetActive(!testPopup.Owner.ActiveSelf);
    }
}
