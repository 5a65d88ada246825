using Lorvane.Game.DevTools;
using Lorvane.Game.Foundation;
using Lorvane.Game.Framework;

namespace Lorvane.Playtest;

/// <summary>The developer menu, walked by the keys and the mouse, and every row of it decided.</summary>
internal static class DeveloperScenario
{
    private const int TitleRow = 0;
    private const int PushTokenRow = 14;

    [Scenario("developer", IsDeveloper = true, Description = "Starts at the developer menu, walks it by keys and mouse, and decides each row.")]
    private static void Developer(PlaytestGame game)
    {
        FirstRunScenario.Boot(game);
        var menu = WaitForMenu(game);
        game.Shot("developer-menu");

        WalkByKeys(game, menu);
        WalkByMouse(game, menu);
        DebugLogScenario.Walk(game);
        DecideRowsThatLeadNowhere(game, menu);
        ModelViewerScenario.Walk(game, menu);
        menu = WaitForMenu(game);
        FormationWithoutPlayer(game, menu);
        FlyTheLessonOnAFreshFolder(game, menu);
        menu = WaitForMenu(game);
        TestScenesScenario.Walk(game);
        NetworkTestsScenario.Walk(game);
        menu = WaitForMenu(game);

        // The title is the game itself: the developer leaves the menu for it as a player starts, and Escape on the title
        // leads back to the menu, as from every developer scene, rather than asking to close the game. On a fresh folder the
        // title opens on the terms, and Escape there leads back too, rather than to the word on why they must be agreed to.
        OpenTheTitle(game, menu);
        ScreenWaits.WaitForDialog<Lorvane.Game.Screens.TitleHome.TermsOfUseAndPrivacyPolicyDialog>(game);
        game.RunSeconds(1);
        game.Shot("developer-terms");
        game.Back();
        menu = WaitForMenu(game);
        OpenTheTitle(game, menu);
        FirstRunScenario.AgreeToTerms(game);
        ScreenWaits.WaitForScreen<Lorvane.Game.Screens.TitleHome.TitleTopScreen>(game, screen => screen.currentState == Lorvane.Game.Screens.TitleHome.TitleTopScreen.eState.InputWait);
        game.Shot("developer-title");
        game.Back();
        WaitForMenu(game);
    }

    private static void OpenTheTitle(PlaytestGame game, DeveloperMenuSceneController menu)
    {
        MoveTo(game, menu, TitleRow);
        game.Press(Key.Enter);
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is AppUISS_TitleSceneSceneDirector, "the title");
    }

    /// <summary>
    /// The in-game tutorial on a data folder that has fetched nothing: the menu fetches the first flight's data, the lesson's fight
    /// begins with its texts and models, and Escape leads back to the menu.
    /// </summary>
    private static void FlyTheLessonOnAFreshFolder(PlaytestGame game, DeveloperMenuSceneController menu)
    {
        Decide(game, menu, "Tutorial - InGame");
        var lesson = game.WaitFor<Lorvane.Game.Battle.InGameTutorialSceneController>(seconds: 120);
        game.WaitUntil(() => lesson._state == Lorvane.Game.Battle.InGameTutorialSceneController.State.Game, "the lesson's fight", seconds: 120);
        game.RunSeconds(2);
        game.Shot("developer-tutorial");
        game.Back();
    }

    /// <summary>
    /// Before a player is made the home's formation has nobody to show: the menu says so beside its row in a sentence that fits its
    /// box, and stays, rather than opening the home to an error.
    /// </summary>
    private static void FormationWithoutPlayer(PlaytestGame game, DeveloperMenuSceneController menu)
    {
        Decide(game, menu, "Formation");
        game.RunFrames(3);
        if (FwAppManager.Instance?.currentSceneDirector is not AppDeveloperMenuSceneDirector || menu.DeveloperPage?.currentState != FwDebugMenu.State.MenuSelect)
            game.Fail("Without a player, deciding Formation left the menu.");
        var notice = menu._noticeText!.Text;
        if (!notice.Contains("Formation", StringComparison.Ordinal) || !notice.Contains("UISS-Title", StringComparison.Ordinal))
            game.Fail($"Without a player, deciding Formation says \"{notice}\".");

        // The notice stands beside the menu's panel, not on its edge, and fits in its own box.
        var panel = (RectTransform)menu._menuContentText!.Transform.Parent!;
        LayoutCheck.Apart(game, "the developer menu", 20, menu._noticeText!.RectTransform, panel);
        if (menu._noticeText.PreferredHeight > menu._noticeText.RectTransform.Rect.Height)
            game.Fail($"The developer menu's notice needs {menu._noticeText.PreferredHeight:0} units and has {menu._noticeText.RectTransform.Rect.Height:0}.");
        game.Shot("developer-menu-needs-player");
    }

    /// <summary>Without developer mode the game starts at the title and the menu is nowhere: the other scenarios all play so.</summary>
    internal static DeveloperMenuSceneController WaitForMenu(PlaytestGame game)
    {
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is AppDeveloperMenuSceneDirector, "the developer menu's director");
        var menu = game.WaitFor<DeveloperMenuSceneController>();
        game.WaitUntil(() => menu.DeveloperPage?.currentState == FwDebugMenu.State.MenuSelect, "the menu's first page");
        if (FwDebugMenuManager.Instance?.isVisible() != true)
            game.Fail("The menu's panel is not up with its page.");
        return menu;
    }

    /// <summary>Decides the menu's row of that name, by the keys.</summary>
    internal static void Decide(PlaytestGame game, DeveloperMenuSceneController menu, string name)
    {
        MoveTo(game, menu, Array.FindIndex(DeveloperTopPage.MENU_ITEM_LIST, item => item._name == name));
        game.Press(Key.Enter);
    }

    internal static void MoveTo(PlaytestGame game, DeveloperMenuSceneController menu, int row)
    {
        while (Page(game, menu).getMenuIndex() != row)
            game.Press(Page(game, menu).getMenuIndex() < row ? Key.Down : Key.Up);
    }

    private static void WalkByKeys(PlaytestGame game, DeveloperMenuSceneController menu)
    {
        game.Press(Key.Down);
        game.Press(Key.Down);
        Expect(game, menu, 2, "two presses of Down");
        game.Press(Key.Up);
        game.Press(Key.Up);
        game.Press(Key.Up);
        Expect(game, menu, DeveloperTopPage.MENU_ITEM_LIST.Length - 1, "Up from the first row, which wraps to the last");
        game.Press(Key.Down);
        Expect(game, menu, 0, "Down from the last row, which wraps to the first");

        // Held, the cursor steps at once, after half a second and every fifth of a second after that.
        game.Hold(Key.Down, 1f);
        Expect(game, menu, 4, "Down held for a second");
        if (!menu._menuContentText!.Text.Contains("<color=#FFA75B>> GyroTest</color>", StringComparison.Ordinal))
            game.Fail($"The current row is not marked: {menu._menuContentText.Text}");
        game.Press(Key.Backspace);
        Expect(game, menu, 4, "Backspace, which does nothing");
    }

    private static void WalkByMouse(PlaytestGame game, DeveloperMenuSceneController menu)
    {
        var start = Page(game, menu).getMenuIndex();
        game.Click("Down");
        Expect(game, menu, start + 1, "a click on the Down button");
        game.Click("Up");
        game.Click("Up");
        Expect(game, menu, start - 1, "two clicks on the Up button");
        game.Shot("developer-menu-cursor");

        // A click on a row chooses it and decides it: here the formation, which plays with a player that this fresh run lacks, so
        // the menu says so and stays.
        var rows = DeveloperTopPage.MENU_ITEM_LIST;
        var formation = Array.FindIndex(rows, item => item._menuType == DeveloperTopPage.Menu.Home_Formation);
        game.Click(RowPoint(game, menu, formation));
        game.RunFrames(2);
        if (!menu._noticeText!.Text.Contains(rows[formation]._name, StringComparison.Ordinal))
            game.Fail($"A click on the {rows[formation]._name} row did not decide it: the menu says \"{menu._noticeText.Text}\".");
    }

    /// <summary>The middle of a row's line on the screen, found down the text's rect.</summary>
    private static Vector2 RowPoint(PlaytestGame game, DeveloperMenuSceneController menu, int row)
    {
        const float Step = 2f;
        var text = menu._menuContentText!;
        var centre = EventSystem.ScreenCenterOf(text.RectTransform);
        var half = text.RectTransform.Rect.Height / 2f;
        float? top = null, bottom = null;
        for (var y = centre.Y + half - 1f; y > centre.Y - half; y -= Step)
        {
            var line = text.LineAt(new(centre.X, y));
            if (line == row)
                (top, bottom) = (top ?? y, y);
            else if (top != null)
                break;
        }

        return top is { } upper && bottom is { } lower
            ? new Vector2(centre.X - (text.RectTransform.Rect.Width / 4f), (upper + lower) / 2f)
            : game.Fail<Vector2>($"The menu's text shows no line for row {row}.");
    }

    // Each row whose scene is not open yet says so and gives the menu back; so does the push token's row, which logs nothing.
    private static void DecideRowsThatLeadNowhere(PlaytestGame game, DeveloperMenuSceneController menu)
    {
        var rows = DeveloperTopPage.MENU_ITEM_LIST;
        var first = true;
        for (var row = 0; row < rows.Length; row++)
        {
            if (row != PushTokenRow && FwSceneDirectorDef.hasSceneDirector(DirectorOf(rows[row])))
                continue;

            MoveTo(game, menu, row);
            if (first)
                game.Click("Decide");
            else
                game.Press(Key.Enter);
            game.RunFrames(2);
            if (menu.currentState != DeveloperMenuSceneController.State.UpdateDevMenu || Page(game, menu).currentState != FwDebugMenu.State.MenuSelect)
                game.Fail($"Deciding {rows[row]._name} left the menu in {menu.currentState}.");
            var notice = menu._noticeText!.Text;
            if (row == PushTokenRow ? notice.Length != 0 : !notice.Contains(rows[row]._name, StringComparison.Ordinal))
                game.Fail($"Deciding {rows[row]._name} says \"{notice}\".");
            if (first)
                game.Shot("developer-menu-not-open");
            first = false;
        }
    }

    private static int DirectorOf(DeveloperTopPage.MenuItem item) => item._menuType switch
    {
        DeveloperTopPage.Menu.Home_Formation => (int)FwSceneDirectorDef.AppSceneDirectorType.UISS_Home,
        DeveloperTopPage.Menu.AttributionInitCheck => -1,
        _ => (int)Enum.Parse<FwSceneDirectorDef.AppSceneDirectorType>(item._menuType.ToString()),
    };

    private static FwDeveloperPage Page(PlaytestGame game, DeveloperMenuSceneController menu) =>
        menu.DeveloperPage ?? game.Fail<FwDeveloperPage>("The developer menu shows no page.");

    private static void Expect(PlaytestGame game, DeveloperMenuSceneController menu, int row, string after)
    {
        var rows = DeveloperTopPage.MENU_ITEM_LIST.Length;
        var expected = ((row % rows) + rows) % rows;
        if (Page(game, menu).getMenuIndex() != expected)
            game.Fail($"After {after} the menu is on row {Page(game, menu).getMenuIndex()}, not {expected}.");
    }
}
