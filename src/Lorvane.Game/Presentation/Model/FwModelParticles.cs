namespace Lorvane.Game.Presentation;

/// <summary>The effects that animated models play by label: what can be loaded, played and stopped.</summary>
internal static class FwModelParticles
{
    /// <summary>Whether the particle table knows the label.</summary>
    public static bool isKnown(string label) => !string.IsNullOrEmpty(label);

    public static void load(string label, bool isDontDestroy)
    {
        if (FwParticleManager.checkInstance())
            FwParticleManager.Instance.load(label, label, isDontDestroy);
    }

    public static bool isLoadFinish() => !FwParticleManager.checkInstance() || FwParticleManager.Instance.isLoadFinish();

    public static uint play(string label, Transform at, bool isFollowRotation, bool isFollowScale) =>
        FwParticleManager.checkInstance()
            ? FwParticleManager.Instance.playParticleByResName(new(label), at, isFollowRotation, isFollowScale)
            : FwParticle.INVALID_HANDLE;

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
}
