namespace Lorvane.Game.Framework;

/// <summary>A dictionary that a template fills. Templates hold maps as they are, so nothing needs rebuilding after the load.</summary>
public class FwSerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull;

/// <summary>A stored dictionary that tools fill and authors are not meant to edit.</summary>
public class FwReadOnlyInspectorSerializableDictionary<TKey, TValue> : FwSerializableDictionary<TKey, TValue>
    where TKey : notnull;
