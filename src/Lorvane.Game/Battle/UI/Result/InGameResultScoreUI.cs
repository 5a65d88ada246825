using System.Globalization;
using Lorvane.Game.Network.Quest;
using ResultLabels = Lorvane.Game.MessageLabels.ingame.result;

namespace Lorvane.Game.Battle;

/// <summary>The score panel: it counts up the three score lines into the total, fills the gauge against the ranks and shows the rank.</summary>
public sealed partial class InGameResultScoreUI() : ResultCountingPanel<InGameResultScoreUI.State>(State.StartWait, State.Effect)
{
    public const float SCORE_COUNT_TIME = 1.2f;
    public const float WAIT_TIME = 0.75f;

    public enum State
    {
        Init = 0,
        StartWait = 1,
        Score00 = 2,
        Score01 = 3,
        Score02 = 4,
        Effect = 5,
        End = 6,
    }

    public enum RankIcon
    {
        S_S = 0,
        S_A = 1,
        S_B = 2,
        S_C = 3,
        F_S = 4,
        F_A = 5,
        F_B = 6,
        F_C = 7,
    }

    [Stored] private FwTextUIBase? _timeText;
    [Stored] private FwTextUIBase? _timePointText;
    [Stored] private FwTextUIBase? _continuedText;
    [Stored] private SceneObject? _loss;
    [Stored] private FwTextUIBase? _lossReasonText;
    [Stored] private FwTextUIBase? _cubeText;
    [Stored] private FwTextUIBase? _cubePointText;
    [Stored] private FwTextUIBase? _continueText;
    [Stored] private FwTextUIBase? _continuePointText;
    [Stored] private InGameResultScoreGaugeUI? _gauge;
    [Stored] private FwTextUIBase? _totalPointText;
    [Stored] private FwTextUIBase? _highScorePointText;
    [Stored] private SceneObject? _newRecord;
    [Stored] private Image? _rankIcon;
    [Stored] private Sprite?[] _rankIconSprites = [];

    private readonly Dictionary<QuestResultResult.eRank, uint> _rankPoints = [];
    private readonly Dictionary<QuestResultResult.ePointType, QuestResultResult.PointData> _pointDatas = [];
    private CommonActionButtonSet? _nextButton;
    private QuestResultResult? _resultData;
    private uint _totalPointBase;

    /// <summary>The best before this play, as the panel shows it.</summary>
    public string ShownPreviousBest => _highScorePointText?.getText() ?? "";

    /// <summary>Whether the panel marks the score as a new best for the stage.</summary>
    public bool ShowsNewRecord => _newRecord.IsAlive() && _newRecord.IsActive;

    /// <summary>The Time line, as the panel shows it.</summary>
    public string ShownTime => _timeText?.getText() ?? "";

    /// <summary>The note beside the Time line, as the panel shows it: empty unless the battle was continued.</summary>
    public string ShownContinued => _continuedText?.getText() ?? "";

    /// <summary>Why a lost battle ended, as the panel shows it: empty unless the battle was lost.</summary>
    public string ShownLossReason => _loss.IsAlive() && _loss.IsActive ? _lossReasonText?.getText() ?? "" : "";

    /// <summary>The points that the Time line gave, as the panel shows them once counted.</summary>
    public string ShownTimePoints => _timePointText?.getText() ?? "";

    /// <summary>The score, as the panel shows it.</summary>
    public string ShownTotal => _totalPointText?.getText() ?? "";

    /// <summary>The score that the count ends on, written as the panel writes it.</summary>
    public string FinalTotal => _resultData is { } result ? AmountText.of(result.score) : "";

    /// <summary>The cubes brought home, as the panel shows them.</summary>
    public string ShownCubes => _cubeText?.getText() ?? "";

    /// <summary>The points that the cubes gave, as the panel shows them.</summary>
    public string ShownCubePoints => _cubePointText?.getText() ?? "";

    /// <summary>The points that the cubes gave, by the result.</summary>
    public uint CubePoints => pointOf(QuestResultResult.ePointType.CollectCube).point;

    /// <summary>The rank that the result's score reached, once the panel has shown it.</summary>
    public QuestResultResult.eRank? ShownRank { get; private set; }

    public void setup(QuestResultResult result, CommonActionButtonSet nextButton)
    {
        _resultData = result;
        _nextButton = nextButton;
        _screenShots?.setScoreResultUI(this);
        foreach (var point in result.pointList)
            _pointDatas[point.pointType] = point;
        foreach (var border in result.rankNeedPoint)
            _rankPoints[border.rank] = border.targetPoint;

        // The Time line reads the clear-time line's count, which the result takes from the battle's own clock as the room's master
        // counted the flight (InGameResult.timeFlownSeconds), not the server's seconds left: every member reads the same time, and
        // a pause or the wait at a continue's question is not in it.
        _timeText?.setText(result._endType == QuestResultResult.eEndType.Clear ? clockText(pointOf(QuestResultResult.ePointType.ClearTime).value_1) : "--:--");
        _cubeText?.setText(text(pointOf(QuestResultResult.ePointType.CollectCube).value_1));
        _continueText?.setText(text(pointOf(QuestResultResult.ePointType.EnemyDestroyNum).value_1));
        foreach (var line in (ReadOnlySpan<FwTextUIBase?>)[_timePointText, _cubePointText, _continuePointText])
            line?.setText("");
        _totalPointText?.setText("0");
        _highScorePointText?.setText(AmountText.of(result.prevHighScore));

        // The scale runs as far past S as S lies past A.
        var s = rankPoint(QuestResultResult.eRank.S);
        _gauge?.setMaxPoint(unchecked(s + s - rankPoint(QuestResultResult.eRank.A)));
        _gauge?.setBorder(InGameResultScoreGaugeUI.Border.C, 0);
        _gauge?.setBorder(InGameResultScoreGaugeUI.Border.B, rankPoint(QuestResultResult.eRank.B));
        _gauge?.setBorder(InGameResultScoreGaugeUI.Border.A, rankPoint(QuestResultResult.eRank.A));
        _gauge?.setBorder(InGameResultScoreGaugeUI.Border.S, s);
        ResultButton.setActive(_rankIcon, false);
        _newRecord.OrNull()?.SetActive(false);
        _loss.OrNull()?.SetActive(false);
        setTotalScore(0);
    }

    /// <summary>Says under a lost battle's score why the fight ended; a cleared result keeps its panel as it was.</summary>
    public void showLossReason(InGameProgress.EndReason reason, bool isRetreated)
    {
        if (_resultData?._endType != QuestResultResult.eEndType.GameOver)
            return;
        _lossReasonText?.setText(FwUISSManager.MessageManager?.getMessage(lossReasonLabel(reason, isRetreated)) ?? "");
        _loss.OrNull()?.SetActive(true);
    }

    /// <summary>The words for a lost fight's end; a loss whose reason never came, as when the room broke up, is told as failed.</summary>
    public static ulong lossReasonLabel(InGameProgress.EndReason reason, bool isRetreated) => (reason, isRetreated) switch
    {
        (InGameProgress.EndReason.TimeUp, false) => ResultLabels.LOSS_TIME_UP,
        (InGameProgress.EndReason.TimeUp, true) => ResultLabels.LOSS_TIME_UP_RETREAT,
        (InGameProgress.EndReason.ShotDown, false) => ResultLabels.LOSS_SHOT_DOWN,
        (InGameProgress.EndReason.ShotDown, true) => ResultLabels.LOSS_SHOT_DOWN_RETREAT,
        _ => ResultLabels.LOSS_ENDED,
    };

    /// <summary>
    /// Notes beside a clear's Time line that the battle was continued: the time flown then runs past the stage's limit, and the
    /// whole of it scores, so its points are next to none.
    /// </summary>
    public void showContinues(int count)
    {
        var isShown = count > 0 && _resultData?._endType == QuestResultResult.eEndType.Clear;
        var messages = FwUISSManager.MessageManager;
        _continuedText?.setText(!isShown ? "" : count == 1
            ? messages?.getMessage(ResultLabels.CONTINUED) ?? ""
            : messages?.getFormatMessage(ResultLabels.CONTINUED_TIMES, count) ?? "");
    }

    protected override CommonActionButtonSet? NextButton => _nextButton;

    public void start() => beginCount();

    public void setTotalScore(long score)
    {
        _totalPointText?.setText(AmountText.of(score));
        _gauge?.setPoint(score);
    }

    /// <summary>The first of S, A and B whose border the score reaches, else C.</summary>
    public QuestResultResult.eRank calcRank(long score)
    {
        foreach (var rank in (ReadOnlySpan<QuestResultResult.eRank>)[QuestResultResult.eRank.S, QuestResultResult.eRank.A, QuestResultResult.eRank.B])
        {
            if (rankPoint(rank) <= score)
                return rank;
        }

        return QuestResultResult.eRank.C;
    }

    private QuestResultResult.PointData pointOf(QuestResultResult.ePointType type) =>
        _pointDatas.GetValueOrDefault(type) ?? new QuestResultResult.PointData(type, 0, 0);

    private uint rankPoint(QuestResultResult.eRank rank) => _rankPoints.GetValueOrDefault(rank);

    private static string text(uint value) => AmountText.of(value);

    private static string pointsText(long points) =>
        FwUISSManager.MessageManager?.getFormatMessage(ResultLabels.SCORE_LINE_POINTS, AmountText.of(points)) ?? AmountText.of(points);

    private static string clockText(uint seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");
}
