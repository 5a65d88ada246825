/*
 * Turns a particle label into calls on the particle manager. The label is looked up in the
 * particle table, and the row found gives the prefab name that both load and play pass on, so an
 * effect is loaded and played under the same name. The order is load, isLoadFinish, then play,
 * whose handle goes to stop. Without a manager, loading and stopping do nothing.
 */
using Lorvane.Game.MasterData;

namespace Lorvane.Game.Presentation;

/// <summary>The effects that animated models play by the labels of the particle table.</summary>
internal static class FwModelParticles
{
    private const uint GroupMask = 0xFFFF0000;

    /// <summary>Whether the particle table knows the label; none does while the table is not loaded.</summary>
    public static bool isKnown(string label) => row(label) != null;

    public static void load(string label, bool isDontDestroy)
    {
        if (row(label) is not { } particle || !FwParticleManager.checkInstance())
            return;

        // The upper 16 bits of the id give the group: 0x00030012 belongs to group 0x00030000. A
        // missing group, or one not flagged is_abpack, falls back to the row's own res_path.
        var group = DataTableParticleGroup._MasterTable?.TryFindByid(particle.id & GroupMask, out var found) == true ? found : null;
        var path = group?.is_abpack == true
            ? FwParticleLoader.createResABPackPath(group.label)
            : FwParticleLoader.createResPath(particle.res_path, particle.getPrefabName());
        FwParticleManager.Instance.load(path, particle.getPrefabName(), isDontDestroy);
    }

    /// <summary>
    /// True without a manager, so a wait on this cannot hang when nothing could be loaded.
    /// </summary>
    public static bool isLoadFinish() => !FwParticleManager.checkInstance() || FwParticleManager.Instance.isLoadFinish();

    /// <summary>With the sound that the row names, looping when its flag says so.</summary>
    public static uint play(string label, Transform at, bool isFollowRotation, bool isFollowScale)
    {
        if (row(label) is not { } particle || !FwParticleManager.checkInstance())
            return FwParticle.INVALID_HANDLE;

        var param = new FwParticleManager.CommonPlayParam(particle.getPrefabName(), particle.play_se, (particle.flag & DataRecordParticle.LoopSE) != 0);
        return FwParticleManager.Instance.playParticleByResName(param, at, isFollowRotation, isFollowScale);
    }

    public static void stop(uint handle, bool isClear)
    {
        if (FwParticleManager.checkInstance())
            FwParticleManager.Instance.stopParticle(handle, isClear);
    }

    public static void resumeAll()
    {
        if (FwParticleManager.checkInstance())
            FwParticleManager.Instance.resumeAllParticle();
    }

    private static DataRecordParticle? row(string label) =>
        !string.IsNullOrEmpty(label) && DataTableParticle._MasterTable?.TryFindBylabel(label, out var found) == true ? found : null;
}
