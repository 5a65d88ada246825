/*
 * Owns the single live copy of the touch effect, cloned from a template object when the manager
 * initializes and destroyed when it terminates. The public members work on that copy and do
 * nothing while there is none.
 */
namespace Lorvane.Game.UI;

// The touch effect.
public sealed partial class SystemUIManager
{
    private TouchEffectManager? m_touchEffectManager;

    [Stored]
    public SceneObject? m_touchEffectManagerObj { get; set; }

    public TouchEffectManager? touchEffectManager => m_touchEffectManager.OrNull();

    /// <summary>Switches between the two looks of the touch effect.</summary>
    public void ChangeTouchEffect()
    {
        if (touchEffectManager is not { } manager)
            return;

        // Any type other than the first look switches to the first, so repeated calls alternate
        // between the two.
        manager.changeTouchEffect(manager.touchEffectType == TouchEffectManager.eTouchEffectType.Helvon_TouchEffect
            ? TouchEffectManager.eTouchEffectType.Helvon_TouchEffect2
            : TouchEffectManager.eTouchEffectType.Helvon_TouchEffect);
    }

    /// <summary>Stops the touch effect, as a screenshot wants before it captures.</summary>
    public void DeleteTouchEffect() => touchEffectManager?.deleteTouchEffect();

    private void initializeTouchEffect()
    {
        // Removing an earlier copy first keeps a repeated initialization from leaving two effects
        // under this transform.
        terminateTouchEffect();
        if (!m_touchEffectManagerObj.IsAlive())
            return;

        var copy = m_touchEffectManagerObj.Clone(Transform);
        m_touchEffectManager = copy.GetComponent<TouchEffectManager>();
        m_touchEffectManager?.initialize(TouchEffectManager.eTouchEffectType.Helvon_TouchEffect);
    }

    private void terminateTouchEffect()
    {
        if (!m_touchEffectManager.IsAlive())
            return;

        // The effect shuts down while its object still exists; clearing the field afterwards lets
        // initializeTouchEffect start afresh.
        m_touchEffectManager.terminate();
        m_touchEffectManager.SceneObject.DestroyNow();
        m_touchEffectManager = null;
    }
}
