/*
 * Passes each tutorial message on to the HUD controller through its own receiveMessage overload.
 * Nothing is queued: a message that arrives before processLoadWait has set the controller changes
 * nothing on it.
 */
namespace Lorvane.Game.Battle;

// The first flight brings the HUD in piece by piece, with a goal line and a veil behind its story lines.
public sealed partial class InGameUIManager :
    IFwMessage2Listener<InGameTutorialMessage.SetTargetText>,
    IFwMessage2Listener<InGameTutorialMessage.SetTalkFadeColor>,
    IFwMessage2Listener<InGameTutorialMessage.SetUIInvisibleAll>,
    IFwMessage2Listener<InGameTutorialMessage.SetUIVisible>,
    IFwMessage2Listener<InGameTutorialMessage.ResetAllyUI>,
    IFwMessage2Listener<InGameTutorialMessage.UpdateControlUI>
{
    /// <summary>
    /// A null or empty text takes the goal line away. In rooms of several, tellOwnDown plays the
    /// same line in and out.
    /// </summary>
    public void receiveMessage(InGameTutorialMessage.SetTargetText message)
    {
        if (string.IsNullOrEmpty(message.Payload))
            _uiController?.playOutTartgetText();
        else
            _uiController?.playInTartgetText(message.Payload);
    }

    public void receiveMessage(InGameTutorialMessage.SetTalkFadeColor message)
    {
        var color = message.Payload;
        _uiController?.setTalkFadeColor(color.R, color.G, color.B, color.A);
    }

    public void receiveMessage(InGameTutorialMessage.SetUIInvisibleAll message) => _uiController?.tutorialInvisible();

    public void receiveMessage(InGameTutorialMessage.SetUIVisible message) =>
        _uiController?.setTutorialVisible(message.Payload.Group, message.Payload.Visible);

    public void receiveMessage(InGameTutorialMessage.ResetAllyUI message) => initializeAlly();

    /// <summary>
    /// Makes at once the refreshes that update and updateRender otherwise make frame by frame, so
    /// the change shows even while those two are not running.
    /// </summary>
    public void receiveMessage(InGameTutorialMessage.UpdateControlUI message)
    {
        updateControlUI();
        _uiController?.updateAlly();
    }
}
