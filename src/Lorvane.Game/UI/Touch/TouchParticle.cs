/*
 * Runs a two-step state machine through m_updater, called once per update. stepIdle waits for the
 * first touch to begin, plays a tap effect from the pool there and switches to stepPress, which
 * moves the press emitter along and turns the trail on and off by speed. When the touch is no
 * longer moving, or stop is called, control returns to stepIdle. The owner sets cameraCache before
 * the first touch so that positions are in world space.
 */
namespace Lorvane.Game.UI;

/// <summary>Follows the touch: a tap effect from a pool where the finger comes down, and a trail while it moves fast.</summary>
public sealed class TouchParticle : Component
{
    private const float TOUCH_DEPTH = 1;

    private List<TouchParticleObject> m_useParticlePoolList = [];
    private TouchParticlePool? m_particlePool;
    private ParticleEmitter[] m_patricles = [];
    private Action m_updater = () => { };
    private Transform? m_transformPress;
    private bool m_isTouch;
    private bool m_isAcceleration;
    /// <summary>
    /// Counts the updates of a press and halts at PARTICLE_START_TIME + 1, which is enough to pass
    /// the test in stepPress.
    /// </summary>
    private int m_frame;
    private Vector3 m_oldPos;

    [Stored]
    public ParticleEmitter? m_particlePressOriginal { get; set; }

    [Stored]
    public ParticleEmitter? m_particlePress { get; set; }

    [Stored]
    public TouchParticleObject? m_particleObject { get; set; }

    [Stored]
    public int POOL_OBJECT_MAX { get; set; } = 8;

    [Stored]
    public int PARTICLE_START_TIME { get; set; } = 3;

    /// <summary>
    /// The least distance between two updates, not per second, that counts as fast; its unit is
    /// that of touchPosition.
    /// </summary>
    [Stored]
    public float MAGNITUDE_MIN { get; set; } = 0.0125f;

    public Camera? cameraCache { get; set; }

    public bool isTouch => m_isTouch;

    public bool isTrailPlaying => m_isAcceleration;

    public void stop()
    {
        m_particlePress.OrNull()?.Stop();
        // With the press forgotten, a finger that is still down starts nothing; stepIdle needs a
        // touch that has just begun.
        m_isTouch = false;
        m_isAcceleration = false;
        m_updater = stepIdle;
        m_particlePool?.MakeUsingList(ref m_useParticlePoolList);
        foreach (var tap in m_useParticlePoolList)
            tap.stop();
    }

    public void terminate()
    {
        m_particlePress.OrNull()?.SceneObject.DestroyNow();
        m_particlePress = null;
        // This list can include the press emitter destroyed above; OrNull skips what is already
        // gone.
        foreach (var system in m_patricles)
            system.OrNull()?.SceneObject.DestroyNow();
        m_particlePool = null;
    }

    protected override void callbackAwake()
    {
        if (!m_particlePress.IsAlive() && m_particlePressOriginal.IsAlive())
            m_particlePress = m_particlePressOriginal.Clone(Transform);
        m_particlePress?.Stop();
        m_transformPress = m_particlePress?.Transform;

        m_particlePool?.Dispose();
        m_particlePool = new TouchParticlePool();
        m_particlePool.Create("ParticleObject_", SceneObject, m_particleObject, POOL_OBJECT_MAX);
        m_updater = stepIdle;
        // Collected last, so that a press emitter cloned above is included for terminate;
        // switched-off objects count too.
        m_patricles = [.. SceneObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)];
    }

    protected override void callbackUpdate() => m_updater();

    private void stepIdle()
    {
        if (!m_isTouch && !hasTouchBegun())
            return;

        var position = touchPosition();
        // If neither call yields a tap object only the tap effect is missing; the press and its
        // trail go on.
        var tap = m_particlePool?.Alloc() ?? m_particlePool?.AllocForce();
        tap?.enter(position);
        if (m_transformPress != null)
            m_transformPress.Position = position;
        m_frame = 0;
        m_oldPos = position;
        m_isTouch = true;
        m_updater = stepPress;
    }

    private void stepPress()
    {
        if (!isPressing())
        {
            m_particlePress.OrNull()?.Stop();
            m_isTouch = false;
            m_isAcceleration = false;
            m_updater = stepIdle;
            return;
        }

        var position = touchPosition();
        if (m_transformPress != null)
            m_transformPress.Position = position;
        float distance = (position - m_oldPos).Length;
        // With a start time of 3, m_frame reaches 4 in the fourth update of the press, the first
        // in which the trail may start.
        if (m_frame <= PARTICLE_START_TIME)
            m_frame++;

        if (m_isAcceleration && distance < MAGNITUDE_MIN)
        {
            m_particlePress.OrNull()?.Stop();
            // m_frame is left alone, so the trail can resume as soon as the finger is fast again,
            // without a new delay.
            m_isAcceleration = false;
        }
        else if (!m_isAcceleration && distance >= MAGNITUDE_MIN && m_frame > PARTICLE_START_TIME)
        {
            m_particlePress.OrNull()?.Play();
            m_isAcceleration = true;
        }

        m_oldPos = position;
    }

    private static bool hasTouchBegun() => Touches.Count > 0 && Touches.Get(0).Phase == FingerPhase.Began;

    // A finger that rests without moving ends the press.
    private static bool isPressing() => Touches.Count > 0 && Touches.Get(0).Phase == FingerPhase.Moved;

    private Vector3 touchPosition()
    {
        var screen = Touches.Count > 0 ? Touches.Get(0).Position : Mouse.Position;
        if (!cameraCache.IsAlive())
            return new Vector3(screen.X, screen.Y, TOUCH_DEPTH);

        var viewport = cameraCache.ScreenToViewport(new Vector3(screen.X, screen.Y, TOUCH_DEPTH));
        // Z is set to TOUCH_DEPTH again, whatever ScreenToViewport returned there, so the depth
        // passed on is fixed.
        return cameraCache.ViewportToWorld(viewport with { Z = TOUCH_DEPTH });
    }
}

/// <summary>The pool of tap effects.</summary>
public sealed class TouchParticlePool : Pool<TouchParticleObject>;
