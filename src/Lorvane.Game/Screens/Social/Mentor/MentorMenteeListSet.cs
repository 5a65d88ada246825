/*
 * Clones the seats from a template in setup and afterwards only refills them, so setMenteeList
 * never adds or removes a seat. Buttons bound to a seat therefore stay valid from one refill to
 * the next, until clear or another setup destroys the seats.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.Social;

/// <summary>The row of the player's mentee seats, as many as the server allows, made once when the screen opens.</summary>
public sealed class MentorMenteeListSet : Component
{
    public enum eButton
    {
        RequestFriend = 0,
        CancelMentee = 1,
    }

    private readonly List<MentorMenteeSet> _menteeList = [];

    [Stored]
    public Transform? _rootMentee { get; set; }

    [Stored]
    public MentorMenteeSet? _menteeUIcopy { get; set; }

    [Stored]
    public FwTextUI? _textMenteeNum { get; set; }

    /// <summary>
    /// Fixed at setup as the number of seats to make; a limit the server does not send reads as 0
    /// and leaves the row empty.
    /// </summary>
    public long _menteeMax { get; private set; }

    public IReadOnlyList<MentorMenteeSet> MenteeList => _menteeList;

    public string menteeNumText => _textMenteeNum.OrNull()?.getText() ?? "";

    public void setup()
    {
        // Destroys the seats of an earlier setup, so that a repeated call does not double the row.
        clear();
        _menteeMax = MentorParams.menteeMax;
        if (_menteeUIcopy.OrNull() is not { } template || _rootMentee.OrNull() is not { } root)
            return;

        template.SceneObject.SetActive(true);
        for (long i = 0; i < _menteeMax; i++)
        {
            var slot = template.Clone(root);
            slot.setup(null, iconpushable: true, isrequested: false);
            _menteeList.Add(slot);
        }

        template.SceneObject.SetActive(false);
    }

    public void clear()
    {
        foreach (var slot in _menteeList)
            slot.OrNull()?.SceneObject.Destroy();
        _menteeList.Clear();
    }

    /// <summary>Mentees beyond the seats are not shown, though the count names them all.</summary>
    public void setMenteeList(IReadOnlyList<UserProfileMentorMentee> list, IReadOnlyList<long> firendrequestlist)
    {
        for (int i = 0; i < _menteeList.Count; i++)
        {
            // Seats past the end of the list are set up with null: with 3 seats and 2 mentees, the
            // seat at index 2 becomes open or locked.
            var mentee = i < list.Count ? list[i] : null;
            _menteeList[i].setup(mentee, iconpushable: true, isrequested: mentee != null && firendrequestlist.Contains(mentee.userId));
        }

        _textMenteeNum.OrNull()?.setText(FwUISSManager.MessageManager?.getFormatMessage(ML.home.Mentor.PLAYERINFO_MENTEE_NUM, AmountText.outOf(list.Count, MentorParams.menteeMax)) ?? "");
    }
}
