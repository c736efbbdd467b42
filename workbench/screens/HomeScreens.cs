/*
 * Shows the home scene, alone or under a popup, and the effects. Saved values are written first
 * and the scene started after them, so that it comes up with them. Home is itself the base of two
 * other screens, so a change to its level or purse shows there too. The effect screens need a
 * running stage to draw on, and their waits choose the moment that is seen.
 */
namespace LooseEnds.Workbench;

/// <summary>The home scene, the settings, the rating and the effects.</summary>
static class HomeScreens
{
    [Screen("PopupHome")]
    static void Home(GameDriver game)
    {
        Prefs.SetInt("LEVEL", 11);
        Prefs.SetString(InventoryData.currencyKey, """{"Coin":1250,"Ticket":8}""");
        game.StartHome().Wait(0.5);
    }

    [Screen("PopupDailyReward-Home")]
    static void CalendarOverHome(GameDriver game)
    {
        Prefs.SetString(DailyRewardManager.saveKey, "[1,2]");
        // Sleep is evaluated first, so the three days have passed when the home scene starts.
        Home(game.Sleep(TimeSpan.FromDays(3)));
        game.OpenPopup("PopupDailyReward");
        game.Wait(1);
    }

    [Screen("PopupNotEnough-Home")]
    static void MoreCoinsOverHome(GameDriver game)
    {
        Home(game);
        game.OpenPopup("PopupNotEnough");
        game.Wait(1);
    }

    [Screen("PopupHome-Vip")]
    static void Vip(GameDriver game)
    {
        Prefs.SetInt("LEVEL", 998);
        game.StartHome();
        GameManager.lastDayVIP = Dates.Now.DayOfYear;
        GameManager.StartVIP(7);
        // The list is looked up after the two seconds, and its position is set last; the step
        // below lets the change take effect.
        game.Wait(2).Find<ScrollView>()!.VerticalPosition = 1;
        game.Step();
    }

    [Screen("PopupSetting")]
    static void Setting(GameDriver game)
    {
        Settings.Set("privacyPolicyUrl", "https://example.com/privacy");
        game.StartHome().Tap("PopupSetting").Wait(0.6);
    }

    [Screen("PopupLanguages")]
    static void Languages(GameDriver game) => game.StartHome().OpenPopup("PopupLanguages");

    [Screen("PopupRate")]
    static void Rate(GameDriver game)
    {
        game.OpenPopup("PopupRate");
        game.Tap("Star4").Wait(0.4);
    }

    [Screen("Effects-Confetti")]
    static void Confetti(GameDriver game) => Celebrate(game, 0.65);

    [Screen("Effects-Fireworks")]
    static void Fireworks(GameDriver game) => Celebrate(game, 3.1);

    [Screen("Effects-Named")]
    static void Named(GameDriver game)
    {
        // Stands 14 above the origin and is turned 90 degrees to look straight down, where the
        // hammer and the cut are placed.
        var camera = Managers.Host(new Camera());
        (camera.Transform.Position, camera.Transform.LocalEulerAngles) = (new(0, 14, 0), new(90, 0, 0));
        Scenes.Active.Add(camera, EffectContainerManager.Build());
        game.StartStage();
        // Started ahead of the others: at the end it is 1.16 seconds old, and the cut, the smash
        // and the purchase are 0.21.
        EffectContainerManager.CreateEffect<Transform>("HammerEffect", new(0, 0, 0), 1.4f);
        game.Wait(0.95);
        EffectContainerManager.CreateCutEffect(new(0, 0, 5));
        EffectContainerManager.CreateEffect<Transform>("HammerEffectSmash", new(0, 0, 0), 1);
        EffectContainerManager.CreateEffect<Transform>("Shop_purchase", new(0, -550, 0), 1);
        game.Wait(0.21);
    }

    /// <summary>
    /// Confetti and fireworks belong to one win effect, so only the time tells them apart: 0.65
    /// seconds in for the first, 3.1 for the second.
    /// </summary>
    static void Celebrate(GameDriver game, double seconds)
    {
        game.StartStage();
        WinEffectControl.Build().Owner.Place(GUIManager.instan.popupContainer);
        game.Wait(seconds);
    }
}
