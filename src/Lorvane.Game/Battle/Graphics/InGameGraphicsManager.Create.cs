using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

// One creation operation for each kind of view: a fresh id, an object from the pool of its class, filled, then registered.
public sealed partial class InGameGraphicsManager
{
    private const float BOSS_CHECK_RADIUS = 1000f;

    /// <summary>The HUD's share of the skill cut-in; none in a battle without a HUD.</summary>
    public static IInGameSkillCutInHud? CutInHud { get; set; }

    public InGameGraphicsObjectId createStrikeBase(InGameStrikeBase strikeBase) =>
        register<InGameGraphicsStrikeBase>(g => g.setup(strikeBase));

    public InGameGraphicsObjectId createStrikeShip(InGameStrikeShip strikeShip, uint shipResId, uint charaResId, bool isMaster) =>
        register<InGameGraphicsStrikeShip>(g => g.setup(strikeShip, shipResId, charaResId, isMaster));

    public InGameGraphicsObjectId createFollowParticle(IInGameGraphicTransform followParticleObject, uint particleId, float scale, bool isBoss) =>
        register<InGameGraphicsFollowParticle>(g =>
        {
            g.setup(followParticleObject, particleId, scale);
            if (isBoss)
                g.setCircleRadius(BOSS_CHECK_RADIUS);
        });

    public InGameGraphicsObjectId createParticle(
        IInGameGraphicTransform? followParticleObject, uint particleId, bool isFollowPos, bool isFollowRot, bool isFollowScale,
        Vector3 startPos, Quaternion startRot, Vector3 startScale) =>
        register<InGameGraphicsParticle>(g => g.setup(followParticleObject, particleId, isFollowPos, isFollowRot, isFollowScale, startPos, startRot, startScale));

    public InGameGraphicsObjectId createParticle(
        IInGameGraphicTransform? followParticleObject, uint particleId, bool isFollowPos, bool isFollowRot, bool isFollowScale,
        Vector3 startPos, Quaternion startRot, Vector3 startScale, float radius) =>
        register<InGameGraphicsParticle>(g =>
        {
            g.setup(followParticleObject, particleId, isFollowPos, isFollowRot, isFollowScale, startPos, startRot, startScale);
            g.setCircleRadius(radius);
        });

    public InGameGraphicsObjectId createParticle(
        IInGameGraphicTransform? followParticleObject, uint particleId, bool isFollowPos, bool isFollowRot, bool isFollowScale,
        Vector3 startPos, Quaternion startRot, Vector3 startScale, bool isBoss) =>
        createParticle(followParticleObject, particleId, isFollowPos, isFollowRot, isFollowScale, startPos, startRot, startScale, isBoss ? BOSS_CHECK_RADIUS : 5f);

    public InGameGraphicsObjectId createLockonSkillAim(IInGameGraphicTransform transform, uint resId, uint rangeType) =>
        register<InGameGraphicsLockonSkillAim>(g => g.setup(transform, resId, rangeType));

    public InGameGraphicsObjectId createReflectionLaserSkillLine(
        uint resId, float lineWidth, int limitCount, uint limitAfterType, uint rootParticleId, float rootParticleSize,
        uint reflectParticleId, float reflectParticleSize, uint endParticleId, float endParticleSize, FwMultiplayReplicatorId hostReplicatorId) =>
        register<InGameGraphicsReflectionLaserSkillLine>(g => g.setup(
            resId, lineWidth, limitCount, limitAfterType, rootParticleId, rootParticleSize, reflectParticleId, reflectParticleSize,
            endParticleId, endParticleSize, hostReplicatorId));

    public InGameGraphicsObjectId createScrambleLaser(
        uint shootCharId, string lineAssetName, float lineWidth, uint rootParticleId, uint endParticleId, float particleSize, Quaternion rot) =>
        register<InGameGraphicsScrambleLaser>(g => g.setup(shootCharId, lineAssetName, lineWidth, rootParticleId, endParticleId, particleSize, rot));

    public InGameGraphicsObjectId createItem(IInGameGraphicTransform transform, uint itemId) =>
        register<InGameGraphicsItem>(g => g.setup(transform, itemId));

    public InGameGraphicsObjectId createCube(IInGameGraphicsCube transform, InGameStageCubeResourceLoader.CubeData cubeData, InGameGraphicsCube.Type type) =>
        register<InGameGraphicsCube>(g => g.setup(transform, cubeData, type));

    public InGameGraphicsObjectId createElementCube(IInGameGraphicTransform transform, Element element) =>
        register<InGameGraphicsElementCube>(g => g.setup(transform, element));

    public InGameGraphicsObjectId createGimmick(IInGameGraphicTransformState transform, uint gimmickId) =>
        register<InGameGraphicsGimmick>(g => g.setup(transform, gimmickId));

    public InGameGraphicsObjectId createEnemy(IInGameGraphicsEnemy transform, uint enemyId, bool isClone) =>
        register<InGameGraphicsEnemy>(g => g.setup(transform, enemyId, isClone));

    public InGameGraphicsObjectId createAimCircle(IInGameGraphicTransform transform) =>
        register<InGameGraphicsAimCircle>(g => g.setup(transform));

    public InGameGraphicsObjectId createStrikeBaseBuffCircle(IInGameGraphicTransform transform) =>
        register<InGameGraphicsStrikeBaseBuffCircle>(g => g.setup(transform));

    public InGameGraphicsObjectId createStrikeBaseBuffLine(
        InGameStrikeBase strikeBase, InGameStrikeShip? strikeShip1, InGameStrikeShip? strikeShip2, InGameStrikeShip? strikeShip3, InGameStrikeShip? strikeShip4) =>
        register<InGameGraphicsStrikeBaseBuffLine>(g => g.setup(strikeBase, strikeShip1, strikeShip2, strikeShip3, strikeShip4));

    public InGameGraphicsObjectId createMarker(IInGameGraphicTransform transform) =>
        register<InGameGraphicsMarker>(g => g.setup(transform));

    public InGameGraphicsObjectId createSkillEffectModel(InGameSkillBase skill, uint resId) =>
        register<InGameGraphicsSkillEffectModel>(g => g.setup(skill, resId));
}
