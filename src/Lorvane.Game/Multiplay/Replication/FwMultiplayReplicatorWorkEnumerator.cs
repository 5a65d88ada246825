/*
 * Walks one class's replicator set, and yields nothing for a class without a controller, for which
 * getReplicatorWorks returns the default value.
 */
namespace Lorvane.Game.Multiplay;

/// <summary>The replicators of one class. The default value is an empty enumeration; it cannot be restarted.</summary>
public struct FwMultiplayReplicatorWorkEnumerator : IEnumerator<IFwMultiplayReplicatorWork?>
{
    /// <summary>
    /// False in the default value, whose inner enumerator has no set behind it and must not be
    /// used.
    /// </summary>
    private readonly bool _valid;
    private HashSet<FwMultiplayReplicatorClient.FwMultiplayReplicatorWork>.Enumerator _enumerator;

    public FwMultiplayReplicatorWorkEnumerator(HashSet<FwMultiplayReplicatorClient.FwMultiplayReplicatorWork>.Enumerator enumerator) =>
        (_valid, _enumerator) = (true, enumerator);

    public readonly IFwMultiplayReplicatorWork? Current => _valid ? _enumerator.Current : null;

    readonly object? System.Collections.IEnumerator.Current => Current;

    public bool MoveNext() => _valid && _enumerator.MoveNext();

    /// <summary>
    /// Lets foreach take the value directly; it advances a copy, so this one keeps its place.
    /// </summary>
    public readonly FwMultiplayReplicatorWorkEnumerator GetEnumerator() => this;

    public void Reset() => throw new NotSupportedException("A replicator enumeration cannot be restarted.");

    public void Dispose()
    {
        if (_valid)
            _enumerator.Dispose();
    }
}
