using Lorvane.Data;
using Lorvane.Game.Battle;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

// The stamp editor: a swap and a put, a save the server refuses and a way out of it, a leave with nothing changed that sends
// nothing, and at last a save whose order the room's stamp window shows.
internal static partial class TradeScenario
{
    private static readonly ObjectIDValue[] Starters = [.. Enumerable.Range(1, 4).Select(n => new ObjectIDValue(0x0800000000000000 + n))];

    private static void Stamps(PlaytestGame game)
    {
        var editor = OpenStamps(game);
        game.Shot("stamps");
        if (!editor.slots.Select(slot => slot._id).SequenceEqual([.. Starters, .. Enumerable.Repeat(ObjectIDValue.InvalidID, 4)]))
            game.Fail($"The editor opened on the slots {Ids(editor)}.");
        Edit(game, editor);

        // With a stamp gone from the server, the save is refused and the edits stay; the next Back offers to leave unsaved.
        SetOwned(game, Starters[1], owned: false);
        game.IsExpectedError = error => error.Message.Contains("NOT_HAVE_STAMP", StringComparison.Ordinal) || error.Message.Contains("SetStampPos Error", StringComparison.Ordinal);
        game.Back();
        game.WaitUntil(() => editor.isSaveFailed && editor.state == StampEditScreen.eState.Stay, "the refused save");
        game.Shot("stamps-save-failed");
        game.Back();
        var ask = ScreenWaits.WaitForDialog<GeneralDialog>(game);
        game.RunSeconds(0.5f);
        game.Shot("stamps-leave-unsaved");
        game.Click("Yes");
        game.WaitUntil(() => ask.isRequestDead, "the question to close");
        ScreenWaits.WaitForHome(game);

        // Nothing changed: Back goes home without a save, which the server would still refuse.
        editor = OpenStamps(game);
        game.Back();
        ScreenWaits.WaitForHome(game);
        if (editor.isSaveFailed)
            game.Fail("Leaving an unchanged palette sent it to the server.");

        game.IsExpectedError = null;
        SetOwned(game, Starters[1], owned: true);
        editor = OpenStamps(game);
        Edit(game, editor);
        game.Back();
        ScreenWaits.WaitForHome(game);
        ObjectIDValue[] expected = [Starters[3], ObjectIDValue.InvalidID, Starters[2], Starters[0], ObjectIDValue.InvalidID, Starters[1]];
        InRoom(game, expected);
    }

    /// <summary>Slots 1 and 4 swap; then stamp 2, put into slot 6, leaves slot 2 empty.</summary>
    private static void Edit(PlaytestGame game, StampEditScreen editor)
    {
        var controller = editor.uiController!;
        Tap(game, controller._stampEditList[0]!);
        Tap(game, controller._stampEditList[3]!);
        Tap(game, controller._stampEditList[5]!);
        int cell = editor.ownedStamps.ToList().FindIndex(stamp => stamp._id == Starters[1]);
        Tap(game, controller.stampListList[StampEditScreenUIController.LIST_CENTER].StampList[cell]);
        game.RunSeconds(0.5f);
        game.Shot("stamps-edited");
        ObjectIDValue[] expected = [Starters[3], ObjectIDValue.InvalidID, Starters[2], Starters[0], ObjectIDValue.InvalidID, Starters[1], ObjectIDValue.InvalidID, ObjectIDValue.InvalidID];
        if (!editor.slots.Select(slot => slot._id).SequenceEqual(expected) || editor.state != StampEditScreen.eState.Stay)
            game.Fail($"After a swap and a put the slots are {Ids(editor)}, in {editor.state}.");
    }

    /// <summary>The room's stamp window lists the palette in the slots' order.</summary>
    private static void InRoom(PlaytestGame game, ObjectIDValue[] expected)
    {
        var stored = NetCacheStampInfo.Instance.getStampSetFormation((uint)expected.Length)!.Select(stamp => stamp.objId);
        if (!stored.SequenceEqual(expected))
            game.Fail($"The palette came back as {string.Join(' ', stored)}.");
        // A room of one sends no stamps, so its button rests; the window that it would open is opened over the room here.
        var room = RoomScenarios.OpenSoloRoom(game);
        FwUISSManager.ScreenManager!.openDialog(room, new StampWindow(_ => { }), LayerManager.eLayerType.UI);
        var window = ScreenWaits.WaitForDialog<StampWindow>(game, seconds: 20);
        game.WaitUntil(() => Scenes.FindAll<StampIconUIBase>().Any(icon => icon.IsRunning && icon.isLoadEnd()), "the stamps' pictures");
        game.RunSeconds(0.5f);
        game.Shot("stamps-in-room");
        var shown = Scenes.FindAll<StampWindowUIController>().Find(controller => controller.IsRunning)!._stampList.Take(expected.Length).Select(icon => icon.IconId);
        var wanted = expected.Select(id => new InGameStampId(id).getResId());
        if (!shown.SequenceEqual(wanted))
            game.Fail($"The room's stamp window shows {string.Join(' ', shown)}, not {string.Join(' ', wanted)}.");
    }

    private static StampEditScreen OpenStamps(PlaytestGame game)
    {
        ScreenWaits.WaitForHome(game);
        game.ClickWhenShown("Menu");
        ScreenWaits.WaitForDialog<HomeMenuDialog>(game);
        game.RunSeconds(0.6f);
        game.Click("Stamps");
        var editor = ScreenWaits.WaitForScreen<StampEditScreen>(game, screen => screen.state == StampEditScreen.eState.Stay && screen.isInteractable);
        game.RunSeconds(1);
        return editor;
    }

    private static void Tap(PlaytestGame game, StampSet cell)
    {
        game.Click(Lorvane.Engine.EventSystem.ScreenCenterOf((RectTransform)cell.Transform));
        game.RunSeconds(0.3f);
    }

    private static string Ids(StampEditScreen editor) => string.Join(' ', editor.slots.Select(slot => slot._id));

    private static void SetOwned(PlaytestGame game, ObjectIDValue stamp, bool owned)
    {
        using var db = ServerRows.Open(game);
        using var change = db.CreateCommand();
        change.CommandText = owned
            ? "INSERT INTO stamps (user_id, object_id, position) VALUES ($user, $id, 0)"
            : "DELETE FROM stamps WHERE user_id = $user AND object_id = $id";
        change.Parameters.AddWithValue("$user", NetCachePlayerInfo.ownUserId);
        change.Parameters.AddWithValue("$id", stamp.ID);
        change.ExecuteNonQuery();
    }
}
