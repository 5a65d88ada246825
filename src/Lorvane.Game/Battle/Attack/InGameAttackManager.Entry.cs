namespace Lorvane.Game.Battle;

public sealed partial class InGameAttackManager
{
    /// <summary>No attack is made sooner than this after it is entered, so the others hear of it in time.</summary>
    public const float CREATE_DELAY_MIN = 0.2f;

    /// <summary>Entries due later than this wait here before they are sent, so an owner that dies meanwhile takes them along.</summary>
    public const float CREATE_DELAY_MAX = 0.5f;

    private readonly List<InGameAttackCommandEntry> _sendEntryWaitList = [];

    internal void queueSendEntry(in InGameAttackCommandEntry entry) => queueSendEntry(entry, CREATE_DELAY_MIN);

    private void queueSendEntry(in InGameAttackCommandEntry entry, float delay)
    {
        if (delay <= CREATE_DELAY_MAX)
        {
            _sendEntryList.Enqueue(entry);
        }
        else
        {
            _sendEntryWaitList.Add(entry);
        }
    }
}
