namespace Lorvane.Game.Multiplay;

/// <summary>One step of a room client's work. A command that finds the client in the wrong state names another to run first.</summary>
public abstract class Command
{
    /// <summary>Starts the command; returns a command to run before it, or none.</summary>
    public abstract Command? call();

    /// <summary>True when the command has finished.</summary>
    public abstract bool update();

    public virtual void dispose()
    {
    }
}

/// <summary>Runs commands one at a time: at most one starts in a pass, and a prerequisite goes to the head of the queue.</summary>
public sealed class CommandQueue
{
    private readonly LinkedList<Command> _commandList = [];
    private Command? _runningCommand;

    public Command? Running => _runningCommand;

    public void add(Command command, bool isClear = false)
    {
        if (isClear)
            clearCommandList();
        _commandList.AddLast(command);
        updateCommnadList();
    }

    public void clearCommandList()
    {
        _runningCommand?.dispose();
        _runningCommand = null;
        foreach (var command in _commandList)
            command.dispose();
        _commandList.Clear();
    }

    /// <summary>One pass of the queue.</summary>
    public void updateCommnadList()
    {
        if (_runningCommand is { } running)
        {
            if (!running.update())
                return;
            finish(running);
        }

        if (_commandList.First is not { } head)
            return;

        _runningCommand = head.Value;
        if (head.Value.call() is { } prerequisite)
        {
            _commandList.AddFirst(prerequisite);
            _runningCommand = null;
            return;
        }

        _commandList.RemoveFirst();
        if (head.Value.update())
            finish(head.Value);
    }

    private void finish(Command command)
    {
        command.dispose();
        if (_runningCommand == command)
            _runningCommand = null;
    }
}
