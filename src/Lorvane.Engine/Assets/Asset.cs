namespace Lorvane.Engine;

/// <summary>A named piece of content that is not an object tree: a mesh, a clip, a table of settings. Its stored fields are all that is kept.</summary>
public abstract class Asset : EngineObject
{
    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        OnDestroyed();
    }

    /// <summary>A new asset with the same name and stored fields.</summary>
    public T Duplicate<T>() where T : Asset
    {
        var copy = (T)StoredType.Of(GetType()).Create();
        copy.Name = Name;
        TreeCloner.CopyStoredFields(this, copy);
        copy.OnLoaded();
        return copy;
    }

    internal void NotifyLoaded() => OnLoaded();

    /// <summary>The stored fields have been filled from a pack or another asset.</summary>
    protected virtual void OnLoaded() { }

    protected virtual void OnDestroyed() { }
}
