/*
 * Builds the panel out of two parts, a password form and the controls, and ties each widget to its
 * handler. Lock and Controls make the parts, and ShowLock later activates just one of them. The
 * builders assign each input field, dropdown and switch to a member while they lay it out, which
 * is how the handlers come to read it. Cells are made by Setter and Strip and arranged in two
 * columns by Pairs.
 */
namespace LooseEnds.Game;

public sealed partial class PopupLevelDesign
{
    const float Line = 84;
    /// <summary>
    /// The width of one cell. Two cells and the gap of 20 between them make 920, which fits into
    /// the panel's 1040.
    /// </summary>
    const float Half = 450;

    /// <summary>
    /// These are null until Build has run Lock and Controls, which assign them. The builders pass
    /// nameof of the member as the widget's name, so renaming a member renames its widget too.
    /// </summary>
    public InputField passwordInput = null!,
        levelInput = null!,
        timeInput = null!,
        moveInput = null!,
        levelCheatInput = null!,
        coinInput = null!,
        cheatTicketInput = null!,
        progressChallengeInput = null!,
        ropeSkinInput = null!,
        neoSkinInput = null!,
        moveBoosterInput = null!,
        cutBoosterInput = null!,
        skipBoosterInput = null!,
        freezeBoosterInput = null!,
        replayBoosterInput = null!,
        nodeColumn = null!,
        nodeRow = null!,
        phaseSaveInput = null!;
    /// <summary>
    /// Built with an empty list. OnCreate fills it with the rope colours below RopeColor.MAX.
    /// </summary>
    public Dropdown colorOption = null!;
    public Toggle showFPStoggle = null!;
    public Toggle hideUIToggle = null!;
    /// <summary>
    /// Besides switching the colour cheat, it is read by PlayLevel to decide whether a typed number
    /// means a picture or a classic level.
    /// </summary>
    public Toggle galleryColorToggle = null!;
    public SceneObject passObj = null!;

    SceneObject controls = null!;
    /// <summary>
    /// Kept in a field because OnCreate enables it only when the level has at least one bomb.
    /// </summary>
    PushButton bombButton = null!;

    /// <summary>
    /// DCare is the state in which the shared resources bar leaves itself unchanged.
    /// </summary>
    [Resource("Popups/PopupLevelDesign")]
    static PopupLevelDesign Build() =>
        Overlay<PopupLevelDesign>(
                popup => Box(popup.controls = popup.Controls(), popup.passObj = popup.Lock()),
                CoinUIState.DCare
            )
            // Kept, so that its fields and the level that it last played are there when it is opened again.
            .Kept()
            .Having(new TestersTool());

    SceneObject Lock()
    {
        passwordInput = Field(nameof(passwordInput), "design_password", masked: true, width: 620);
        // Submitting the field does the same as the button. The event's argument is ignored,
        // because OnEnterClick reads the field itself and then empties it.
        passwordInput.Submitted += _ => OnEnterClick();
        return TitledPanel(
            Ribbon("design_locked", Tone.Night),
            Dismiss,
            Picture("lock", 220),
            passwordInput,
            Button(Tone.Green, "design_enter", OnEnterClick)
        );
    }

    SceneObject Controls() =>
        Panel(
                Heading("Player"),
                PlayerRows(),
                Heading("Level"),
                LevelRows(),
                Heading("Board"),
                BoardRows(),
                Heading("Tools"),
                ToolRows()
            )
            .Wide(1040)
            .Spaced(10)
            .Padded(new Insets(50, 46, 50, 76))
            .Holding(CloseButton(Dismiss).At(Anchor.TopRight, -50, -20));

    /// <summary>
    /// Each argument creates an entry, stores it in its member and hands it to Setter in one
    /// expression. The ten cells fill five rows.
    /// </summary>
    SceneObject PlayerRows() =>
        Pairs(
            Setter(coinInput = Entry(nameof(coinInput)), "Coins", OnCheatCoinClick),
            Setter(cheatTicketInput = Entry(nameof(cheatTicketInput)), "Tickets", OnCheatTicketClick),
            Setter(moveBoosterInput = Entry(nameof(moveBoosterInput)), "Add move", CheatMoveBooster),
            Setter(cutBoosterInput = Entry(nameof(cutBoosterInput)), "Cut", CheatCutBooster),
            Setter(skipBoosterInput = Entry(nameof(skipBoosterInput)), "Skip", CheatSkipBooster),
            Setter(freezeBoosterInput = Entry(nameof(freezeBoosterInput)), "Freeze", CheatFreezeBooster),
            Setter(replayBoosterInput = Entry(nameof(replayBoosterInput)), "Replay", CheatReplayBooster),
            Setter(
                progressChallengeInput = Entry(nameof(progressChallengeInput)),
                "Challenge wins",
                OnCheatprogressChallengeClick
            ),
            Setter(ropeSkinInput = Entry(nameof(ropeSkinInput)), "Rope skin", CheatRopeSkin),
            Setter(neoSkinInput = Entry(nameof(neoSkinInput)), "Pin skin", CheatNeoSkin)
        );

    /// <summary>
    /// The time and move fields have no button beside them. OnCreate presets the time, and
    /// PlayLevel overwrites both with the limits of the level it started, or with 0 when there is
    /// no level controller.
    /// </summary>
    SceneObject LevelRows() =>
        Pairs(
            Setter(levelCheatInput = Entry(nameof(levelCheatInput)), "Play level", PlayLevel),
            Strip(Act(Tone.Green, "Win", CheatWinClick), Act(Tone.Red, "No moves", CheatOutOfMove)),
            Strip(
                Caption("Time", 32),
                timeInput = Entry(nameof(timeInput), width: 110),
                Caption("Moves", 32),
                moveInput = Entry(nameof(moveInput), width: 110)
            ),
            Strip(
                levelInput = Entry(nameof(levelInput), width: 120),
                phaseSaveInput = Entry(nameof(phaseSaveInput), "#", 90),
                Act(Tone.Red, "Cut phase", RemovePhaseClick)
            )
        );

    /// <summary>
    /// The last strip gets one button for each rope count from 1 to RopeGroup.MaxRopes. Each lambda
    /// captures its own count, so the button "+2" calls CreateNewRopeNew(2) and is named
    /// CreateNewRopeNew2.
    /// </summary>
    SceneObject BoardRows() =>
        Pairs(
            Strip(
                nodeColumn = Entry(nameof(nodeColumn), "cols", 130),
                nodeRow = Entry(nameof(nodeRow), "rows", 140),
                Act(Tone.Blue, "Grid", SetNodeGrid)
            ),
            Strip(Act(Tone.Violet, "Zoom in", BoardUpSize), Act(Tone.Violet, "Zoom out", BoardDownSize)),
            Strip(
                colorOption = Choice(nameof(colorOption), [], 290).Tall(Line),
                bombButton = Act(Tone.Violet, "Bombs", SetupBombClick)
            ),
            Strip([
                .. Enumerable
                    .Range(1, RopeGroup.MaxRopes)
                    .Select(ropes =>
                        Act(Tone.Blue, $"+{ropes}", () => CreateNewRopeNew(ropes))
                            .Named($"CreateNewRopeNew{ropes}")
                            .Owner
                    ),
            ])
        );

    /// <summary>
    /// The switches are built in the off position, and OnCreate then sets them to the real state
    /// without a click.
    /// </summary>
    SceneObject ToolRows()
    {
        // One object serves as both the click handler and a component of the button. With an empty
        // address the button is left out, and the strip gets null in its place.
        var document = new OpenDocument();
        return Column(
                Strip(
                        Act(Tone.Gold, "All skins", CheatUnlockAllSkin),
                        Act(Tone.Violet, "Console", ShowTracking),
                        Act(Tone.Violet, "SDK info", LogSdkInfo),
                        OpenDocument.designDocumentUrl.Length == 0
                            ? null
                            : Act(Tone.Violet, "Document", document.Open).Having(document)
                    )
                    .Wide(2 * Half + 20),
                Row(
                        Option("FPS", showFPStoggle = Switch(false, ShowFPS).Named(nameof(showFPStoggle))),
                        Option("Hide UI", hideUIToggle = Switch(false, SetUI).Named(nameof(hideUIToggle))),
                        Option(
                            "Gallery",
                            galleryColorToggle = Switch(false, SetGalleryColorButton).Named(nameof(galleryColorToggle))
                        )
                    )
                    .Spaced(110)
            )
            .Spaced(14);

        static SceneObject Option(string label, Toggle toggle) => Column(Caption(label, 34), toggle).Spaced(10);
    }

    static Text Heading(string title) => Caption(title, 40).Colored(Tone.Violet.Lip);

    static SceneObject Pairs(params ReadOnlySpan<SceneObject?> cells)
    {
        var grid = Grid(2, Half, Line, cells);
        // The horizontal gap of 20 matches the extra 20 in the width of the tool strip, so both
        // blocks are 920 wide. Change the two together.
        grid.Get<GridLayout>()!.Spacing = new Vector2(20, 10);
        return grid.Holding();
    }

    /// <summary>
    /// Fixes the size of one grid cell. ToolRows widens its strip afterwards, because that strip
    /// stands outside the grid.
    /// </summary>
    static SceneObject Strip(params ReadOnlySpan<SceneObject?> parts) => Row(parts).Spaced(10).Sized(Half, Line);

    /// <summary>
    /// An entry of 170 and the gap of 10 leave 270 of the cell's 450 for the button.
    /// </summary>
    static SceneObject Setter(InputField field, string label, Action onClick) =>
        Strip(field, Act(Tone.Blue, label, onClick));

    static InputField Entry(string name, string hint = "", float width = 170) =>
        Field(name, hint, width: width).Tall(Line);

    /// <summary>
    /// It sets a height but no width: being flexible, the button takes up the space that its strip
    /// leaves.
    /// </summary>
    static PushButton Act(Tone tone, string label, Action onClick) =>
        Button(tone, label, onClick).Tall(Line).Flexible();
}
