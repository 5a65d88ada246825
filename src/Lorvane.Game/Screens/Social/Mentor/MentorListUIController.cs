/*
 * Passes button presses up through three callbacks, and mentor and mentee data down to the two
 * card sets. Buttons that exist from the start are bound in callbackAwake, while those of the
 * mentee seats are bound in setup, once the row has made the seats. So setup has to run before
 * setMenteeList has any seat to fill, and cleanUp takes away both bindings and seats.
 */
using System.Globalization;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Mentor;

namespace Lorvane.Game.Screens.Social;

/// <summary>The mentorship tab: the player's own id to copy, the mentor's card and the row of mentee seats.</summary>
public sealed class MentorListUIController : ScreenUIControllerBase
{
    private static readonly MentorMentorSet.eButton[] _mentorButtons =
        [MentorMentorSet.eButton.MenteeList, MentorMentorSet.eButton.RequestFriend, MentorMentorSet.eButton.CancelMentor, MentorMentorSet.eButton.SearchMentor];

    public enum eButton
    {
        CopyID = 0,
    }

    [Stored]
    public CustomButton? _buttonCopuID { get; set; }

    [Stored]
    public FwTextUI? _textPlayerID { get; set; }

    [Stored]
    public MentorMentorSet? _mentorUI { get; set; }

    [Stored]
    public MentorMenteeListSet? _menteeListUI { get; set; }

    public Action<eButton>? onButtonClickCallback { get; set; }

    public Action<MentorMentorSet.eButton>? onButtonClickCallbackMentor { get; set; }

    public Action<MentorMenteeSet.eButton, long>? onButtonClickCallbackMentee { get; set; }

    public MentorMentorSet? mentorUI => _mentorUI.OrNull();

    public MentorMenteeListSet? menteeListUI => _menteeListUI.OrNull();

    public void setup()
    {
        _textPlayerID.OrNull()?.setText(MentorPlayer.userId.ToString(CultureInfo.InvariantCulture));
        if (menteeListUI is not { } row)
            return;

        row.setup();
        foreach (var slot in row.MenteeList)
        {
            // The id is read from the seat at press time, so setMenteeList can put another mentee
            // there without binding again. A seat that has never held a profile would report 0.
            foreach (var type in (MentorMenteeSet.eButton[])[MentorMenteeSet.eButton.RequestFriend, MentorMenteeSet.eButton.CancelMentee])
                addButtonEvent(slot.getButton(type), () => onButtonClickCallbackMentee?.Invoke(type, slot.Profile?.userId ?? 0));
        }
    }

    public void cleanUp()
    {
        // Events come off first, while the seats and their buttons still exist; clear then
        // destroys the seats.
        removeAllEvent();
        menteeListUI?.clear();
    }

    public void startIn() => SceneObject.SetActive(true);

    public void startOut() => SceneObject.SetActive(false);

    public void setMentor(MentorInfo? info, IReadOnlyList<long> firendrequestlist) => mentorUI?.setup(info, firendrequestlist);

    public void setMenteeList(IReadOnlyList<UserProfileMentorMentee>? list, IReadOnlyList<long> firendrequestlist)
    {
        // Null leaves the row as it stands, whereas an empty list turns each seat open or locked.
        if (list != null)
            menteeListUI?.setMenteeList(list, firendrequestlist);
    }

    /// <summary>
    /// Takes the listeners off but keeps the seats on show. Binding again takes a new setup, which
    /// also replaces the seats.
    /// </summary>
    public void removeButtonEventMenteeList()
    {
        foreach (var slot in menteeListUI?.MenteeList ?? [])
        {
            slot.getButton(MentorMenteeSet.eButton.RequestFriend)?.removeAllClickListeners();
            slot.getButton(MentorMenteeSet.eButton.CancelMentee)?.removeAllClickListeners();
        }
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        addButtonEvent(_buttonCopuID.OrNull(), () => onButtonClickCallback?.Invoke(eButton.CopyID));
        foreach (var type in _mentorButtons)
            addButtonEvent(mentorUI?.getButton(type), () => onButtonClickCallbackMentor?.Invoke(type));
    }
}
