/*
 * Answers what others ask about the wall, such as its place, HP, barrier, bounds and state, and
 * takes the hits on it. attackEffect is the main path: it splits the power between
 * _barrierDurability and the HP, lets the master store both through addHp and a sync request, and
 * hands the barrier's effects to showBarrierHit. Until _param is set, the queries fall back to
 * neutral values such as a zero position, and createStatus gives null.
 */
namespace Lorvane.Game.Battle;

public sealed partial class InGameEnemyWall
{
    public override Vector3 getPosition() => _param?._spawnPos ?? Vector3.Zero;

    public override Quaternion getRotation() => Quaternion.AngleAxis(_param?._initRot ?? 0f, Vector3.Up);

    public override bool isVisible() => _visible;

    /// <summary>
    /// Relies on the order of the State values, as canRevive does.
    /// </summary>
    public override bool isAlive() => CurrentState < State.Dead;

    /// <summary>A broken wall may come back once its revival time has passed since it vanished.</summary>
    public override bool canRevive() => CurrentState >= State.Out && _spawnTimer.addTime(_param?._revival ?? 0f) <= Now;

    public override int getHp() => Status?.getHpNow() ?? 0;

    public override int getMaxHp() => Status?.getMaxHpNow() ?? 0;

    /// <summary>
    /// The cast keeps the fraction, so 30 of 120 HP gives 0.25; a maximum of zero gives 0 instead
    /// of a division by zero.
    /// </summary>
    public float getHpRatio() => getMaxHp() <= 0 ? 0f : (float)getHp() / getMaxHp();

    public override EnemySettingParam? getEnemySettingParam() => _param;

    public override (float Offset3d, float Offset2d) getDamageUIOffset() => (_param?._hpGaugeOffset3d ?? 0f, _param?._hpGaugeOffset2d ?? 0f);

    public override bool isBarrier() => _barrierDurability > 0f;

    public bool isBarrierActive() => _barrierDurability > 0f;

    public bool hasBarrier() => false;

    /// <summary>
    /// Rounded up so that a barrier with anything left, say 0.2, still counts as 1 and agrees with
    /// isBarrier.
    /// </summary>
    public int getDurability() => (int)MathF.Ceiling(_barrierDurability);

    public int getMaxDurability() => 0;

    /// <summary>
    /// Stored as given, without a clamp; isBarrier reads zero or less as no barrier.
    /// </summary>
    public void setBarrierDurability(float durability) => _barrierDurability = durability;

    /// <summary>Walls shrug off every abnormal state.</summary>
    public override bool isProtectAbnormalState() => true;

    public InGameObjectState getObjectState() => _objectState;

    public float getObjectStateTime() => Now.diffTime(_objectStateChangeTime);

    /// <summary>The middle of the wall's solid colliders; its spot when it has none.</summary>
    public Vector3 getCenter() => getBounds().Center;

    public Bounds getBounds()
    {
        Bounds? bounds = null;
        // Triggers and switched-off colliders do not widen the box.
        foreach (var collider in _colliders.Where(collider => collider.Enabled && !collider.IsTrigger))
        {
            // Starts from the first collider's own box; starting from an empty one at the origin
            // would stretch the result to there.
            var sum = bounds ?? collider.Bounds;
            sum.Include(collider.Bounds);
            bounds = sum;
        }

        return bounds ?? new Bounds(getPosition(), Vector3.Zero);
    }

    public override InGameStatus? createStatus(uint characterSubId) => _param is not { } param
        ? null
        : registerStatus(new InGameStatus.BaseStatus(
            ReplicatorId,
            InGameStatus.CharacterType.Enemy,
            Index,
            characterSubId,
            Now,
            (Element)param._attributeId,
            param._hpMax,
            0f, 0f, 0f, 0f, 0f, 0f, 0f,
            param._teamId,
            InGameEnemyManager.Instance?.getEnemyTargetType(Index) ?? DataRecordAbilityEffect.eEnemyTargetType.All));

    /// <summary>
    /// The sign picks recovery or damage, and the damage is handed on as a positive number; zero
    /// does nothing.
    /// </summary>
    public void addHp(int add, FwMultiplayReplicatorId attacker, InGameAttackType attackType)
    {
        if (add > 0)
            Status?.addStatusRecoverNow(attacker, add);
        else if (add < 0)
            Status?.addStatusDamageNow(attacker, -add, false, (int)attackType);
    }

    /// <summary>
    /// A player's hit: it wears the barrier first and only what is left over reaches the HP. The master changes the values;
    /// every member shows the damage and the barrier's hit or break.
    /// </summary>
    public override void attackEffect(InGameAttackCommand attackCommand)
    {
        // Needs an existing Status, as the power is worked out against it.
        var power = attackCommand.getAttackPower(Status!, 1);
        var durability = getDurability();
        // With a durability of 20.4, counted as 21, a power of 30 leaves 9 for the HP, and a power
        // of 10 leaves -11, so the HP is untouched.
        var rest = power - durability;
        // Read before the master lowers the durability below; afterwards a broken barrier would
        // look as if it had never been there.
        var hadBarrier = _barrierDurability > 0f;
        var barrierHit = power >= 1 && hadBarrier;
        // A power equal to the durability breaks the barrier although nothing is left for the HP.
        var barrierBreak = rest >= 0 && hadBarrier;

        if (IsMaster)
        {
            var changed = false;
            if (hadBarrier)
            {
                _barrierDurability = Math.Max(durability - power, 0);
                changed = true;
            }

            if (rest >= 1)
                addHp(-rest, attackCommand.Entry._ownId, attackCommand.Entry._attackType);
            // A change to the barrier always asks for a sync; a hit on the HP alone does so only
            // if the wall survives it.
            if (changed || (rest >= 1 && getHp() > 0))
                Work.syncRequest();
        }

        if (rest > 0)
            _damageTime = Now;
        if (barrierHit)
            showBarrierHit(barrierBreak);
    }

    /// <summary>The barrier flashes where it was struck, and bursts as well when the hit broke it.</summary>
    internal void showBarrierHit(bool isBreak)
    {
        var battle = InGameEnemyManager.Instance?.Battle;
        var scale = _param?._scale ?? 1f;
        // Both particles appear at the middle of the solid colliders, not at the point of impact.
        // On a break they play together, while the break sound replaces the hit sound.
        battle?.playParticleOneShot(getCenter(), getRotation(), scale, (uint)DataRecordParticle.Particle.EnemyBarrierDmg0);
        if (isBreak)
            battle?.playParticleOneShot(getCenter(), getRotation(), scale, (uint)DataRecordParticle.Particle.EnemyBarrierBrek0);
        InGameShipSound.playSE(getPosition(), isBreak ? "SE_battle_barrier_break" : "SE_battle_barrier_hit");
    }
}
