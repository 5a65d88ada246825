/*
 * Shows either the mentor or the search, depending on whether setup is given a MentorInfo. The
 * buttons are the same objects in both forms and are only shown or hidden, so listeners added
 * through getButton outlast any number of setups.
 */
using Lorvane.Game.Network.Mentor;

namespace Lorvane.Game.Screens.Social;

/// <summary>The mentor's card: the mentor with their mentee count and three buttons, or the search for one.</summary>
public sealed class MentorMentorSet : Component
{
    public enum eButton
    {
        MenteeList = 0,
        RequestFriend = 1,
        CancelMentor = 2,
        SearchMentor = 3,
    }

    [Stored]
    public CustomButton? _buttonMenteeList { get; set; }

    [Stored]
    public CommonActionButtonSet? _buttonRequestFriend { get; set; }

    [Stored]
    public CommonActionButtonSet? _buttonCancelMentor { get; set; }

    [Stored]
    public MentorPlayerInfoSet? _playerInfoUI { get; set; }

    /// <summary>The three buttons that only a mentor has.</summary>
    [Stored]
    public SceneObject? _rootButtons { get; set; }

    public MentorPlayerInfoSet? playerInfoUI => _playerInfoUI.OrNull();

    /// <summary>
    /// The search button belongs to the player card, the others to this set. A button missing from
    /// the prefab gives null.
    /// </summary>
    public CustomButton? getButton(eButton button) => button switch
    {
        eButton.MenteeList => _buttonMenteeList.OrNull(),
        eButton.RequestFriend => _buttonRequestFriend.OrNull()?.button,
        eButton.CancelMentor => _buttonCancelMentor.OrNull()?.button,
        eButton.SearchMentor => playerInfoUI?.SeachButton,
        _ => null,
    };

    public void setup(MentorInfo? info, IReadOnlyList<long> firendrequestlist)
    {
        if (playerInfoUI is not { } card)
            return;

        // Hides the mentor's buttons together through their root, so the branch for no mentor need
        // not touch them one by one.
        _rootButtons.OrNull()?.SetActive(info != null);
        if (info == null)
        {
            card.setDispType(MentorPlayerInfoSet.eDisp.Search);
            return;
        }

        card.setDispType(MentorPlayerInfoSet.eDisp.PlayerInfo);
        card.setup(info.profile, iconpushable: true);
        // The count line is part of the card shared with the mentee seats, which switch it off, so
        // it is switched on here.
        card.setVisibleMenteeNum(true);
        card.setTextMenteeNum(info.menteeList.Count);
        // Comes after the root is shown, and settles the befriend button alone: hidden if the
        // mentor is already a friend, greyed if the id is in the asked list.
        MentorFriendRule.apply(_buttonRequestFriend, info.profile.userId, firendrequestlist.Contains(info.profile.userId));
    }
}
