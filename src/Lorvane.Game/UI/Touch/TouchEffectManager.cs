/*
 * Clones the touch effect of the chosen look and controls its life. setUpTouchEffect puts the copy
 * under this component and gives its TouchParticle the System layer's camera; from then on the
 * TouchParticle follows the touch by itself. The other methods act on the copy held in
 * m_touchParticle and do nothing to it when there is none.
 */
namespace Lorvane.Game.UI;

/// <summary>The effect at every tap and the trail of a moving finger, of one of two looks, drawn with the System layer's camera.</summary>
public sealed class TouchEffectManager : Component
{
    private eTouchEffectType m_nowTouchEffectType = eTouchEffectType.Invalid;
    private TouchParticle? m_touchParticle;

    public enum eTouchEffectType
    {
        Invalid = -1,
        Helvon_TouchEffect = 0,
        Helvon_TouchEffect2 = 1,
    }

    [Stored]
    public Dictionary<eTouchEffectType, SceneObject> m_touchEffectDataDict { get; set; } = [];

    public eTouchEffectType touchEffectType => m_nowTouchEffectType;

    public bool isVisible => m_touchParticle.IsAlive() && m_touchParticle.SceneObject.IsActive;

    public void initialize(eTouchEffectType type)
    {
        if (m_touchEffectDataDict.Count > 0 && m_touchEffectDataDict.ContainsKey(type))
            setUpTouchEffect(type);
    }

    /// <summary>
    /// Does not remove an earlier copy; changeTouchEffect does that before it calls here. A look
    /// without a template changes nothing.
    /// </summary>
    public void setUpTouchEffect(eTouchEffectType type)
    {
        if (!m_touchEffectDataDict.TryGetValue(type, out var template))
            return;

        var copy = template.Clone(Transform);
        m_touchParticle = copy.GetComponent<TouchParticle>();
        // Without a hub the camera is null, and the particle then works in plain screen
        // coordinates.
        if (m_touchParticle != null)
            m_touchParticle.cameraCache = FwUISSManager.findHub()?.layerManager.getCamera(LayerManager.eLayerType.System);
        m_nowTouchEffectType = type;
    }

    public void createTouchEffect(eTouchEffectType type) => setUpTouchEffect(type);

    public void changeTouchEffect(eTouchEffectType type)
    {
        if (type == m_nowTouchEffectType)
            return;

        if (m_touchParticle.IsAlive())
        {
            m_touchParticle.stop();
            m_touchParticle.SceneObject.Destroy();
        }

        // Cleared first, so no destroyed copy stays referenced if the new look has no template.
        m_touchParticle = null;
        setUpTouchEffect(type);
    }

    /// <summary>Stops the effect; it stays, and answers the next touch.</summary>
    public void deleteTouchEffect() => m_touchParticle.OrNull()?.stop();

    public void setTouchEffectVisible(bool isVisible)
    {
        if (!m_touchParticle.IsAlive())
            return;

        // Stopped before it is hidden, so that it comes back idle, without a half-finished press
        // or trail.
        if (!isVisible)
            m_touchParticle.stop();
        m_touchParticle.SceneObject.SetActive(isVisible);
    }

    public void terminate()
    {
        if (m_touchParticle.IsAlive())
        {
            m_touchParticle.terminate();
            m_touchParticle.SceneObject.DestroyNow();
        }

        m_touchParticle = null;
    }
}
