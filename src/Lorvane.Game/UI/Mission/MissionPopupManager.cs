namespace Lorvane.Game.UI;

/// <summary>The notices of mission progress that server replies report, shown one after the other above every screen.</summary>
public sealed class MissionPopupManager
{
    private const int STEP_IDLE = 0;
    private const int STEP_SHOWING = 1;

    private readonly List<MissionPopupData> _missionPopupDataList = [];
    private MissionPopupData? _currentMissionPopupData;
    private SceneObject? _popupObject;
    private MissionPopup? _missionPopup;
    // The input of the indicator canvas, under which notices show: on while there are notices.
    private CanvasGroup? _graphicRaycaster;
    private int _step = STEP_IDLE;

    public int queuedCount => _missionPopupDataList.Count;

    public MissionPopup? shownPopup => _missionPopup.OrNull();

    public void requestMissionPopup(uint missionConditionId, uint progressNum, uint targetNum, bool isNew) =>
        _missionPopupDataList.Add(new MissionPopupData { missionConditionId = missionConditionId, progressNum = progressNum, targetNum = targetNum, isNew = isNew });

    /// <summary>Notices take taps while shown, through the indicator canvas's input.</summary>
    public void initialize() =>
        _graphicRaycaster = FwUISSManager.findHub()?.systemUI?.getCanvasIndicator()?.SceneObject.GetOrAddComponent<CanvasGroup>();

    public void update()
    {
        if (_step == STEP_IDLE)
        {
            if (_missionPopupDataList.Count == 0)
                return;

            showNext();
            return;
        }

        // A notice that could not be loaded ends like any other, so the queue goes on.
        if (_missionPopup.IsAlive() && !_missionPopup.isEnd())
            return;

        _popupObject.OrNull()?.Destroy();
        _popupObject = null;
        _missionPopup = null;
        if (_missionPopupDataList.Count == 0)
            setRaycasting(false);
        _step = STEP_IDLE;
    }

    public void release()
    {
        _popupObject.OrNull()?.Destroy();
        _popupObject = null;
        _missionPopup = null;
        _missionPopupDataList.Clear();
        _step = STEP_IDLE;
    }

    public void onClickCallback(long type, long param0, long param1, bool isLongTap)
    {
    }

    private void showNext()
    {
        var data = _missionPopupDataList[0];
        _missionPopupDataList.RemoveAt(0);
        _currentMissionPopupData = data;
        setRaycasting(true);

        _popupObject = new SceneObject("MissionPopup");
        var rect = _popupObject.AddComponent<RectTransform>();
        rect.SetParent(FwUISSManager.findHub()?.systemUI?.getTransformMissionPopupPos(), keepWorldPose: false);
        _missionPopup = _popupObject.AddComponent<MissionPopup>();
        _missionPopup.setup(data.missionConditionId, data.progressNum, data.targetNum, data.isNew, data.isClear);
        _step = STEP_SHOWING;
    }

    private void setRaycasting(bool isOn)
    {
        if (_graphicRaycaster.IsAlive())
            _graphicRaycaster.BlocksRaycasts = isOn;
    }

    /// <summary>One notice: a mission, its progress and its target.</summary>
    public sealed class MissionPopupData
    {
        public uint missionConditionId { get; set; } = 0xFFFFFFFF;

        public uint progressNum { get; set; }

        public uint targetNum { get; set; }

        public bool isNew { get; set; }

        public bool isClear => targetNum != 0 && progressNum >= targetNum;
    }
}
