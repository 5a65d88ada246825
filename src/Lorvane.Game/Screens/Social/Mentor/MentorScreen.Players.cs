/*
 * Turns button presses on the mentor and mentee cards into dialogs or state changes. Handlers
 * leave the target user ids in _userIdList before changing state, and the friend request and
 * mentee release states read them from there. Icon clicks lead away to the pilot's information
 * screen.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.Social;

// The buttons of the mentor's card and the mentee seats, the friend requests they send, and the way to a pilot's card.
public sealed partial class MentorScreen
{
    private MentorFriendRequestFlow? _friendRequestFlow;

    private void onButtonClickListMentor(MentorMentorSet.eButton button)
    {
        switch (button)
        {
            case MentorMentorSet.eButton.MenteeList:
                playSE_Decie();
                openDialogMenteeList(_mentor?.menteeList);
                break;
            case MentorMentorSet.eButton.RequestFriend:
                playSE_Decie();
                // Starts a new list so that no id from an earlier press is carried along. With no
                // mentor the press ends here and the state stays as it was.
                _userIdList = [];
                if (_mentor == null)
                    break;
                _userIdList.Add(_mentor.profile.userId);
                _stateCtrl.changeState(eState.FriendRequest);
                break;
            case MentorMentorSet.eButton.CancelMentor:
                playSE_Decie();
                _stateCtrl.changeState(eState.DeleteMentor);
                break;
            case MentorMentorSet.eButton.SearchMentor:
                playSE_Decie();
                openDialogSearchMentor();
                break;
        }
    }

    /// <summary>
    /// Both buttons act on the single seat pressed, so the list is replaced by that one id before
    /// the state that reads it begins.
    /// </summary>
    private void onButtonClickListMentee(MentorMenteeSet.eButton button, long userId)
    {
        switch (button)
        {
            case MentorMenteeSet.eButton.RequestFriend:
                playSE_Decie();
                _userIdList = [userId];
                _stateCtrl.changeState(eState.FriendRequest);
                break;
            case MentorMenteeSet.eButton.CancelMentee:
                playSE_Decie();
                _userIdList = [userId];
                _stateCtrl.changeState(eState.CancelMentee);
                break;
        }
    }

    private void stateFriendRequest()
    {
        if (_friendRequestFlow is not { } flow)
            return;

        // Step 0 starts the flow once; later calls poll it until it reports true, and then the tab
        // takes over again.
        if (_stateCtrl.getStateStep() == 0)
        {
            flow.start(_userIdList);
            _stateCtrl.setStep(1);
            return;
        }

        if (flow.poll(_userIdList, _friendRequestList, updateUI))
            _stateCtrl.changeState(eState.StayMentor);
    }

    private void openDialogMenteeList(IReadOnlyList<UserProfileMentorMentee>? list)
    {
        // The hold is released in the callback, which also takes over the dialog's friend request
        // list before the cards are redrawn from it.
        prohibitInputCounter++;
        openDialog(new MenteeListDialog(list, _friendRequestList, returned =>
        {
            prohibitInputCounter--;
            _friendRequestList = returned;
            updateUI();
        }));
    }

    /// <summary>A pilot's icon on a card carries their user id, and leads to their card whether pressed or held.</summary>
    public void receiveMessage(IconEventMessage.IconClick message)
    {
        // Messages that heardBy does not give to this screen are dropped, as are icons other than
        // pilots, whose dataIndex would not be a user id.
        if (message.heardBy(this) is not { } click)
            return;

        if (click.iconType != BaseIconSet.eIconType.Chara)
            return;

        playSE_Decie();
        changeScreen(new PlayerInformationScreenOpenData
        {
            _playerId = click.dataIndex,
            _backScreen = PlayerInformationScreenOpenData.eBackScreen.Mentor,
        });
    }
}
