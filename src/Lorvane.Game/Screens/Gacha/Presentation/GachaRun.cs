using State = Lorvane.Game.Screens.Gacha.GachaAppearController.State;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The presentation under way: what it shows in the order it shows them, the one on show, the block that plays, the player's pending
/// tap and the skip-all mode. Each stage of the presentation reads and moves it; the controller starts it and the last stage ends it.
/// </summary>
public sealed class GachaRun(FwStateSimpleController<State> state)
{
    private readonly List<GachaResultUI.GachaResultParam> _resultParamList = [];
    private readonly FwIndex _loopIndex = new(isLoopEnable: true);
    private uint[] _resultIds = [];
    private bool[] _isDuplicates = [];
    private uint[] _resultRarities = [];
    private Action? _endMethod;
    private bool _isDirect;
    private bool _isAllSkipMode;

    /// <summary>The presentation's states, which every stage moves on.</summary>
    public FwStateSimpleController<State> state { get; } = state;

    public IReadOnlyList<GachaResultUI.GachaResultParam> results => _resultParamList;

    /// <summary>The pilots' or the ships' ids, in result order.</summary>
    public IReadOnlyList<uint> ids => _resultIds;

    public IReadOnlyList<uint> rarities => _resultRarities;

    public bool isStrikeShip { get; private set; }

    /// <summary>Started by its host rather than by a draw: the host brings the screen back from black itself.</summary>
    public bool isDirect => _isDirect;

    public bool isTapNext { get; set; }

    public bool isAllSkipMode
    {
        get => _isAllSkipMode;
        set => _isAllSkipMode = value;
    }

    public TimeLinePlayerBase.BlockType blockType { get; set; } = TimeLinePlayerBase.BlockType.__Count__;

    public int index => _loopIndex.getIndex();

    public GachaResultUI.GachaResultParam current => _resultParamList[index];

    public bool isLast => index >= _resultParamList.Count - 1;

    public bool allDuplicates => _isDuplicates.All(isDuplicate => isDuplicate);

    // Every entry starts clean: a tap or a direct flag left from an earlier presentation must not skip or change this one.
    public void begin(Action endMethod, bool isDirect)
    {
        (_endMethod, _isDirect, isTapNext, _isAllSkipMode) = (endMethod, isDirect, false, false);
        _resultParamList.Clear();
    }

    /// <summary>What the host hears at the end, until the presentation has ended.</summary>
    public Action? endMethod => _endMethod;

    public void cast(IEnumerable<GachaResultUI.GachaResultParam> results, bool isStrikeShip)
    {
        this.isStrikeShip = isStrikeShip;
        _resultParamList.AddRange(results);
        _resultIds = [.. _resultParamList.Select(result => isStrikeShip ? result._resultId.StrikeShipId : result._resultId.CharaId)];
        _isDuplicates = [.. _resultParamList.Select(result => !result._isNew)];
        _resultRarities = [.. _resultParamList.Select(result => result._resultId.getInitRarity())];
    }

    /// <summary>Back to the first result.</summary>
    public void rewind()
    {
        _loopIndex.setIndexCount(_resultParamList.Count);
        _loopIndex.jumpTo(0);
    }

    public void jumpTo(int index) => _loopIndex.jumpTo(index);

    public void jumpToLast() => _loopIndex.jumpTo(_resultParamList.Count - 1);

    /// <summary>On to the next result; false at the last.</summary>
    public bool next() => !isLast && _loopIndex.next();

    // The skip-all mode brings on only the new arrivals.
    public bool moveToNew(bool fromStart)
    {
        for (int i = fromStart ? 0 : index + 1; i < _resultParamList.Count; i++)
        {
            if (_resultParamList[i]._isNew)
            {
                _loopIndex.jumpTo(i);
                return true;
            }
        }

        return false;
    }

    public bool takeTap()
    {
        bool tapped = isTapNext;
        isTapNext = false;
        return tapped;
    }

    /// <summary>The presentation is over: it rests, and its host hears once.</summary>
    public void finish()
    {
        state.changeState(State.End);
        var end = _endMethod;
        _endMethod = null;
        end?.Invoke();
    }
}
