namespace Lorvane.Game.Battle;

/// <summary>
/// The script at the root of a character's ability gauge. The gauge control feeds it the ship's gauge value and the ship;
/// a hidden gauge is told so, and reset when it shows again.
/// </summary>
public abstract class InGameUIAbilityGaugeBase : FwUIBase
{
    private List<InGameUIAbilityAction>? _actions;

    /// <summary>
    /// The three steps inside each state of the character gauges' machines: In does the state's entry work, Stay polls until
    /// another state is chosen, Out moves there.
    /// </summary>
    public enum StateStep
    {
        In = 0,
        Stay = 1,
        Out = 2,
    }

    public virtual void setRate(int value)
    {
    }

    public virtual void hidden()
    {
    }

    public virtual void reset()
    {
    }

    /// <summary>Runs the template's action rules; the gauges call it first in their own update.</summary>
    public virtual void updateChara(InGameStrikeShip? ship)
    {
        if (ship is null)
            return;

        _actions ??= SceneObject.GetComponentsInChildren<InGameUIAbilityAction>(includeInactive: true);
        foreach (var action in _actions)
            action.updateChara(ship);
    }

    /// <summary>The id of an effect sub id named in the template; 0 for none.</summary>
    public static uint initSubId(string? name) => string.IsNullOrEmpty(name) ? 0 : FwCrc32.calcLowByte(name);

    /// <summary>The ship's status has an effect with that sub id running now.</summary>
    protected static bool isSubId(InGameStrikeShip? ship, uint subId) => ship is not null && subId != 0 && ship.Status.isEffect(HudBattle.Now, subId);

    /// <summary>When the earliest running effect with that sub id began; the largest time when none runs.</summary>
    protected static InGameTime subIdStartTime(InGameStrikeShip ship, uint subId) =>
        ship.Status.getEffectStartTime(HudBattle.Now, subId, static (state, id) => state.isSubId(id));

    protected static int gaugeValue(InGameStrikeShip? ship) => ship?.Status.getGaugeNow().getInt() ?? 0;

    protected static float engineTime() => FwGameTime.getTime();
}
