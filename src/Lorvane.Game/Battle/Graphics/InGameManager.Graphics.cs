namespace Lorvane.Game.Battle;

// The battle's views join the root: they load with it, step with each tick and draw once a frame.
public sealed partial class InGameManager
{
    public InGameGraphicsManager? Graphics { get; private set; }

    /// <summary>The views come after the stage; attacks and unit effects show themselves through them unless given others.</summary>
    private void addGraphics()
    {
        Graphics ??= SceneObject.GetOrAddComponent<InGameGraphicsManager>();
        if (ReplicatorManager is { } replicators)
        {
            replicators.AttackPresentation ??= Graphics;
            replicators.FollowParticles ??= Graphics;
        }
    }

    /// <summary>Poses every view once the frame's ticks are done; while paused the views only come and go.</summary>
    private void renderGraphics()
    {
        if (IsPause)
            Graphics?.updateRenderPause();
        else
            Graphics?.updateRender();
    }
}
