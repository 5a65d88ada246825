/*
 * Drives the rescue room list by messages: room lists and row clicks are sent over the message
 * manager, and the tests read back the dialog's list, its open question and the two callbacks it
 * was given. The callbacks fill _joined and _finished, while a listener attached in the
 * constructor fills _leaves with the payload of each leave message. Open gives an initialized
 * dialog that has a search entry; one test builds its dialog without a search and attaches it by
 * hand. The listener is detached in Dispose before the fixture is taken down.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.UI;
using Lorvane.Realtime;

namespace Lorvane.Game.Tests.Battle.Flow;

public sealed class RescueListDialogTests : GameFixture
{
    private readonly List<int> _leaves = [];
    private readonly List<FwMultiplayRoomInfo> _joined = [];
    private readonly LeaveLog _leaveLog;
    private readonly IDisposable _listener;
    private int _finished;

    public RescueListDialogTests()
    {
        _leaveLog = new LeaveLog(_leaves);
        _listener = FwMessage2Manager.attachListener(_leaveLog);
    }

    [Fact]
    public void The_list_keeps_rooms_for_more_than_one_once_each()
    {
        var dialog = Open();
        // "solo" is dropped because its capacity of 1 has no place for a second player, and the
        // second "a" because that id is already listed.
        answer(Room("a", 4), Room("solo", 1), Room("b", 4), Room("a", 4));
        Assert.Equal(["a", "b"], dialog.RoomInfoList.Select(room => room.RoomId));
    }

    [Fact]
    public void An_answer_heard_before_the_search_began_is_kept_and_heads_the_next_list()
    {
        var waiting = new InGameRescueListDialog(null, _joined.Add, () => _finished++);
        using var listening = Listening.Attach(waiting);
        answer(Room("early", 4), Room("solo", 1));
        Assert.Empty(waiting.RoomInfoList);

        // The kept "early" stays ahead of the new answer and its repeat is dropped, so the list
        // reads early, late.
        answer(Room("late", 4), Room("early", 4));
        Assert.Equal(["early", "late"], waiting.RoomInfoList.Select(room => room.RoomId));
    }

    [Fact]
    public void Confirming_joins_the_room_that_was_clicked_even_when_a_new_list_came_meanwhile_and_leaves_once()
    {
        var dialog = Open();
        answer(Room("first", 4), Room("second", 4));
        click(1);
        // The new list has no row 1, so the join can only succeed if the room was remembered at
        // the click. The further click on row 0 must not swap the choice while the question is
        // open.
        answer(Room("other", 4));
        click(0);

        var question = Assert.IsType<GeneralDialog>(dialog.SubDialog);
        question.OnClickCommonPositive();
        question.release();
        Assert.Equal(["second"], _joined.Select(room => room.RoomId));
        Assert.Equal([5], _leaves);
        Assert.Null(dialog.SubDialog);
    }

    [Fact]
    public void Cancel_stays_a_click_out_of_range_does_nothing_and_release_closes_the_question_and_finishes_once()
    {
        var dialog = Open();
        click(0);
        Assert.Null(dialog.SubDialog);

        answer(Room("only", 4));
        click(3);
        Assert.Null(dialog.SubDialog);
        click(0);
        var question = Assert.IsType<GeneralDialog>(dialog.SubDialog);
        question.OnClickCommonNegative();
        question.release();
        Assert.Empty(_joined);
        Assert.Empty(_leaves);

        click(0);
        Assert.NotNull(dialog.SubDialog);
        // The question is still open here, so the outer release has to close it as well as call
        // the finish callback once.
        dialog.release();
        Assert.Null(dialog.SubDialog);
        Assert.Equal(1, _finished);
    }

    public override void Dispose()
    {
        _listener.Dispose();
        base.Dispose();
    }

    private InGameRescueListDialog Open()
    {
        var dialog = new InGameRescueListDialog([new(7, 123456)], _joined.Add, () => _finished++);
        dialog.initialize();
        return dialog;
    }

    private static FwMultiplayRoomInfo Room(string name, byte capacity) =>
        new(new RoomListing(name, 1, new RoomRules(Capacity: capacity), new PropertyBag()), null);

    private static void answer(params FwMultiplayRoomInfo[] rooms) => FwMessage2Manager.create<MultiplayRoomListUpdate>().send(rooms);

    private static void click(int index) =>
        FwMessage2Manager.create<MultiplayEventMessage.MultiEntryListButtonClick>().send(new MultiplayEventMessage.MultiEntryListButtonClickParam(index));

    private sealed class LeaveLog(List<int> leaves) : IFwMessage2Listener<InGameMessage.LeaveGame>
    {
        public void receiveMessage(InGameMessage.LeaveGame message) => leaves.Add(message.Payload);
    }
}
