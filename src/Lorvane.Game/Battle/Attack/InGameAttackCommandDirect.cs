namespace Lorvane.Game.Battle;

/// <summary>An attack with no flight: it hits its one target in its first step and ends.</summary>
public sealed class InGameAttackCommandDirect : InGameAttackCommand
{
    private Multiplay.FwMultiplayReplicatorId _target;

    public void setParam(in InGameAttackCalc calc, Multiplay.FwMultiplayReplicatorId target)
    {
        setParam(calc, null, null, Vector3.Zero, Quaternion.Identity, 1f);
        _target = target;
    }

    protected override int HitsPerTarget => 1;

    public override bool canHit(Multiplay.FwMultiplayReplicatorId target) => target == _target;

    // The base's hit bookkeeping is left alone: a direct hit counts nothing.
    public override void initialzie()
    {
    }

    public override bool update()
    {
        HitReplicator = _target;
        if (calcHitJudge())
        {
            requestEffect(true);
        }

        return true;
    }
}
