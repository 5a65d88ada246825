namespace Lorvane.Engine;

/// <summary>Lets a stage or a set bring its own sky. The one that was switched on last is shown.</summary>
public sealed class Backdrop : Component
{
    [Stored] public Material Sky = null!;

    protected override void callbackEnabled() => DrawScene.Backdrops.Add(this);

    protected override void callbackDisabled() => DrawScene.Backdrops.Remove(this);
}
