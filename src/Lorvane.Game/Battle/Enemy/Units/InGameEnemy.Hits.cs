namespace Lorvane.Game.Battle;

// A player's attack landing on the enemy: its damage, the flinch it may cause, and how the barrier shows the blow.
public sealed partial class InGameEnemy
{
    public const uint PARTICLE_BARRIER_DAMAGE = 162;
    public const uint PARTICLE_BARRIER_BREAK = 169;

    /// <summary>Runs on every member for a hit on this enemy; only the master's damage counts, the looks play everywhere.</summary>
    public override void attackEffect(InGameAttackCommand attackCommand)
    {
        if (CurrentState is State.Init or State.In && !_visible || Status == null)
            return;
        var power = attackCommand.getAttackPower(Status, 1);
        var barrier = BarrierHp;
        if (power >= 1 && _param._fixedDamage >= 0 && power < _param._fixedDamageBorder)
            power = _param._fixedDamage;
        var entry = attackCommand.Entry;
        if (IsMaster)
            addHp(-power, entry._ownId, attackCommand.isAttackCalcCritical(), (int)entry._attackType);
        if (power - barrier > 0 && power - barrier >= _damageAnimMinDmg)
            _damageTime = Now;
        if (power < 1 || barrier < 1)
            return;
        var centre = getCenter();
        Battle?.playParticleOneShot(centre, _rotation, _param._scale, PARTICLE_BARRIER_DAMAGE);
        if (power < barrier)
        {
            Battle?.playSE(_position, SE_BARRIER_HIT);
            return;
        }

        Battle?.playParticleOneShot(centre, _rotation, _param._scale, PARTICLE_BARRIER_BREAK);
        Battle?.playSE(_position, SE_BARRIER_BREAK);
    }
}
