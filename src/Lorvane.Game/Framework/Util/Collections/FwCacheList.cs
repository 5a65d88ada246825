/*
 * Keeps entries in a linked list ordered by use, with a dictionary from each key to its list node,
 * so that a lookup or a move needs no walk. The two must change together. Adding an entry or
 * setting the limit trims from the head of the list, and each removal asks the owner's callback
 * first.
 */
using System.Diagnostics.CodeAnalysis;

namespace Lorvane.Game.Framework;

/// <summary>A size-bounded cache that drops its least recently used entries, if its owner lets them go.</summary>
public class FwCacheList<TKey, TValue>(
    int maxCount = 0,
    FwCacheList<TKey, TValue>.AddFunc? addFunc = null,
    FwCacheList<TKey, TValue>.RemoveFunc? removeFunc = null)
    where TKey : notnull
{
    // Least recently used first.
    private readonly LinkedList<ListNode> m_list = [];
    private readonly Dictionary<TKey, LinkedListNode<ListNode>> m_ref = [];
    private int m_maxCount = maxCount;
    private AddFunc? m_addFunc = addFunc;
    private RemoveFunc? m_removeFunc = removeFunc;

    /// <summary>Makes the value of a missing key.</summary>
    public delegate TValue AddFunc(TKey key);

    /// <summary>Answers whether an entry may leave. With <paramref name="force"/> it leaves anyway.</summary>
    public delegate bool RemoveFunc(TKey key, TValue value, bool force);

    public int MaxCount => m_maxCount;

    public int Count => m_list.Count;

    /// <summary>
    /// Trims at once: with 5 entries, a new limit of 3 drops the two least recently used, if the
    /// callback agrees.
    /// </summary>
    public void SetMaxCount(int maxCount)
    {
        m_maxCount = maxCount;
        UpdateCacheSize();
    }

    public void SetAddFunc(AddFunc? addFunc) => m_addFunc = addFunc;

    public void SetRemoveFunc(RemoveFunc? removeFunc) => m_removeFunc = removeFunc;

    public bool ContainsKey(TKey key) => m_ref.ContainsKey(key);

    /// <summary>
    /// Without an add function a missing key is stored with the default value, and later calls find
    /// it. The value is returned even if the trim drops its entry straight away, as a limit of 0
    /// does when nothing refuses.
    /// </summary>
    public TValue GetOrAddValue(TKey key, bool raisePriority = true)
    {
        if (TryGetValue(key, out var value, raisePriority))
            return value;

        value = m_addFunc != null ? m_addFunc(key) : default!;
        m_ref.Add(key, m_list.AddLast(new ListNode(key, value)));
        UpdateCacheSize();
        return value;
    }

    /// <summary>
    /// With raisePriority false this only peeks, and the entry keeps its place in the order of
    /// removal.
    /// </summary>
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value, bool raisePriority = true)
    {
        if (!m_ref.TryGetValue(key, out var node))
        {
            value = default;
            return false;
        }

        if (raisePriority)
            ListMoveLast(node);

        value = node.Value.value;
        return true;
    }

    public void RaisePriority(TKey key) => TryGetValue(key, out _, raisePriority: true);

    public bool Remove(TKey key, bool force = false)
    {
        if (!m_ref.TryGetValue(key, out var node))
            return false;

        // The callback is asked even under force, while the entry is still stored, but its refusal
        // then has no effect.
        var mayLeave = m_removeFunc?.Invoke(key, node.Value.value, force) ?? true;
        if (!mayLeave && !force)
            return false;

        m_list.Remove(node);
        m_ref.Remove(key);
        return true;
    }

    public void RemoveAll(Predicate<TKey> match, bool force = false)
    {
        for (var node = m_list.First; node != null;)
        {
            var key = node.Value.key;
            // Step on before removing, because a removed node loses its Next.
            node = node.Next;
            if (match(key))
                Remove(key, force);
        }
    }

    public void Clear(bool force = false) => RemoveAll(_ => true, force);

    private void ListMoveLast(LinkedListNode<ListNode> node)
    {
        // The same node is detached and added again, so the reference in the dictionary stays
        // valid.
        m_list.Remove(node);
        m_list.AddLast(node);
    }

    private void UpdateCacheSize()
    {
        while (Count > m_maxCount && m_list.First is { } oldest)
        {
            // A refusal by the oldest entry ends the trim, since the loop would otherwise ask it
            // forever. With a limit of 2 and entries A, B, C, a refusal by A keeps all three, so
            // Count may exceed the limit until a later trim.
            if (!Remove(oldest.Value.key))
                return;
        }
    }

    /// <summary>
    /// Carries the key so that a node reached from the list can be found in the dictionary.
    /// </summary>
    private readonly record struct ListNode(TKey key, TValue value);
}
