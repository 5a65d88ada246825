namespace Lorvane.Game.Framework;

/// <summary>
/// A dictionary that a template fills. Our templates store maps as they are; a store that keeps arrays only fills the parallel
/// <see cref="m_keys"/> and <see cref="m_values"/> instead, with <see cref="m_deletes"/> naming keys to leave out, and the
/// dictionary is rebuilt from them after the load.
/// </summary>
public class FwSerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>The stored keys, present only between a load and the rebuild, and between preparing to store and the write.</summary>
    public TKey[]? m_keys;

    /// <summary>The stored values: value i belongs to key i.</summary>
    public TValue[]? m_values;

    /// <summary>Indexes into <see cref="m_keys"/> of keys that the rebuild leaves out.</summary>
    public int[]? m_deletes;

    /// <summary>
    /// Rebuilds the dictionary from the stored arrays: a key again replaces its earlier value, a key without a value gets the empty
    /// one, and a delete that names no stored key is passed over. The arrays are dropped in every case.
    /// </summary>
    public void OnAfterDeserialize()
    {
        if (m_keys != null && m_values != null)
        {
            Clear();
            EnsureCapacity(m_keys.Length);
            for (int i = 0; i < m_keys.Length; i++)
                this[m_keys[i]] = i < m_values.Length ? m_values[i] : default!;

            foreach (int index in m_deletes ?? [])
            {
                if (index >= 0 && index < m_keys.Length)
                    Remove(m_keys[index]);
            }
        }

        (m_keys, m_values, m_deletes) = (null, null, null);
    }

    /// <summary>Writes the entries into the stored arrays in enumeration order; an empty dictionary stores no arrays.</summary>
    public void OnBeforeSerialize()
    {
        if (Count == 0)
        {
            (m_keys, m_values) = (null, null);
            return;
        }

        (m_keys, m_values, m_deletes) = ([.. Keys], [.. Values], []);
    }
}

/// <summary>A stored dictionary that tools fill and authors are not meant to edit.</summary>
public class FwReadOnlyInspectorSerializableDictionary<TKey, TValue> : FwSerializableDictionary<TKey, TValue>
    where TKey : notnull;
