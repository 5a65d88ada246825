namespace Lorvane.Game.Presentation;

/// <summary>The base of an object that a <see cref="Pool{T}"/> hands out: its in-use flag, its place in the pool, and the pool's hooks.</summary>
public abstract class PoolObject : FwScriptBase, IDisposable
{
    public bool use { get; set; }

    public int poolIndex { get; set; }

    public virtual void Alloc() => use = true;

    public virtual void Free() => use = false;

    /// <summary>Runs once, right after the element is cloned.</summary>
    public virtual void Create()
    {
    }

    /// <summary>Destroys the element's object.</summary>
    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        SceneObject.OrNull()?.Destroy();
    }
}

/// <summary>
/// Clones of one template made up front under a root of their own and handed out in turn, so that short-lived objects, such as the
/// touch effects under the player's finger, cost nothing to make while the game runs.
/// </summary>
[Serializable]
public class Pool<T>
    where T : PoolObject
{
    private const string UILayerName = "UI";

    [Stored] public string m_name = "";
    [Stored] public T? m_prefab;
    [Stored] public int m_capacity;
    [Stored] public bool m_worldPositionStays = true;

    private List<T>? m_list;
    private int m_next;
    private SceneObject? m_rootObj;

    public void Create(SceneObject? parent) => Create("", parent, m_prefab, m_capacity, m_worldPositionStays);

    public void Create(string header, SceneObject? parent) => Create(header, parent, m_prefab, m_capacity, m_worldPositionStays);

    public void Create(string header, SceneObject? parent, T? source, int capacity) => Create(header, parent, source, capacity, m_worldPositionStays);

    /// <summary>An earlier build is not released here: a pool is disposed before it is built again.</summary>
    public void Create(string header, SceneObject? parent, T? source, int capacity, bool worldPositionStays)
    {
        if (source == null)
            return;

        m_next = 0;
        m_list = new List<T>(capacity);
        var template = source.SceneObject;
        m_rootObj = new SceneObject($"{header}Pool({template.Name})");

        // A UI element keeps its local placement, whatever the caller asked.
        if (isUI(template))
        {
            m_rootObj.AddComponent(template.Transform.GetType());
            m_rootObj.Layer = FwLayer.LAYER_VALID_ENUM_INDEXES.GetValueOrDefault(UILayerName, m_rootObj.Layer);
            worldPositionStays = false;
        }

        m_rootObj.Transform.setParent(parent?.Transform, worldPositionStays);
        for (var i = 0; i < capacity; i++)
        {
            var element = template.Clone().GetComponent<T>()!;
            element.poolIndex = i;
            m_list.Add(element);
            element.Create();
            element.SceneObject.SetActive(false);
            element.SceneObject.Name = $"{template.Name}-{i:D3}";
            element.Transform.setParent(m_rootObj.Transform, worldPositionStays);
        }
    }

    /// <summary>The next free element from the cursor on, or none when all are in use. The caller places and shows it.</summary>
    public T? Alloc()
    {
        if (m_list is null or [])
            return null;

        for (var i = 0; i < m_list.Count; i++)
        {
            var element = m_list[m_next];
            m_next = (m_next + 1) % m_list.Count;
            if (element.use)
                continue;

            element.Alloc();
            return element;
        }

        return null;
    }

    /// <summary>Never none on a pool with elements: when all are in use, the one after the cursor is taken over.</summary>
    public T AllocForce()
    {
        var element = Alloc() ?? m_list![(m_next + 1) % m_list.Count];
        element.Alloc();
        return element;
    }

    public void FreeAll()
    {
        foreach (var element in m_list ?? [])
        {
            element.Free();
            element.SceneObject.SetActive(false);
        }
    }

    public void Dispose()
    {
        if (m_list == null)
            return;

        m_list.ForEach(element => element.Dispose());
        m_list.Clear();
        m_list = null;
        m_rootObj?.Destroy();
        m_rootObj = null;
    }

    public List<T> MakeUsingList()
    {
        var list = new List<T>(m_list?.Count ?? 0);
        return MakeUsingList(ref list);
    }

    public List<T> MakeUsingList(ref List<T> output)
    {
        output.Clear();
        output.AddRange(m_list?.Where(element => element.use) ?? []);
        return output;
    }

    public SceneObject? GetRootObj() => m_rootObj;

    public List<T>? GetList() => m_list;

    public int getCursor() => m_next;

    private static bool isUI(SceneObject template) => template.Transform.GetType() != typeof(Transform);
}
