namespace Lorvane.Engine;

/// <summary>A named node of the object tree. One that belongs to no scene is a template: it never wakes, and is there to be cloned.</summary>
public sealed partial class SceneObject : EngineObject
{
    private bool _isDying;
    private int _layer;

    /// <summary>Creates an active, empty object at the root of the active scene.</summary>
    public SceneObject(string name = "Object")
        : this(name, new Transform(), isActive: true) => Transform.MoveToScene(Scenes.Active);

    /// <summary>Creates an object outside any scene.</summary>
    internal SceneObject(string name, Transform transform, bool isActive)
    {
        Name = name;
        IsActive = isActive;
        Transform = transform;
        Attach(transform);
    }

    public Transform Transform { get; private set; }

    /// <summary>0 to 31. Cameras, lights and physics queries choose objects by layer.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value)
                return;

            var was = _layer;
            _layer = value;
            foreach (var component in Components)
            {
                if (component is Collider collider)
                    collider.NoteLayerChange(was);
            }
        }
    }

    public string Tag { get; set; } = "";

    /// <summary>The object's own flag.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether the object and all its ancestors are active, in a scene.</summary>
    public bool IsActiveInTree { get; private set; }

    public Scene? Scene => Transform.Root.RootScene;

    public bool IsTemplate => !IsDestroyed && Scene == null;

    /// <summary>Creates an empty template, or a node to hang under one.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, new Transform(), isActive: true);

    public void SetActive(bool isActive)
    {
        if (IsActive == isActive || IsDestroyed)
            return;

        IsActive = isActive;
        RefreshActivity();
    }

    /// <summary>Copies this object and all below it. The copy keeps its local pose, unless asked to keep its place in the world.</summary>
    public SceneObject Clone(Transform? parent = null, bool keepWorldPose = false)
    {
        var copy = TreeCloner.Copy(this);
        if (keepWorldPose)
        {
            copy.Transform.SetPose(Transform.Position, Transform.Rotation);
            copy.Transform.LocalScale = Transform.WorldScale;
        }

        copy.Transform.Enter(parent, keepWorldPose);
        return copy;
    }

    /// <summary>Copies this object to a place in the world, where it already stands when it wakes.</summary>
    public SceneObject Clone(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = TreeCloner.Copy(this);
        copy.Transform.SetPose(
            parent?.WorldToLocalPoint(position) ?? position,
            parent == null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation);
        copy.Transform.Enter(parent, keepWorldPose: false);
        return copy;
    }

    public override void DestroyNow()
    {
        if (_isDying)
            return;

        SayGoodbye();
        Transform.Detach();
        MarkDestroyed();
    }

    /// <summary>Flags the whole branch first, so that a waking component already sees its children as active.</summary>
    internal void RefreshActivity()
    {
        bool isActiveAbove = Transform.Parent?.SceneObject.IsActiveInTree ?? Transform.RootScene != null;
        if (IsActiveInTree == (IsActive && isActiveAbove))
            return;

        using var changed = Scratch<Component>.Borrow();
        FlagBranch(!IsActiveInTree, changed.Items);
        if (!IsActiveInTree)
            Routines.StopInactive();
        foreach (var component in changed.Items)
            component.Refresh();
    }

    internal void Send(Callback callback)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i].IsAwake)
                _components[i].Send(callback);
        }
    }

    internal void SendToBranch(Callback callback)
    {
        Send(callback);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.SendToBranch(callback);
    }

    private void FlagBranch(bool isActiveInTree, List<Component> changed)
    {
        IsActiveInTree = isActiveInTree;
        changed.AddRange(_components);
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.IsActive)
                child.SceneObject.FlagBranch(isActiveInTree, changed);
        }
    }

    private void SayGoodbye()
    {
        _isDying = true;
        foreach (var component in _components.ToArray())
            component.SayGoodbye();

        // A farewell may move a child to safety, as a pool does with what it lent.
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.Parent == Transform)
                child.SceneObject.SayGoodbye();
        }
    }

    private void MarkDestroyed()
    {
        _isDying = IsDestroyed = true;
        IsActiveInTree = false;
        foreach (var component in _components.ToArray())
        {
            // Catches whatever a farewell added to the branch.
            component.SayGoodbye();
            component.MarkDestroyed();
        }

        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.MarkDestroyed();
    }
}
