/*
 * Plays two account actions in one run, in an order that matters: the password is set while the
 * account still exists, and the deletion ends at the title. Both start from home through
 * openAccountMenu, which leaves the account list open for the next click. Each click is followed
 * by a wait for the dialog or screen it should bring.
 */
using Lorvane.Game.Foundation;
using Lorvane.Game.Framework;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>The home menu's account settings: a transfer password set, then the account deleted and the game back at the title.</summary>
internal static class AccountSettingsScenario
{
    [Scenario("account-settings", Description = "A pilot sets a transfer password from the home menu, then deletes the account, ticking the box first, and lands back at the title.")]
    private static void AccountSettings(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Nova");
        openAccountMenu(game);
        game.Click("Transfer password");
        var entry = WaitForDialog<AccountTransferDialog>(game);
        game.Click("PasswordField");
        game.Type("comet2030");
        game.Shot("account-password");
        game.Click("OK");
        var done = WaitForDialog<GeneralDialog>(game, seconds: 30);
        game.Shot("account-password-set");
        // The notice alone does not pass the run; the flag in the player's config must be set too.
        if (!PlayerConfigDataManager.Instance.ConfigData._entryTransferPassword)
            game.Fail("The transfer password was set but the game does not remember it.");
        game.Click("Close");
        // Both dialogs must have left the stack, the notice and the password entry, before the
        // menu is opened again.
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(done) && !FwUISSManager.ScreenManager.dialogStack.Contains(entry), "the dialogs to close");

        openAccountMenu(game);
        game.Click("Delete account");
        var delete = WaitForDialog<DataDeleteDialog>(game);
        game.Shot("account-delete");
        game.Click("DeleteCheck");
        game.RunSeconds(0.3f);
        game.Shot("account-delete-ticked");
        game.Click("Delete");
        // The password's notice was waited off the stack earlier, so it cannot be mistaken for
        // this one.
        WaitForDialog<GeneralDialog>(game, seconds: 30);
        game.Click("Close");
        // With the device's key gone the title takes the new-player road again, from the terms.
        FirstRunScenario.AgreeToTerms(game);
        WaitForScreen<TitleTopScreen>(game, seconds: 90);
        game.RunSeconds(1);
        game.Shot("account-deleted-title");
    }

    /// <summary>
    /// Needs home in front, where Menu can be clicked.
    /// </summary>
    private static void openAccountMenu(PlaytestGame game)
    {
        game.Click("Menu");
        WaitForDialog<HomeMenuDialog>(game);
        game.Click("Account");
        WaitForDialog<MenuListDialog>(game);
    }
}
