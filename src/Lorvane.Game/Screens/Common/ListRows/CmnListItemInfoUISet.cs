/*
 * Fills one row of a present list or of its history from a PresentInfo. The caller uses setup for
 * the whole row, and its isHistory flag picks between a present still to be received and one
 * already taken. The single setters, which setup itself uses for the texts, let a caller fill a
 * row piece by piece from other data. Widgets that are missing are skipped, so a layout may leave
 * some out.
 */
using Lorvane.Game.Network.PresentBox;

namespace Lorvane.Game.Screens;

/// <summary>A row of received things, such as a present: icon, name, explanation, the date it came, time left and a receive button.</summary>
public sealed class CmnListItemInfoUISet : CmnListRowBase
{
    public enum eButton
    {
        Receive = 0,
    }

    [Stored]
    public FwTextUI? _itemNameText { get; set; }

    [Stored]
    public FwTextUI? _explainText { get; set; }

    [Stored]
    public FwTextUI? _getDateTimeTitleText { get; set; }

    [Stored]
    public FwTextUI? _getDateTimeNumberText { get; set; }

    [Stored]
    public FwTextUI? _reciveLimitDateTimeText { get; set; }

    [Stored]
    public SceneObject? _reciveLimitDateTimeTextRoot { get; set; }

    [Stored]
    public Transform? _iconPos { get; set; }

    [Stored]
    public CustomButton? _receiveButton { get; set; }

    [Stored]
    public SceneObject? _receiveButtonRoot { get; set; }

    public CustomButton? receiveButton => _receiveButton.OrNull();

    public void setup(PresentInfo? presentInfo, IconCreater.IconCreateData iconCreateData, bool isHistory)
    {
        // Without a present the row is left exactly as it was, former texts and icon included.
        if (presentInfo == null)
            return;

        if (_iconPos.OrNull() is { } iconPos)
            IconCreater.replaceIcon(iconPos, iconCreateData);

        setItemName(presentInfo.objectId);
        setExplainText(explanationOf(presentInfo));
        var messages = FwUISSManager.MessageManager;
        // History shows when the present was received, under its own title; an open present shows
        // its start date instead. Title and date must follow the same flag, or the label would
        // describe the wrong date.
        setDateTimeTitleText(messages?.getMessage(isHistory ? ML.home.presentbox.RECEIVE_DATETIME : ML.home.presentbox.GET_DATETIME) ?? "");
        setDateTimeText((isHistory ? presentInfo.receivedDate : presentInfo.startDate).toDateTimeString2());
        // A present past its end gives a negative remainder, which is raised to 0: 30 seconds over
        // reads as 0, not -30. The text is written even when the next step hides it.
        _reciveLimitDateTimeText.OrNull()?.setText(TimeValueObject.makeRemainTimeTextDecorate(Math.Max(presentInfo.endDate.remainingSeconds(false), 0)));
        // A present without an end date has no time left to tell.
        setEnableReciveLimitDateTime(!isHistory && presentInfo.endDate.Value != 0);
        _receiveButtonRoot.OrNull()?.SetActive(!isHistory);
    }

    /// <summary>
    /// Draws the icon from an object id and a count instead of ready-made icon data. It goes
    /// through createIcon, where setup uses replaceIcon.
    /// </summary>
    public void setIconInfo(ObjectIDValue iconObjectId, uint itemNum, bool isAutoDetailDialog)
    {
        if (_iconPos.OrNull() is { } iconPos)
            FwUISSManager.IconCreater?.createIcon(IconCreater.IconCreateData.createRewardIconOnlyData(iconObjectId, itemNum, isOnClickCallback: true, isAutoDetailDialog), iconPos);
    }

    public void setItemName(ObjectIDValue objectId) => setItemName(GameTextUtility.getName(objectId));

    public void setItemName(string text) => _itemNameText.OrNull()?.setText(text);

    public void setExplainText(string text) => _explainText.OrNull()?.setText(text);

    public void setExplainText(ObjectIDValue objectId) => setExplainText(GameTextUtility.getDescription(objectId));

    public void setDateTimeText(string text) => _getDateTimeNumberText.OrNull()?.setText(text);

    public void setDateTimeTitleText(string text) => _getDateTimeTitleText.OrNull()?.setText(text);

    public void setEnableReciveLimitDateTime(bool isEnable) => _reciveLimitDateTimeTextRoot.OrNull()?.SetActive(isEnable);

    /// <summary>The master's text for the present's message id, else the present's own message.</summary>
    public static string explanationOf(PresentInfo present)
    {
        // Id 0 means no master text is looked up. An unknown id, tables not loaded or an empty
        // master text all fall through to the present's own message.
        if (present.messageId != 0
            && DB.Tables?.DataRecordPresentMessageTable.All.FirstOrDefault(row => row.present_message_id == present.messageId)?.message is { Length: > 0 } text)
        {
            return text;
        }

        return present.message ?? "";
    }
}
