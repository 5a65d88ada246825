namespace Lorvane.Game.Battle;

/// <summary>
/// The views that only skills have: a bending laser's line, a skill's model and a lock-on's aim rings. The battle's graphics
/// provide it; without it skills run the same, unseen. Particles and sounds go through the attacks' presentation.
/// </summary>
public interface IInGameSkillPresentation
{
    InGameGraphicsObjectId createReflectionLaserSkillLine(
        uint resId,
        float lineWidth,
        int limitCount,
        uint limitAfterType,
        uint rootParticle,
        float rootParticleScale,
        uint reflectionParticle,
        float reflectionParticleScale,
        uint endParticle,
        float endParticleScale,
        Lorvane.Game.Multiplay.FwMultiplayReplicatorId host);

    IInGameReflectionLaserSkillLine? getReflectionLaserSkillLine(InGameGraphicsObjectId id);

    InGameGraphicsObjectId createSkillEffectModel(IInGameGraphicTransform skill, int modelId);

    /// <summary>The aim rings that follow an attacker; the range type is 0 for a full circle, 1 for a quarter.</summary>
    InGameGraphicsObjectId createLockonSkillAim(IInGameGraphicTransform attacker, uint resourceId, int rangeType);

    IInGameLockonSkillAim? getLockonSkillAim(InGameGraphicsObjectId id);
}

/// <summary>The drawn path of a bending laser through its corners.</summary>
public interface IInGameReflectionLaserSkillLine
{
    void setLine(int nodeCount, ReadOnlySpan<InGameSkill.PositionNode> nodes);
}

/// <summary>A lock-on's two rings: the inner grows to the outer as the lock-on reaches its range.</summary>
public interface IInGameLockonSkillAim
{
    void setInnerScale(float scale);

    void setOuterScale(float scale);

    void setDisplayed(bool displayed);
}
