/*
 * Supplies the gauge-specific steps of the base control, which decides when to load, show and
 * hide. startLoad requests the character's gauge template, tryBuild is polled each frame until it
 * can be cloned, and setValue then feeds the gauge.
 */
using EffectType = Lorvane.Game.Battle.InGameStatus.EffectType;

namespace Lorvane.Game.Battle;

/// <summary>The controlled character's ability gauge, loaded on first need, while its ship's status asks for one.</summary>
public sealed class InGameUIAbilityGaugeControl : InGameUIAbilityPartControl<InGameUIAbilityGaugeBase>
{
    protected override EffectType shownEffect => EffectType.GaugeDisp;

    public override void setValue(InGameStrikeShip? ship)
    {
        if (ship is null || ActiveWork?._gauge.OrNull() is not { } gauge)
            return;

        // Rounding down keeps 99.9 at 99, so a gauge does not look full early.
        gauge.setRate((int)MathF.Floor(ship.Status.getGauge(HudBattle.Now)));
        gauge.updateChara(ship);
    }

    protected override void startLoad(uint key) => InGameUIResources.InBattle?.loadResource(ResourceType.AbilityGauge, key);

    protected override bool tryBuild(Work work)
    {
        var resources = InGameUIResources.InBattle;
        // Missing resources give null here, which also counts as not loaded.
        if (resources?.isLoadEnd(ResourceType.AbilityGauge, work._id) != true
            || resources.getLoadedObject(ResourceType.AbilityGauge, work._id) is not { } template)
            return false;

        var copy = template.Clone(_pos.OrNull());
        copy.SetActive(true);
        work._top = copy;
        work._gauge = copy.GetComponent<InGameUIAbilityGaugeBase>();
        return true;
    }

    protected override void hide(InGameUIAbilityGaugeBase gauge, Work work)
    {
        // Told before it is deactivated, so the gauge can drop its value and any running shot;
        // show then resets it from there.
        gauge.hidden();
        gauge.setGameObjectActive(false);
    }

    protected override void show(InGameUIAbilityGaugeBase gauge, Work work)
    {
        gauge.setGameObjectActive(true);
        gauge.reset();
    }
}
