using System.Globalization;

namespace Lorvane.Game.UI;

/// <summary>A mission's line as its list and its notice show it, with its goal filled in where the text says <c>{0}</c>.</summary>
public static class MissionDescription
{
    public static string of(uint missionConditionId, uint goal)
    {
        var text = FwUISSManager.DBText?.TxMission.Description.get(missionConditionId) ?? "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, AmountText.of(goal));
        }
        catch (FormatException)
        {
            // A brace that names more than the goal would take the whole list down: the line shows as it is written.
            FwDebugLog.PrintError(FwDebugLog.eTag.Text, $"TxMission.Description {missionConditionId} \"{text}\" fills in more than its goal ({{0}}); shown as written.");
            return text;
        }
    }
}
