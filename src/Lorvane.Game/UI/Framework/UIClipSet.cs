namespace Lorvane.Game.UI;

/// <summary>
/// Gives the playable animator of its object the clips that a UI template names, by index: a dialog's In and Out, a
/// notice's In, Out and Loop.
/// </summary>
public sealed class UIClipSet : Component
{
    [Stored]
    public AnimationClip[] clips { get; set; } = [];

    protected override void callbackAwake()
    {
        if (clips.Length > 0)
            SceneObject.GetOrAddComponent<FwPlayableAnimator>().setAnimClips(clips);
    }
}
