namespace Lorvane.Game.Foundation;

/// <summary>Particles named by rows of the particle table, played through the particle manager.</summary>
/// <remarks>A missing row, or a table not loaded yet, loads and stops nothing and plays no particle.</remarks>
public static partial class ParticleAcc
{
    public const uint INVALID_HANDLE = FwParticle.INVALID_HANDLE;

    public const uint GroupMask = 0xFFFF0000;

    private static readonly Vector3 UnitScale = Vector3.One;

    private static DataRecordParticle? getParticleData(uint particleId) =>
        DataTableParticle._MasterTable?.TryFindByid(particleId, out var row) == true ? row : null;

    private static DataRecordParticle? getParticleData(DataRecordParticle.Particle particleId) => getParticleData((uint)particleId);

    private static DataRecordParticle? getParticleData(string? particleLabel) =>
        !string.IsNullOrEmpty(particleLabel) && DataTableParticle._MasterTable?.TryFindBylabel(particleLabel, out var row) == true ? row : null;

    public static void load(DataRecordParticle.Particle particleId, bool isDontDestroy = false) => load(getParticleData(particleId), isDontDestroy);

    public static void load(uint particleId, bool isDontDestroy = false) => load(getParticleData(particleId), isDontDestroy);

    public static void load(string particleLabel, bool isDontDestroy = false) => load(getParticleData(particleLabel), isDontDestroy);

    public static void load(IEnumerable<DataRecordParticle.Particle> particleIds, bool isDontDestroy = false)
    {
        foreach (var id in particleIds)
            load(id, isDontDestroy);
    }

    public static void load(IEnumerable<uint> particleIds, bool isDontDestroy = false)
    {
        foreach (var id in particleIds)
            load(id, isDontDestroy);
    }

    public static void load(IEnumerable<string> particleLabels, bool isDontDestroy = false)
    {
        foreach (var label in particleLabels)
            load(label, isDontDestroy);
    }

    /// <summary>True for a row that does not exist, so that nobody waits for it.</summary>
    public static bool isParticleLoadFinish(DataRecordParticle.Particle particleId) =>
        getParticleData(particleId) is not { } row || !FwParticleManager.checkInstance() || FwParticleManager.Instance.isLoadFinish(row.getPrefabName());

    public static bool isParticleLoadFinish() => !FwParticleManager.checkInstance() || FwParticleManager.Instance.isLoadFinish();

    /// <summary>Whether the table has a row of that label; none has while the table is not loaded.</summary>
    public static bool isKnown(string particleLabel) => getParticleData(particleLabel) != null;

    private static void load(DataRecordParticle? particleData, bool isDontDestroy)
    {
        if (particleData == null || !FwParticleManager.checkInstance())
            return;

        var resName = particleData.getPrefabName();
        var group = DataTableParticleGroup._MasterTable?.TryFindByid(particleData.id & GroupMask, out var found) == true ? found : null;
        if (group == null)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, $"The particle {particleData.label} has no group row {particleData.id & GroupMask:X8}.");
            return;
        }

        FwParticleManager.Instance.load(loadPathOf(particleData, group), resName, isDontDestroy);
    }

    /// <summary>Where a particle's template loads from: its group's one pack, or a folder of its own.</summary>
    public static string loadPathOf(DataRecordParticle particleData, DataRecordParticleGroup group) => group.is_abpack
        ? FwParticleLoader.createResABPackPath(group.label)
        : FwParticleLoader.createResPath(particleData.res_path, particleData.getPrefabName());

    private static FwParticleManager.CommonPlayParam playParam(DataRecordParticle particleData) =>
        new(particleData.getPrefabName(), particleData.play_se, particleData.isLoopSE());
}
