namespace Lorvane.Game.Framework;

/// <summary>The names of engine objects as they were first read or last set here.</summary>
public class FwObjectNameCache
{
    private readonly Dictionary<int, string> _nameCache = [];

    public string getName(EngineObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return _nameCache.TryGetValue(obj.Id, out var name) ? name : _nameCache[obj.Id] = obj.Name;
    }

    public void setName(EngineObject obj, string name)
    {
        ArgumentNullException.ThrowIfNull(obj);
        _nameCache[obj.Id] = obj.Name = name;
    }

    public void clear() => _nameCache.Clear();
}
