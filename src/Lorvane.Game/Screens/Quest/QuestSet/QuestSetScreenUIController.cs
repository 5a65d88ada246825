/*
 * Builds and runs the scrolling map of one world. startLoad makes a node from the template for
 * each area record, isLoadEnd tells when the nodes are ready, and startIn fills them from the
 * quest list and enters Stay. In Stay the nodes are polled for a tap; startDecide then keeps the
 * area's id and enters Decide, which the owning screen reads through isDecide and getDecideAreaId.
 * The state begins at End, so isStay is false until startIn has run.
 */
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Screens.Quest;

/// <summary>The map of one world: a node an area, scrolled sideways when the map is wider than the screen.</summary>
public sealed class QuestSetScreenUIController : ScreenUIControllerBase
{
    /// <summary>
    /// Compared with the x of the rightmost area, not with the screen's width: an area at 1200
    /// turns scrolling and the arrows on, one at 1199 leaves them off.
    /// </summary>
    public const float SCROLL_POSSIBLE_X = 1200;

    /// <summary>The content reaches a little past the rightmost area.</summary>
    private const float ContentMargin = 20;

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private readonly List<QuestSetInfoUI> _infoUIList = [];
    private List<DataRecordQuestArea> _areaRecordList = [];
    private uint _worldID = 0xFFFFFFFF;
    /// <summary>
    /// 0xFFFFFFFF until an area is first decided. startIn does not reset it, so the last decided
    /// area is still answered after a return to the map.
    /// </summary>
    private uint _decideAreaID = 0xFFFFFFFF;
    private bool _isScroll = true;

    public enum State
    {
        Stay,
        Decide,
        End,
    }

    [Stored]
    public QuestSetBGUI? _bgUI { get; set; }

    [Stored]
    public QuestSetTitleUI? _titleUI { get; set; }

    [Stored]
    public SceneObject? _infoTemplate { get; set; }

    [Stored]
    public RectTransform? _infoPos { get; set; }

    [Stored]
    public SceneObject? _scrollArea { get; set; }

    [Stored]
    public List<SceneObject?> _arrowObjects { get; set; } = [];

    [Stored]
    public ScrollRect? _scroll { get; set; }

    public IReadOnlyList<QuestSetInfoUI> infoUIList => _infoUIList;

    public bool isScroll => _isScroll;

    public State currentState => _stateCtrl.getCurrentState();

    /// <summary>
    /// Adds to _infoUIList without clearing it, so it is to be called once for a controller;
    /// startIn needs the world id and the nodes set here.
    /// </summary>
    public void startLoad(uint worldID)
    {
        _worldID = worldID;
        _areaRecordList = DB.Tables?.DataRecordQuestAreaTable.All.Where(area => area.world_id == worldID).ToList() ?? [];
        _infoTemplate.OrNull()?.SetActive(false);
        float maxX = 0;
        foreach (var record in _areaRecordList)
        {
            if (FwUIManager.Instance.instantiate<QuestSetInfoUI>(_infoTemplate, _infoPos) is not { } node)
                continue;

            // The template was switched off above so that only its copies show; each copy is
            // therefore switched on itself.
            node.SceneObject.SetActive(true);
            _infoUIList.Add(node);
            node.initializeSctipt(record, setupButtonMethod);
            maxX = MathF.Max(maxX, record.set_point_x);
        }

        _isScroll = maxX >= SCROLL_POSSIBLE_X;
        if (_scroll.OrNull() is { } scroll)
            scroll.Horizontal = _isScroll;
        showArrows();
        // A rightmost area at 1500 makes the content 1520 wide. A world without areas leaves maxX
        // at 0, which gives a width of 20 and no scrolling.
        if (_infoPos.OrNull() is { } content)
            content.SizeDelta = new Vector2(maxX + ContentMargin, content.SizeDelta.Y);
    }

    /// <summary>
    /// True for an empty list as well, so a world without areas does not hold up the load.
    /// </summary>
    public bool isLoadEnd() => _infoUIList.All(node => node.isScriptReady());

    public void startIn(GetQuestListRequest? request)
    {
        _bgUI.OrNull()?.startIn();
        var world = DB.Tables?.DataRecordQuestWorldTable.All.FirstOrDefault(record => record.world_id == _worldID);
        // The record is looked up only to see whether the world is known; an unknown one is named
        // by type 0.
        _titleUI.OrNull()?.startIn(QuestText.worldName(world == null ? 0 : QuestSetInfoUI.questTypeIdOf(_worldID)));
        foreach (var node in _infoUIList)
            node.startIn(request?.Result);
        _scrollArea.OrNull()?.SetActive(true);
        showArrows();
        _stateCtrl.changeState(State.Stay);
        // Comes after the nodes have received the quest list, since the position depends on which
        // of them answer isLock.
        modifyScrollPos();
    }

    public void startDecide(uint areaID)
    {
        _decideAreaID = areaID;
        foreach (var node in _infoUIList)
            node.startOut();
        _scrollArea.OrNull()?.SetActive(false);
        showArrows();
        _stateCtrl.changeState(State.Decide);
    }

    public void startStay() => _stateCtrl.changeState(State.Stay);

    public void update() => _stateCtrl.update();

    public bool isDecide() => _stateCtrl.checkCurrentState(State.Decide);

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public uint getDecideAreaId() => _decideAreaID;

    public void cleanUp() => removeAllEvent();

    /// <summary>
    /// Given to each node as a callback, so the node's buttons are registered with this controller
    /// and cleanUp can remove them all together.
    /// </summary>
    public void setupButtonMethod(Dictionary<QuestSetInfoUI.eButton, CustomButton> buttons, Action? action)
    {
        foreach (var button in buttons.Values)
            addButtonEvent(button, () => action?.Invoke());
    }

    /// <summary>
    /// The map opens at its right end when every area is open, else so that the first closed area comes into view when it lies past
    /// the first view width.
    /// </summary>
    public static float? scrollPosition(float viewWidth, float contentWidth, float? firstLockedX)
    {
        if (firstLockedX is not { } x)
            return 1;
        // Null means the scroll is left where it is.
        if (viewWidth - x >= 0)
            return null;
        // With a view of 1000, a content of 2000 and a closed area at 1400, this is 400 / 1000 =
        // 0.4. If content and view are equally wide, the division gives infinity, which the clamp
        // turns into 1.
        return Math.Clamp(MathF.Abs(viewWidth - x) / (contentWidth - viewWidth), 0, 1);
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        _stateCtrl.registerState(State.Stay, stateStay);
        // Decide and End have no handler: the map rests there until startIn or startStay is
        // called.
        _stateCtrl.registerIdle(State.Decide, State.End);
    }

    private void showArrows()
    {
        foreach (var arrow in _arrowObjects)
            arrow.OrNull()?.SetActive(_isScroll);
    }

    private void modifyScrollPos()
    {
        if (_scroll.OrNull() is not { } scroll || scroll.Transform is not RectTransform view || scroll.Content is not { } content)
            return;

        // The first closed area in the order of the table's records, which need not be the
        // leftmost one.
        var locked = _infoUIList.FirstOrDefault(node => node.isLock());
        if (scrollPosition(view.Rect.Width, content.Rect.Width, locked?.Transform.LocalPosition.X) is { } position)
            scroll.HorizontalNormalizedPosition = position;
    }

    private void stateStay()
    {
        // Only the first decided node is looked at, and it counts only if it has an area record.
        if (_infoUIList.FirstOrDefault(node => node.isDecide()) is { areaRecord: { } area })
            startDecide(area.area_id);
    }
}
