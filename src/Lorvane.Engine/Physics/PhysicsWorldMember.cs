namespace Lorvane.Engine;

/// <summary>
/// A component that the physics world above its object files while the component is enabled: it joins when enabled, leaves when
/// disabled, and goes along when its object moves under another world.
/// </summary>
public abstract class PhysicsWorldMember : Component
{
    /// <summary>The world that files this member; none while it is disabled or inactive.</summary>
    public PhysicsWorld? World { get; private set; }

    protected override void callbackEnabled() => MoveTo(PhysicsWorld.Of(Transform));

    protected override void callbackDisabled() => MoveTo(null);

    protected override void callbackParentChanged() => MoveTo(World is null ? null : PhysicsWorld.Of(Transform));

    private protected abstract void Join(PhysicsWorld world);

    private protected abstract void Leave(PhysicsWorld world);

    /// <summary>Runs between leaving the old world and joining the new one.</summary>
    private protected virtual void WorldChanged()
    {
    }

    private void MoveTo(PhysicsWorld? world)
    {
        if (world == World)
            return;
        if (World is { } old)
            Leave(old);
        World = world;
        WorldChanged();
        if (world is not null)
            Join(world);
    }
}
