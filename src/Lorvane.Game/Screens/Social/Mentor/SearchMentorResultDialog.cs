/*
 * Asks whether the found pilot should become the mentor and reports the answer through a callback.
 * The positive and negative buttons only record the answer in _result; release passes it on,
 * together with the friend request ids. Those ids go through MenteeListDialog and come back
 * changed, so the list field always holds the latest version. The UI controller fills in the
 * profile and mentee count and raises the button that opens that list.
 */
using Lorvane.Game.Network.Mentor;

namespace Lorvane.Game.Screens.Social;

/// <summary>
/// The pilot the id search found, asked to become the player's mentor; their mentees can be looked at first, and befriended
/// from there. The opener hears at release whether the answer was yes, with the ids asked to be friends meanwhile.
/// </summary>
public sealed class SearchMentorResultDialog : CommonDialogScreenBase
{
    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Idle);
    private readonly MentorInfo _mentor;
    private readonly Action<bool, List<long>>? _onFinishCallback;
    private SearchMentorResultDialogUIController? _uiController;
    /// <summary>
    /// Begins as the very list the opener passed in, and is replaced by what MenteeListDialog
    /// returns.
    /// </summary>
    private List<long> _friendRequestList;
    /// <summary>
    /// False until the positive button is pressed, so closing in any other way reports a no.
    /// </summary>
    private bool _result;

    public SearchMentorResultDialog(MentorInfo mentorinfo, List<long> friendrequestlist, Action<bool, List<long>>? callback)
    {
        _mentor = mentorinfo;
        _friendRequestList = friendrequestlist;
        _onFinishCallback = callback;
        addPrefabAddress("UISS/Home/Mentor/Prefabs/Pf_CmnPopup_Lay_MentorSearch");
    }

    public enum eState
    {
        Idle = 0,
        Wait = 1,
        End = 2,
    }

    public SearchMentorResultDialogUIController? uiController => _uiController;

    public override void initialize()
    {
        _stateCtrl.registerIdle(eState.Idle, eState.Wait, eState.End);
        _uiController = getUIController<SearchMentorResultDialogUIController>();
        InitializeCommonDialog(_uiController, isEnableBackButtonToClose: true);
        // With no layout there is nothing to fill, yet release still answers the opener.
        if (_uiController == null)
            return;

        _uiController.onButtonClickCallback = onButtonClick;
        _uiController.setup(_mentor);
    }

    public override void update() => _stateCtrl.update();

    public override void release()
    {
        // Called on release rather than on the button press, so the opener gets its answer even
        // when the dialog closes without one, and before the base class releases.
        _onFinishCallback?.Invoke(_result, _friendRequestList);
        base.release();
    }

    public override void OnClickCommonPositive()
    {
        base.OnClickCommonPositive();
        _result = true;
    }

    public override void OnClickCommonNegative()
    {
        base.OnClickCommonNegative();
        _result = false;
    }

    private void onButtonClick(SearchMentorResultDialogUIController.eButton type)
    {
        if (type != SearchMentorResultDialogUIController.eButton.MenteeList)
            return;

        playSE_Decie();
        openDialogMenteeList(_mentor.menteeList);
    }

    private void openDialogMenteeList(IReadOnlyList<Network.Common.UserProfileMentorMentee>? list)
    {
        // Input stays held until the mentee list hands back its ids; the callback lowers the same
        // counter.
        prohibitInputCounter++;
        openDialog(new MenteeListDialog(list, _friendRequestList, returned =>
        {
            prohibitInputCounter--;
            // Kept for the next opening of the list and for the final callback; without this,
            // requests made in the list would not reach the opener.
            _friendRequestList = returned;
        }));
    }
}

public sealed class SearchMentorResultDialogUIController : CommonDialogUIControllerBase
{
    public enum eButton
    {
        MenteeList = 0,
    }

    [Stored]
    public MentorPlayerInfoSet? _playerInfoUI { get; set; }

    [Stored]
    public CustomButton? _buttonMenteeList { get; set; }

    [Stored]
    public FwTextUI? _textMenteeNum { get; set; }

    public Action<eButton>? onButtonClickCallback { get; set; }

    public CustomButton? ButtonMenteeList => _buttonMenteeList.OrNull();

    public MentorPlayerInfoSet? playerInfoUI => _playerInfoUI.OrNull();

    public void setup(MentorInfo info)
    {
        playerInfoUI?.setup(info.profile, iconpushable: false);
        // With 2 mentees and a menteeMax of 3, the amount is built from 2 out of 3.
        _textMenteeNum.OrNull()?.setText(FwUISSManager.MessageManager?.getFormatMessage(
            ML.home.Mentor.PLAYERINFO_MENTEE_NUM, AmountText.outOf(info.menteeList.Count, MentorParams.menteeMax)) ?? "");
        if (ButtonMenteeList is not { } button)
            return;

        addButtonEvent(button, () => onButtonClickCallback?.Invoke(eButton.MenteeList));
        // Disabled at zero mentees, so an empty list is not opened.
        button.isButtonEnable = info.menteeList.Count > 0;
    }
}
