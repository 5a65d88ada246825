namespace Lorvane.Game.Battle;

// The burst: when the entry the bomb made falls due, every member turns it into one direct hit on each unit that was in range.
public sealed partial class InGameEnemyBomb : IInGameAttackOwner
{
    private static InGameAttackManager? AttackManager => InGameManager.Instance?.ReplicatorManager?.AttackManager;

    /// <summary>The index-th hit of the burst: its full damage on the index-th unit in range; the first also shows the blast.</summary>
    public InGameAttackCommand? createAttackCommand(ref InGameAttackCommandEntry entry, int index)
    {
        if (index == 0)
            Battle?.playParticleOneShot(getPosition(), Quaternion.Identity, EXPLOSION_SCALE, PARTICLE_EXPLOSION);
        var targets = entry._additionalDataTargets;
        if (targets == null || index >= targets.Length || Status == null)
            return null;
        if (Battle?.getTarget(targets[index]) is { } target)
            Battle.playParticleOneShot(target.getPosition(), Quaternion.Identity, 1, PARTICLE_HIT);
        if (AttackManager?.createCommand<InGameAttackCommandDirect>() is not { } command)
            return null;
        var calc = new InGameAttackCalc();
        calc.setParamEnemy(Status, _param._damageMax, 1, entry._time, 0, 0);
        command.setParam(calc, targets[index]);
        return command;
    }

    public void endAttackCommand(ref InGameAttackCommand cmd)
    {
    }
}
