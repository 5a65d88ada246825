namespace Lorvane.Game.Battle;

/// <summary>
/// A ship's engines burn with its thrust: each engine's <c>Glow</c> (its flame and the disc behind it) stretches out behind the
/// ship and brightens as it speeds up, and shrinks to a low pilot flame while it hovers.
/// </summary>
public sealed class ShipEngineGlow
{
    /// <summary>The flame's length, along the ship, and its brightness, hovering and at full thrust.</summary>
    public const float IdleLength = 0.45f;
    public const float FullLength = 1.5f;
    public const float IdleBrightness = 0.55f;

    /// <summary>The flame's width swells a little with its length, so that a long flame does not read as a needle.</summary>
    public const float WidthPerLength = 0.25f;

    public const string GlowNode = "Glow";

    private readonly List<(Transform Node, Vector3 AtRest, MeshRenderer? Renderer)> _flames = [];
    private SceneObject? _model;

    public void apply(SceneObject? model, float thrust)
    {
        if (model == null)
            return;
        if (model != _model)
            find(model);

        float length = IdleLength + ((FullLength - IdleLength) * thrust);
        float width = 1f + ((length - 1f) * WidthPerLength);
        float brightness = IdleBrightness + ((1f - IdleBrightness) * thrust);
        var tint = new Color(brightness, brightness, brightness, 1f);
        foreach (var (node, rest, renderer) in _flames)
        {
            node.LocalScale = new Vector3(rest.X * width, rest.Y * width, rest.Z * length);
            if (renderer != null)
                renderer.Tint = tint;
        }
    }

    private void find(SceneObject model)
    {
        _model = model;
        _flames.Clear();
        foreach (var node in model.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            if (node.SceneObject.Name == GlowNode)
                _flames.Add((node, node.LocalScale, node.SceneObject.GetComponent<MeshRenderer>()));
        }
    }
}
