namespace Lorvane.Engine;

/// <summary>Lets the camera on the same object show full-screen effects.</summary>
public sealed class PostLayer : Component
{
    [Stored] public LayerMask VolumeMask = LayerMask.All;

    /// <summary>The volume in force, if any.</summary>
    public PostVolume? Volume
    {
        get
        {
            PostVolume? best = null;
            foreach (var volume in DrawScene.Volumes)
            {
                var applies = Enabled && volume.Profile.IsAlive() && volume.Weight > 0f && VolumeMask.Contains(volume.SceneObject.Layer);
                if (applies && (best == null || volume.Priority >= best.Priority))
                    best = volume;
            }

            return best;
        }
    }
}
