namespace Lorvane.Engine;

/// <summary>Applies a profile to every camera whose <see cref="PostLayer"/> takes in this object's layer.</summary>
public sealed class PostVolume : Component
{
    [Stored] public PostProfile? Profile;

    /// <summary>Scales the effects, from 0 to 1.</summary>
    [Stored] public float Weight = 1f;

    /// <summary>Of several volumes the highest wins, and among equals the latest.</summary>
    [Stored] public float Priority;

    protected override void callbackEnabled() => DrawScene.Volumes.Add(this);

    protected override void callbackDisabled() => DrawScene.Volumes.Remove(this);
}
