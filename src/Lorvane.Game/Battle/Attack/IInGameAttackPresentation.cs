namespace Lorvane.Game.Battle;

/// <summary>
/// How attacks show themselves: particles that follow them, one-shot hit looks, a thrown bomb's model and 3D sounds. The
/// battle's graphics and sound provide it; without it attacks run the same, unseen and unheard.
/// </summary>
public interface IInGameAttackPresentation
{
    InGameGraphicsObjectId createFollowParticle(IInGameGraphicTransform transform, uint particleId, float scale, bool isBoss);

    void createParticleOneShot(Vector3 pos, Quaternion rot, Vector3 scale, uint particleId, bool isBoss = false);

    /// <summary>A lasting particle that starts at a pose and then keeps to the parts of the transform it is told to follow.</summary>
    InGameGraphicsObjectId createParticle(
        IInGameGraphicTransform transform,
        uint particleId,
        bool followPos,
        bool followRot,
        bool followScale,
        Vector3 pos,
        Quaternion rot,
        Vector3 scale);

    /// <summary>Resizes a particle made here; ignores ids it does not hold.</summary>
    void setScale(InGameGraphicsObjectId id, Vector3 scale);

    /// <summary>A beam drawn as a line between a root and an end particle, in the look of the shooter's character.</summary>
    InGameGraphicsObjectId createScrambleLaser(uint shootCharId, string lineAssetName, float size, uint rootParticle, uint endParticle, float scale, Quaternion rot);

    /// <summary>The beam made under an id, or none.</summary>
    IInGameScrambleLaserLine? getScrambleLaser(InGameGraphicsObjectId id);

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

/// <summary>The drawn line of a scramble laser: its root and end particles sit at the two ends.</summary>
public interface IInGameScrambleLaserLine
{
    void setLine(Vector3 root, Vector3 end);
}
