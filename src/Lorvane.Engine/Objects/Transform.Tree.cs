using System.Runtime.InteropServices;

namespace Lorvane.Engine;

public partial class Transform
{
    private List<Transform>? _children;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>A live view: copy it before moving or immediately destroying children.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    /// <summary>The place among the parent's children. Setting it clamps to the ends.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;

            int place = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[place] == this)
                return;

            siblings.Remove(this);
            siblings.Insert(place, this);
            Parent?.SceneObject.Send(Callback.ChildrenChanged);
        }
    }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string TreePath => Parent == null ? Name : $"{Parent.TreePath}/{Name}";

    /// <summary>Set on the roots of a scene only.</summary>
    internal Scene? RootScene { get; private set; }

    private List<Transform>? Siblings => Parent?._children ?? RootScene?.RootList;

    public Transform GetChild(int index) => Children[index];

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    public bool IsInside(Transform ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>Follows child names joined by slashes, inactive children included. The empty path is this transform.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        int slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        foreach (var child in Children)
        {
            if (head.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>The first descendant of that name, at any depth.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in Children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Moves the object to the end of another parent's children, or with null to the root of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsDestroyed)
            return;
        if (parent != null && parent.IsInside(this))
            throw new ArgumentException($"{Name} cannot be put inside itself.", nameof(parent));

        Relink(parent, SceneObject.Scene, keepWorldPose);
    }

    public override void DestroyNow() => throw new InvalidOperationException($"Destroy {Name} itself, not its transform.");

    /// <summary>The parent was replaced. Runs on templates too, before any component hears of it.</summary>
    protected virtual void OnParentReplaced() { }

    /// <summary>Lets a fresh copy into the world.</summary>
    internal void Enter(Transform? parent, bool keepWorldPose) => Relink(parent.OrNull(), Scenes.Active, keepWorldPose);

    internal void MoveToScene(Scene scene) => Relink(null, scene, keepWorldPose: Parent != null);

    /// <summary>Hangs a node under another while a tree is being assembled, telling nobody.</summary>
    internal void Adopt(Transform child)
    {
        (_children ??= []).Add(child);
        child.Parent = this;
    }

    internal void Detach()
    {
        var parent = Parent;
        Siblings?.Remove(this);
        Parent = null;
        RootScene = null;
        parent?.SceneObject.Send(Callback.ChildrenChanged);
    }

    internal void TakeOver(Transform previous)
    {
        (_localPosition, _localRotation, _localScale) = (previous.LocalPosition, previous._localRotation, previous._localScale);
        if (previous.Siblings is { } siblings)
            siblings[siblings.IndexOf(previous)] = this;

        (Parent, RootScene, _children) = (previous.Parent, previous.RootScene, previous._children);
        previous.MarkDestroyed();
        OnParentReplaced();
        foreach (var child in Children)
        {
            child.Parent = this;
            child.MarkMoved();
            child.OnParentReplaced();
        }
    }

    private void Relink(Transform? parent, Scene? sceneIfRoot, bool keepWorldPose)
    {
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Detach();
        if (parent != null)
            parent.Adopt(this);
        else
            (RootScene = sceneIfRoot)?.RootList.Add(this);

        MarkMoved();
        OnParentReplaced();
        if (keepWorldPose)
            RestoreWorldPose(position, rotation, scale);

        SceneObject.SendToBranch(Callback.ParentChanged);
        parent?.SceneObject.Send(Callback.ChildrenChanged);
        SceneObject.RefreshActivity();
    }

    private void RestoreWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPose(position, rotation);
        LocalScale = Vector3.One;
        LocalScale = Unscale(scale, WorldScale);
    }
}
