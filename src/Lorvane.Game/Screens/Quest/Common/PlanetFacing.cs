namespace Lorvane.Game.Screens.Quest;

/// <summary>Turns its object to face a target each frame: the lock that stands in for a closed world always looks at the viewer.</summary>
public sealed class PlanetFacing : Component
{
    public Transform? target { get; set; }

    protected override void callbackLateUpdate()
    {
        if (target.OrNull() is not { } aim)
            return;

        var direction = aim.Position - Transform.Position;
        if (direction.LengthSquared > 0)
            Transform.Rotation = Quaternion.LookRotation(direction, Vector3.Up);
    }
}
