/*
 * Runs the score panel's count-up as a chain of states, each handler naming the state that
 * follows. The three score states share one handler, which animates a line while the total and
 * gauge climb with it, then banks the line's points in _totalPointBase for the next. The last
 * state writes the result's own figures over the counted ones and reveals rank, sound and record
 * mark. It reads _resultData, so setup must have run first.
 */
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Battle;

// The count-up: a second's wait, each line counted into the total, then the rank.
public sealed partial class InGameResultScoreUI
{
    private const float EffectSeconds = 1f;

    /// <summary>
    /// Needs an entry for each rank calcRank can return, since the indexer throws on a missing key.
    /// </summary>
    private static readonly Dictionary<QuestResultResult.eRank, SoundData.CueId> RankSounds = new()
    {
        [QuestResultResult.eRank.S] = SoundData.SE_system_result_rank_s_disp,
        [QuestResultResult.eRank.A] = SoundData.SE_system_result_rank_a_disp,
        [QuestResultResult.eRank.B] = SoundData.SE_system_result_rank_b_disp,
        [QuestResultResult.eRank.C] = SoundData.SE_system_result_rank_c_disp,
    };

    protected override void registerStates()
    {
        _stateCtrl.registerState(State.StartWait, stateStartWait);
        _stateCtrl.registerState(State.Score00, () => stateCount(QuestResultResult.ePointType.ClearTime, _timePointText, State.Score01));
        _stateCtrl.registerState(State.Score01, () => stateCount(QuestResultResult.ePointType.CollectCube, _cubePointText, State.Score02));
        // The enemy-destroy points go to the text named for continues, as setup does with their
        // count.
        _stateCtrl.registerState(State.Score02, () => stateCount(QuestResultResult.ePointType.EnemyDestroyNum, _continuePointText, State.Effect));
        _stateCtrl.registerState(State.Effect, stateEffect);
    }

    private void stateStartWait() => ResultCountSteps.startWait(_stateCtrl, _timer, State.Score00);

    private void stateCount(QuestResultResult.ePointType type, FwTextUIBase? line, State next)
    {
        var point = pointOf(type).point;
        var isOver = ResultCountSteps.countUp(_stateCtrl, _timer, ref _gaugeSEHandle, line, 0, point, SCORE_COUNT_TIME, WAIT_TIME, out var counted, pointsText);
        // The line counts from 0, so the banked base is added: 3000 banked and 500 shown reads
        // 3500.
        if (counted is { } shown)
            setTotalScore(_totalPointBase + shown);
        if (!isOver)
            return;
        _totalPointBase += point;
        _stateCtrl.changeState(next);
    }

    private void stateEffect()
    {
        if (!ResultCountSteps.enterFinal(_stateCtrl, _timer, ref _gaugeSEHandle, EffectSeconds, _nextButton, _screenShots, State.End))
            return;

        // A skip can land here mid-count, so each line is written whole again.
        _timePointText?.setText(pointsText(pointOf(QuestResultResult.ePointType.ClearTime).point));
        _cubePointText?.setText(pointsText(pointOf(QuestResultResult.ePointType.CollectCube).point));
        _continuePointText?.setText(pointsText(pointOf(QuestResultResult.ePointType.EnemyDestroyNum).point));
        var score = _resultData!.score;
        setTotalScore(score);
        var rank = calcRank(score);
        ShownRank = rank;
        InGameManager.Instance?.SoundManager?.playSE2D(RankSounds[rank]);
        if (InGameManager.Instance?.SoundManager == null)
            SoundAcc.play(RankSounds[rank]);
        // Relies on eRank numbering S, A, B, C from 0: rank 1 gives icon 1 (S_A) on a clear, else
        // 1 + 4 = 5 (F_A).
        var icon = (int)rank + (_resultData._endType == QuestResultResult.eEndType.Clear ? (int)RankIcon.S_S : (int)RankIcon.F_S);
        if (_rankIcon != null && icon < _rankIconSprites.Length)
            _rankIcon.Sprite = _rankIconSprites[icon];
        ResultButton.setActive(_rankIcon, true);

        // A score past the stage's best is marked beside the best it beat, as the challenges' results mark theirs.
        if (_resultData.isHighScore)
        {
            _newRecord.OrNull()?.SetActive(true);
            SoundAcc.playSE_Decie();
        }
    }
}
