namespace Lorvane.Game.Screens.Room;

// The carousel: the front member changes by a swipe over the swipe area or by a tap on the board, and the group turns to it.
public abstract partial class FormationScreenBase<TOpenData>
{
    private const int RollCount = 4;
    private const float RollStepDegrees = -90f;
    private const float FullTurn = 360f;
    private const float HalfTurn = 180f;

    public const float ROLL_SPEED = 0.15f;
    public const float SWIPE_MAX_RATE = 0.45f;
    public const float SWIPE_CHANGE_RATE = 0.3f;

    // Player types by where they stand on the carousel: front, right, back, left.
    private static readonly Dictionary<AppDef.PlayerType, int> _playerTypeToRollIndexDic = new()
    {
        [AppDef.PlayerType.Player1] = 0,
        [AppDef.PlayerType.Player2] = 2,
        [AppDef.PlayerType.Player3] = 1,
        [AppDef.PlayerType.Player4] = 3,
    };

    private readonly FwIndex _selectPlayerRollIndex = new(RollCount, isLoopEnable: true);
    private readonly FwTimer _rollTimer = new(0);
    private readonly FwStateSimpleController<StateCharaRoll> _stateCharaRollCtrl = new(StateCharaRoll.Stay);
    private bool _isCanSwipe;
    private bool _isSwipe;
    private Vector2 _rollY;

    public enum StateCharaRoll
    {
        Stay = 0,
        Roll = 1,
        RollEnd = 2,
    }

    public enum eRollState
    {
        Change = 0,
    }

    public static int getPosIndexByPlayerType(AppDef.PlayerType playerType) => (int)playerType;

    public static int getRollIndexByPlayerType(AppDef.PlayerType playerType) => _playerTypeToRollIndexDic.GetValueOrDefault(playerType);

    public static AppDef.PlayerType getPlayerTypeByRollIndex(int rollIndex) =>
        _playerTypeToRollIndexDic.FirstOrDefault(entry => entry.Value == rollIndex).Key;

    public AppDef.PlayerType getNowRollSelectPlayerType() => getPlayerTypeByRollIndex(_selectPlayerRollIndex.getIndex());

    /// <summary>Turns to a member in the fixed turn time, from wherever the carousel stands now.</summary>
    public void jumpRoll(AppDef.PlayerType playerType)
    {
        var target = getRollIndexByPlayerType(playerType);
        calcRoll(target);
        _rollTimer.initTimer(ROLL_SPEED);
        _selectPlayerRollIndex.jumpTo(target);
        _stateCharaRollCtrl.changeState(StateCharaRoll.Roll);
    }

    private void registerRollStates()
    {
        _stateCharaRollCtrl.registerState(StateCharaRoll.Stay, stateStay);
        _stateCharaRollCtrl.registerState(StateCharaRoll.Roll, stateRoll);
        _stateCharaRollCtrl.registerState(StateCharaRoll.RollEnd, stateRollEnd);
    }

    private void stateStay()
    {
        if (!_isCanSwipe)
            return;

        if (TouchInputDef.isSwipe())
        {
            _isSwipe = true;
            var rate = swipeRate();
            _cacehBgController?.setAllStrikeShipRotation((rate + _selectPlayerRollIndex.getIndex()) * RollStepDegrees);
            if (rate is < -SWIPE_MAX_RATE or > SWIPE_MAX_RATE)
                startRoll(rate);
        }
        else if (_isSwipe && TouchInputDef.isRelease())
        {
            _isCanSwipe = false;
            _isSwipe = false;
            startRoll(swipeRate());
        }
    }

    // Half the reference width each way: a swipe of a quarter of the screen is one whole step.
    private static float swipeRate() => 2 * (TouchInputDef.getSwipeDistance().X / FwSysDef.FW_HALF_RESOLUTION.X);

    private void startRoll(float rate)
    {
        var step = rate < -SWIPE_CHANGE_RATE ? -1 : rate > SWIPE_CHANGE_RATE ? 1 : 0;
        calcRoll(_selectPlayerRollIndex.getIndex() + step);
        _rollTimer.initTimer(MathF.Abs(1 - MathF.Abs(rate)) * ROLL_SPEED);
        _selectPlayerRollIndex.next(step);
        _stateCharaRollCtrl.changeState(StateCharaRoll.Roll);
    }

    /// <summary>The turn from the group's angle now to a roll index, never more than half a turn either way.</summary>
    private void calcRoll(int rollIndex)
    {
        var start = _cacehBgController?.getAllStrikeShipRotation() ?? 0;
        var target = rollIndex * RollStepDegrees;
        if (target < 0)
            target = FullTurn - MathF.Abs(target);
        var delta = target - start;
        if (delta < -HalfTurn)
            delta += FullTurn;
        if (delta > HalfTurn)
            delta -= FullTurn;
        _rollY = new Vector2(start, delta);
    }

    private void stateRoll()
    {
        _rollTimer.update();
        _cacehBgController?.setAllStrikeShipRotation(_rollY.X + (_rollY.Y * _rollTimer.getElapsedRate()));
        if (!_rollTimer.isTimerEnd())
            return;

        _cacehBgController?.setAllStrikeShipRotation(_selectPlayerRollIndex.getIndex() * RollStepDegrees);
        _stateCharaRollCtrl.changeState(StateCharaRoll.RollEnd);
        onCharaRollChange(eRollState.Change, getNowRollSelectPlayerType());
    }

    // A new swipe needs a new press on the swipe area once the finger has been lifted.
    private void stateRollEnd()
    {
        if (TouchInputDef.isPress() || TouchInputDef.isSwipe())
            return;

        _isCanSwipe = false;
        _isSwipe = false;
        _stateCharaRollCtrl.changeState(StateCharaRoll.Stay);
    }
}
