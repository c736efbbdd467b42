/*
 * Gets into the hidden level design panel by tapping and password, then works its fields and
 * buttons as a user would. Knock makes the taps, Open also supplies the password, and Use opens
 * the panel if needed before it types and taps an action; each returns the driver, so calls can be
 * nested or chained. IsOpen is true for the locked prompt as well, so tests tell locked from
 * unlocked by whether CheatWinClick or OnEnterClick can be tapped. An accepted password leaves a
 * stored proof, after which one tap is enough while the setting stays the same.
 */
namespace LooseEnds.Tests;

public class DesignPanelTests
{
    const string Password = "Open Sesame";

    static bool IsOpen => GUIManager.instan.GetPopup<PopupLevelDesign>() != null;

    /// <summary>
    /// Checks before every tap that the panel is still closed, so it passes only if the last tap is
    /// the one that opens it. Callers that have already tapped once ask for five, which makes six
    /// in all.
    /// </summary>
    static GameDriver Knock(GameDriver game, int taps = 6)
    {
        for (int tap = 0; tap < taps; tap++)
        {
            Assert.False(IsOpen);
            game.Tap("OnCheatClick");
        }
        game.Until<PopupLevelDesign>();
        return game;
    }

    /// <summary>Opens the panel unless it is open, giving the password if it asks, fills the fields and taps the action.</summary>
    static GameDriver Use(GameDriver game, string action, params (string Field, string Text)[] entries)
    {
        // The hidden button belongs to the level screen, so a level has to be there first. A panel
        // that stands open at its password prompt counts as open and gets no password here.
        if (!IsOpen)
            Open(game.UntilLevel());
        // The fields are filled before the tap because the action reads them at that moment.
        foreach (var (field, text) in entries)
            game.Type(field, text);
        return game.Tap(action);
    }

    static GameDriver Open(GameDriver game)
    {
        // Set before the first tap, since a stored proof counts only against the password in
        // force.
        Settings.Set("designPassword", Password);
        if (OpensAtOnce(game))
            return game;
        // OpensAtOnce has already spent the first of the six taps.
        Knock(game, taps: 5).Type("passwordInput", Password).Tap("OnEnterClick");
        Assert.True(game.CanTap("CheatWinClick"));
        return game;
    }

    /// <summary>Taps the hidden button once: whether the panel opens, with its controls and without the lock.</summary>
    static bool OpensAtOnce(GameDriver game)
    {
        // When this returns false the tap still counts towards the six, and the caller has to go
        // on from there.
        game.Tap("OnCheatClick").Step();
        if (!IsOpen)
            return false;
        game.Until<PopupLevelDesign>();
        Assert.Equal((true, false), (game.CanTap("CheatWinClick"), game.CanTap("OnEnterClick")));
        return true;
    }

    static string Field(string name) => Scenes.Find(name)!.Get<InputField>()!.Text;

    /// <summary>
    /// The match is exact: another letter case or a trailing space is refused. With no password set
    /// nothing opens, not even an empty entry.
    /// </summary>
    [Theory]
    [InlineData(Password, Password, true)]
    [InlineData(Password, "open sesame", false)]
    [InlineData(Password, Password + " ", false)]
    [InlineData("", "", false)]
    public void Only_six_taps_and_the_set_password_let_anybody_in(string set, string typed, bool opens) =>
        TestGame.Run(game =>
        {
            Settings.Set("designPassword", set);
            Knock(game.StartLevel(Boards.Cross)).Type("passwordInput", typed);
            // Typing alone doesn't unlock; the entry has to be confirmed. Nor may the typed text
            // be readable on the screen.
            Assert.False(game.CanTap("CheatWinClick"));
            Assert.DoesNotContain(Password, game.Texts());
            game.Tap("OnEnterClick");
            // An unlocked panel pauses the level. A refused password closes the panel and leaves
            // the level running.
            Assert.Equal((opens, opens), (game.CanTap("CheatWinClick"), game.Play.isPause));
            Assert.DoesNotContain(game.Logs, line => line.Contains(Password));
            Assert.Equal(!opens, game.Step().Texts().Contains("Wrong password"));
            // After a refusal the count starts from zero: all six taps are needed again.
            if (!opens)
                Knock(game);
        });

    [Fact]
    public void The_password_prompt_leaves_the_coins_in_sight() =>
        TestGame.Run(game =>
        {
            Knock(game.StartLevel(Boards.Cross));
            Assert.True(game.CanTap("OnEnterClick"));
            Assert.True(UIResourcesBar.instan!.uICoin.Owner.ActiveInHierarchy);
        });

    [Fact]
    public void A_stored_key_alone_opens_nothing() =>
        TestGame.Run(game =>
        {
            Settings.Set("designPassword", Password);
            game.StartLevel(Boards.Cross);
            // The key is written once as a number and once as text. Neither may shorten the way
            // in, and the remaining five taps must lead to the prompt, not to the controls.
            // Closing it gives the second round the same start.
            foreach (var forge in new Action[] { () => Prefs.SetInt("Velto", 1), () => Prefs.SetString("Velto", "1") })
            {
                forge();
                Assert.False(OpensAtOnce(game));
                Knock(game, taps: 5);
                Assert.Equal((false, true), (game.CanTap("CheatWinClick"), game.CanTap("OnEnterClick")));
                game.Tap("Close");
            }
        });

    [Fact]
    public void The_panel_stays_open_to_one_tap_only_while_the_password_typed_is_the_one_set() =>
        TestGame.Run(
            game =>
            {
                Open(game.StartLevel(Boards.Cross)).Tap("Close");
                Assert.True(OpensAtOnce(game));
                game.Tap("Close");

                // A new password makes the stored proof worthless at once, so the prompt returns
                // and the new one has to be typed.
                Settings.Set("designPassword", "Abracadabra");
                Assert.False(OpensAtOnce(game));
                Knock(game, taps: 5).Type("passwordInput", "Abracadabra").Tap("OnEnterClick").Tap("Close");
                // What is stored must not contain the password itself.
                Assert.DoesNotContain("Abracadabra", Prefs.GetString("Velto"), StringComparison.Ordinal);

                // Emptying the setting shuts the panel altogether: neither the stored proof nor
                // the password that was valid before gets in.
                Settings.Set("designPassword", "");
                Assert.False(OpensAtOnce(game));
                Knock(game, taps: 5).Type("passwordInput", "Abracadabra").Tap("OnEnterClick");
                Assert.False(IsOpen);
            },
            game =>
            {
                // The proof outlives the run, but only for the password it was made with.
                Settings.Set("designPassword", "Abracadabra");
                // The failed try with no password set has not erased the proof, so one tap is
                // enough again.
                Assert.True(OpensAtOnce(game.StartLevel(Boards.Cross)));
                game.Tap("Close");
                // The first password was accepted once as well, but its proof was replaced by the
                // later one.
                Settings.Set("designPassword", Password);
                Assert.False(OpensAtOnce(game));
            }
        );

    [Fact]
    public void The_panel_is_found_again_as_it_was_left_with_the_level_it_last_played() =>
        TestGame.Run(game =>
        {
            // The field counts levels from one and the game from zero, so 7 is played as level 6.
            Use(game.StartLevel(Boards.Cross), "PlayLevel", ("coinInput", "12"), ("levelCheatInput", "7"));
            game.Until(() => game.Play.level == 6);
            var record = game.Board.levelData;
            // The column count is typed but not applied, to show that a mere entry is kept too
            // when the panel closes.
            Use(game, "Close", ("nodeColumn", "4"));
            Open(game.UntilLevel());
            // Coins and columns come back as typed. The level, time and moves are those of the
            // level just played, although levelInput, timeInput and moveInput were never typed
            // into.
            Assert.Equal(
                ["7", "7", $"{record.time}", $"{record.moveCount}", "12", "4"],
                new[] { "levelInput", "levelCheatInput", "timeInput", "moveInput", "coinInput", "nodeColumn" }.Select(
                    Field
                )
            );
            // The password, though, is never kept.
            Assert.Equal("", game.Find<PopupLevelDesign>()!.passwordInput.Text);
        });

    /// <summary>
    /// Each row names an action, its field, a text it must refuse and a way to read the value it
    /// sets. The refused texts cover negative numbers, a fraction, a letter, an empty field, a
    /// number too large for an int and whole numbers outside the allowed range. The good value, 6,
    /// lies in range for all rows.
    /// </summary>
    [Fact]
    public void Each_setter_takes_a_number_in_range_and_nothing_else() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.Cross);
            (string Action, string Field, string Bad, Func<int> Read)[] setters =
            [
                ("OnCheatCoinClick", "coinInput", "-1", () => game.Coins),
                ("OnCheatTicketClick", "cheatTicketInput", "1.5", () => game.Tickets),
                (
                    "OnCheatprogressChallengeClick",
                    "progressChallengeInput",
                    "x",
                    () => ChallengeManager.currentLevel.Value
                ),
                ("CheatMoveBooster", "moveBoosterInput", "-1", () => Booster.GetUserBoosters(BoosterType.AddMove)),
                ("CheatCutBooster", "cutBoosterInput", "", () => Booster.GetUserBoosters(BoosterType.Cut)),
                (
                    "CheatSkipBooster",
                    "skipBoosterInput",
                    "99999999999",
                    () => Booster.GetUserBoosters(BoosterType.SkipLevel)
                ),
                ("CheatFreezeBooster", "freezeBoosterInput", "-1", () => Booster.GetUserBoosters(BoosterType.Freeze)),
                (
                    "CheatReplayBooster",
                    "replayBoosterInput",
                    "-1",
                    () => Booster.GetUserBoosters(BoosterType.ReplayPhase2)
                ),
                ("CheatRopeSkin", "ropeSkinInput", "21", () => GameManager.ropeSkin),
                ("CheatNeoSkin", "neoSkinInput", "41", () => GameManager.neoSkin),
                ("PlayLevel", "levelCheatInput", "0", () => game.Play.level + 1),
            ];
            foreach (var (action, field, bad, read) in setters)
            {
                // A refused text must leave both the value and the open panel alone. The action's
                // name is part of both comparisons so that a failure tells which setter it was.
                int before = read();
                Use(game, action, (field, bad));
                Assert.Equal((action, before, true), (action, read(), IsOpen));
                Use(game, action, (field, "6"));
                Assert.Equal((action, 6), (action, read()));
            }
        });

    [Fact]
    public void A_level_can_be_run_out_won_and_swapped_for_a_picture() =>
        TestGame.Run(game =>
        {
            // The one ticket is spent further down to continue after the moves have run out.
            Use(game.StartLevel(Boards.Cross, tickets: 1), "CheatUnlockAllSkin");
            // The three groups of skins add up to 88 items, with nothing owned twice.
            Assert.Equal(41 + 21 + 26, GameManager.inventoryData.itemDatas!.Count);

            Use(game, "CheatOutOfMove").Until<PopupOutOfMove>();
            Assert.True(game.Play.isPause);
            game.Tap("ContinueWithTicketClick");
            Use(game, "CheatWinClick").Until<PopupWin>().Dismiss();
            Assert.Equal(GameDriver.QuietLevel, GameManager.instan.GetLevel());

            Use(game.StartLevel(Boards.Cross), "galleryColorToggle");
            // With the toggle on, the number selects a picture where there is one: 2 gives picture
            // 1, counted from zero, while 31 leads to a classic level.
            Use(game, "PlayLevel", ("levelCheatInput", "31"));
            Assert.Equal(GameMode.classic, GameManager.instan.gameMode);
            Use(game, "PlayLevel", ("levelCheatInput", "2"));
            Assert.Equal(
                (GameMode.gallery, 1),
                (GameManager.instan.gameMode, EmbroideryController.instance!.CurrentPicture)
            );
            // Each phase of a picture is a level of its own, so winning one leads to the next
            // number.
            int firstPhase = game.UntilLevel().Play.level;
            Use(game, "CheatWinClick").Until(() => game.Play.level == firstPhase + 1);
        });

    [Fact]
    public void The_board_can_be_reshaped_stocked_and_zoomed() =>
        TestGame.Run(game =>
        {
            Use(game.StartLevel(Boards.Obstacles), "SetupBombClick").Until<PopupSetupBomb>();
            game.Type("input", "9").Tap("SubmitMoveLimit").Step(2);
            Assert.Equal(9, game.Board.bombControllers![0].MovesLeft);

            // A size of 100 by 100 is refused and the nine nodes stay.
            Use(game.StartLevel(Boards.Cross), "SetNodeGrid", ("nodeColumn", "100"), ("nodeRow", "100"));
            Assert.Equal(9, game.Board.nodes.Count);
            // The two fields are judged separately: the column count of 5 is taken, but without a
            // valid row count the nodes are not rebuilt.
            Use(game, "SetNodeGrid", ("nodeColumn", "5"), ("nodeRow", "x"));
            Assert.Equal((5, 9), (game.Board.levelData.column, game.Board.nodes.Count));
            // The column field still holds 5, so four rows make 20 nodes.
            Use(game, "SetNodeGrid", ("nodeRow", "4"));
            Assert.Equal(20, game.Board.nodes.Count);

            // The inner call runs first, adding three ropes, then the outer one adds a fourth.
            // They follow the board's first two in the list and are numbered from 0 across both
            // taps.
            Use(Use(game, "CreateNewRopeNew3"), "CreateNewRopeNew1");
            Assert.Equal([0, 1, 2, 3], game.Board.ropeControllers[2..].Select(rope => rope.id));

            float Pitch() => game.PointOf(1).X - game.PointOf(0).X;
            var (height, pitch) = (Camera.Main!.Transform.Position.Y, Pitch());
            // Two steps up and one down leave one step: the camera ends 1.25 lower and
            // neighbouring nodes lie 5 to 10 percent further apart on the screen.
            Use(Use(Use(game, "BoardUpSize"), "BoardUpSize"), "BoardDownSize").Tap("Close").Wait(1);
            Assert.Equal(height - 1.25f, Camera.Main.Transform.Position.Y, 0.001);
            Assert.InRange(Pitch() / pitch, 1.05, 1.1);

            // New ropes lie beyond the board's top edge, from where they are dragged onto it.
            for (int step = 0; step < 8; step++)
                Use(game, "BoardDownSize");
            // The end of the newest rope, which is last in the list.
            var end = game.Board.ropeControllers[^1].neoControllers[0];
            Use(game, "hideUIToggle").Tap("Close").Wait(1);
            // The end is found by projecting its world position onto the screen, since it isn't on
            // a node whose place could be used.
            game.Press(Camera.Main.WorldToScreenPoint(end.Transform.Position).XY()).Wait(0.3);
            // Kept in a local while it is held, so that its node can be checked after the drop.
            var held = game.Play.neoSelected!;
            game.DragTo(2).Drop().UntilSettled();
            Assert.Equal(2, held.baseNeo?.id);
        });

    [Fact]
    public void Success_is_reported_only_for_a_phase_that_was_removed() =>
        TestGame.Run(game =>
        {
            game.StartLevel(Boards.Cross);
            ConfigsManager.SavePhase(Boards.Hook, level: 3, phase: 2, write: false);
            // The phase saved above is there for the first round only. The second asks for the
            // same removal and must give a notice without the word of success.
            foreach (bool wasThere in new[] { true, false })
            {
                Use(game, "RemovePhaseClick", ("levelInput", "3"), ("phaseSaveInput", "2"))
                    .Until<PopupConfirm>()
                    .Tap("YesClick");
                var notice = game.Until<PopupNotify>();
                Assert.Equal(wasThere, game.Texts().Contains("Success!"));
                notice.Dismiss();
            }
        });

    [Fact]
    public void The_overlays_open_and_a_hidden_display_can_be_brought_back() =>
        TestGame.Run(game =>
        {
            Settings.Set("designDocumentUrl", "https://docs.example/document/d/1/edit");
            Use(Use(game.StartLevel(Boards.Cross), "Open"), "showFPStoggle");
            Assert.Equal(["https://docs.example/document/d/1/edit"], game.Links);
            Assert.NotNull(game.Find<ShowFPSMobile>());

            // Hiding the display takes the settings button away, but the hidden button still
            // answers, and that is the way to bring it back.
            Use(game, "hideUIToggle").Tap("Close");
            Assert.False(game.CanTap("SettingClick"));
            Use(game, "hideUIToggle").Tap("Close");
            Assert.True(game.CanTap("SettingClick"));

            Use(game, "ShowTracking");
            Assert.True(game.Find<OnScreenDebugLog>()!.IsShow);
            game.Find<OnScreenDebugLog>()!.SetActive(false);
            Use(game, "LogSdkInfo").TapWhenReady("CloseButton");
        });
}
