/*
 * Turns registered HP changes into numbers over ships and enemies. showDamage finds the target,
 * drops changes that do not concern the player, and passes the rest to createDamage, which picks
 * the style and hands the number to _uiController. The sign of the value carries meaning
 * throughout: below zero is recovery, and the number itself is drawn without its sign.
 */
using DamageType = Lorvane.Game.Battle.InGameUIDamage3D.Type;
using EffectType = Lorvane.Game.Battle.InGameStatus.EffectType;

namespace Lorvane.Game.Battle;

// Damage and recovery numbers: a ship's own, and what the player's ship did to others.
public sealed partial class InGameUIManager
{
    private const float ShipDamageOffset3D = 3f;
    private const float ShipDamageOffset2D = 50f;

    public void createNoiseScore(InGameEnemyBase? enemy, uint score, float multiplier)
    {
        if (enemy == null)
            return;
        var (offset3d, offset2d) = enemy.getDamageUIOffset();
        _uiController?.createNoiseScore(score, multiplier, enemy, offset3d, offset2d);
    }

    public void createDamage(InGameReplicatorBase replicator, int value, bool critical)
    {
        switch (replicator)
        {
            // The critical flag has no effect on a ship's number, and zero counts as damage.
            case InGameStrikeShip ship:
                _uiController?.createDamage(value >= 0 ? DamageType.PlayerDamage : DamageType.Recovery, Math.Abs(value), ship, ShipDamageOffset3D, ShipDamageOffset2D);
                break;
            case InGameEnemyBase enemy:
                var (offset3d, offset2d) = enemy.getDamageUIOffset();
                // Recovery is tested before critical: -120 with critical set shows as a recovery
                // of 120.
                var type = value < 0 ? DamageType.Recovery : critical ? DamageType.EnemyDamageCritical : DamageType.EnemyDamage;
                _uiController?.createDamage(type, Math.Abs(value), enemy, offset3d, offset2d);
                break;
        }
    }

    private void showDamage((FwMultiplayReplicatorId UnitId, InGameStatus.State State, int HpChange, bool IsFirst) registered)
    {
        var (unitId, state, value, _) = registered;
        // The cut-in is the state's look, named by its effect-effect id, not by the effect itself.
        if (state.EffectEffectId != 0)
            _uiController?.playAbilityCutin(state.EffectEffectId);

        // Null when there is no network client, the unit is not found, or it is of another type.
        // The cut-in above has played by then in any case.
        var target = FwMultiplayManager.CurrentNetworkClient?.ReplicatorClient.getReplicatorWork(unitId)?.Replicator as InGameReplicatorBase;
        if (target is InGameStrikeShip ship)
        {
            // Of the ships, only the player's own and NPC ships show numbers. The voice and the
            // shake below are for the player's own alone.
            if (!ship.IsControl && !ship.IsNpc)
                return;
            if (!ship.IsNpc && state._effectType == EffectType.Damage && value > 0)
            {
                ship.getCharaVoice()?.play(BattleVoiceSituation.eVoiceSituationType.Damage, true);
                _uiController?.startShake();
            }

            // A hit of 0 on a ship already dead shows no number; on a living ship it shows 0.
            if (state._effectType == EffectType.Damage && value == 0 && ship.Status.isDead())
                return;
        }
        else if (InGameStatus.getAttackStrikeShip(state._register) is not InGameStrikeShip { IsControl: true })
        {
            return;
        }

        // A missing target is not a strike ship, so it reaches this point when the attacker is the
        // player's ship.
        if (target == null)
            return;
        if (state._effectType == EffectType.Recover)
            createDamage(target, value, false);
        else if (state._effectType == EffectType.Damage)
            createDamage(target, value, state.isCriticalHit);
    }
}
