using Lorvane.Game.Battle;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// The score ladder of a high-score stage: a score row and a row of its rewards for each target, the highest on top, reached
/// targets marked. Once built the list waits a few frames for its rows to be laid out, then scrolls so that the lowest target not
/// yet reached sits in the middle, and only then shows.
/// </summary>
public sealed class EventQuestInfoChallengeHiScoreRewardListUI : FwUIBase
{
    private const uint NoStage = 0xFFFFFFFF;

    /// <summary>The step of <c>TabIn</c> at which the rows' sizes are known.</summary>
    private const int PlaceStep = 3;

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.In);
    private readonly List<FwUIBase> _rewardUIs = [];
    private readonly List<RectTransform> _rects = [];
    private ChallengeHiScoreRewards _rewards = new([]);
    private uint _stageId = NoStage;
    private long _hiScore;

    public enum State
    {
        In,
        TabIn,
        Stay,
        End,
    }

    [Stored]
    public EventQuestInfoChallengeHiScoreRewardScoreUI? _score { get; set; }

    [Stored]
    public EventQuestInfoChallengeHiScoreRewardUI? _reward { get; set; }

    [Stored]
    public SceneObject? _objRewardParent { get; set; }

    [Stored]
    public ScrollRect? _scrollRect { get; set; }

    [Stored]
    public VerticalLayoutGroup? _verticalLayoutGroup_content { get; set; }

    [Stored]
    public VerticalLayoutGroup? _verticalLayoutGroup_parent { get; set; }

    [Stored]
    public CanvasGroup? _canvasGroup { get; set; }

    public State currentState => _stateCtrl.getCurrentState();

    public uint stageId => _stageId;

    public IReadOnlyList<FwUIBase> rows => _rewardUIs;

    /// <summary>The rows of the targets not reached, score row first, top to bottom.</summary>
    public int unreachedRowCount => _rects.Count;

    public float alpha => _canvasGroup.OrNull()?.Alpha ?? 1;

    public void startIn()
    {
        setGameObjectActive(true);
        setAlpha(0);
        _stateCtrl.changeState(State.In);
    }

    public void startTabIn(uint stageId, long hiscore)
    {
        _stageId = stageId;
        _hiScore = hiscore;
        setup();
        _stateCtrl.changeState(State.TabIn);
    }

    public void setup()
    {
        setAlpha(0);
        releaseRewardObject();
        createRewardData();

        setTemplatesActive(true);
        foreach (var reward in _rewards._rewards.Reverse())
        {
            var scoreRow = add(_score);
            scoreRow?.setScore(reward._score);
            var rewardRow = add(_reward);
            if (rewardRow != null)
                rewardRow.setup(reward);
            if (!reward._clear)
            {
                if (scoreRow != null)
                    _rects.Add(rectOf(scoreRow));
                if (rewardRow != null)
                    _rects.Add(rectOf(rewardRow));
            }
        }

        setTemplatesActive(false);
    }

    /// <exception cref="KeyNotFoundException">The stage is no challenge stage.</exception>
    public bool createRewardData()
    {
        _rewards = ChallengeHiScoreRewards.create(_stageId, _hiScore);
        return true;
    }

    public void releaseRewardObject()
    {
        foreach (var row in _rewardUIs)
            row.SceneObject.DestroyNow();
        _rewardUIs.Clear();
        _rects.Clear();
    }

    /// <summary>
    /// The scroll position that puts the lowest target not reached in the middle of the view; the top when one target or none is
    /// left, and also when the rows do not fill the view.
    /// </summary>
    public float calcScrollPos()
    {
        int n = _rects.Count;
        if (n < 3 || _scrollRect.OrNull() is not { } scroll)
            return 1;

        float spacing = _verticalLayoutGroup_parent.OrNull()?.Spacing ?? 0;
        var content = _verticalLayoutGroup_content.OrNull()?.Padding ?? default;
        var parent = _verticalLayoutGroup_parent.OrNull()?.Padding ?? default;
        float view = scroll.ViewRect.Rect.Height;
        float range = _rewardUIs.Sum(row => height(rectOf(row))) + (spacing * (_rewardUIs.Count - 1))
            + content.Top + parent.Top + content.Bottom + parent.Bottom - view;
        if (range <= 0)
            return 1;

        float top = content.Top + parent.Top + _rects.Take(n - 2).Sum(rect => height(rect) + spacing);
        float centre = top - (view * 0.5f) + ((height(_rects[n - 2]) + spacing + height(_rects[n - 1])) * 0.5f);
        return Math.Clamp((range - centre) / range, 0, 1);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _stateCtrl.registerState(State.In, () => _stateCtrl.changeState(State.Stay));
        _stateCtrl.registerState(State.TabIn, stateTabIn);
        _stateCtrl.registerIdle(State.Stay, State.End);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    protected override void processOnDestroy()
    {
        releaseRewardObject();
        base.processOnDestroy();
    }

    // Hiding and showing the rows' parent makes the layout rebuild them before their sizes are read.
    private void stateTabIn()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                _objRewardParent.OrNull()?.SetActive(false);
                _stateCtrl.nextStep();
                break;
            case 1:
                _objRewardParent.OrNull()?.SetActive(true);
                _stateCtrl.nextStep();
                break;
            case < PlaceStep:
                _stateCtrl.nextStep();
                break;
            default:
                if (_scrollRect.OrNull() is { } scroll)
                    scroll.VerticalNormalizedPosition = calcScrollPos();
                setAlpha(1);
                _stateCtrl.changeState(State.Stay);
                break;
        }
    }

    private T? add<T>(T? template)
        where T : FwUIBase
    {
        if (template.OrNull() is not { } source || _objRewardParent.OrNull() is not { } parent)
            return null;
        var row = FwUIManager.Instance.instantiate<T>(source.SceneObject, parent.Transform);
        if (row != null)
            _rewardUIs.Add(row);
        return row;
    }

    private void setTemplatesActive(bool active)
    {
        _score.OrNull()?.SceneObject.SetActive(active);
        _reward.OrNull()?.SceneObject.SetActive(active);
    }

    private void setAlpha(float value)
    {
        if (_canvasGroup.OrNull() is { } group)
            group.Alpha = value;
    }

    private static RectTransform rectOf(FwUIBase row) => (RectTransform)row.Transform;

    private static float height(RectTransform rect) => rect.SizeDelta.Y * rect.LocalScale.Y;
}
