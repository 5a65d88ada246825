namespace Lorvane.Game.Screens;

/// <summary>One of the three values on the status page: the bar of its own part, the bar with what the panels add, and the number.</summary>
public sealed class CharaParameterSimpleGaugeUISet : BaseUISet
{
    private readonly float[] _cacheGaugeRateDic = new float[2];

    [Stored]
    public GaugeAnimationDouble? _gauge { get; set; }

    [Stored]
    public FwTextUIBase? _valueText { get; set; }

    public enum eGauge
    {
        Main = 0,
        Plus = 1,
    }

    public float cachedRate(eGauge gaugeType) => _cacheGaugeRateDic[(int)gaugeType];

    public void setGauge(eGauge gaugeType, float gaugeRate)
    {
        _cacheGaugeRateDic[(int)gaugeType] = gaugeRate;
        _gauge.OrNull()?.setValue(cachedRate(eGauge.Main), cachedRate(eGauge.Plus));
    }

    public void setVal(uint val) => _valueText.OrNull()?.setText(AmountText.of(val));
}
