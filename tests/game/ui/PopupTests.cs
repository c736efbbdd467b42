/*
 * Drives popups through a running game and checks the stack that GUIManager holds: who has the
 * focus, what leaves on a dismissal or a clearing, and how the shared bar, questions, toasts and
 * waits behave. Open registers a throwaway template and opens it through the game, and Stack then
 * turns the list of popups into a string to compare. Each test body runs inside TestGame.Run, and
 * the static managers are read only there.
 */
using static LooseEnds.Game.PopupBase;

namespace LooseEnds.Tests;

public class PopupTests
{
    /// <summary>
    /// Surviving as a HUD makes DestroyOtherPopup pass over it when its second argument is false;
    /// with true it goes like the others.
    /// </summary>
    sealed class Hud : PopupBase
    {
        public override Survival Survives => Survival.AsHud;
    }

    /// <summary>
    /// Dismisses itself while it is still being created, so opening it must leave the stack and the
    /// focus as they were.
    /// </summary>
    sealed class Fleeting : PopupBase
    {
        public override void OnCreate(object?[] args) => Dismiss();
    }

    /// <summary>
    /// Names in list order, with a star after a focused popup: "A B*" means B was opened over A and
    /// has the focus. It is built anew on each read and is "" when no popup is left.
    /// </summary>
    static string Stack =>
        string.Join(' ', GUIManager.instan.popups.Select(popup => popup.Name + (popup.isFocus ? "*" : "")));

    /// <summary>
    /// The template must be registered before OpenPopup, which finds it by name. It stays
    /// registered, so a test can open the same name again later.
    /// </summary>
    static PopupBase Open<T>(GameDriver game, string name, CoinUIState coins = CoinUIState.DCare, bool kept = false)
        where T : PopupBase, new()
    {
        Resources.Provide(
            $"Popups/{name}",
            () =>
            {
                // The dialog's own Dismiss is handed over as its close action, so a tap on "Close"
                // and a direct call end in the same method.
                var popup = PopupKit.Dialog<T>(name, _ => Kit.Space(100), self => self.Dismiss, coins);
                return (kept ? popup.Kept() : popup).Owner;
            }
        );
        return game.OpenPopup(name);
    }

    [Fact]
    public void The_focus_follows_the_top_and_a_second_dismissal_does_nothing() =>
        TestGame.Run(game =>
        {
            var below = Open<PopupBase>(game, "A");
            var top = Open<PopupBase>(game, "B", kept: true);
            int callbacks = 0;
            // The callback dismisses the popup again from within its dismissal; a count that stays
            // at 1 shows that neither this call nor a later one starts it over.
            top.forceCallbackOnDismiss = () =>
            {
                callbacks++;
                top.Dismiss();
            };
            Assert.Null(GUIManager.instan.CreatePopup("Missing"));
            Open<Fleeting>(game, "Gone");
            Assert.Equal("A B*", Stack);

            game.Tap("Close");
            top.Dismiss();
            Assert.Equal(("A*", 1), (Stack, callbacks));
            // A is opened once but logged twice, the second line fitting the focus that returns to
            // it when B goes.
            Assert.Equal(2, game.Logs.Count(line => line.EndsWith("Open Popup: A")));
            // Only the tap makes a sound; the dismissals called from code are silent.
            Assert.Equal(["btn"], game.Sounds);

            // B was kept, so opening it again returns the same object. A was not, so dismissing it
            // destroys it, and B above it keeps the focus.
            Assert.Same(top, game.OpenPopup("B"));
            below.Dismiss();
            Assert.True(below.IsDestroyed);
            Assert.Equal("B*", Stack);
        });

    [Fact]
    public void Clearing_the_stack_spares_the_caller_and_usually_the_hud() =>
        TestGame.Run(game =>
        {
            Open<Hud>(game, "Hud");
            Open<PopupBase>(game, "A");
            Open<PopupBase>(game, "B");
            var current = Open<PopupBase>(game, "C");

            GUIManager.instan.DestroyOtherPopup(current, false);
            Assert.Equal("Hud C*", Stack);
            GUIManager.instan.DestroyOtherPopup(current, true);
            Assert.Equal("C*", Stack);
        });

    [Fact]
    public void The_japanese_layout_is_taken_only_where_it_is_wanted_and_exists() =>
        TestGame.Run(game =>
        {
            // Only PopupNotify gets a "_jp" template, so PopupConfirm has to fall back to its
            // plain name, and an ordinary opening must ignore the new one.
            Resources.Provide("Popups/PopupNotify_jp", () => Kit.Box());
            Assert.Equal("PopupNotify_jp", PopupTemplate.Find("PopupNotify", preferJapanese: true)!.Name);
            Assert.Equal("PopupConfirm", PopupTemplate.Find("PopupConfirm", preferJapanese: true)!.Name);
            Assert.Equal("PopupNotify", game.OpenPopup("PopupNotify", "Hello").Name);
        });

    [Fact]
    public void The_shared_bar_shows_what_the_top_popup_asks_for() =>
        TestGame.Run(game =>
        {
            (CoinUIState State, string Shown)[] table =
            [
                (CoinUIState.ShowCoin, "Coin+"),
                (CoinUIState.ShowOnly, "Coin"),
                (CoinUIState.BothTicket, "Ticket"),
                (CoinUIState.Hide, ""),
                (CoinUIState.DCare, ""),
                (CoinUIState.BothTicketClick, "Ticket+"),
                (CoinUIState.TicketOnly, "Ticket+"),
            ];
            // The popups are not dismissed between rows, so each opens over the last and the bar
            // has to follow the top one. DCare is thus checked with the bar already emptied by
            // Hide.
            foreach (var (state, shown) in table)
            {
                Open<PopupBase>(game, $"{state}", state);
                Assert.Equal(
                    shown,
                    string.Concat(
                        Scenes
                            .FindAll<UICurrency>()
                            .Select(counter => $"{counter.currency}{(counter.blockClick ? "" : "+")}")
                    )
                );
            }

            // Opening and dismissing it first leaves a plain template under this name and nothing
            // on the stack, so the popup found at the end comes from the tap.
            Open<PopupBase>(game, "PopupNotEnoughTicket").Dismiss();
            game.Tap("OnAddCoinClick");
            Assert.EndsWith("PopupNotEnoughTicket*", Stack);
        });

    [Fact]
    public void A_question_runs_only_the_chosen_answer() =>
        TestGame.Run(game =>
        {
            List<string> answers = [];
            foreach (string button in new[] { "YesClick", "NoClick" })
            {
                game.OpenPopup("PopupConfirm", "Sure?", () => answers.Add("yes"), () => answers.Add("no"));
                game.Tap(button);
            }
            Assert.Equal(["yes", "no"], answers);
            Assert.Equal("", Stack);
        });

    [Fact]
    public void Toasts_share_a_popup_that_blocks_nothing_and_closes_after_the_last() =>
        TestGame.Run(game =>
        {
            game.OpenPopup("PopupNotify", "Hello");
            // Toasts start at 0, 0.3 and 0.6 seconds, and the loop ends at 0.9. The popup is still
            // there at 1.6 and gone at 1.8, so it outlasts the last toast's start by 1.0 to 1.2
            // seconds.
            for (int i = 0; i < 3; i++)
            {
                PopupToast.Cretate($"Toast {i}");
                game.Wait(0.3);
            }
            Assert.Equal(3, Scenes.FindAll<UIToastItem>().Count);
            Assert.True(game.CanTap("Close"));
            game.Wait(0.7);
            Assert.Equal("PopupNotify PopupToast*", Stack);
            game.Wait(0.2);
            Assert.Equal("PopupNotify*", Stack);
        });

    [Fact]
    public void A_wait_ends_on_time_or_on_the_players_return() =>
        TestGame.Run(game =>
        {
            // A duration of 0 sets no time limit: that popup outlives the one-second wait and ends
            // only when the player comes back.
            var (endless, timed) = (game.OpenPopup("PopupWaitting", 0f), game.OpenPopup("PopupWaitting", 1f));
            game.Wait(2);
            Assert.Equal((false, true), (endless.IsDestroyed, timed.IsDestroyed));
            game.LeaveFor(TimeSpan.FromSeconds(5));
            Assert.True(endless.IsDestroyed);
        });

    [Fact]
    public void No_template_shows_the_key_of_a_term_in_place_of_its_text() =>
        TestGame.Run(game =>
        {
            game.StartStage();
            // The paths are copied to a list before a template is built, so building cannot
            // disturb the walk over them.
            var keys = game
                .World.Resources.Paths.Where(path => path.StartsWith("Popups/"))
                .ToList()
                .SelectMany(path => Resources.Template(path)!().GetAllInChildren<Text>(includeInactive: true))
                .Select(text => text.Term ?? "")
                .Where(term => term.Contains('_'))
                .ToList();
            // Proves that the search found real keys; an empty list would pass the next check
            // without testing anything.
            Assert.Contains("settings_title", keys);
            Assert.DoesNotContain(keys, term => !Terms.Has(term));
        });
}
