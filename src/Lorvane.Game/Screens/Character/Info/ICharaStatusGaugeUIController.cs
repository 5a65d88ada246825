using Value = Lorvane.Game.Network.BaseCacheDataStockChara.IParameter.eValue;

namespace Lorvane.Game.Screens;

/// <summary>The three gauges of a unit's HUD (life, shot, skill), which the growth panels fill with what they would change.</summary>
public interface ICharaStatusGaugeUIController
{
    /// <summary>The gauge of each of the three values.</summary>
    public enum eGaugeType
    {
        HP = 0,
        ShotAtk = 1,
        SkillAtk = 2,
    }

    void setGaugeMode(CharaParameterGaugeUISet.eMode mode);

    /// <summary>The main and plus bars at once, without a count.</summary>
    void setGauge(eGaugeType type, float rate, uint num, float plusRate, uint plusNum);

    void setGauge(eGaugeType type, float rate, uint num);

    void setGaugePlus(eGaugeType type, float rate, uint num, bool isAnimation);

    void setGaugeGrow(eGaugeType type, float rate, uint num, bool isAnimation);

    void setGaugePlusAndGrowValueVisible(eGaugeType type, bool visible);

    void setGaugeGrowValueVisible(eGaugeType type, bool visible);

    void gaugeAnimPlay(eGaugeType type, CharaParameterGaugeUISet.eAnim anim);

    /// <summary>The gauge that shows a value; a value without one logs and answers the life gauge.</summary>
    eGaugeType getGaugeType(Value valueType)
    {
        if (valueType is Value.HP or Value.ShotAtk or Value.SkillAtk)
            return (eGaugeType)(int)valueType;

        FwDebugLog.PrintWarningFormat("Invalid Type {0}", valueType);
        return eGaugeType.HP;
    }
}
