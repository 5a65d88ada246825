/*
 * Runs a small state machine around one friend request at a time: a press on a row's button stores
 * that row's user id and moves the state from Idle to FriendRequest, and later updates drive
 * MentorFriendRequestFlow through start and poll. The UI controller clones one row per mentee and
 * passes presses up through a callback. Dialog, flow and opener share one list of asked ids: the
 * flow adds to it on success, the rows are greyed from it, and release hands it back.
 */
using System.Globalization;
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.Social;

/// <summary>
/// A mentor's mentees, every one of them, each with a befriend button; the player's own entry is marked and has none. The ids
/// asked go back to the opener at release.
/// </summary>
public sealed class MenteeListDialog : CommonDialogScreenBase
{
    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Idle);
    private readonly IReadOnlyList<UserProfileMentorMentee>? _menteeList;
    private readonly Action<List<long>>? _onFinishCallback;
    /// <summary>
    /// Kept by reference, not copied: poll adds ids to it, so the opener's list has already changed
    /// by the time release reports it.
    /// </summary>
    private readonly List<long> _friendRequestList;
    private readonly MentorFriendRequestFlow _networkFriendRequest;
    private MenteeListDialogUIController? _uiController;
    /// <summary>
    /// Replaced on each press with the one id pressed. The same list goes to start and to poll,
    /// because poll adds these ids to the asked list.
    /// </summary>
    private List<long> _userIdList = [];

    public MenteeListDialog(IReadOnlyList<UserProfileMentorMentee>? menteelist, List<long> friendrequestlist, Action<List<long>>? onFinishCallback)
    {
        _menteeList = menteelist;
        _friendRequestList = friendrequestlist;
        _onFinishCallback = onFinishCallback;
        _networkFriendRequest = new MentorFriendRequestFlow(this);
        addPrefabAddress("UISS/Home/Mentor/Prefabs/Pf_CmnPopup_Lay_MentorList");
    }

    public enum eState
    {
        Idle = 0,
        FriendRequest = 1,
        Wait = 2,
        End = 3,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public MenteeListDialogUIController? uiController => _uiController;

    public override void initialize()
    {
        _stateCtrl.registerIdle(eState.Idle);
        _stateCtrl.registerState(eState.FriendRequest, stateFriendRequest);
        _stateCtrl.registerIdle(eState.Wait, eState.End);
        _uiController = getUIController<MenteeListDialogUIController>();
        InitializeCommonDialog(_uiController, isEnableBackButtonToClose: true);
        if (_uiController == null)
            return;

        _uiController.onButtonClickCallbackMentee = onButtonClickListMentee;
        _uiController.setup(_menteeList, _friendRequestList);
    }

    public override void update() => _stateCtrl.update();

    public override void release()
    {
        // Called even if nothing was asked, in which case the list comes back unchanged.
        _onFinishCallback?.Invoke(_friendRequestList);
        base.release();
    }

    public void updateUI() => _uiController?.upadteButton(_friendRequestList);

    private void onButtonClickListMentee(MentorMenteeSet.eButton type, long userid)
    {
        // The button enum is shared with the mentor screen's seats; its other values have no
        // action in this dialog.
        if (type != MentorMenteeSet.eButton.RequestFriend)
            return;

        playSE_Decie();
        _userIdList = [userid];
        _stateCtrl.changeState(eState.FriendRequest);
    }

    /// <summary>
    /// Step 0 sends the request and the following updates poll for its answer. This relies on each
    /// entry into the state starting at step 0, or a second press would poll without sending.
    /// </summary>
    private void stateFriendRequest()
    {
        if (_stateCtrl.getStateStep() == 0)
        {
            _networkFriendRequest.start(_userIdList);
            _stateCtrl.setStep(1);
            return;
        }

        // A failed request also returns true and frees the state. On success the id is in the list
        // at once, but updateUI greys the row only when the success dialog closes.
        if (_networkFriendRequest.poll(_userIdList, _friendRequestList, updateUI))
            _stateCtrl.changeState(eState.Idle);
    }
}

public sealed class MenteeListDialogUIController : CommonDialogUIControllerBase
{
    private readonly List<MentorMenteeSet> _uiList = [];

    [Stored]
    public MentorMenteeSet? _menteeUIcopy { get; set; }

    [Stored]
    public FwTextUI? _textNum { get; set; }

    [Stored]
    public FwTextUI? _textMax { get; set; }

    public Action<MentorMenteeSet.eButton, long>? onButtonClickCallbackMentee { get; set; }

    public IReadOnlyList<MentorMenteeSet> slots => _uiList;

    /// <summary>
    /// A null list makes no rows and leaves both count texts untouched, while an empty one still
    /// writes a count of 0. The template ends up hidden either way.
    /// </summary>
    public void setup(IReadOnlyList<UserProfileMentorMentee>? list, IReadOnlyList<long> requestfriendlist)
    {
        if (_menteeUIcopy.OrNull() is not { } template)
            return;

        if (list != null)
        {
            _textNum.OrNull()?.setText(AmountText.of(list.Count));
            _textMax.OrNull()?.setText(AmountText.of(MentorParams.menteeMax));
            // Switched on before cloning, since nothing here switches a clone on afterwards.
            template.SceneObject.SetActive(true);
            foreach (var mentee in list)
            {
                var slot = template.Clone(template.Transform.Parent);
                slot.setup(mentee, iconpushable: false, isrequested: requestfriendlist.Contains(mentee.userId));
                // Another mentor's mentees are theirs to release, not the player's.
                slot.getButton(MentorMenteeSet.eButton.CancelMentee)?.SceneObject.SetActive(false);
                _uiList.Add(slot);
                long userId = mentee.userId;
                addButtonEvent(slot.getButton(MentorMenteeSet.eButton.RequestFriend), () => onButtonClickCallbackMentee?.Invoke(MentorMenteeSet.eButton.RequestFriend, userId));
            }
        }

        template.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Changes only whether a button can be pressed, not whether it is shown, so a button hidden
    /// because the pilot is already a friend stays hidden.
    /// </summary>
    public void upadteButton(IReadOnlyList<long> requestfriendlist)
    {
        foreach (var slot in _uiList)
        {
            if (slot.Profile is { } profile)
                slot.setEnableFriendRequestButton(!requestfriendlist.Contains(profile.userId));
        }
    }
}
