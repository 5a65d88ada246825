using System.Globalization;

namespace Lorvane.Game.Screens.Quest;

// An empty list says why it is empty: rooms open on stages that the pilot has not reached are not rooms that none opened. A pilot
// dropped from his friends' battle, whose stage it did not clear, read that no room was open while theirs flew the next stage.
public sealed partial class MultiplayRecruitScreen : IFwMessage2Listener<MultiplayRoomsOnStagesNotReached>
{
    /// <summary>The rooms that the last search left out for their stages alone.</summary>
    private int _roomsNotReached;

    public void receiveMessage(MultiplayRoomsOnStagesNotReached message) => _roomsNotReached = message.Payload;

    /// <summary>The words under an empty list, shown only while it is empty.</summary>
    private void showNoListText()
    {
        var isEmpty = _roomInfos.Length == 0;
        if (isEmpty)
            _uiController?.setText(MultiplayRecruitScreenUIController.TextType.NoList, noListText(_roomsNotReached));
        _uiController?.setVisibleNoListText(isEmpty);
    }

    public static string noListText(int roomsNotReached)
    {
        var messages = FwUISSManager.MessageManager;
        return roomsNotReached switch
        {
            < 1 => messages?.getMessage(ML.home.multiplay.NO_ROOM_TEXT) ?? "",
            1 => messages?.getMessage(ML.home.multiplay.ROOMS_NOT_REACHED_ONE_TEXT) ?? "",
            _ => string.Format(CultureInfo.InvariantCulture, messages?.getMessage(ML.home.multiplay.ROOMS_NOT_REACHED__FORMAT) ?? "{0}", AmountText.of(roomsNotReached)),
        };
    }
}
