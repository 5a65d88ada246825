using Lorvane.Game.Screens.Quest;
using BattleLabels = Lorvane.Game.MessageLabels.ingame.battle;
using RescueData = Lorvane.Game.Network.Rescue.GetRescueList.GetRescueListResult.RescueData;

namespace Lorvane.Game.Battle;

/// <summary>
/// Over a battle flown alone, the rooms of the pilots who called for help: the player picks one, confirms, and leaves this battle
/// to join it. The rooms come from a room search for the calls that the battle last heard of.
/// </summary>
public sealed class InGameRescueListDialog : CommonDialogScreenBase,
    IFwMessage2Listener<MultiplayRoomListUpdate>, IFwMessage2Listener<MultiplayEventMessage.MultiEntryListButtonClick>
{
    public const string TEMPLATE_ADDRESS = "UISS/Home/MultiEntry/Prefabs/Pf_CmnPopup_Lay_Rescue";

    // The scene's way out that joins the chosen room.
    private const int AgreeRescueExit = 5;

    private readonly IReadOnlyCollection<RescueData>? _rescueDataList;
    private readonly Action<FwMultiplayRoomInfo> _joinRescueRoomCallback;
    private readonly Action _finishCallback;
    private InGameRescueListDialogUIController? _uiController;
    private GameDialogBase? _subDialog;
    private List<FwMultiplayRoomInfo> _roomInfoList = [];
    private FwMultiplayRoomInfo[]? _roomInfos;
    private bool _isSearchRoom;

    public InGameRescueListDialog(IReadOnlyCollection<RescueData>? rescueDataList, Action<FwMultiplayRoomInfo> joinRescueRoomCallback, Action finishCallback)
        : base(loadStepMax: 1)
    {
        (_rescueDataList, _joinRescueRoomCallback, _finishCallback) = (rescueDataList, joinRescueRoomCallback, finishCallback);
        addPrefabAddress(TEMPLATE_ADDRESS);
    }

    public IReadOnlyList<FwMultiplayRoomInfo> RoomInfoList => _roomInfoList;

    public GameDialogBase? SubDialog => _subDialog;

    public InGameRescueListDialogUIController? UIController => _uiController;

    public override IEnumerable<DBText.eBook> getLoadDBTextBookKeyList() => [DBText.eBook.TxQuest, DBText.eBook.TxEvent];

    public override void initialize()
    {
        base.initialize();
        _uiController = getUIController<InGameRescueListDialogUIController>();
        InitializeCommonDialog(_uiController, isEnableBackButtonToClose: true);
        _uiController?.InitializeScript(_ => { });
        attachMessage2Listner();
        startSearchRescue();
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        FwUISSManager.MessageManager?.requestLoadBook(MessageLabels.Book.eBookKeys.home, isResident: false);
    }

    /// <summary>True while the home's texts, which name the rooms, still load.</summary>
    public override bool loadWait(uint loadStep) => FwUISSManager.MessageManager?.isLoading() == true || base.loadWait(loadStep);

    /// <summary>Every room list that arrives is taken as the search's answer, from whichever search it came.</summary>
    public void receiveMessage(MultiplayRoomListUpdate message)
    {
        var open = (message.Payload ?? []).Where(room => room.MaxMembers > 1);
        if (!_isSearchRoom)
        {
            _roomInfos = [.. open];
            _isSearchRoom = true;
            return;
        }

        var rooms = new List<FwMultiplayRoomInfo>(_roomInfos ?? []);
        foreach (var room in open)
        {
            if (!rooms.Exists(known => known.RoomId == room.RoomId))
                rooms.Add(room);
        }

        _roomInfoList = rooms;
        setupListItemUI(rooms);
    }

    public void receiveMessage(MultiplayEventMessage.MultiEntryListButtonClick message)
    {
        var index = message.Payload.dataIndex;
        FwDebugLog.Print($"OnClick dataIndex={index}");
        if (_subDialog != null || index < 0 || index >= _roomInfoList.Count)
            return;

        // The room is taken now: a list that a later search brings must not change which room the answer joins.
        var room = _roomInfoList[index];
        _subDialog = new GeneralDialog(GeneralDialog.eTemplateType.OkCancel, BattleLabels.MSG_RESCUE_DIALOG_TITLE, BattleLabels.MSG_RESCUE_DIALOG, result =>
            {
                _subDialog = null;
                if (result != GeneralDialog.eResult.OK)
                    return;
                _joinRescueRoomCallback(room);
                FwMessage2Manager.create<InGameMessage.LeaveGame>().send(AgreeRescueExit);
            });
        FwUISSManager.ScreenManager?.openDialog(this, _subDialog, LayerManager.eLayerType.UI);
    }

    public override void release()
    {
        if (_subDialog != null)
        {
            _subDialog.closeScreen();
            _subDialog = null;
        }

        _finishCallback();
        base.release();
    }

    private void startSearchRescue()
    {
        _isSearchRoom = true;
        if (_rescueDataList != null && MultiplaySearchRoomManager.checkInstance())
            MultiplaySearchRoomManager.Instance.searchRescue(_rescueDataList);
    }

    private void setupListItemUI(IReadOnlyList<FwMultiplayRoomInfo> rooms)
    {
        FwDebugLog.PrintWarning($"Rescue rooms: {rooms.Count}");
        _uiController?.SetActiveNoneText(rooms.Count == 0);
        _uiController?.ListView?.UpdateData(rooms);
    }
}
