using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>The home hub as a returning pilot finds it: the deck's leader in the hangar, and the fuel and orbs on the status bar.</summary>
internal static partial class HomeHubScenario
{
    [Scenario("home-hub", Description = "A returning pilot reaches the home hub, clicks the deck's leader standing in the hangar, which reacts, then opens the fuel and the orbs from the status bar, turns the way of steering over, is shown what was received, a few rewards and many, reads the terms and the legal notices from the menu, and pages the banners to the one that opens the first world.")]
    private static void HomeHub(PlaytestGame game)
    {
        ScenarioCatalog.All["home-return"].Steps(game);

        var pilot = game.WaitFor<UIModelShootingChara>();
        game.WaitUntil(pilot.isScriptReady, "the leader to stand");
        game.RunSeconds(1);
        game.Shot("home-pilot");
        CaptionFit.Check(game, "the home hub");
        menuStandsApart(game);
        fuelTimeInTheBar(game);

        if (pilot.getCurrentAnimIndex() < 0)
            game.Fail("The leader stands still: it has no clips.");
        game.Click(screenPointOf(game, pilot));
        game.WaitUntil(() => pilot.currentState != UIModelShootingChara.eState.None, "the leader to react to the click", seconds: 5);
        game.RunSeconds(0.4f);
        game.Shot("home-pilot-reacts");
        expectSpokenLine(game);
        escClosesTheSpeechFirst(game);
        game.WaitUntil(() => pilot.currentState == UIModelShootingChara.eState.None, "the leader to end its reaction", seconds: 15);

        // The fuel on the bar asks to refuel; the orbs show what is held.
        game.Click("Fuel");
        var fuel = ScreenWaits.WaitForDialog<StaminaRecoverDialog>(game);
        game.RunSeconds(0.5f);
        game.Shot("home-fuel");
        game.Click("Close");
        game.WaitUntil(() => fuel.isRequestDead, "the fuel list to close");
        var orbsButton = game.WaitFor<PlayerStatusHudHomeUIController>()._buttonDic[BasePlayerStatusHudUIController.eButton.OrbInfo];
        var orbPoint = EventSystem.ScreenCenterOf((RectTransform)orbsButton.Transform);
        game.WaitUntil(() => EventSystem.Raycast(orbPoint)?.SceneObject == orbsButton.SceneObject, "the orbs to take a click");
        game.Click(orbPoint);
        var orbs = ScreenWaits.WaitForDialog<ShopOrbDialog>(game);
        game.RunSeconds(0.5f);
        game.Shot("home-orbs");
        game.Back();
        game.WaitUntil(() => orbs.isRequestDead && !FwUISSManager.ScreenManager!.dialogStack.Contains(orbs), "the orbs to close");

        Steering(game);
        Rewards(game);
        MenuPages(game);
        Banners(game);
    }

    // The menu hangs over the right column: its bottom once lay 18 units over the first feature button's top.
    private static void menuStandsApart(PlaytestGame game)
    {
        var buttons = game.WaitFor<HomeScreenUIController>()._buttonDic;
        var menu = (RectTransform)buttons[HomeScreenUIController.eButton.Menu].Transform;
        var others = buttons.Where(pair => pair.Key != HomeScreenUIController.eButton.Menu).Select(pair => (RectTransform)pair.Value.Transform).ToArray();
        LayoutCheck.Apart(game, "the home hub", 8, menu, others);
    }

    // Esc takes away what stands on top, the leader's speech, before it asks whether to quit.
    private static void escClosesTheSpeechFirst(PlaytestGame game)
    {
        var window = game.WaitFor<HomeScreenUIController>().talkTextWindowUISet!;
        game.WaitUntil(() => window.isShown, "the leader's speech to stand", seconds: 5);
        game.Back();
        game.RunSeconds(0.5f);
        if (FwUISSManager.ScreenManager?.dialogStack.Any(dialog => !dialog.isRequestDead) == true)
            game.Fail("Esc over the leader's speech asked to quit before it closed the speech.");
        if (window.isShown)
            game.Fail("Esc left the leader's speech standing.");
    }

    /// <summary>Where the pilot's chest shows: its point in the set's picture, which fills the screen.</summary>
    // Every touch has a voice, and its line shows in the talk window under the pilot's name while it plays.
    private static void expectSpokenLine(PlaytestGame game)
    {
        var window = game.WaitFor<HomeScreenUIController>().talkTextWindowUISet ?? game.Fail<TalkTextWindowUISet>("The home has no talk window.");
        game.WaitUntil(() => window._text.OrNull()?.getText() is { Length: > 0 }, "the leader's line in the talk window", seconds: 5);
        // The speech stands clear of the banners beside it: it once ran 40 units into them.
        var banners = game.WaitFor<HomeScreenUIController>()._homeBanner ?? game.Fail<HomeBannerListSet>("The home has no banners.");
        LayoutCheck.Apart(game, "the leader's speech", 10, (RectTransform)window.Transform, (RectTransform)banners.Transform);
    }

    private static Vector2 screenPointOf(PlaytestGame game, UIModelShootingChara pilot)
    {
        var viewer = game.WaitFor<HomeBgModelPosController>().viewer ?? game.Fail<UIStageViewer>("The hangar is not filmed.");
        var camera = viewer.filmingCamera ?? game.Fail<Camera>("The set has no camera.");
        var chest = pilot.getBone("Chest") ?? game.Fail<Transform>("The leader has no chest to click.");
        var onPicture = camera.WorldToViewport(chest.Position);
        var image = (RectTransform)viewer.Transform;
        var local = new Vector2(image.Rect.XMin + (onPicture.X * image.Rect.Width), image.Rect.YMin + (onPicture.Y * image.Rect.Height));
        var world = image.LocalToWorldPoint(local);
        return image.Canvas?.EventCamera is { } eventCamera ? (Vector2)eventCamera.WorldToScreen(world) : (Vector2)world;
    }
    /// <summary>
    /// The time to a full tank stands in the status bar beside the fuel it counts, clear of the bar's other words; under the bar it
    /// hung below the box. A returning pilot's tank may be full, so the bar is shown a tank that fills in a minute and a half.
    /// </summary>
    private static void fuelTimeInTheBar(PlaytestGame game)
    {
        var status = game.WaitFor<PlayerStatusHudHomeUIController>();
        var fuel = status._staminaGaugeUISet ?? game.Fail<StaminaGaugeUISet>("The status bar has no fuel.");
        fuel.setStaminaRecoverAtTime(92);
        var time = (RectTransform)(fuel._staminaRecoverAtText ?? game.Fail<FwTextUI>("The fuel has no time to a full tank.")).Transform;
        LayoutCheck.Within(game, "the home hub's status bar", time, LayoutCheck.Node(game, status.SceneObject, "bar"));
        LayoutCheck.TextsApart(game, "the home hub's status bar", status.SceneObject);
        fuel.setStaminaRecoverAtTime(0);
    }
}
