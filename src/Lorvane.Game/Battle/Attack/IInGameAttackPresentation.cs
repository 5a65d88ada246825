namespace Lorvane.Game.Battle;

/// <summary>
/// How attacks show themselves: particles that follow them, one-shot hit looks, a thrown bomb's model and 3D sounds. The
/// battle's graphics and sound provide it; without it attacks run the same, unseen and unheard.
/// </summary>
public interface IInGameAttackPresentation
{
    InGameGraphicsObjectId createFollowParticle(IInGameGraphicTransform transform, uint particleId, float scale, bool isBoss);

    void createParticleOneShot(Vector3 pos, Quaternion rot, Vector3 scale, uint particleId);

    InGameGraphicsObjectId createGimmick(IInGameGraphicTransformState transform, uint gimmickId);

    /// <summary>Ignores the invalid id and ids it does not hold.</summary>
    void releaseObject(InGameGraphicsObjectId id);

    void playSE(Vector3 pos, string cueName);
}

/// <summary>An attack owner whose follow-up shots take the level of its equipped normal shot.</summary>
public interface IInGameNormalShotLevel
{
    uint NormalShotLevel { get; }
}

/// <summary>An enemy in a body charge: where it is, which way it faces and whether the charge is over.</summary>
public interface IInGameAttackCommandChargeObject
{
    Vector3 getPosition();

    Quaternion getRotation();

    bool isEndChargeAttack();
}

/// <summary>A gimmick that bullets meet: an area wall ends every bullet that touches it.</summary>
public interface IInGameAreaWallCheck
{
    bool isAreaWall();
}
