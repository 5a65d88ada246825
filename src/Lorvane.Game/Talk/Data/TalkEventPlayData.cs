namespace Lorvane.Game.Talk;

/// <summary>A list of commands in run order: one batch of a script, a wait command's charges, or the player's running list.</summary>
public sealed class TalkEventPlayData : TalkEventList<TalkCommandBase>
{
    public void detachListener()
    {
        foreach (var command in _dataList)
            command.detachMessageListener();
    }

    public void skipCommand()
    {
        foreach (var command in _dataList)
            command.skipCommand();
    }
}
