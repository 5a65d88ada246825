/*
 * Switches one seat between its forms each time setup is called, by choosing the card's display
 * type and showing or hiding the buttons. The card holds the profile and draws the pilot, while
 * MentorFriendRule decides on the befriend button. Both the mentor screen's row and the mentee
 * list dialog use it, and each binds the buttons it gets from getButton.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.Social;

/// <summary>One mentee seat: a mentee with the befriend and release buttons, an open seat, or a seat locked below the release rank.</summary>
public sealed class MentorMenteeSet : Component
{
    public enum eButton
    {
        RequestFriend = 0,
        CancelMentee = 1,
        Icon = 2,
    }

    [Stored]
    public CommonActionButtonSet? _buttonRequestFriend { get; set; }

    [Stored]
    public CommonActionButtonSet? _buttonCancelMentee { get; set; }

    [Stored]
    public SceneObject? _rootYou { get; set; }

    [Stored]
    public MentorPlayerInfoSet? _playerInfoUI { get; set; }

    public MentorPlayerInfoSet? playerInfoUI => _playerInfoUI.OrNull();

    /// <summary>
    /// Setting up a seat with null does not reset the card's profile, so this can still give the
    /// previous mentee. Whether the seat is taken shows in the card's shownDisp.
    /// </summary>
    public UserProfileFrined? Profile => playerInfoUI?.Profile;

    public bool isYouShown => _rootYou.OrNull()?.IsActive == true;

    public CustomButton? getButton(eButton button) => button switch
    {
        eButton.RequestFriend => _buttonRequestFriend.OrNull()?.button,
        eButton.CancelMentee => _buttonCancelMentee.OrNull()?.button,
        eButton.Icon => playerInfoUI?.IconButton,
        _ => null,
    };

    public CommonActionButtonSet? requestFriendButton => _buttonRequestFriend.OrNull();

    public void setup(UserProfileMentorMentee? info, bool iconpushable, bool isrequested)
    {
        if (playerInfoUI is not { } card)
            return;

        // An open or locked seat has nobody to befriend or release.
        _buttonRequestFriend.OrNull()?.SceneObject.SetActive(info != null);
        _buttonCancelMentee.OrNull()?.SceneObject.SetActive(info != null);
        if (info == null)
        {
            // With a release rank of 30, a player of rank 29 sees a locked seat and one of rank 30
            // an open seat. If the server sends no rank it reads as 0, and the seat is open.
            card.setDispType(MentorPlayer.canTakeMentees ? MentorPlayerInfoSet.eDisp.Empty : MentorPlayerInfoSet.eDisp.Lock);
            _rootYou.OrNull()?.SetActive(false);
            return;
        }

        card.setDispType(MentorPlayerInfoSet.eDisp.PlayerInfo);
        card.setup(info, iconpushable);
        card.setVisibleMenteeNum(false);
        bool isYou = info.userId == MentorPlayer.userId;
        if (_rootYou.OrNull() is { } you)
        {
            you.SetActive(isYou);
            if (isYou)
                _buttonRequestFriend.OrNull()?.SceneObject.SetActive(false);
        }

        // Runs last because it overrides the plain showing above: the button is hidden again for a
        // friend and greyed for a pilot already asked.
        if (!isYou)
            MentorFriendRule.apply(_buttonRequestFriend, info.userId, isrequested);
    }

    /// <summary>
    /// Leaves visibility alone, so setup has to have decided already whether the button is there.
    /// </summary>
    public void setEnableFriendRequestButton(bool isenable)
    {
        if (_buttonRequestFriend.OrNull()?.button is { } button)
            button.isButtonEnable = isenable;
    }
}
