namespace Lorvane.Game.Battle;

// The hit pass that the lasers, areas and searches share: every member counts every hit alike, the judge reports it and shows
// it where the player sees the machine.
public abstract partial class InGameAttackCommand
{
    /// <summary>
    /// Whether the hit is this member's to report. Each member keeps the per-target interval and count even for hits it does not
    /// judge, so all agree on when a target may be hit again; a collider of no unit is never reported.
    /// </summary>
    protected bool acceptHit(in InGameCollisionHit hit, float detectionInterval = -1f)
    {
        var valid = setHitReplicator(hit.collider);
        var judge = calcHitJudge();
        return valid && checkHitIntervalAndHitCount(HitReplicator, detectionInterval, -1) && judge;
    }

    /// <summary>Reports the accepted hit and shows it at the machine it struck, a docked ship's hit at its base.</summary>
    protected void reportAndShowHit(bool isUpdateEnd, Quaternion rot, float scale, bool isBoss = false)
    {
        requestEffect(isUpdateEnd);
        if (machinePlaceOf(HitReplicator) is not { } place)
        {
            return;
        }

        playParticleOneShot(place, rot, scale, _attackEffect?.effect_hit ?? NoParticle, isBoss);
        playSE(place, HitSeName);
    }

    /// <summary>The ordinary pass over <paramref name="count"/> hits of the shared buffer; returns how many were reported.</summary>
    protected int standardHitPass(int count, Quaternion rot, float scale, bool isBoss = false)
    {
        var reported = 0;
        for (var i = 0; i < count; i++)
        {
            if (acceptHit(_hits[i]))
            {
                reportAndShowHit(true, rot, scale, isBoss);
                reported++;
            }
        }

        return reported;
    }

    /// <summary>Where a struck strike machine is seen: its own place, or its base's when it is a docked ship; none for others.</summary>
    protected static Vector3? machinePlaceOf(FwMultiplayReplicatorId id) => InGameReplicatorTypes.replicatorOf(id) switch
    {
        InGameStrikeShip { IsDocked: true, StrikeBase: { } strikeBase } ship when ship.isObjectValid() => strikeBase.getPosition(),
        InGameStrikeMachineBase machine when machine.isObjectValid() => machine.getPosition(),
        _ => null,
    };

    /// <summary>The place a strike machine is aimed at: a docked ship's base, else the machine itself.</summary>
    protected static Vector3 aimOf(InGameStrikeMachineBase machine) =>
        machine is InGameStrikeShip { IsDocked: true, StrikeBase: { } strikeBase } ? strikeBase.getPosition() : machine.getPosition();

    protected static InGameReplicatorManager? Replicators => InGameManager.Instance?.ReplicatorManager;

    /// <summary>The forward axis turned by a yaw of <paramref name="degrees"/>.</summary>
    protected static Quaternion yaw(float degrees) => Quaternion.AngleAxis(degrees, Vector3.Up);
}
