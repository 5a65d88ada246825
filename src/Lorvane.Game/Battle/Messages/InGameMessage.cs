namespace Lorvane.Game.Battle;

/// <summary>The battle's messages on the typed bus. Each battle part that posts or hears one finds it here.</summary>
public static partial class InGameMessage
{
    /// <summary>A tuning constant was changed by the developers' editor; the payload is its key.</summary>
    public sealed class UpdateConfig : FwMessage2<DataRecordBattleConfigParam.BattleConfigParam>;
}
