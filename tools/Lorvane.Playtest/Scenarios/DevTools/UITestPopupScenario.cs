/*
 * Opens the scene's large and small popups alone and then chained, checking after each click that
 * the right one is open or closed. Walk holds the same two popup instances throughout, and
 * WaitOpen and WaitClosed poll their state between clicks. A section must therefore close what it
 * opened before the next begins, or the next WaitOpen would pass on a popup left standing.
 */
using Lorvane.Game.DevTools;
using Lorvane.Game.Screens;

namespace Lorvane.Playtest;

/// <summary>The popup test's four buttons, their popups and the chains in which one popup opens the other.</summary>
internal static class UITestPopupScenario
{
    internal static void Walk(PlaytestGame game)
    {
        var scene = game.WaitFor<UITestPopupSceneController>(seconds: 60);
        // A popup that is still null compares as not ready, so the wait also covers its creation
        // and the two reads below can rely on it.
        game.WaitUntil(() => scene.popupL?.isScriptReady() == true && scene.popupS?.isScriptReady() == true, "the popup test's popups");
        var large = scene.popupL!;
        var small = scene.popupS!;

        game.ClickWhenShown("PopupL");
        WaitOpen(game, large, "Popup L");
        game.Shot("ui-test-popup-large");
        game.Click("Close");
        WaitClosed(game, large, "Popup L");

        // Doing nothing leaves the popup open.
        game.ClickWhenShown("PopupS");
        WaitOpen(game, small, "Popup S");
        game.Click("Do nothing");
        // A close set off by the click needs time to show; read at once, isStay could still be
        // true.
        game.RunSeconds(0.5f);
        if (!small.isStay())
            game.Fail("Do nothing closed the small popup.");
        game.Click("Close");
        WaitClosed(game, small, "Popup S");

        // Closing the small popup of S => L opens the large one.
        game.ClickWhenShown("S => L");
        WaitOpen(game, small, "S => L");
        game.Click("Close => L");
        WaitClosed(game, small, "S => L");
        WaitOpen(game, large, "Popup L after S => L");
        game.Click("Close");
        WaitClosed(game, large, "Popup L");

        // The small popup opens above the large one, which stays.
        game.ClickWhenShown("L => S");
        WaitOpen(game, large, "L => S");
        ExpectTextsInWindow(game, large, "L => S");
        game.Click("Popup S");
        WaitOpen(game, small, "Popup S over L => S");
        ExpectTextsInWindow(game, small, "Popup S");
        // Among siblings the later one is drawn on top, so a small popup at index 4 stands above a
        // large one at 3.
        if (!large.isStay() || small.Transform.SiblingIndex < large.Transform.SiblingIndex)
            game.Fail("The small popup of L => S does not stand above the large one.");
        game.Shot("ui-test-popup-chain");

        // Escape leaves with both still open.
        DeveloperScenesScenario.BackToMenu(game, "the popup test");
    }

    // A centred text stands whole within its window, however many lines it has.
    private static void ExpectTextsInWindow(PlaytestGame game, CmnPopupUICtrl popup, string what)
    {
        var window = popup.popup?.getRectTransform() ?? game.Fail<RectTransform>($"{what} has no window.");
        var (top, bottom) = verticalEdges(window);
        // The exact type comparison leaves out subclasses of the text content, and disabled views
        // are skipped.
        foreach (var view in popup.popup!.contentCtrl!.contentList.views.Where(view => view.isEnableContent && view.GetType() == typeof(CmnPopupContentText)))
        {
            var text = ((CmnPopupContentText)view).Text!.SceneObject.GetComponent<TextGraphic>()!;
            var (textTop, textBottom) = verticalEdges(view.getRectTransform()!);
            // Y grows upwards. In a window of 100..500, a text at 120..480 lies inside, yet fails
            // if its lines need 400, because its own height is only 360.
            if (textTop > top || textBottom < bottom || view.getRectTransform()!.Rect.Height < text.PreferredHeight)
                game.Fail($"The text of {what} spans {textBottom}..{textTop} for {text.PreferredHeight} of lines, out of its window's {bottom}..{top}.");
        }
    }

    private static (float Top, float Bottom) verticalEdges(RectTransform rect)
    {
        var middle = EventSystem.ScreenCenterOf(rect).Y;
        // A centre at 300 and a height of 400 give a top of 500 and a bottom of 100.
        return (middle + (rect.Rect.Height / 2), middle - (rect.Rect.Height / 2));
    }

    private static void WaitOpen(PlaytestGame game, CmnPopupUICtrl popup, string what) =>
        game.WaitUntil(popup.isStay, $"{what} to open");

    private static void WaitClosed(PlaytestGame game, CmnPopupUICtrl popup, string what) =>
        game.WaitUntil(popup.isEnd, $"{what} to close");
}
