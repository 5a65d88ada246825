using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

// The home menu's pages: the terms with privacy and rights, and the two legal notices, each a list whose entries open a page.
internal static partial class HomeHubScenario
{
    private static void MenuPages(PlaytestGame game)
    {
        game.Click("Menu");
        var menu = ScreenWaits.WaitForDialog<HomeMenuDialog>(game);
        game.RunSeconds(1);
        CaptionFit.Check(game, "the home menu");

        ReadPage(game, "Legal notices", "Commerce", "home-menu-legal");
        ReadPage(game, "Terms", "Rights", "home-menu-terms");
        AskForSupport(game);
        ReadHelp(game, menu);

        game.Back();
        game.WaitUntil(() => menu.isRequestDead && !FwUISSManager.ScreenManager!.dialogStack.Contains(menu), "the menu to close");
    }

    /// <summary>The help is a page of the base's own; Esc closes it first and leaves the menu open under it.</summary>
    private static void ReadHelp(PlaytestGame game, HomeMenuDialog menu)
    {
        game.Click("Help");
        var help = ScreenWaits.WaitForDialog<WebViewDialog>(game);
        game.WaitUntil(() => help.webView is { isLoading: false }, "the help page to load");
        game.RunSeconds(1);
        game.Shot("home-menu-help");
        var paragraphs = help.webView!._content!.SceneObject.GetComponentsInChildren<TextGraphic>(includeInactive: false).Count(text => text.Text.Length > 20);
        if (paragraphs < 2)
            game.Fail($"The help page shows {paragraphs} paragraphs.");
        game.Back();
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(help), "Esc to close the help page");
        game.RunSeconds(0.3f);
        if (menu.isRequestDead || !FwUISSManager.ScreenManager!.dialogStack.Contains(menu))
            game.Fail("Esc closed the menu along with the help page.");
    }

    /// <summary>
    /// The server is a player's own, with no help desk behind it: Contact us shows the details to give whoever runs it, the pilot's
    /// own id among them, under the same Contact us as the title's, and copies them; it opens no page that the server does
    /// not serve.
    /// </summary>
    private static void AskForSupport(PlaytestGame game)
    {
        game.Click("Contact us");
        var details = ScreenWaits.WaitForDialog<GeneralDialog>(game);
        game.RunSeconds(0.5f);
        game.Shot("home-menu-support");
        var pilot = "Pilot ID " + NetCachePlayerInfo.ownUserId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var words = string.Join(" | ", ShownTexts.Of(details)).ReplaceLineEndings(" ");
        if (!words.Contains(pilot, StringComparison.Ordinal) || words.Contains("http", StringComparison.OrdinalIgnoreCase))
            game.Fail($"Support reads: {words}.");

        // Headless, the system's clipboard keeps nothing; the copy is checked where it can be.
        Host.Current.Clipboard = "probe";
        var canCopy = Host.Current.Clipboard == "probe";
        Host.Current.Clipboard = "";
        game.Click("Copy details");
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(details), "the support's dialog to close");
        game.WaitUntil(() => !canCopy || Host.Current.Clipboard.Length > 0, "the support's details to be copied", seconds: 3);
        if (canCopy && !Host.Current.Clipboard.StartsWith(pilot, StringComparison.Ordinal))
            game.Fail($"The support's details to copy came out as \"{Host.Current.Clipboard}\".");
    }

    /// <summary>Opens a list of pages from the menu, reads one page and comes back to the menu.</summary>
    private static void ReadPage(PlaytestGame game, string list, string entry, string shot)
    {
        game.Click(list);
        var pages = ScreenWaits.WaitForDialog<MenuListDialog>(game);
        game.Shot(shot);
        ExpectRoomAboveClose(game, pages, list);
        game.Click(entry);
        var page = ScreenWaits.WaitForDialog<WebViewDialog>(game);
        game.RunSeconds(1);
        game.Shot($"{shot}-page");
        game.Click("Close");
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(page), $"the {entry} page to close");
        if (pages.isRequestDead)
            game.Fail($"The {list} list closed with its page.");
        game.Back();
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(pages), $"the {list} list to close");
    }

    /// <summary>The list's last entry stands a clear gap above the dialog's own buttons, so the two read as apart.</summary>
    private static void ExpectRoomAboveClose(PlaytestGame game, MenuListDialog pages, string list)
    {
        const float Gap = 24f;
        var root = pages.uiController?.SceneObject ?? game.Fail<SceneObject>($"The {list} list has no window.");
        var entries = LayoutCheck.Node(game, root, "menus").SceneObject.GetComponentsInChildren<CustomButton>(includeInactive: false)
            .Select(button => LayoutCheck.Bounds((RectTransform)button.Transform)).ToList();
        var buttons = LayoutCheck.Bounds(LayoutCheck.Node(game, root, "buttons"));
        var lowest = entries.Count > 0 ? entries.Min(entry => entry.Y) : float.MaxValue;
        if (lowest - (buttons.Y + buttons.Height) < Gap)
            game.Fail($"The {list} list's last entry, at {lowest}, crowds the dialog's buttons {buttons}.");
    }
}
