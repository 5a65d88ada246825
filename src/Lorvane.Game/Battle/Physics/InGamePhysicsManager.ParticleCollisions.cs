namespace Lorvane.Game.Battle;

// The hit shapes of the battle's visual effects, by particle id, as the battle's loading installs them. Attacks and skills that
// hit by their particle's shapes take a sweep of their own over the shared, read-only data.
public sealed partial class InGamePhysicsManager
{
    private readonly Dictionary<uint, FwParticleCollision> _particleCollisions = [];

    public void setupParticleCollision(uint particleId, FwParticleCollision collision) => _particleCollisions[particleId] = collision;

    /// <summary>A fresh sweep over the particle's shapes, or none when the particle has none.</summary>
    public InGameParticleCollision? getParticleCollision(uint particleId)
    {
        if (!_particleCollisions.TryGetValue(particleId, out var data))
        {
            return null;
        }

        var sweep = new InGameParticleCollision();
        sweep.initilaize(data);
        return sweep;
    }
}
