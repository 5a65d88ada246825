using System.Globalization;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>A status bar's fuel: the count, a bar with a second one for fuel above the tank's size, and the time to a full tank.</summary>
public interface IStaminaGaugeUISet
{
    void setSteminaNum(int now, int max, bool isLimit);

    void setSteminaGauge(float rate, float overRate);

    void setStaminaRecoverAtTime(long seconds);
}

public sealed class StaminaGaugeUISet : Component, IStaminaGaugeUISet
{
    private const int SecondsPerMinute = 60;

    private long _timeAtSecCache = -1;

    [Stored]
    public FwTextUIBase? _staminaNum { get; set; }

    /// <summary>The tank's bar; the bar above it shows the fuel past the tank's size.</summary>
    [Stored]
    public Image? _staminaGaugeAnim { get; set; }

    [Stored]
    public Image? _staminaOverGaugeAnim { get; set; }

    [Stored]
    public FwTextUI? _staminaRecoverAtText { get; set; }

    /// <summary>Shown once no more fuel can be held at all.</summary>
    [Stored]
    public SceneObject? _staminaLimitObj { get; set; }

    /// <summary>Above the tank's size the count shows highlighted, with the fuel really held.</summary>
    public void setSteminaNum(int now, int max, bool isLimit)
    {
        var format = now <= max ? ML.commonGame.common.STAMINA_NUM_DISP_FORMAT : ML.commonGame.common.STAMINA_OVER_NUM_DISP_FORMAT;
        _staminaNum.OrNull()?.setText(FwUISSManager.MessageManager?.getFormatMessage(format, AmountText.of(now), AmountText.of(max)) ?? AmountText.outOf(now, max));
        _staminaLimitObj.OrNull()?.SetActive(isLimit);
    }

    public void setSteminaGauge(float rate, float overRate)
    {
        if (_staminaGaugeAnim.IsAlive())
            _staminaGaugeAnim.FillAmount = Math.Clamp(rate, 0f, 1f);
        if (_staminaOverGaugeAnim.IsAlive())
            _staminaOverGaugeAnim.FillAmount = Math.Clamp(overRate, 0f, 1f);
    }

    /// <summary>Minutes may pass 59. The figures are the English screen's own digits, not the wide ones of Japanese type.</summary>
    public void setStaminaRecoverAtTime(long seconds)
    {
        if (seconds == _timeAtSecCache)
            return;

        _timeAtSecCache = seconds;
        if (_staminaRecoverAtText.OrNull() is not { } text)
            return;

        text.SceneObject.SetActive(seconds > 0);
        if (seconds <= 0)
            return;

        var minutes = (seconds / SecondsPerMinute).ToString("00", CultureInfo.InvariantCulture);
        var rest = (seconds % SecondsPerMinute).ToString("00", CultureInfo.InvariantCulture);
        text.setText(FwUISSManager.MessageManager?.getFormatMessage(ML.home.common.STAMINA_RECOVER_TIME_AT, minutes, rest) ?? "");
    }
}
