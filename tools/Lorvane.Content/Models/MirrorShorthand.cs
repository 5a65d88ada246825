namespace Lorvane.Content;

/// <summary>
/// The key <c>mirror: TwinName</c> gives a node a twin beside it, reflected across x with everything below it: the right
/// arm of a left one, the right wing of a left one. The twin's own nodes swap a trailing L and R in their names, so clips that
/// pose <c>ArmR/HandR</c> find it.
/// </summary>
internal sealed class MirrorShorthand : INodeShorthand
{
    private readonly Dictionary<TemplateNode, Source> _twins = [];

    public void Apply(TemplateNode node)
    {
        if (node.Keys.Take("mirror") is not { } twin)
            return;
        if (node.Parent == null)
            throw twin.Error("A template's top node has nothing to stand beside: mirror one of its children.");

        _twins[node] = twin;
    }

    // Once the tree is whole and bound, so that the twin copies the node as it stands.
    public void Finish(TemplateNode node)
    {
        if (!_twins.Remove(node, out var name))
            return;

        var original = node.Object;
        var twin = original.Clone(original.Transform.Parent);
        twin.Transform.SiblingIndex = original.Transform.SiblingIndex + 1;
        Reflect(twin);
        twin.Name = name.AsText();
        var namesakes = 0;
        foreach (var sibling in node.Parent!.Object.Transform.Children)
            namesakes += sibling.SceneObject.Name == twin.Name ? 1 : 0;
        if (namesakes > 1)
            throw name.Error($"'{twin.Name}' is already the name of a node beside it.");
    }

    private static void Reflect(SceneObject node)
    {
        var transform = node.Transform;
        transform.LocalPosition = transform.LocalPosition with { X = -transform.LocalPosition.X };
        var turn = transform.LocalRotation;
        transform.LocalRotation = new(turn.X, -turn.Y, -turn.Z, turn.W);
        node.Name = SwapSide(node.Name);
        foreach (var renderer in node.GetComponents<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh)
                renderer.Mesh = Reflected(mesh);
        }

        foreach (var child in transform.Children)
            Reflect(child.SceneObject);
    }

    private static Mesh Reflected(Mesh mesh)
    {
        var draft = new MeshDraft();
        draft.Vertices.AddRange(mesh.Vertices.ToArray());
        draft.Indices.AddRange(mesh.Indices.ToArray());
        return draft.Mirrored().ToMesh();
    }

    private static string SwapSide(string name) => name switch
    {
        [.., 'L'] => name[..^1] + "R",
        [.., 'R'] => name[..^1] + "L",
        _ => name,
    };
}
