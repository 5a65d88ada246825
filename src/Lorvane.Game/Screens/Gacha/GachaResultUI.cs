using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Gacha;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// What a draw brought: one board a result, shown one after another, with the points before and after and, when the gacha can be
/// drawn again at the same cost, a button for that.
/// </summary>
public sealed class GachaResultUI : StatefulAnimUIBase<GachaResultUI.State>
{
    public const float ICON_NEXT_COUNT = 1f / 30f;

    /// <summary>The boards stand in rows of this many, the first row over the second.</summary>
    private const int BoardsInRow = 5;

    private readonly FwTimer _iconTimer = new();
    private readonly FwIndex _selectIndex = new(isLoopEnable: true);
    private bool isActiveDrawButton;
    private int revealCount;
    private (Vector2 position, Vector3 scale)[]? boardHomes;

    public GachaResultUI() : base(State.End) { }

    public enum TextType
    {
        Exchange = 0,
        ToExchange = 1,
    }

    public enum AnimId
    {
        In = 0,
    }

    public enum eButton
    {
        Top = 0,
        GachaPlay = 1,
    }

    public enum State
    {
        Stay = 0,
        InputWait = 1,
        End = 2,
    }

    [Stored] public GachaButtonUI? _gachaButtonUI { get; set; }

    [Stored] public GachaResultBoardUI?[] _boardUIs { get; set; } = [];

    [Stored] public GachaOrbUI?[] _orbUIs { get; set; } = [];

    [Stored] public SceneObject?[] _exchangeObjs { get; set; } = [];

    [Stored] public FwTextUIBase?[] _textUIs { get; set; } = [];

    [Stored] public Dictionary<eButton, CustomButton> _resultButtonDic { get; set; } = [];

    /// <summary>Where the one board of a single draw stands: in the middle, larger, rather than at the head of the rows of ten.</summary>
    [Stored] public RectTransform? _singleBoardPos { get; set; }

    public IReadOnlyDictionary<eButton, CustomButton> resultButtonDic => _resultButtonDic;

    public Action<eButton>? onResultButtonClickCallback { get; set; }

    public IReadOnlyList<GachaResultBoardUI?> boards => _boardUIs;

    public GachaButtonUI? drawAgainButton => _gachaButtonUI.OrNull();

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerIdle(State.InputWait, State.End);
    }

    public void startIn(GachaCosts? cost, GachaResultParam[] resultParams, uint beforeExchangePoint, uint afterExchangePoint, bool isLimitOverPlayNum,
        bool isAvailableExchangePointProduct, bool isExchanged, bool isExistPlayedGacha, Action<GachaCosts> onClickDrawButtonEvent)
    {
        foreach (var orb in _orbUIs)
            orb.OrNull()?.startOut();
        isActiveDrawButton = cost?.buttonType != GachaCosts.eGachaButtonType.Paid_Day1_Play1 && isExistPlayedGacha && !(isLimitOverPlayNum || isExchanged);
        if (cost != null)
            setupCost(cost, isExistPlayedGacha, onClickDrawButtonEvent);

        // More results than boards, or none, would reveal past the boards: only those with a board are shown, and the buttons come
        // with the last of them, or at once.
        revealCount = Math.Min(resultParams.Length, _boardUIs.Length);
        _selectIndex.setIndexCount(revealCount);
        _selectIndex.jumpTo(0);
        _iconTimer.initTimer(ICON_NEXT_COUNT);
        for (int i = 0; i < revealCount; i++)
            _boardUIs[i].OrNull()?.setup(resultParams[i]._resultId, resultParams[i]);
        foreach (var board in _boardUIs)
            board.OrNull()?.startOut();
        placeBoards(revealCount);

        setText(TextType.Exchange, beforeExchangePoint);
        setText(TextType.ToExchange, afterExchangePoint);
        setButtonShown(eButton.Top, false);
        _gachaButtonUI.OrNull()?.setActive(false);
        foreach (var exchange in _exchangeObjs)
            exchange.OrNull()?.SetActive(isAvailableExchangePointProduct);

        _stateCtrl.show(State.Stay);
        playAnimation((int)AnimId.In);
        if (revealCount == 0)
            showButtons();
    }

    /// <summary>
    /// The one board of a single draw stands in the middle, larger. A row that the draw leaves short, as the three of a step-up,
    /// stands centred where its row is, not at the row's left end.
    /// </summary>
    private void placeBoards(int count)
    {
        boardHomes ??= [.. _boardUIs.Select(board => board.OrNull()?.Transform is RectTransform rect ? (rect.AnchoredPosition, rect.LocalScale) : default)];
        for (int i = 0; i < _boardUIs.Length; i++)
        {
            if (boardRect(i) is { } board)
                (board.AnchoredPosition, board.LocalScale) = boardHomes[i];
        }

        if (count == 1 && _singleBoardPos.OrNull() is { } middle && boardRect(0) is { } alone)
        {
            (alone.AnchoredPosition, alone.LocalScale) = (middle.AnchoredPosition, middle.LocalScale);
            return;
        }

        for (int first = 0; first < count && first + 1 < boardHomes.Length; first += BoardsInRow)
        {
            int shown = Math.Min(BoardsInRow, count - first);
            float shift = (BoardsInRow - shown) * (boardHomes[first + 1].position.X - boardHomes[first].position.X) / 2;
            for (int i = first; i < first + shown; i++)
            {
                if (boardRect(i) is { } board)
                    board.AnchoredPosition = boardHomes[i].position + new Vector2(shift, 0);
            }
        }
    }

    private RectTransform? boardRect(int index) => _boardUIs[index].OrNull()?.Transform as RectTransform;

    public void startOut() => _stateCtrl.hide();

    private void setupCost(GachaCosts cost, bool isExistPlayedGacha, Action<GachaCosts> onClickDrawButtonEvent)
    {
        if (isExistPlayedGacha)
            _gachaButtonUI.OrNull()?.Setup(cost, onClickDrawButtonEvent);

        ObjectIDValue[] currencies = cost.costObjectId == ObjectIDValue.OrbID ? [ObjectIDValue.FreeOrbID, ObjectIDValue.PaidOrbID] : [cost.costObjectId];
        for (int i = 0; i < currencies.Length && i < _orbUIs.Length; i++)
            _orbUIs[i].OrNull()?.startIn(currencies[i]);
    }

    private void stateStay()
    {
        if (revealCount == 0)
            return;

        if (!_iconTimer.update())
            return;

        _boardUIs[_selectIndex.getIndex()].OrNull()?.startIn();
        if (_selectIndex.getIndex() >= revealCount - 1)
        {
            showButtons();
            return;
        }

        _selectIndex.next();
        _iconTimer.initTimer(ICON_NEXT_COUNT);
    }

    private void showButtons()
    {
        setButtonShown(eButton.Top, true);
        _gachaButtonUI.OrNull()?.setActive(isActiveDrawButton);
        _stateCtrl.changeState(State.InputWait);
    }

    private void setButtonShown(eButton button, bool isShown) => _resultButtonDic.GetValueOrDefault(button).OrNull()?.SceneObject.SetActive(isShown);

    private void setText(TextType type, uint value) => _textUIs.setSlotText((int)type, AmountText.of(value));

    /// <summary>One drawn pilot or ship, and the items that it came with.</summary>
    public sealed class GachaResultParam
    {
        public GachaResultParam(ObjectIDValue resultId, ObjectIDValue[] itemIds, bool isDuplicate) =>
            (_resultId, _resultItemIds, _isNew) = (resultId, itemIds, !isDuplicate);

        public GachaResultParam(ObjectIDValue resultId, StockItem[] items, bool isDuplicate)
            : this(resultId, [.. items.Select(item => item.objId)], isDuplicate) =>
            // The unit itself comes among what a new draw adds; what it came with is the rest.
            rewardInfos = [.. items.Where(item => item.objId != resultId).Select(item => new GachaRewardItem { _itemId = item.objId, _amount = (uint)item.freeNum })];

        public ObjectIDValue _resultId { get; }

        public ObjectIDValue[] _resultItemIds { get; }

        public List<GachaRewardItem> rewardInfos { get; } = [];

        public bool _isNew { get; }

        public sealed class GachaRewardItem
        {
            public ObjectIDValue _itemId;
            public uint _amount;
        }
    }
}
