namespace Lorvane.Game.Battle;

// How the battle rules reach the views: attacks and unit statuses show themselves through the manager.
public sealed partial class InGameGraphicsManager : IInGameAttackPresentation, IInGameFollowParticles
{
    /// <summary>Plays a 3D sound; the battle's sound puts one here, and without it attacks are silent.</summary>
    public static Action<Vector3, string>? PlaySound { get; set; }

    void IInGameAttackPresentation.createParticleOneShot(Vector3 pos, Quaternion rot, Vector3 scale, uint particleId, bool isBoss) =>
        createParticleOneShot(pos, rot, scale.Y, particleId, isBoss);

    InGameGraphicsObjectId IInGameAttackPresentation.createParticle(
        IInGameGraphicTransform transform, uint particleId, bool followPos, bool followRot, bool followScale, Vector3 pos, Quaternion rot, Vector3 scale) =>
        createParticle(transform, particleId, followPos, followRot, followScale, pos, rot, scale);

    /// <summary>Resizes a particle object of either kind; other ids are ignored.</summary>
    public void setScale(InGameGraphicsObjectId id, Vector3 scale)
    {
        if (!_objects.TryGetValue(id, out var graphics))
            return;
        if (graphics is InGameGraphicsParticle particle)
            particle.setScale(scale);
        else if (graphics is InGameGraphicsFollowParticle follow)
            follow.setScale(scale.Y);
    }

    IInGameScrambleLaserLine? IInGameAttackPresentation.getScrambleLaser(InGameGraphicsObjectId id) =>
        _objects.GetValueOrDefault(id) as InGameGraphicsScrambleLaser;

    void IInGameAttackPresentation.playSE(Vector3 pos, string cueName) => PlaySound?.Invoke(pos, cueName);

    /// <summary>Where a status's looping effect sits: on the unit's graphic, raised by the effect's own offset.</summary>
    private sealed class StatusParticleTransform(InGameStatus.ParticleTransform status) : IInGameGraphicTransform
    {
        public Vector3 getPosition() => status.Position;

        public Quaternion getRotation() => status.BaseTransform?.Rotation ?? Quaternion.Identity;

        public bool isVisible() => status.BaseTransform != null;
    }

    uint IInGameFollowParticles.createFollowParticle(InGameStatus.ParticleTransform particleTransform, uint particleId, float scale, bool isBoss) =>
        createFollowParticle(new StatusParticleTransform(particleTransform), particleId, scale, isBoss).Value;

    void IInGameFollowParticles.releaseGraphicsObject(uint graphicsObjectId) => releaseObject(new InGameGraphicsObjectId(graphicsObjectId));
}
