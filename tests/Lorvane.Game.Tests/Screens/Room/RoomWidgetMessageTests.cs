/*
 * Checks the two uses the room widgets make of messages: a question whose answer is written onto
 * the asker's own object, and an order that carries one value. Listeners attached by the tests
 * take the place of the widgets, and the static senders reach them. No frame is run between
 * sending and checking, so the listeners have to be called within the send.
 */
using Lorvane.Game.Screens.Room;

namespace Lorvane.Game.Tests.Screens.Room;

public sealed class RoomWidgetMessageTests : GameFixture
{
    [Fact]
    public void A_question_is_asked_on_the_callers_message_and_the_widget_that_hears_it_answers_there()
    {
        FwMessagingSystemManager.attachListener<MenuMatchUIPosCtrlMessage>(message =>
        {
            // One message type carries several states, so a widget must answer only the state
            // meant for it.
            if (message is MenuMatchUIPosCtrlMessage { _state: MenuMatchUIPosCtrlMessage.State.GetStageSetID } ask)
                ask._stageSetID = 0x00010102;
            return true;
        });
        FwMessagingSystemManager.attachListener<MenuMatchUIPosCtrlWaitTimerMessage>(message =>
        {
            if (message is MenuMatchUIPosCtrlWaitTimerMessage { } timer && timer.getState() == MenuMatchUIPosCtrlWaitTimerMessage.State.GetTimer)
                timer.setTime(4.5f);
            return true;
        });

        var stage = new MenuMatchUIPosCtrlMessage();
        Assert.Equal(MenuMatchUIPosCtrlMessage.NoStage, stage._stageSetID);
        MenuMatchUIPosCtrlMessage.sendMsgGetStageSetID(stage);
        var timer = new MenuMatchUIPosCtrlWaitTimerMessage();
        MenuMatchUIPosCtrlWaitTimerMessage.sendMsgGetTime(timer);

        Assert.Equal((0x00010102u, 4.5f), (stage._stageSetID, timer.getTime()));
        // Asking without a message gives false instead of throwing.
        Assert.False(MenuMatchUIPosCtrlWaitTimerMessage.sendMsgIsEnd(null));
    }

    [Fact]
    public void Each_sender_sets_its_state_and_only_its_own_field()
    {
        List<MenuMatchUIPosCtrlMessage> heard = [];
        FwMessagingSystemManager.attachListener<MenuMatchUIPosCtrlMessage>(message =>
        {
            // Keeps the objects themselves and looks at them after all three sends, so a sender
            // that reused one message would show its last state three times.
            heard.Add((MenuMatchUIPosCtrlMessage)message);
            return true;
        });

        MenuMatchUIPosCtrlMessage.sendMsgSetUserName("Vega");
        MenuMatchUIPosCtrlMessage.sendMsgSetRecruitNumber(123456);
        MenuMatchUIPosCtrlMessage.sendMsgSetPlayerPositionTable([2, 0, 1]);

        // The columns are state, name, number and table length; two spaces in a row mark an empty
        // name. What a sender does not set stays at 0 or empty.
        Assert.Equal(
            ["SetUserName Vega 0 0", "SetRecruitNumber  123456 0", "SetPlayerPositionTable  0 3"],
            heard.Select(message => $"{message._state} {message._userName} {message._recruitNumber} {message._playerPositionTable.Length}"));
        Assert.All(heard, message => Assert.Equal(MenuMatchUIPosCtrlMessage.NoStage, message._stageSetID));
    }
}
