using Lorvane.Game.Network.RequestAPI;
using System.Globalization;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Social;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The pilot's own card, from the menu: its figures, the id on the clipboard, a name given up and one kept, a
/// message with markup in it shown as typed, and a new favourite pilot; each change is read back from the server.
/// </summary>
internal static class ProfileScenario
{
    private const string MarkedName = "<b>Sora</b>";
    private const string Message = "Wings <i>up</i>, friends!";

    [Scenario("profile", Description = "The menu's pilot card shows the pilot's own figures, copies the id, keeps the old name when a new one is given up, stores a name and a message with markup shown as typed, and a new favourite pilot, all on the server.")]
    private static void Profile(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Sora");
        var card = Open(game);
        var me = NetCachePlayerInfo.Instance.get()!;
        var ui = card.uiController!;
        string id = me.userId.ToString(CultureInfo.InvariantCulture);
        if (ui.infoUISet?.playerIdText != id || ui.levelText != ShownAmount.Of(me.lv) || ui.nameBoard?.text != me.nickName)
            game.Fail($"The card shows id {ui.infoUISet?.playerIdText}, rank {ui.levelText} and name {ui.nameBoard?.text}, not the pilot's {id}, {me.lv} and {me.nickName}.");
        if (ui.nameBoard?.isPenVisible != true || ui.supportDeck?.icons.Count != 6)
            game.Fail("The own card shows no pens, or not the support pilot, ship and four cube slots.");
        SupportRowFits(game, ui.supportDeck, "the own card");
        FavoriteCovers(game, ui.infoUISet!);
        game.Shot("profile");
        // A pilot who has written no message shows the default one whole on one line: the board breaks after fifteen
        // characters, and "Ready for launch!" stood as "Ready for launc" over "h!".
        ExpectMessageLines(game, card, 1);

        // A held press on the player's own support pilot shows its status from the hangar.
        var support = ui.supportDeck!.icons[0];
        var pilot = me.profileData?.supportMembar?.chara.objId ?? game.Fail<Lorvane.Data.ObjectIDValue>("The player's profile names no support pilot.");
        StatusPopups.LongPress(game, (RectTransform)support.Transform, pilot, "profile-support-status");
        WaitIdle(game, card);

        // Without a display the system has no clipboard to hold anything; in a window it must hold the id.
        Host.Current.Clipboard = "-";
        bool hasClipboard = Host.Current.Clipboard == "-";
        game.Click("Copy ID");
        ScreenWaits.WaitForDialog<GeneralDialog>(game);
        if (hasClipboard && Host.Current.Clipboard != id)
            game.Fail($"The clipboard holds \"{Host.Current.Clipboard}\", not the id {id}.");
        game.Shot("profile-id-copied");
        game.Click("OK");
        WaitIdle(game, card);

        CancelledName(game, card);
        Rename(game, card);
        WriteMessage(game, card);
        ChooseFavorite(game);
        game.Back();
        ScreenWaits.WaitForHome(game);
    }

    private static PlayerInformationScreen Open(PlaytestGame game)
    {
        game.Click("Menu");
        ScreenWaits.WaitForDialog<HomeMenuDialog>(game);
        game.Click("Pilot card");
        var card = ScreenWaits.WaitForScreen<PlayerInformationScreen>(game);
        WaitIdle(game, card);
        game.RunSeconds(0.5f);
        return card;
    }

    private static void WaitIdle(PlaytestGame game, PlayerInformationScreen card) =>
        game.WaitUntil(() => card.isIdle && FwUISSManager.ScreenManager!.dialogStack.Count == 0 && ConnectingIndicator.ConnectingIndicatorCounter == 0,
            "the pilot card to take input");

    /// <summary>Giving up on a new name keeps the name the server has, and the card takes input again.</summary>
    private static void CancelledName(PlaytestGame game, PlayerInformationScreen card)
    {
        string before = card.playerName;
        game.ClickWhenShown("nameBoard");
        var input = ScreenWaits.WaitForDialog<NickNameInputDialog>(game);
        game.Click("field");
        game.Type("Kestrel");
        game.Press(Key.Enter);
        game.RunSeconds(0.3f);
        game.Shot("profile-name-input");
        game.Click("Cancel");
        game.WaitUntil(() => input.isRequestDead, "the name form to close");
        WaitIdle(game, card);
        if (card.playerName != before || card.uiController?.nameBoard?.text != before)
            game.Fail($"Giving up on a new name left \"{card.playerName}\", not \"{before}\".");
    }

    private static void Rename(PlaytestGame game, PlayerInformationScreen card)
    {
        game.ClickWhenShown("nameBoard");
        ScreenWaits.WaitForDialog<NickNameInputDialog>(game);
        game.Click("field");
        game.Press(Key.End);
        for (int i = 0; i < 12; i++)
            game.Press(Key.Backspace);
        game.Type(MarkedName);
        game.Press(Key.Enter);
        game.RunSeconds(0.3f);
        game.Click("OK");
        WaitIdle(game, card);
        var stored = Detail(game);
        if (stored.nickName != MarkedName || card.uiController?.nameBoard?.text != MarkedName)
            game.Fail($"The server holds the name \"{stored.nickName}\" and the card shows \"{card.uiController?.nameBoard?.text}\", not \"{MarkedName}\".");
    }

    private static void WriteMessage(PlaytestGame game, PlayerInformationScreen card)
    {
        game.ClickWhenShown("messageBoard");
        ScreenWaits.WaitForDialog<PlayerMessageInputDialog>(game);
        game.Click("field");
        game.Press(Key.End);
        for (int i = 0; i < 40; i++)
            game.Press(Key.Backspace);
        game.Type(Message);
        game.Press(Key.Enter);
        game.RunSeconds(0.3f);
        game.Click("OK");
        WaitIdle(game, card);
        var stored = Detail(game);
        if (stored.message != Message || card.uiController?.messageBoard?.text != Message)
            game.Fail($"The server holds the message \"{stored.message}\" and the card shows \"{card.uiController?.messageBoard?.text}\".");
        // The board is wide enough for the whole message: it stands on one line, its comma after the word before it.
        ExpectMessageLines(game, card, 1);
        game.RunSeconds(0.5f);
        game.Shot("profile-edited");
    }

    /// <summary>The board shows the message on the lines that it was given, none cut off.</summary>
    private static void ExpectMessageLines(PlaytestGame game, PlayerInformationScreen card, int lines)
    {
        var board = card.uiController?.messageBoard ?? game.Fail<PlayerInformationTextBoardUISet>("The card has no message board.");
        var text = board._text?.SceneObject.GetComponent<TextGraphic>() ?? game.Fail<TextGraphic>("The message board has no text.");
        game.RunFrames(1);
        if (text.LineCount != lines || CaptionFit.fault(text) is not null)
            game.Fail($"The card shows \"{text.Text}\" on {text.LineCount} lines, not {lines}, or cut ({CaptionFit.fault(text)}).");
    }

    /// <summary>The picker lists the pilots with the favourite first; another pick comes back and is stored.</summary>
    private static void ChooseFavorite(PlaytestGame game)
    {
        game.ClickWhenShown("Change");
        var picker = ScreenWaits.WaitForScreen<PlayerInformationFavoriteSelectScreen>(game, screen => screen.isStarted);
        game.RunSeconds(1);
        game.Shot("profile-favorite-select");
        var favorite = NetCachePlayerInfo.Instance.get()!.favoriteCharaObjId;
        if (picker.icons.Count < 2 || (favorite.isValid() && (picker.icons[0].objId != favorite || !picker.icons[0].isSetting)))
            game.Fail("The picker does not list the favourite first and marked, before the other pilots.");
        var other = picker.icons[1];
        var cell = picker.cellAt(1) ?? game.Fail<RectTransform>("The picker shows no cell for the second pilot.");
        game.Click(EventSystem.ScreenCenterOf(cell));
        var card = ScreenWaits.WaitForScreen<PlayerInformationScreen>(game, screen => screen.isIdle);
        game.WaitUntil(() => card.favoriteChara == other.objId, "the new favourite to be stored");
        if (Detail(game).favoriteCharaObjId != other.objId)
            game.Fail("The server does not hold the new favourite pilot.");
        game.RunSeconds(1);
        FavoriteCovers(game, card.uiController!.infoUISet!);
        game.Shot("profile-favorite");
    }

    /// <summary>
    /// A favourite's portrait fills the well alone, under its caption: the words for a card without one do not show round its edges.
    /// </summary>
    private static void FavoriteCovers(PlaytestGame game, PlayerInformationUISet info)
    {
        if (info.getFavoriteCharaImage() is not { Enabled: true, Sprite: not null } || info._favoriteEmptyText?.IsActiveInTree != false)
            game.Fail("The favourite's well shows no portrait, or shows the words for no favourite with it.");
        var portrait = info.getFavoriteCharaImage()!.RectTransform;
        LayoutCheck.Apart(game, "the pilot card", portrait, LayoutCheck.Node(game, info.SceneObject, "favoriteCaption"));
        LayoutCheck.Within(game, "the pilot card", portrait, LayoutCheck.Node(game, info.SceneObject, "favoriteFrame"));
    }

    /// <summary>The player's profile as the server has it, asked afresh.</summary>
    private static ICacheDataOtherUserInfo Detail(PlaytestGame game)
    {
        ((CacheDataUserInfo)NetCachePlayerInfo.Instance.get()!).profileData = null;
        var request = new Lorvane.Game.Network.User.GetOtherUserDatailInfo(new() { userId = NetCachePlayerInfo.ownUserId });
        request.request();
        game.WaitUntil(() => request.IsFinished && ConnectingIndicator.ConnectingIndicatorCounter == 0, "the profile from the server");
        return request.Result?.userInfo ?? game.Fail<ICacheDataOtherUserInfo>("The profile could not be read back.");
    }

    /// <summary>Fails when a support icon leaves the well or covers the next: a locked slot's "Opens at" lines then run into the next slot's.</summary>
    public static void SupportRowFits(PlaytestGame game, PlayerInformationSupportUISet row, string where)
    {
        var icons = row.icons.Select(icon => (RectTransform)icon.Transform).ToList();
        foreach (var icon in icons)
        {
            LayoutCheck.Within(game, where, icon, (RectTransform)row.Transform);
            LayoutCheck.Apart(game, where, icon, [.. icons.Where(other => other != icon)]);
        }

        // The row draws its slots small; a locked slot's words still read at the game's smallest size, whole.
        game.RunFrames(5);
        CaptionFit.CheckDrawnSizes(game, where, row.SceneObject);
        CaptionFit.CheckTexts(game, where, row.SceneObject);
    }
}
