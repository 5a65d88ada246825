/*
 * Drives the UI screen test by its buttons, from the screen with counter 0 up, back down, through
 * the dialogs and out to the menu. Walk needs the test already opening or open when it is called.
 * Each press is followed by a wait for the screen or dialog it should bring, so the next press
 * meets the right one.
 */
using Lorvane.Game.DevTools;
using Lorvane.Game.Framework;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>The UI screen test: Next counts the screens up, Back walks them down again, Ok opens the dialog and its yes/no question.</summary>
internal static class UIScreenTestScenario
{
    private const int Steps = 3;

    internal static void Walk(PlaytestGame game)
    {
        var screen = WaitForScreen(game, 0);
        game.RunSeconds(1);
        game.Shot("ui-screen-test");
        for (var counter = 1; counter <= Steps; counter++)
        {
            game.ClickWhenShown("Next");
            screen = WaitForScreen(game, counter);
        }

        // Starts one below Steps because that screen is already showing: with 3 steps it waits for
        // 2, 1 and 0, which leaves screen holding the first one for the check below.
        for (var counter = Steps - 1; counter >= 0; counter--)
        {
            game.ClickWhenShown("Back");
            screen = WaitForScreen(game, counter);
        }

        // A missing controller or button gives null, which also differs from false, so only a
        // button that is present and disabled passes.
        if (screen.uiController?.m_backButton?.isButtonEnable != false)
            game.Fail("The first test screen lets Back be pressed.");

        game.ClickWhenShown("Ok");
        var dialog = ScreenWaits.WaitForDialog<TestGameDialog>(game);
        game.ClickWhenShown("Sign In");
        var question = ScreenWaits.WaitForDialog<GeneralDialog>(game);
        DeveloperScenesScenario.ExpectText(game, question.uiController?.dialogSet?.m_titleText?.text, "Test", "The question's title");
        DeveloperScenesScenario.ExpectText(game, question.uiController?.GetMessageText(), "TestText", "The question");
        game.Shot("ui-screen-test-question");
        game.ClickWhenShown("Yes");
        ScreenWaits.WaitForDialog<TestGameDialog>(game);

        // Escape closes the dialog first, and leaves the test only from the screen.
        game.Back();
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(dialog), "Escape to close the test dialog");
        if (FwAppManager.Instance?.currentSceneDirector is not AppUIScreenTestSceneDirector)
            game.Fail("Escape over the test dialog left the UI screen test.");
        DeveloperScenesScenario.BackToMenu(game, "the UI screen test");
    }

    private static TestScreen WaitForScreen(PlaytestGame game, int counter)
    {
        var title = $"Title-{counter}";
        var screen = ScreenWaits.WaitForScreen<TestScreen>(game, found => found.getScreenOpenData().m_openTitleCounter == counter);
        // The open data can match before the title is drawn, so the text is awaited separately.
        game.WaitUntil(() => screen.uiController?.m_title?.Text == title, $"the test screen titled {title}");
        return screen;
    }
}
