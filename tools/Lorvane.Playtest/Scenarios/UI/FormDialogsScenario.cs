/*
 * Fills in the input dialogs as a player would, by clicking a field, typing and pressing OK, and
 * compares what each callback hands back with what was typed. Forms runs the profile, id and
 * friend list dialogs, while Shop goes through the birth form, its confirmation, a product, the
 * orb balance and the purchase summary in turn. Each dialog is opened with Open from the other
 * half of the class and has to be answered before the next one opens. TypeInto and TypeAndStay
 * replace a field's text, whereas a plain click and Type add to it.
 */
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;
using Sort = Lorvane.Game.Screens.FriendSortDialog.eSortType;

namespace Lorvane.Playtest;

// The dialogs that ask for something: a profile message, a pilot id, the friend list's order, and the shop's age form, its
// confirmation, a product and the orb balance.
internal static partial class CommonDialogsScenario
{
    private const int MessageLimit = 30;

    private static void Forms(PlaytestGame game)
    {
        ProfileMessage(game);
        IdSearch(game);
        FriendSort(game);
    }

    private static void ProfileMessage(PlaytestGame game)
    {
        var answers = new List<(PlayerMessageInputDialog.eResult result, string text)>();
        Open(game, new PlayerMessageInputDialog("Ready for launch!", MessageLimit, (result, text) => answers.Add((result, text))));
        game.Click("field");
        // The opening message has 17 characters and this adds 55, so the 72 together run well past
        // the limit of 30. The answer must therefore be exactly 30 long, which shows that the
        // field cut it.
        game.Type(" Fly fast, land soft, and never leave a wingmate behind");
        game.Press(Key.Enter);
        game.RunSeconds(0.3f);
        game.Shot("dialog-profile-message");
        game.Click("OK");
        game.WaitUntil(() => answers.Count == 1, "the message to be handed back");
        if (answers[0].result != PlayerMessageInputDialog.eResult.OK || answers[0].text.Length != MessageLimit)
            game.Fail($"The message dialog answered {answers[0]}.");
    }

    private static void IdSearch(PlaytestGame game)
    {
        var answers = new List<(FriendIDSearchDialog.Result result, string id)>();
        var search = Open(game, new FriendIDSearchDialog("123", 12, (result, id) => answers.Add((result, id))));
        // The field already holds "123", yet OK has to stay off until the text is edited.
        if (search.isOkEnabled)
            game.Fail("The id search offers OK before the id was edited.");
        game.Click("field");
        game.Type("4567");
        game.Press(Key.Enter);
        game.WaitUntil(() => search.isOkEnabled, "OK to follow the edit");
        game.Shot("dialog-id-search");
        game.RunSeconds(0.3f);
        game.Click("OK");
        game.WaitUntil(() => answers.Count == 1, "the id to be handed back");
        // The typing goes after the text that was there, so "123" and "4567" make "1234567", still
        // within the 12 given to the dialog.
        if (answers[0] != (FriendIDSearchDialog.Result.Ok, "1234567"))
            game.Fail($"The id search answered {answers[0]}.");
    }

    private static void FriendSort(PlaytestGame game)
    {
        var answers = new List<(FriendSortDialog.eResult result, Sort sort)>();
        // The sort value joins one order flag and one key flag. Each click below may change only
        // its own half: "Last flight" replaces PlayerLevel and keeps Descending, then "Low first"
        // replaces Descending and keeps LastPlayTime.
        var sort = Open(game, new FriendSortDialog(Sort.Descending | Sort.PlayerLevel, (result, type) => answers.Add((result, type))));
        game.Click("Last flight");
        game.WaitUntil(() => sort.sortType == (Sort.Descending | Sort.LastPlayTime), "the key to change");
        game.RunSeconds(0.5f);
        game.Click("Low first");
        game.WaitUntil(() => sort.sortType == (Sort.Ascending | Sort.LastPlayTime), "the order to change");
        game.RunSeconds(0.3f);
        game.Shot("dialog-friend-sort");
        game.RunSeconds(0.3f);
        game.Click("OK");
        game.WaitUntil(() => answers.Count == 1, "the order to be handed back");

        // Default is pressed before Cancel so that there is a choice to throw away: the cancelled
        // dialog has to hand back the sort it was opened with.
        Open(game, new FriendSortDialog(Sort.Descending | Sort.PlayerLevel, (result, type) => answers.Add((result, type))));
        game.Click("Default");
        game.RunSeconds(0.5f);
        game.Click("Cancel");
        game.WaitUntil(() => answers.Count == 2, "the cancelled sort");
        if (!answers.SequenceEqual([(FriendSortDialog.eResult.Ok, Sort.Ascending | Sort.LastPlayTime), (FriendSortDialog.eResult.Cancel, Sort.Descending | Sort.PlayerLevel)]))
            game.Fail($"The sort dialogs answered {string.Join(", ", answers)}.");
    }

    private static void Shop(PlaytestGame game)
    {
        var form = new List<(ShopConfirmationDialog.eResult result, uint year, uint month)>();
        var ask = Open(game, new ShopConfirmationDialog((result, year, month) => form.Add((result, year, month))));
        // The month is valid here, so only the year "19x9" can be what keeps OK off.
        TypeInto(game, "year", "19x9");
        TypeInto(game, "month", "4");
        game.RunSeconds(0.2f);
        if (ask.isOkEnabled)
            game.Fail("The age form takes a year that is no number.");
        // The month goes wrong before the year is put right, so the form is not complete at any
        // point between the two checks. Afterwards the month 13 is the only fault left.
        TypeInto(game, "month", "13");
        TypeInto(game, "year", "2009");
        game.RunSeconds(0.2f);
        if (ask.isOkEnabled)
            game.Fail("The age form takes a thirteenth month.");
        TypeInto(game, "month", "4");
        game.WaitUntil(() => ask.isOkEnabled, "OK for a real birth");
        game.Shot("dialog-shop-age");
        game.RunSeconds(0.3f);
        game.Click("OK");
        game.WaitUntil(() => form.Count == 1, "the birth to be handed back");
        if (form[0] != (ShopConfirmationDialog.eResult.Ok, 2009u, 4u))
            game.Fail($"The age form answered {form[0]}.");

        // Any answer but Ok leaves this false, and the wait below is then not met.
        bool registered = false;
        var register = Open(game, new ShopRegisterDialog(2009, 4, result => registered = result == ShopRegisterDialog.eResult.Ok));
        game.Shot("dialog-shop-register");
        if (register.limitText.Length == 0)
            game.Fail("The birth confirmation shows no limit.");
        game.Click("OK");
        game.WaitUntil(() => registered, "the birth to be confirmed");

        var bought = new List<ShopPurchaseDialog.eResult>();
        // The sale's end is given in Unix seconds, seven days from now, so the product is still on
        // sale whenever the scenario runs. Its contents are added before it opens.
        var product = new ShopPurchaseDialog("Starter bundle", 120, DateTimeOffset.UtcNow.AddDays(7).ToUnixTimeSeconds(), bought.Add, null);
        product.addItemInfo(ObjectIDValue.PaidOrbID, 100);
        product.addItemInfo(new ObjectIDValue(0x0402000000000001), 5);
        Open(game, product);
        game.Shot("dialog-shop-purchase");
        game.Click("Close");
        game.WaitUntil(() => bought.Count == 1, "the pack's contents to close");

        bool balanceSeen = false;
        // The free orbs are read from the cache as the dialog is built, so the figure is the
        // balance that the earlier steps left.
        Open(game, new ShopOrbDialog(20, (uint)NetCacheOrbInfo.Instance.getFree(), _ => balanceSeen = true));
        game.Shot("dialog-shop-orbs");
        game.Click("OK");
        game.WaitUntil(() => balanceSeen, "the orb balance to close");

        bool infoSeen = false;
        Open(game, new PurchaseInfoDialog(() => infoSeen = true));
        game.Shot("dialog-purchase-info");
        game.Back();
        game.WaitUntil(() => infoSeen, "the orb summary to close");
    }

    /// <summary>Clicks a field, replaces its text and ends the edit with Enter.</summary>
    internal static void TypeInto(PlaytestGame game, string field, string text)
    {
        // The text is set in the field first; Enter then ends the edit, and the short run after it
        // lets the dialog take the new value before the caller looks at its OK button.
        TypeAndStay(game, field, text);
        game.Press(Key.Enter);
        game.RunSeconds(0.3f);
    }

    /// <summary>Clicks a field and replaces its text, leaving the edit open for the next click to end, as most players do.</summary>
    internal static void TypeAndStay(PlaytestGame game, string field, string text)
    {
        // Takes the topmost dialog that has started and is not closing, since a dialog on its way
        // out can still be on the stack. Last throws if there is none.
        var front = FwUISSManager.ScreenManager!.dialogStack.Last(dialog => dialog.isStarted && !dialog.isRequestDead);
        // Emptying the field first makes the typing a replacement: "2009" after "19x9" would
        // otherwise read "19x92009". The change is made without notice, so the dialog hears only
        // of the typing. A name that matches no field is passed over here and left to the click.
        front.screenUIControllerList[0].SceneObject.GetComponentsInChildren<InputField>().Find(input => input.SceneObject.Name == field)?.SetTextWithoutNotify("");
        game.Click(field);
        game.Type(text);
    }
}
