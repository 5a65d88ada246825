namespace Lorvane.Game.Battle;

public sealed partial class InGameInputController : IFwMessage2Listener<InGameTutorialMessage.UpdateControlType>
{
    /// <summary>The first flight has just asked the player how to steer: the choice counts from this tick.</summary>
    public void receiveMessage(InGameTutorialMessage.UpdateControlType message) => _controlType = controlTypeFromOption();
}
