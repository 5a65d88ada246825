/*
 * Pins down the text report that compares two stage layouts line by line, and supplies recording
 * doubles for the debug replicator's remote calls. RecordingDebugRpc keeps the calls it receives
 * in order, so a test can assert what would have been sent. DebugWork hands such a proxy to a
 * replicator together with a fixed master flag.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using BattleConfigParam = Lorvane.Data.DataRecordBattleConfigParam.BattleConfigParam;

namespace Lorvane.Game.Tests.Battle.Session;

public sealed class StageIntegrityReportTests
{
    /// <summary>
    /// Twenty indented lines of the form "line1": 1, which leaves room for more differences than a
    /// report lists.
    /// </summary>
    private static readonly string Host = string.Join('\n', Enumerable.Range(1, 20).Select(line => $"  \"line{line}\": {line},"));

    [Fact]
    public void Equal_layouts_give_an_empty_report_even_with_other_indentation()
    {
        Assert.Equal("", StageIntegrityReport.compare(Host.Replace("  ", "\t"), Host));
    }

    [Fact]
    public void A_report_holds_at_most_eleven_entries_the_line_count_among_them()
    {
        // The first twelve lines differ, one more than the eleven entries a report can hold.
        var twelveOff = string.Join('\n', Host.Split('\n').Select((line, index) => index < 12 ? line + " x" : line));
        var equalCounts = StageIntegrityReport.compare(twelveOff, Host).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Eleven line entries plus the closing "More..." make twelve.
        Assert.Equal(12, equalCounts.Length);
        Assert.Equal("Line:1 Self='\"line1\": 1, x' Host='\"line1\": 1,'", equalCounts[0]);
        Assert.Equal("More...", equalCounts[^1]);

        // Dropping the last line makes the counts 19 and 20 while the twelve altered lines stay.
        var shorter = string.Join('\n', twelveOff.Split('\n').Take(19));
        var otherCounts = StageIntegrityReport.compare(shorter, Host).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("行数が違います Self=19 Host=20", otherCounts[0]);
        // The line-count entry uses one of the eleven places, which leaves ten for differing
        // lines.
        Assert.Equal(10, otherCounts.Count(entry => entry.StartsWith("Line:", StringComparison.Ordinal)));
        Assert.Equal("More...", otherCounts[^1]);
    }
}

/// <summary>The replicator's calls as a peer would hear them.</summary>
internal sealed class RecordingDebugRpc : IInGameDebugRpc
{
    public List<string> Calls { get; } = [];

    public List<(BattleConfigParam Key, object Value)> Sent { get; } = [];

    /// <summary>
    /// Values of the latest loadAllResult, or null while none has been sent.
    /// </summary>
    public (BattleConfigParam Key, object Value)[]? Answer { get; private set; }

    public void loadAllRequest() => Calls.Add("loadAllRequest");

    /// <summary>
    /// The addressed member is not recorded, so tests can check what was answered but not to whom.
    /// </summary>
    public void loadAllResult(FwMultiplayMemberId member, (BattleConfigParam Key, object Value)[] values)
    {
        Calls.Add("loadAllResult");
        Answer = values;
    }

    public void setConfigValue(BattleConfigParam type, object value)
    {
        Calls.Add("setConfigValue");
        Sent.Add((type, value));
    }

    /// <summary>
    /// Type and value go into the entry itself, as in "setCommand DPSLog True", so tests can
    /// compare both as plain text.
    /// </summary>
    public void setCommand(InGameDebugCommand type, object value) => Calls.Add($"setCommand {type} {value}");

    /// <summary>
    /// Only the call is noted; the json is dropped.
    /// </summary>
    public void stageIntegrityCheck(string json) => Calls.Add("stageIntegrityCheck");
}

/// <summary>A replicator's record with a recording call proxy and no room behind it.</summary>
internal sealed class DebugWork(IFwMultiplayReplicator replicator, IInGameDebugRpc rpc, bool isMaster) : IFwMultiplayReplicatorWork
{
    public FwMultiplayMemberId MasterMember => default;

    public FwMultiplayReplicatorId ReplicatorId => default;

    public bool IsMaster => isMaster;

    public IFwMultiplayReplicatorController Controller => new InGameReplicatorSettings.DebugController();

    public IFwMultiplayReplicator Replicator => replicator;

    public object? InitializeParameter => null;

    public FwMultiplayTime LastSyncTime => default;

    public int PriorityGroup0 { get; set; }

    public int PriorityGroup1 { get; set; }

    public int PriorityGroup2 { get; set; }

    public FwMultiplayMemberId RpcSender => default;

    public void syncRequest()
    {
    }

    public void destroyRequest()
    {
    }

    /// <summary>
    /// Gives null when the proxy does not implement the requested interface.
    /// </summary>
    public T? getRpc<T>()
        where T : class => rpc as T;
}
