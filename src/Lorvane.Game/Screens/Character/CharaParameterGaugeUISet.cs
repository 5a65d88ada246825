namespace Lorvane.Game.Screens;

/// <summary>
/// The three-bar gauge of one value on the growth screens: what the unit has, what the choice adds, and what the panels add or
/// the level rises by. Its numbers count up to a new value instead of jumping.
/// </summary>
public sealed class CharaParameterGaugeUISet : BaseUISet
{
    private const float CountSeconds = 0.25f;

    private readonly float[] _cacheGaugeRateDic = new float[4];
    private readonly List<TextAnimData> _textAnimDataList = [];
    private GaugeAnimationTriple? _useGauge;

    [Stored]
    public GaugeAnimationTriple? _gaugeLvUp { get; set; }

    [Stored]
    public GaugeAnimationTriple? _gaugeSkillPanel { get; set; }

    [Stored]
    public Dictionary<eGauge, FwTextUIBase?> _valueText { get; set; } = [];

    [Stored]
    public Dictionary<eVisibleObj, SceneObject?> _visibleObjDic { get; set; } = [];

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    public enum eMode
    {
        LvUp_LimitBreak = 0,
        SkillPanel = 1,
    }

    public enum eGauge
    {
        Main = 0,
        Plus = 1,
        Grow = 2,
        Rise = 3,
    }

    public enum eVisibleObj
    {
        NumberPlusAndGrow = 0,
        NumberGrow = 1,
        GaugeGrow = 2,
        GaugeRise = 3,
    }

    public enum eAnim
    {
        Stay_SkillPanel = 0,
        Stay_LvUp = 1,
        Stay_Stop = 2,
    }

    public eMode _mode { get; private set; }

    public float cachedRate(eGauge gaugeType) => _cacheGaugeRateDic[(int)gaugeType];

    protected override void processAwake()
    {
        base.processAwake();
        _textAnimDataList.Clear();
        for (int i = 0; i < _cacheGaugeRateDic.Length; i++)
            _textAnimDataList.Add(new TextAnimData());
    }

    public void setMode(eMode mode)
    {
        switch (mode)
        {
            case eMode.SkillPanel:
                _useGauge = _gaugeSkillPanel.OrNull();
                setVisible(eVisibleObj.GaugeGrow, true);
                setVisible(eVisibleObj.NumberGrow, true);
                setVisible(eVisibleObj.GaugeRise, false);
                break;
            case eMode.LvUp_LimitBreak:
                _useGauge = _gaugeLvUp.OrNull();
                setVisible(eVisibleObj.GaugeGrow, false);
                setVisible(eVisibleObj.NumberGrow, false);
                setVisible(eVisibleObj.GaugeRise, true);
                break;
        }

        _mode = mode;
        Array.Clear(_cacheGaugeRateDic);
    }

    public void setGauge(eGauge gaugeType, float gaugeRate, uint gaugeNum, bool isAnimation)
    {
        _cacheGaugeRateDic[(int)gaugeType] = gaugeRate;

        // The rise is remembered with the others but has no bar of its own.
        float main = cachedRate(eGauge.Main), plus = cachedRate(eGauge.Plus), grow = cachedRate(eGauge.Grow);
        if (!isAnimation)
        {
            _useGauge?.setValue(main, plus, grow);
            setVal(gaugeType, gaugeNum);
            return;
        }

        _useGauge?.setAnimation(main, plus, grow, CountSeconds);
        var count = _textAnimDataList[(int)gaugeType];
        count.prevVal = count.reqVal;
        count.reqVal = gaugeNum;
        count.reqAnimGaugeType = gaugeType;
        count.isAnimReq = true;
        count.timer.initTimer(CountSeconds);
    }

    public void setVal(eGauge gaugeType, uint val)
    {
        // A share of nothing is left blank rather than written "+0", so that a gain can stand alone under it.
        string text = gaugeType == eGauge.Main
            ? AmountText.of(val)
            : val == 0 && gaugeType == eGauge.Plus ? "" : AmountText.change(val);
        _valueText.GetValueOrDefault(gaugeType).OrNull()?.setText(text);
    }

    public void setPlusAndGrowVisible(bool isVisible) => setVisible(eVisibleObj.NumberPlusAndGrow, isVisible);

    public void setGrowVisible(bool isVisible) => setVisible(eVisibleObj.NumberGrow, isVisible);

    /// <summary>The stop pose is the skill panel's first frame.</summary>
    public void playAnim(eAnim anim) => _animator.OrNull()?.play(anim == eAnim.Stay_Stop ? (int)eAnim.Stay_SkillPanel : (int)anim);

    protected override void processUpdate()
    {
        base.processUpdate();
        foreach (var count in _textAnimDataList)
        {
            if (!count.isAnimReq)
                continue;

            if (count.timer.update())
            {
                setVal(count.reqAnimGaugeType, count.reqVal);
                count.isAnimReq = false;
                continue;
            }

            float t = Math.Clamp(count.timer.getElapsedRate(), 0, 1);
            setVal(count.reqAnimGaugeType, (uint)(count.prevVal + ((float)count.reqVal - count.prevVal) * t));
        }
    }

    private void setVisible(eVisibleObj key, bool isVisible) => _visibleObjDic.GetValueOrDefault(key).OrNull()?.SetActive(isVisible);

    /// <summary>One number on its way from the last value asked for to the next.</summary>
    public sealed class TextAnimData
    {
        public bool isAnimReq;
        public eGauge reqAnimGaugeType;
        public uint reqVal;
        public uint prevVal;
        public FwTimer timer = new(0);
    }
}
