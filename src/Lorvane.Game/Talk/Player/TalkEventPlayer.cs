namespace Lorvane.Game.Talk;

/// <summary>Runs the commands of the batches fed to it, once a frame, and lets go of each as it ends.</summary>
public sealed class TalkEventPlayer
{
    private readonly TalkEventPlayData _playData = new();
    private float _playSpeed = 1;

    /// <summary>The commands running now, in run order.</summary>
    public IReadOnlyList<TalkCommandBase> runningCommands => _playData.getAllData();

    public void setPlayData(TalkEventPlayData batch)
    {
        _playData.addData(batch.getAllData());
        changePlaySpeed(_playSpeed);
    }

    public void update()
    {
        if (isEmpty())
            return;

        // A command may end the scene from inside its update; the list is then empty and the walk stops.
        var running = _playData.getAllData();
        for (var i = 0; i < running.Count; i++)
            running[i].update();
        commmandEndCheck();
    }

    public void commmandEndCheck() => _playData.getAllData().RemoveAll(command =>
    {
        if (!command.IsEnd())
            return false;
        command.detachMessageListener();
        return true;
    });

    public bool isEmpty() => _playData.getCount() == 0;

    public bool isWaitEnd() => _playData.getAllData().All(command => command.commandMode != TalkCommandBase.CommandMode.Wait);

    public void changePlaySpeed(float speed)
    {
        _playSpeed = speed;
        foreach (var command in _playData.getAllData())
            command.setPlaySpeed(speed);
    }

    public void commandAllSkip()
    {
        _playData.skipCommand();
        commandAllRemove();
    }

    public void commandAllRemove()
    {
        _playData.detachListener();
        _playData.clear();
    }
}
