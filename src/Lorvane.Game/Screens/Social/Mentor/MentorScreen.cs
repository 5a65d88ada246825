/*
 * Loads and shows the mentor page. The data is requested in load, awaited in loadWait and stored
 * by loadEnd, then start draws it, opens the mentor tab and settles the badges. The states
 * registered in initialize run from update through the state controller, with StayMentor and
 * StayReward as the resting state of each tab. Mentor, mentees, friend request ids and missions
 * are held here, and updateUI and copyMissionList pass them on to the list and reward controllers.
 * Controllers are null-checked at each use, so a missing layout leaves its part undrawn.
 */
using System.Globalization;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.GlobalFlag;
using Lorvane.Game.Network.Mentor;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Social;

public sealed class MentorScreenOpenData : GameScreenOpenDataBase
{
    public override GameScreenBase createScreen() => new MentorScreen(this);
}

/// <summary>
/// The player's mentor and mentees on one tab, the mentor missions on the other. Each change goes to the server as one state of
/// the screen, which holds the input until its answer has been shown, and every flow ends on the idle state of its own tab.
/// </summary>
public sealed partial class MentorScreen : SocialScreenBase<MentorScreenOpenData>, IFwMessage2Listener<IconEventMessage.IconClick>
{
    /// <summary>
    /// Looked up before the dialog opens and sent to the server when it does, so both uses must
    /// share this one name.
    /// </summary>
    private const string FlagOpenMenteeBadge = "FLAG_OPEN_MENTEE_BADGE";

    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.None);
    /// <summary>
    /// One list for the life of the screen, changed in place: whoever holds mentorMissionList sees
    /// later changes, not a snapshot.
    /// </summary>
    private readonly List<MentorMissionInfo> _mentorMissionList = [];
    private MentorCommonUIController? _uiCommon;
    private MentorListUIController? _uiList;
    private MentorRewardUIController? _uiReward;
    private eTab _selectTab;
    /// <summary>
    /// Set by load and cleared by loadEnd, so it is non-null only while the first answer is
    /// awaited.
    /// </summary>
    private GetListInfo? _networkGetMentorInfo;
    private MentorInfo? _mentor;
    private IReadOnlyList<UserProfileMentorMentee>? _myMenteeList;
    /// <summary>
    /// Compared with the hash in the player's settings to decide the mentorship badge; start then
    /// saves it there.
    /// </summary>
    private string _menteeUserIdListHash = "";
    private List<long> _userIdList = [];
    private List<long> _friendRequestList = [];
    /// <summary>
    /// Turns true once startWait has passed the fade, even when no dialog had to open; isIdle
    /// depends on it.
    /// </summary>
    private bool _isStartDialogShown;
    /// <summary>
    /// Stays false when the first request fails, which keeps the mentee dialog from opening over a
    /// page without data.
    /// </summary>
    private bool _isLoaded;
    /// <summary>
    /// Tells copyMissionList whether the reward page has been set up and may be refreshed.
    /// </summary>
    private bool _isStarted;

    public MentorScreen(MentorScreenOpenData openData)
        : base(openData)
    {
        addPrefabAddress("UISS/Home/Mentor/Prefabs/Pf_Mentor_Cmn_Lay");
        addPrefabAddress("UISS/Home/Mentor/Prefabs/Pf_Mentor_List_Lay");
        addPrefabAddress("UISS/Home/Mentor/Prefabs/Pf_Mentor_Mission_Lay");
    }

    public enum eTab
    {
        Mentor = 0,
        Reward = 1,
        Default = Mentor,
    }

    public enum eState
    {
        None = 0,
        StayMentor = 1,
        StayReward = 2,
        MakeMentor = 3,
        DeleteMentor = 4,
        FriendRequest = 5,
        CancelMentee = 6,
        ReceiveReward = 7,
        Wait = 8,
        End = 9,
        __Default__ = None,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public eTab selectTab => _selectTab;

    public MentorInfo? mentor => _mentor;

    /// <summary>
    /// The list is null until a load succeeds; readers get an empty one instead and need no null
    /// check.
    /// </summary>
    public IReadOnlyList<UserProfileMentorMentee> myMenteeList => _myMenteeList ?? [];

    public IReadOnlyList<MentorMissionInfo> mentorMissionList => _mentorMissionList;

    public IReadOnlyList<long> friendRequestList => _friendRequestList;

    public MentorCommonUIController? uiCommon => _uiCommon;

    public MentorListUIController? uiList => _uiList;

    public MentorRewardUIController? uiReward => _uiReward;

    protected override ulong titleLabel => ML.home.Mentor.TITLE;

    protected override UIControllerBase? layout => _uiCommon;

    /// <summary>Resting on a tab with nothing held: what a player waits for before pressing on.</summary>
    public bool isIdle => currentState is eState.StayMentor or eState.StayReward && prohibitInputCounter == 0 && _isStartDialogShown && !ScreenFade.isPlayingFadeIn();

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => RewardTextBooks.UnitsAndItems;

    /// <summary>
    /// The resting states and Wait and End are registered as idle, without a handler, while the
    /// five server actions each get one. Controllers are bound here because start and updateUI only
    /// use the fields and never look them up.
    /// </summary>
    public override void initialize()
    {
        _stateCtrl.registerIdle(eState.None, eState.StayMentor, eState.StayReward);
        _stateCtrl.registerState(eState.MakeMentor, stateMakeMentor);
        _stateCtrl.registerState(eState.DeleteMentor, stateDeleteMentor);
        _stateCtrl.registerState(eState.FriendRequest, stateFriendRequest);
        _stateCtrl.registerState(eState.CancelMentee, stateCancelMentee);
        _stateCtrl.registerState(eState.ReceiveReward, stateReceiveReward);
        _stateCtrl.registerIdle(eState.Wait, eState.End);
        _friendRequestFlow = new MentorFriendRequestFlow(this);
        bindControllers();
        attachMessage2Listner();
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        reserveHud<HomeTopicHudScreen>();
        reserveHud<HomeFooterHudScreen>();
        _networkGetMentorInfo = new GetListInfo();
        _networkGetMentorInfo.request();
    }

    /// <summary>
    /// The null pattern makes this false once loadEnd has dropped the request. The base wait is not
    /// asked until the request has finished, because the || stops at the first true.
    /// </summary>
    public override bool loadWait(uint loadStep) => _networkGetMentorInfo is { IsFinished: false } || base.loadWait(loadStep);

    /// <summary>
    /// Takes the finished request. A missing request, a failed one and one without a result all end
    /// alike: nothing is stored, _isLoaded stays false and the state is None. Only a session
    /// timeout opens a dialog here.
    /// </summary>
    public override void loadEnd(uint loadStep)
    {
        var request = _networkGetMentorInfo;
        _networkGetMentorInfo = null;
        if (request is not { IsSuccess: true, Result: { } result })
        {
            if (request?.serverErrorCode == eServerErrorCode.SESSION_TIME_OUT)
                DialogUtility.OpenDialogNetworkError();
            _stateCtrl.changeState(eState.None);
            return;
        }

        _isLoaded = true;
        _mentor = result.mentor;
        // _isStarted is still false at this point, so the missions are only stored; start draws
        // them.
        takeMentees(result.myMenteeList, result.menteeUserIdListHash, result.mentorMissionList);
    }

    /// <summary>
    /// Fills the pages before changeTab brings one in. _isStarted is raised only after the reward
    /// page has had its setup, since from then on copyMissionList updates that page directly.
    /// </summary>
    public override void start()
    {
        ScreenFade.startFadeIn(isImmediate: false);
        showBG(isAnimation: false);
        topicBar.show();
        getHud<HomeFooterHudScreen>()?.setSelectOffAllTab();
        _uiList?.setup();
        updateUI();
        _uiReward?.setup(_mentorMissionList);
        _isStarted = true;
        _uiCommon?.SceneObject.SetActive(true);
        changeTab(eTab.Mentor);
        showHud<HomeFooterHudScreen>(isAnimation: false);
        updateBadge();
        // Must follow updateBadge: saved any earlier, the two hashes would match and the
        // mentorship badge would never show. Saved here, the same mentee list gives no badge on
        // the next visit.
        SavedSettings.player._mentorUserIdListHash = _menteeUserIdListHash;
        SavedSettings.savePlayer();
    }

    /// <summary>
    /// Returns true to keep waiting while the fade plays, so the mentee dialog opens only over a
    /// visible page.
    /// </summary>
    public override bool startWait()
    {
        if (ScreenFade.isPlayingFadeIn())
            return true;

        openDialogOpenMentee();
        _isStartDialogShown = true;
        return false;
    }

    public override void update()
    {
        _stateCtrl.update();
        base.update();
    }

    public override void onClose()
    {
        base.onClose();
        _uiList?.startOut();
        _uiReward?.startOut();
        hideHud<HomeFooterHudScreen>(isAnimation: false);
    }

    public override void release()
    {
        _uiCommon?.cleanUp();
        _uiList?.cleanUp();
        _uiReward?.cleanUp();
        base.release();
    }

    /// <summary>The mentor's card and the mentee seats, from what the server last said and whom the player has asked to be friends.</summary>
    public void updateUI()
    {
        _uiList?.setMentor(_mentor, _friendRequestList);
        _uiList?.setMenteeList(_myMenteeList, _friendRequestList);
    }

    /// <summary>
    /// Besides swapping the pages, this moves the state controller to the idle state of the tab, so
    /// a flow can end by calling it. _selectTab is written last, after the pages and the state have
    /// changed.
    /// </summary>
    public void changeTab(eTab tab)
    {
        _uiCommon?.changeTab(tab, isOnlySeclectEnable: false);
        switch (tab)
        {
            case eTab.Reward:
                _uiList?.startOut();
                _uiReward?.startIn();
                _stateCtrl.changeState(eState.StayReward);
                break;
            case eTab.Mentor:
                _uiList?.startIn();
                _uiReward?.startOut();
                _stateCtrl.changeState(eState.StayMentor);
                break;
        }

        _selectTab = tab;
    }

    /// <summary>The mentorship badge shows once after the mentee list changed; the missions badge counts what waits to be received.</summary>
    public void updateBadge()
    {
        // A saved hash "a" against a loaded "b" gives 1 and shows the badge; equal hashes give 0.
        // The comparison is ordinal, so case counts.
        _uiCommon?.setBadge(eTab.Mentor, string.Equals(SavedSettings.player._mentorUserIdListHash, _menteeUserIdListHash, StringComparison.Ordinal) ? 0u : 1u);
        _uiCommon?.setBadge(eTab.Reward, receivableCount);
    }

    private uint receivableCount => (uint)_mentorMissionList.Count(mission => mission.status == MentorMissionInfo.eStatus.NotReceived);

    /// <summary>The mentees, their hash and the missions, as every reply that changes who is paired with whom gives them.</summary>
    private void takeMentees(IReadOnlyList<UserProfileMentorMentee> mentees, string hash, IReadOnlyList<MentorMissionInfo> missions)
    {
        _myMenteeList = mentees;
        _menteeUserIdListHash = hash;
        copyMissionList(missions);
    }

    /// <summary>
    /// Refills the missions in place. Taking a mentor or releasing a mentee changes them, so the page on show and the missions
    /// badge follow at once.
    /// </summary>
    public void copyMissionList(IReadOnlyList<MentorMissionInfo> list)
    {
        // The argument must not be the list mentorMissionList exposes: Clear would empty it before
        // it could be copied.
        _mentorMissionList.Clear();
        _mentorMissionList.AddRange(list);
        // On the first load the reward page has no setup yet; start hands it the list and sets the
        // badges.
        if (!_isStarted)
            return;

        _uiReward?.updateMissionList(_mentorMissionList);
        _uiCommon?.setBadge(eTab.Reward, receivableCount);
    }

    /// <summary>Puts each returned mission in the place of the one with its id; the list keeps its length.</summary>
    public void overwriteMissionList(IReadOnlyList<MentorMissionInfo> list)
    {
        foreach (var mission in list)
        {
            // With missions 1, 2 and 3 held and 2 and 9 returned, 2 is replaced and 9 is dropped,
            // as FindIndex gives -1 for it. Neither page nor badge is refreshed here, so the
            // caller has to do that.
            int at = _mentorMissionList.FindIndex(each => each.mentorMissionId == mission.mentorMissionId);
            if (at >= 0)
                _mentorMissionList[at] = mission;
        }
    }

    /// <summary>
    /// A controller that was not found is skipped with its callbacks, and the others still work.
    /// </summary>
    private void bindControllers()
    {
        _uiCommon = getUIController<MentorCommonUIController>();
        _uiList = getUIController<MentorListUIController>();
        _uiReward = getUIController<MentorRewardUIController>();
        if (_uiCommon != null)
            _uiCommon.onButtonClickCallback = onButtonClickCommon;
        if (_uiList != null)
        {
            _uiList.onButtonClickCallback = onButtonClickList;
            _uiList.onButtonClickCallbackMentor = onButtonClickListMentor;
            _uiList.onButtonClickCallbackMentee = onButtonClickListMentee;
        }

        if (_uiReward != null)
        {
            _uiReward.onButtonClickCallback = onButtonClickReward;
            _uiReward.onButtonClickCallbackMission = onButtonClickRewardMission;
            _uiReward.onButtonClickCallbackIcon = openDialogRewardList;
            _uiReward.onButtonLongClickCallbackIcon = openDetailDialog;
        }
    }

    private void onButtonClickCommon(MentorCommonUIController.eButton button)
    {
        // Any button other than TabReward leads to the mentor tab.
        var tab = button == MentorCommonUIController.eButton.TabReward ? eTab.Reward : eTab.Mentor;
        changeTab(tab);
        playSE_Decie();
    }

    private void onButtonClickList(MentorListUIController.eButton button)
    {
        if (button != MentorListUIController.eButton.CopyID)
            return;

        playSE_Decie();
        // The invariant culture keeps the copied id free of regional number formatting.
        Host.Current.Clipboard = MentorPlayer.userId.ToString(CultureInfo.InvariantCulture);
        openGeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.playerInfo.ID_COPY_SUCCESS_DIALOG_TITLE, text(ML.home.playerInfo.ID_COPU_SUCCESS_DIALOG_DESCRIPTION), null);
    }

    /// <summary>The first visit after reaching the release rank says that mentees may come now; the server remembers it was said.</summary>
    private void openDialogOpenMentee()
    {
        // When the flag cache has no instance or no data, the flag counts as not set, so the
        // dialog opens.
        if (!_isLoaded || !MentorPlayer.canTakeMentees || (NetCacheGlobalFlagInfo.checkInstance() && NetCacheGlobalFlagInfo.Instance.get()?.isFlagOn(FlagOpenMenteeBadge) == true))
            return;

        // Raised before the dialog opens and lowered by its callback. The two must stay paired,
        // because isIdle needs the counter at zero.
        prohibitInputCounter++;
        openGeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.Mentor.OPENDIALOG_TITLE, text(ML.home.Mentor.OPENDIALOG_TEXT), _ => prohibitInputCounter--);
        // Sent as the dialog opens, without waiting for it to be closed; the answer is not read
        // here.
        new GlobalFlagSetRequest(FlagOpenMenteeBadge, true).request();
    }

    private void openGeneralDialog(GeneralDialog.eTemplateType type, ulong title, string message, Action<GeneralDialog.eResult>? callback) =>
        openDialog(new GeneralDialog(type, title, message, callback));

    /// <summary>The failure line naming the server's code, by name where it has one.</summary>
    private static string networkErrorText(eServerErrorCode code) =>
        FwUISSManager.MessageManager?.getFormatMessage(ML.home.Mentor.NETWORK_ERROR_TEXT, Enum.IsDefined(code) ? code.ToString() : ((int)code).ToString(CultureInfo.InvariantCulture)) ?? "";

    /// <summary>
    /// Without a message manager the text is empty rather than null, so dialogs can take it as it
    /// is.
    /// </summary>
    private static string text(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";
}
