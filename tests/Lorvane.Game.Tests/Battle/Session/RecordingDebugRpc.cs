/*
 * Stands in for the debug RPC and sends nothing: each call adds its name to one list in call
 * order, so a test can check both what was called and when.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using BattleConfigParam = Lorvane.Data.DataRecordBattleConfigParam.BattleConfigParam;

namespace Lorvane.Game.Tests.Battle.Session;

/// <summary>The replicator's calls as a peer would hear them.</summary>
internal sealed class RecordingDebugRpc : IInGameDebugRpc
{
    public List<string> Calls { get; } = [];

    public List<(BattleConfigParam Key, object Value)> Sent { get; } = [];

    /// <summary>
    /// Null until a result arrives; a later result replaces the earlier one, and the member it was
    /// meant for is not kept.
    /// </summary>
    public (BattleConfigParam Key, object Value)[]? Answer { get; private set; }

    public void loadAllRequest() => Calls.Add("loadAllRequest");

    public void loadAllResult(FwMultiplayMemberId member, (BattleConfigParam Key, object Value)[] values)
    {
        Calls.Add("loadAllResult");
        Answer = values;
    }

    public void setConfigValue(BattleConfigParam type, object value)
    {
        // The name and the pair go to separate lists, so order is read from Calls and values from
        // Sent.
        Calls.Add("setConfigValue");
        Sent.Add((type, value));
    }

    public void setCommand(InGameDebugCommand type, object value) => Calls.Add($"setCommand {type} {value}");

    public void stageIntegrityCheck(string json) => Calls.Add("stageIntegrityCheck");
}
