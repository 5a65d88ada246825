/*
 * Plays one tap effect and gives itself back to the pool. processAwake finds or clones the emitter
 * and hides the object, enter shows and starts it at a position, and processUpdate releases it
 * when the rings are done. stop ends it early.
 */
namespace Lorvane.Game.UI;

/// <summary>One tap effect of the pool: a particle burst and a ring that plays its clip once.</summary>
public sealed class TouchParticleObject : PoolObject
{
    public const int TouchSortingOrder = 200;

    /// <summary>The name of the ring's state.</summary>
    public const string m_animeStateName = "Touchi_en";

    [Stored]
    public ParticleEmitter? m_particleOriginal { get; set; }

    [Stored]
    public List<Animator> m_touchAnimatorList { get; set; } = [];

    public ParticleEmitter? m_particleTouch { get; private set; }

    public void enter(Vector3 position)
    {
        setGameObjectActive(true);
        foreach (var animator in m_touchAnimatorList)
        {
            // stop leaves the animators disabled, so a reused object has to enable them again.
            animator.Enabled = true;
            animator.PlayState(m_animeStateName);
        }

        m_particleTouch.OrNull()?.Play();
        Transform.Position = position;
    }

    public void stop()
    {
        release();
        m_particleTouch.OrNull()?.Stop();
        foreach (var animator in m_touchAnimatorList)
            animator.Enabled = false;
    }

    public void release()
    {
        setGameObjectActive(false);
        Free();
    }

    protected override void processAwake()
    {
        base.processAwake();
        m_particleTouch = GetComponentInChildren<ParticleEmitter>(includeInactive: true);
        // An emitter already among the children wins; the template is cloned only when there is
        // none.
        if (m_particleTouch == null && m_particleOriginal.IsAlive())
            m_particleTouch = m_particleOriginal.Clone(Transform);
        m_particleTouch?.Stop();
        setGameObjectActive(false);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    // Back to the pool once the ring has played out.
    protected override void processUpdate()
    {
        base.processUpdate();
        // TrueForAll is true for an empty list, so without the count test an effect with no rings
        // would vanish in its first update. With rings at 1 and 0.7 it stays.
        if (use && m_touchAnimatorList.Count > 0 && m_touchAnimatorList.TrueForAll(animator => animator.StateProgress >= 1))
            release();
    }
}
