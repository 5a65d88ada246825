using Lorvane.Game.DevTools;
using Lorvane.Game.Screens;

namespace Lorvane.Playtest;

/// <summary>The popup test's four buttons, their popups and the chains in which one popup opens the other.</summary>
internal static class UITestPopupScenario
{
    internal static void Walk(PlaytestGame game)
    {
        var scene = game.WaitFor<UITestPopupSceneController>(seconds: 60);
        game.WaitUntil(() => scene.popupL?.isScriptReady() == true && scene.popupS?.isScriptReady() == true, "the popup test's popups");
        var large = scene.popupL!;
        var small = scene.popupS!;

        game.ClickWhenShown("PopupL");
        WaitOpen(game, large, "Popup L");
        game.Shot("ui-test-popup-large");
        game.Click("とじる");
        WaitClosed(game, large, "Popup L");

        // Doing nothing leaves the popup open.
        game.ClickWhenShown("PopupS");
        WaitOpen(game, small, "Popup S");
        game.Click("なにもしない");
        game.RunSeconds(0.5f);
        if (!small.isStay())
            game.Fail("なにもしない closed the small popup.");
        game.Click("とじる");
        WaitClosed(game, small, "Popup S");

        // Closing the small popup of S => L opens the large one.
        game.ClickWhenShown("S => L");
        WaitOpen(game, small, "S => L");
        game.Click("とじる => L");
        WaitClosed(game, small, "S => L");
        WaitOpen(game, large, "Popup L after S => L");
        game.Click("とじる");
        WaitClosed(game, large, "Popup L");

        // The small popup opens above the large one, which stays.
        game.ClickWhenShown("L => S");
        WaitOpen(game, large, "L => S");
        game.Click("Popup S");
        WaitOpen(game, small, "Popup S over L => S");
        if (!large.isStay() || small.Transform.SiblingIndex < large.Transform.SiblingIndex)
            game.Fail("The small popup of L => S does not stand above the large one.");
        game.Shot("ui-test-popup-chain");

        // Escape leaves with both still open.
        DeveloperScenesScenario.BackToMenu(game, "the popup test");
    }

    private static void WaitOpen(PlaytestGame game, CmnPopupUICtrl popup, string what) =>
        game.WaitUntil(popup.isStay, $"{what} to open");

    private static void WaitClosed(PlaytestGame game, CmnPopupUICtrl popup, string what) =>
        game.WaitUntil(popup.isEnd, $"{what} to close");
}
