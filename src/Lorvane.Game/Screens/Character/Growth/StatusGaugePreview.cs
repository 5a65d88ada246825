using Anim = Lorvane.Game.Screens.CharaParameterGaugeUISet.eAnim;
using Kind = Lorvane.Game.Network.BaseCacheDataStockChara.IParameter.eType;
using Value = Lorvane.Game.Network.BaseCacheDataStockChara.IParameter.eValue;

namespace Lorvane.Game.Screens;

/// <summary>
/// The HUD's three gauges before and after a growth. A level up counts the new numbers up as the bars move, as the player
/// adds training data; a limit break sets them at once, since its preview does not change while the tab is open, and keeps the
/// unit's own numbers with the gain beside them.
/// </summary>
public static class StatusGaugePreview
{
    public enum eForm
    {
        LevelUp = 0,
        LimitBreak = 1,
    }

    private static readonly Value[] Values = [Value.HP, Value.ShotAtk, Value.SkillAtk];

    public static void draw(ICharaStatusGaugeUIController gauges, BaseCacheDataStockChara.IParameter before, BaseCacheDataStockChara.IParameter after, eForm form)
    {
        foreach (var value in Values)
        {
            var gauge = gauges.getGaugeType(value);
            float max = Math.Max(1, NetCacheCommonDataInfo.Instance.get()?.getMaxParamVal((int)value) ?? 1);
            uint own = before.getDisp(Kind.Base, value), grown = after.getDisp(Kind.Base, value), panels = before.getDisp(Kind.SkillPanel, value);
            if (form == eForm.LevelUp)
            {
                gauges.setGauge(gauge, own / max, grown + panels);
                gauges.setGaugePlus(gauge, grown / max, panels, isAnimation: true);
                gauges.setGaugeGrow(gauge, (grown + panels) / max, 0, isAnimation: true);
            }
            else
            {
                // The number is what the unit has now; what the break would add stands beside it in the bar's green, so the
                // tab never shows the figures after a break that has not happened as if they were the unit's own.
                uint now = before.getTotalDisp(value), then = after.getTotalDisp(value);
                uint gain = then > now ? then - now : 0;
                gauges.setGauge(gauge, own / max, now);
                gauges.setGaugeGrow(gauge, (grown + panels) / max, gain, isAnimation: false);
                gauges.setGaugePlus(gauge, grown / max, panels, isAnimation: false);
                gauges.setGaugeGrowValueVisible(gauge, gain > 0);
                gauges.setGaugePlusAndGrowValueVisible(gauge, panels > 0 || gain > 0);
                gauges.gaugeAnimPlay(gauge, own == grown ? Anim.Stay_Stop : Anim.Stay_LvUp);
                continue;
            }

            // What the panels add shows only where they add something.
            gauges.setGaugePlusAndGrowValueVisible(gauge, panels > 0);
            gauges.gaugeAnimPlay(gauge, own == grown ? Anim.Stay_Stop : Anim.Stay_LvUp);
        }
    }
}
