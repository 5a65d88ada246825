namespace Lorvane.Engine;

/// <summary>The open scenes, and searches across them.</summary>
public static class Scenes
{
    private static readonly List<Scene> s_open = [];
    private static Scene s_kept = new("Kept");

    /// <summary>The scene that new root objects join.</summary>
    public static Scene Active
    {
        get => field is { IsOpen: true } ? field : field = s_open.FirstOrDefault() ?? OpenEmpty("");
        set;
    }

    public static IReadOnlyList<Scene> All => s_open;

    /// <summary>Opens a scene whose roots are copies of the children of <paramref name="template"/>.</summary>
    /// <param name="replaceOthers">Closes the other scenes first, and makes this the active one.</param>
    public static Scene Open(string name, SceneObject template, bool replaceOthers)
    {
        if (replaceOthers)
            CloseAll();

        var scene = OpenEmpty(name);
        if (replaceOthers)
            Active = scene;

        foreach (var root in TreeCloner.Copy(template).Transform.Children.ToArray())
            root.MoveToScene(scene);
        return scene;
    }

    public static void Close(Scene scene)
    {
        s_open.Remove(scene);
        scene.Close();
    }

    /// <summary>Lets the tree that holds <paramref name="member"/> outlive every scene.</summary>
    public static void Keep(SceneObject member)
    {
        if (member.Scene != s_kept)
            member.Transform.Root.MoveToScene(s_kept);
    }

    public static Scene? FindScene(string name) => s_open.Find(scene => scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The first match on an active object, awake or not.</summary>
    public static T? Find<T>() where T : class
    {
        for (int i = -1; i < s_open.Count; i++)
        {
            foreach (var root in (i < 0 ? s_kept : s_open[i]).RootList)
            {
                if (root.SceneObject.IsActive && root.GetComponentInChildren<T>() is { } found)
                    return found;
            }
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in AllRoots().Where(root => includeInactive || root.IsActive))
            root.GetComponentsInChildren(found, includeInactive);
        return found;
    }

    public static SceneObject? FindByTag(string tag) => FindAll<Transform>().Find(node => node.SceneObject.Tag == tag)?.SceneObject;

    public static SceneObject? FindByName(string name) => FindAll<Transform>().Find(node => node.Name == name)?.SceneObject;

    internal static void SendToAll(Callback callback)
    {
        foreach (var component in FindAll<Component>())
        {
            if (component.IsAlive() && component.IsAwake)
                component.Send(callback);
        }
    }

    internal static void Reset()
    {
        CloseAll();
        s_kept.Close();
        s_kept = new("Kept");

        // Farewells of the kept objects may have created more.
        CloseAll();
    }

    private static IEnumerable<SceneObject> AllRoots() => s_open.Prepend(s_kept).SelectMany(scene => scene.GetRoots());

    private static Scene OpenEmpty(string name)
    {
        var scene = new Scene(name);
        s_open.Add(scene);
        return scene;
    }

    private static void CloseAll()
    {
        foreach (var scene in s_open.ToArray())
            Close(scene);
    }
}
