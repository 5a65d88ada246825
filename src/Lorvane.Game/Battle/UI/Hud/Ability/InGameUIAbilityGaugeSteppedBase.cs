namespace Lorvane.Game.Battle;

/// <summary>
/// A gauge that animates on its own between the values it is fed: the engine steps it every frame from its initialisation,
/// which also gives it the look of its value. The other gauges change only when they are fed.
/// </summary>
public abstract class InGameUIAbilityGaugeSteppedBase : InGameUIAbilityGaugeBase
{
    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        prepare();
        reset();
    }

    /// <summary>What the gauge reads from its template before its first look, such as the length of its loops.</summary>
    protected virtual void prepare()
    {
    }
}
