namespace Lorvane.Game.Talk;

/// <summary>
/// Dims the pictures under a target while its object is shown, so a character out of the talk is shaded in its own outline
/// rather than covered by a box.
/// </summary>
public sealed class TalkMaskTint : Component
{
    private static readonly List<Image> s_found = [];

    [Stored] public Transform? Target { get; set; }

    [Stored] public Color Shade { get; set; } = new(0.42f, 0.45f, 0.6f, 1);

    protected override void callbackEnabled() => tint(Shade);

    protected override void callbackDisabled() => tint(Color.White);

    private void tint(Color color)
    {
        if (Target.OrNull() is not { } target)
            return;

        s_found.Clear();
        target.SceneObject.GetComponentsInChildren(s_found);
        foreach (var image in s_found)
            image.Color = color;
    }
}
