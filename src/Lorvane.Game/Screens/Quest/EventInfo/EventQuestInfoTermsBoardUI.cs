using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// The board of an event's selected stage. It shows as the window opens, empty, and is filled once the banners have chosen a stage;
/// the rows it made are laid out a few frames later, when their sizes are known, and the board goes back to its top.
/// </summary>
public sealed class EventQuestInfoTermsBoardUI() : QuestInfoTermsBoardBase<EventQuestInfoTermsBoardUI.BoardState>(BoardState.End)
{
    /// <summary>Frames between the filling and the layout.</summary>
    private const int TabInFrames = 4;

    private int _inWait;

    public enum BoardState
    {
        In,
        TabIn,
        Stay,
        End,
    }

    [Stored]
    public VerticalLayoutGroup? _vertLayOut { get; set; }

    [Stored]
    public ScrollRect? _scrollRectUI { get; set; }

    public void startIn()
    {
        enterStay();
        _boardCtrl.changeState(BoardState.In);
    }

    public void startTabIn(uint stageId, QuestData? questdata)
    {
        fill(stageId, questdata);
        _inWait = TabInFrames;
        _boardCtrl.changeState(BoardState.TabIn);
    }

    protected override void processAwake()
    {
        base.processAwake();
        _boardCtrl.registerState(BoardState.In, () => _boardCtrl.changeState(BoardState.Stay));
        _boardCtrl.registerState(BoardState.TabIn, stateTabIn);
        _boardCtrl.registerIdle(BoardState.Stay, BoardState.End);
    }

    private void stateTabIn()
    {
        if (_inWait >= 1)
        {
            _inWait--;
            return;
        }

        if (_scrollRectUI.OrNull() is { } scroll)
            scroll.VerticalNormalizedPosition = 1;
        _vertLayOut.OrNull()?.SetLayoutVertical();
        _boardCtrl.changeState(BoardState.Stay);
    }
}
