/*
 * Puts each event into a chosen state, through saved preferences or its manager, and then opens
 * its popup. The race screens share RaceTo and differ in the level reached and in how long they
 * wait afterwards.
 */
namespace LooseEnds.Workbench;

/// <summary>The calendar, the leaderboard, and the race, streak and quests, switched on.</summary>
static class EventScreens
{
    [Screen("PopupDailyReward")]
    static void Calendar(GameDriver game)
    {
        // Two claimed days are saved before the stage starts, and the clock then moves on by three
        // days.
        Prefs.SetString(DailyRewardManager.saveKey, "[1,2]");
        game.StartStage().Sleep(TimeSpan.FromDays(3)).OpenPopup("PopupDailyReward");
    }

    [Screen("PopupLeaderboard")]
    static void Leaderboard(GameDriver game) => game.StartLevel(Boards.Cross).GoHome().Tap("TabLeaderboard").Wait(1);

    [Screen("PopupRaceStart")]
    static void RaceStart(GameDriver game) => game.OpenPopup("PopupRaceStart");

    [Screen("PopupRace")]
    static void Race(GameDriver game) => RaceTo(game, 19).Wait(1.5);

    [Screen("PopupRace-Over")]
    static void RaceOver(GameDriver game) => RaceTo(game, 25).Wait(1);

    /// <summary>
    /// The same race as in RaceOver, looked at one second later.
    /// </summary>
    [Screen("PopupRace-Gift")]
    static void RaceGift(GameDriver game) => RaceTo(game, 25).Wait(2);

    [Screen("PopupRace-Prize")]
    static void RacePrize(GameDriver game) => RaceTo(game, 25).TapWhenReady("OnClaimClick").Wait(0.5);

    [Screen("PopupWinningStrike")]
    static void Streak(GameDriver game)
    {
        game.StartStage();
        WinningStrikerManager.JoinEvent();
        // Puts the streak exactly at its target, without playing the wins.
        WinningStrikerManager.winARow = WinningStrikerManager.targetWinARow;
        game.OpenPopup("PopupWinningStrike");
    }

    [Screen("PopupQuestEvent")]
    static void Quests(GameDriver game)
    {
        Quest.eventType = MyEventType.Xmas;
        game.StartStage();
        LoginCounter.OnLogin();
        Quest.AddQuestProgress(QuestType.CompleteBasicLevel, 4, RopeColor.None, BoosterType.None);
        Quest.AddQuestProgress(QuestType.CollectRope, 9, RopeColor.Red, BoosterType.None);
        game.OpenPopup("PopupQuestEvent");
    }

    /// <summary>
    /// Replays the wins from level 10, where the event is made to start, up to and including the
    /// given level: 19 makes ten wins and 25 makes sixteen. Below 10 the loop does not run.
    /// </summary>
    static GameDriver RaceTo(GameDriver game, int level)
    {
        game.StartStage();
        for (int won = RaceEvent.levelStartEvent = 10; won <= level; won++)
        {
            RaceEvent.OnWinLevel(won);
            GameManager.instan.SetLevel(won);
        }
        game.OpenPopup("PopupRace");
        return game;
    }
}
