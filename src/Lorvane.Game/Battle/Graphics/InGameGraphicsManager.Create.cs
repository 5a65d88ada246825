/*
 * Puts battle actors and effects on screen and hands the caller an id to hold in place of the view
 * object. Each call runs take, then setup, then add in that order, except the boss overload of
 * createParticle, which passes its work to the radius overload. The views read their actors
 * through the transform interfaces given to setup, so callers pass the actor itself and not a
 * snapshot of its position. InGameEnemyViews shows the id's later life: it keeps the value as an
 * int, looks the view up by it to set up barriers and releases the view through it.
 */
namespace Lorvane.Game.Battle;

// One creation operation for each kind of view: a fresh id, an object from the pool of its class, filled, then registered.
public sealed partial class InGameGraphicsManager
{
    /// <summary>
    /// Reaches a view only through setCircleRadius, for boss follow particles and for the
    /// createParticle overload that takes a boss flag.
    /// </summary>
    private const float BOSS_CHECK_RADIUS = 1000f;

    /// <summary>The HUD's share of the skill cut-in; none in a battle without a HUD.</summary>
    public static IInGameSkillCutInHud? CutInHud { get; set; }

    public InGameGraphicsObjectId createStrikeBase(InGameStrikeBase strikeBase)
    {
        var (id, g) = take<InGameGraphicsStrikeBase>();
        g.setup(strikeBase);
        // Adding comes last, so a setup that throws never reaches add.
        return add(id, g);
    }

    /// <summary>
    /// Both resource ids are uint, so swapping ship and character still compiles; keep the order in
    /// step with setup.
    /// </summary>
    public InGameGraphicsObjectId createStrikeShip(InGameStrikeShip strikeShip, uint shipResId, uint charaResId, bool isMaster)
    {
        var (id, g) = take<InGameGraphicsStrikeShip>();
        g.setup(strikeShip, shipResId, charaResId, isMaster);
        return add(id, g);
    }

    public InGameGraphicsObjectId createFollowParticle(IInGameGraphicTransform followParticleObject, uint particleId, float scale, bool isBoss)
    {
        var (id, g) = take<InGameGraphicsFollowParticle>();
        g.setup(followParticleObject, particleId, scale);
        // Without the boss flag no radius is set here and the view keeps what setup left it,
        // unlike the boss overload of createParticle, which sets 5 in that case.
        if (isBoss)
            g.setCircleRadius(BOSS_CHECK_RADIUS);
        return add(id, g);
    }

    /// <summary>
    /// The followed object may be null; the start position, rotation and scale are handed over in
    /// either case, beside a separate follow flag for each of the three.
    /// </summary>
    public InGameGraphicsObjectId createParticle(
        IInGameGraphicTransform? followParticleObject, uint particleId, bool isFollowPos, bool isFollowRot, bool isFollowScale,
        Vector3 startPos, Quaternion startRot, Vector3 startScale)
    {
        var (id, g) = take<InGameGraphicsParticle>();
        g.setup(followParticleObject, particleId, isFollowPos, isFollowRot, isFollowScale, startPos, startRot, startScale);
        return add(id, g);
    }

    public InGameGraphicsObjectId createParticle(
        IInGameGraphicTransform? followParticleObject, uint particleId, bool isFollowPos, bool isFollowRot, bool isFollowScale,
        Vector3 startPos, Quaternion startRot, Vector3 startScale, float radius)
    {
        var (id, g) = take<InGameGraphicsParticle>();
        g.setup(followParticleObject, particleId, isFollowPos, isFollowRot, isFollowScale, startPos, startRot, startScale);
        // Set after setup, so this radius stands whatever setup left there.
        g.setCircleRadius(radius);
        return add(id, g);
    }

    /// <summary>
    /// The type of the last argument picks the overload: true gives a radius of 1000, false gives
    /// 5, a number is used as it is, and leaving it out sets none.
    /// </summary>
    public InGameGraphicsObjectId createParticle(
        IInGameGraphicTransform? followParticleObject, uint particleId, bool isFollowPos, bool isFollowRot, bool isFollowScale,
        Vector3 startPos, Quaternion startRot, Vector3 startScale, bool isBoss) =>
        createParticle(followParticleObject, particleId, isFollowPos, isFollowRot, isFollowScale, startPos, startRot, startScale, isBoss ? BOSS_CHECK_RADIUS : 5f);

    public InGameGraphicsObjectId createLockonSkillAim(IInGameGraphicTransform transform, uint resId, uint rangeType)
    {
        var (id, g) = take<InGameGraphicsLockonSkillAim>();
        g.setup(transform, resId, rangeType);
        return add(id, g);
    }

    public InGameGraphicsObjectId createReflectionLaserSkillLine(
        uint resId, float lineWidth, int limitCount, uint limitAfterType, uint rootParticleId, float rootParticleSize,
        uint reflectParticleId, float reflectParticleSize, uint endParticleId, float endParticleSize, FwMultiplayReplicatorId hostReplicatorId)
    {
        var (id, g) = take<InGameGraphicsReflectionLaserSkillLine>();
        g.setup(
            resId, lineWidth, limitCount, limitAfterType, rootParticleId, rootParticleSize, reflectParticleId, reflectParticleSize,
            endParticleId, endParticleSize, hostReplicatorId);
        return add(id, g);
    }

    /// <summary>
    /// One particleSize serves both the root and the end particle, where the reflection laser takes
    /// a size for each. The rotation is a value passed once, as no transform is given to follow.
    /// </summary>
    public InGameGraphicsObjectId createScrambleLaser(
        uint shootCharId, string lineAssetName, float lineWidth, uint rootParticleId, uint endParticleId, float particleSize, Quaternion rot)
    {
        var (id, g) = take<InGameGraphicsScrambleLaser>();
        g.setup(shootCharId, lineAssetName, lineWidth, rootParticleId, endParticleId, particleSize, rot);
        return add(id, g);
    }

    public InGameGraphicsObjectId createItem(IInGameGraphicTransform transform, uint itemId)
    {
        var (id, g) = take<InGameGraphicsItem>();
        g.setup(transform, itemId);
        return add(id, g);
    }

    /// <summary>
    /// The cube interface adds isBlink and isGround to the transform; an actor that implements
    /// neither answers false to both.
    /// </summary>
    public InGameGraphicsObjectId createCube(IInGameGraphicsCube transform, InGameStageCubeResourceLoader.CubeData cubeData, InGameGraphicsCube.Type type)
    {
        var (id, g) = take<InGameGraphicsCube>();
        g.setup(transform, cubeData, type);
        return add(id, g);
    }

    public InGameGraphicsObjectId createElementCube(IInGameGraphicTransform transform, Element element)
    {
        var (id, g) = take<InGameGraphicsElementCube>();
        g.setup(transform, element);
        return add(id, g);
    }

    public InGameGraphicsObjectId createGimmick(IInGameGraphicTransformState transform, uint gimmickId)
    {
        var (id, g) = take<InGameGraphicsGimmick>();
        g.setup(transform, gimmickId);
        return add(id, g);
    }

    /// <summary>
    /// InGameEnemyViews.setupBarrier later asks for this id as an InGameGraphicsEnemy and quietly
    /// returns when it finds none, so taking an unrelated class here would lose the barriers
    /// without an error.
    /// </summary>
    public InGameGraphicsObjectId createEnemy(IInGameGraphicsEnemy transform, uint enemyId, bool isClone)
    {
        var (id, g) = take<InGameGraphicsEnemy>();
        g.setup(transform, enemyId, isClone);
        return add(id, g);
    }

    public InGameGraphicsObjectId createAimCircle(IInGameGraphicTransform transform)
    {
        var (id, g) = take<InGameGraphicsAimCircle>();
        g.setup(transform);
        return add(id, g);
    }

    public InGameGraphicsObjectId createStrikeBaseBuffCircle(IInGameGraphicTransform transform)
    {
        var (id, g) = take<InGameGraphicsStrikeBaseBuffCircle>();
        g.setup(transform);
        return add(id, g);
    }

    /// <summary>
    /// Ships are passed by position and any of them may be null, so a missing member leaves its
    /// place empty and the others do not move up.
    /// </summary>
    public InGameGraphicsObjectId createStrikeBaseBuffLine(
        InGameStrikeBase strikeBase, InGameStrikeShip? strikeShip1, InGameStrikeShip? strikeShip2, InGameStrikeShip? strikeShip3, InGameStrikeShip? strikeShip4)
    {
        var (id, g) = take<InGameGraphicsStrikeBaseBuffLine>();
        g.setup(strikeBase, strikeShip1, strikeShip2, strikeShip3, strikeShip4);
        return add(id, g);
    }

    /// <summary>
    /// ShownGuide searches the registered views for markers and returns the position of the first
    /// whose guide is visible, so with several visible the HUD's pin follows only one.
    /// </summary>
    public InGameGraphicsObjectId createMarker(IInGameGraphicTransform transform)
    {
        var (id, g) = take<InGameGraphicsMarker>();
        g.setup(transform);
        return add(id, g);
    }

    public InGameGraphicsObjectId createSkillEffectModel(InGameSkillBase skill, uint resId)
    {
        var (id, g) = take<InGameGraphicsSkillEffectModel>();
        g.setup(skill, resId);
        return add(id, g);
    }
}
