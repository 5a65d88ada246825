namespace Lorvane.Engine;

/// <summary>A set of root objects that are destroyed together when it closes.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsOpen { get; private set; } = true;

    internal List<Transform> RootList { get; } = [];

    public SceneObject[] GetRoots() => [.. RootList.Select(root => root.SceneObject)];

    internal void Close()
    {
        IsOpen = false;
        while (RootList.Count > 0)
        {
            var root = RootList[0];
            root.SceneObject.DestroyNow();
            RootList.Remove(root);
        }
    }
}
