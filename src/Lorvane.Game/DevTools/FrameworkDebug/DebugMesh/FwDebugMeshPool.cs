namespace Lorvane.Game.DevTools;

/// <summary>The engine meshes of the debug shapes: released ones are emptied and handed out again before any new one is made.</summary>
public sealed class FwDebugMeshPool
{
    private readonly Stack<Mesh> _cache = new();
    private readonly Dictionary<int, Mesh> _meshes = [];

    /// <summary>Every mesh the pool has made, held by a shape or not.</summary>
    public int meshCount => _meshes.Count;

    public Mesh newMesh()
    {
        if (_cache.TryPop(out var reused))
            return reused;

        var mesh = new Mesh { Name = "FwDebugMesh" };
        _meshes[mesh.Id] = mesh;
        return mesh;
    }

    public void release(Mesh? mesh)
    {
        if (mesh == null)
            return;

        mesh.Clear();
        _cache.Push(mesh);
    }

    /// <summary>Ends every mesh at once, those that shapes still hold too: no shape may draw after this.</summary>
    public void destroy()
    {
        foreach (var mesh in _meshes.Values)
            mesh.DestroyNow();
        _meshes.Clear();
        _cache.Clear();
    }
}
