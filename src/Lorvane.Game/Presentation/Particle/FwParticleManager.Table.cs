namespace Lorvane.Game.Presentation;

// The slot table: finding, entering and evicting instances.
public partial class FwParticleManager
{
    public FwParticle? getParticleByHandleId(uint handleId)
    {
        var slot = handleId & 0xFFFF;
        if (slot >= MaxParticleBuffer || _particleList[slot].OrNull() is not { } particle)
            return null;

        return particle.getHandleId() == handleId && !particle.isParticleEnd() ? particle : null;
    }

    public bool existsParticle(string resName) => _particleReNamesDict.GetValueOrDefault(resName)?.Values.Any(particle => particle.IsAlive()) == true;

    /// <summary>Destroys every instance that is not marked to stay, and those given up by the table.</summary>
    public void clearAllParticle()
    {
        for (var i = 0; i < MaxParticleBuffer; i++)
        {
            if (_particleList[i].OrNull() is { } particle && !particle.isDontDestroyScript())
                destroyParticleObject(i);
        }

        destroyReserved();
    }

    internal FwParticle? getSafeUnusedParticle(string resName) =>
        getUnusedParticle(resName) ?? reenter(resName) ?? instantiateParticleSystem(resName, initialize: false);

    /// <summary>An ended instance that the full table gave up, put back in it.</summary>
    private FwParticle? reenter(string resName)
    {
        if (takeReserved(resName) is not { } particle)
            return null;
        setupNewParticle(particle, resName);
        return particle;
    }

    internal FwParticle? getUnusedParticle(string resName)
    {
        if (!_particleReNamesDict.TryGetValue(resName, out var byName))
            return null;
        var particles = byName.Values;
        for (var i = 0; i < particles.Count; i++)
        {
            if (particles[i].IsAlive() && particles[i].isParticleEnd())
                return particles[i];
        }

        return null;
    }

    internal FwParticle? instantiateParticleSystem(string resName, bool initialize)
    {
        if (_particleLoader?.getParticleSystemObject(resName) is not { } template)
            return null;

        if (initialize)
            template.GetComponent<FwParticle>()?.initializeOriginal();

        var clone = FwInstantiateManager.checkInstance() ? FwInstantiateManager.Instance.instantiate(template)! : template.Clone(Transform);
        var particle = clone.GetOrAddComponent<FwParticle>();
        setupNewParticle(particle, resName);
        return particle;
    }

    /// <summary>Puts the instance in the first free slot from the cursor on; a full table gives up an ended instance, or the one at the cursor.</summary>
    internal void setupNewParticle(FwParticle? newPs, string psName)
    {
        if (newPs == null)
            return;

        var slot = findSlot();
        if (_particleList[slot].IsAlive())
            giveUpSlot(slot);

        _accessIndex = (ushort)((slot + 1) % MaxParticleBuffer);
        newPs.setObjectIndex((ushort)slot);
        newPs.setResName(psName);
        _particleList[slot] = newPs;
        if (!_particleReNamesDict.TryGetValue(psName, out var byName))
            _particleReNamesDict[psName] = byName = new SortedList<ushort, FwParticle>();

        byName[(ushort)slot] = newPs;
        newPs.Transform.setParent(_particlesObject, true);
    }

    internal void destroyParticleObject(int index)
    {
        if (_particleList[index] is not { } particle)
            return;

        forgetSlot(index, particle);
        particle.SceneObject.OrNull()?.Destroy();
    }

    // A template's list stays when its last instance leaves the table: a look given up and taken back made a new list each time.
    private void forgetSlot(int index, FwParticle particle)
    {
        _particleList[index] = null;
        if (_particleReNamesDict.TryGetValue(particle.getResName(), out var byName))
            byName.Remove((ushort)index);
    }

    private int findSlot()
    {
        int? candidate = null;
        for (var i = 0; i < MaxParticleBuffer; i++)
        {
            var slot = (_accessIndex + i) % MaxParticleBuffer;
            if (_particleList[slot].OrNull() is not { } particle)
                return slot;

            if (candidate == null && !particle.isDontDestroyScript() && particle.isParticleEnd())
                candidate = slot;
        }

        return candidate ?? _accessIndex;
    }

    private IEnumerable<FwParticle> instancesOf(string? resName) =>
        resName != null && _particleReNamesDict.TryGetValue(resName, out var byName) ? byName.Values.Where(particle => particle.IsAlive()) : [];

    private IEnumerable<FwParticle> allInstances() => _particleList.Where(particle => particle.IsAlive())!;
}
