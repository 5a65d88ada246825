using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// The board of a stage in both families of the window: its goal, time limit and enemy types, and its four kinds of reward. The
/// families differ only in when the board shows itself, which each runs on a machine of its own that this base steps and ends
/// with the board.
/// </summary>
public abstract class QuestInfoTermsBoardBase<TBoardState>(TBoardState boardEnd) : SimpleWidget
    where TBoardState : struct, Enum
{
    protected readonly FwStateSimpleController<TBoardState> _boardCtrl = new(boardEnd);

    [Stored]
    public QuestInfoVictoryTermsUI? _victoryTermsUI { get; set; }

    [Stored]
    public QuestInfoTimeTermsUI? _timeTermsUI { get; set; }

    [Stored]
    public QuestInfoEnemyTypeUI? _enemyTypeUI { get; set; }

    [Stored]
    public QuestInfoRewardUI? _rewardUI { get; set; }

    [Stored]
    public QuestInfoRankRewardUI? _rankRewardUI { get; set; }

    [Stored]
    public QuestInfoRandomRewardUI? _randomRewardUI { get; set; }

    [Stored]
    public QuestInfoFirstRewardUI? _firstRewardUI { get; set; }

    public uint shownStageId { get; private set; }

    protected void fill(uint stageId, QuestData? questdata)
    {
        shownStageId = stageId;
        _victoryTermsUI.OrNull()?.startIn(stageId);
        _timeTermsUI.OrNull()?.startIn(stageId);
        _enemyTypeUI.OrNull()?.startIn(stageId);
        _rewardUI.OrNull()?.startIn(stageId);
        _rankRewardUI.OrNull()?.startIn(stageId, questdata);
        _randomRewardUI.OrNull()?.startIn(stageId);
        _firstRewardUI.OrNull()?.startIn(stageId, questdata);
    }

    public override void startOut()
    {
        base.startOut();
        _boardCtrl.changeState(boardEnd);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _boardCtrl.update();
    }
}

/// <summary>The board of the selected stage of an area, shown half a second after it is first filled.</summary>
public sealed class QuestInfoTermsBoardUI() : QuestInfoTermsBoardBase<QuestInfoTermsBoardUI.BoardState>(BoardState.End)
{
    private const float ShowDelay = 0.5f;

    private readonly FwTimer _timer = new();

    public enum BoardState
    {
        Stay,
        Active,
        End,
    }

    [Stored]
    public ScrollRect? _questInfoScrollRect { get; set; }

    /// <summary>Fills the board for a stage and shows it half a second later, scrolled to the top.</summary>
    public void startIn(uint stageId, QuestData? questdata)
    {
        fill(stageId, questdata);
        _timer.initTimer(ShowDelay);
        _boardCtrl.changeState(BoardState.Active);
    }

    /// <summary>Fills the board again for another stage, as it stands.</summary>
    public void RestartIn(uint stageId, QuestData? questdata)
    {
        fill(stageId, questdata);
        _boardCtrl.changeState(BoardState.Stay);
    }

    protected override void processAwake()
    {
        base.processAwake();
        _boardCtrl.registerIdle(BoardState.Stay);
        _boardCtrl.registerState(BoardState.Active, () =>
        {
            if (!_timer.update())
                return;

            enterStay();
            if (_questInfoScrollRect.OrNull() is { } scroll)
                scroll.VerticalNormalizedPosition = 1;
            _boardCtrl.changeState(BoardState.Stay);
        });
        _boardCtrl.registerIdle(BoardState.End);
    }
}
