namespace Lorvane.Game.Presentation;

// Ended instances that a full table gave up. In a crowded fight the table is full of the hit looks of many templates, and a
// blow whose look had no ended instance gave up another template's and cloned its own: a scene object, its emitters and their
// particle arrays with every few blows. Given up, an ended instance waits here out of the table, and a play of its template takes
// it back before it clones another.
public partial class FwParticleManager
{
    /// <summary>
    /// How many given-up instances wait, at most, of all templates together; more are destroyed, so that a fight's mix of looks
    /// cannot fill memory. A bound for each template destroyed the looks whose numbers swing most: a crowd's arrivals come dozens
    /// at once and then give way to its hits, and every such wave destroyed all but a few of them and cloned them again at the next.
    /// </summary>
    private const int MaxReserved = MaxParticleBuffer;

    private readonly Dictionary<string, Stack<FwParticle>> _reserved = [];
    private int _reservedCount;

    /// <summary>
    /// Empties a slot that a new instance is to take. Its instance ends there, as a destroyed one would, cleared at once if it still
    /// played; then it waits in the reserve while that has room, and is destroyed otherwise or when it must stay.
    /// </summary>
    private void giveUpSlot(int index)
    {
        if (_particleList[index] is { } particle && particle.IsAlive() && !particle.isDontDestroyScript() && _reservedCount < MaxReserved)
        {
            particle.stopParticle(true);
            if (particle.isParticleEnd())
            {
                forgetSlot(index, particle);
                reserveOf(particle.getResName()).Push(particle);
                _reservedCount++;
                return;
            }
        }

        destroyParticleObject(index);
    }

    /// <summary>An ended instance of the template from the reserve, or none.</summary>
    private FwParticle? takeReserved(string resName)
    {
        if (!_reserved.TryGetValue(resName, out var reserve))
            return null;
        while (reserve.TryPop(out var particle))
        {
            _reservedCount--;
            if (particle.IsAlive())
                return particle;
        }

        return null;
    }

    private void destroyReserved()
    {
        foreach (var reserve in _reserved.Values)
        {
            while (reserve.TryPop(out var particle))
                particle.SceneObject.OrNull()?.Destroy();
        }

        _reservedCount = 0;
    }

    private Stack<FwParticle> reserveOf(string resName) =>
        _reserved.TryGetValue(resName, out var reserve) ? reserve : _reserved[resName] = new Stack<FwParticle>();
}
