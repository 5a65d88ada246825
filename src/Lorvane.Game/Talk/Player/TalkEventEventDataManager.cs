namespace Lorvane.Game.Talk;

/// <summary>Reads a scene's script rows from its database, and gives fresh play data for them each time.</summary>
public sealed class TalkEventEventDataManager
{
    private readonly TalkEventCommandStringToEventData _string2Event = new();

    public enum CommandElements
    {
        Command = 0,
        Argument = 1,
        TalkText = 2,
        __Count__ = 3,
    }

    /// <summary>The rows of the scene in step order; empty when its script is not loaded.</summary>
    /// <exception cref="KeyNotFoundException">A row names a command that the tables lack.</exception>
    public List<TalkEventCommandString> getCommandString(uint id)
    {
        var rows = new List<TalkEventCommandString>();
        if (TalkEventDataAccessor.getTalkEventStory(id) is not { } chapter || TalkEventDataAccessor.getTalkEventSystem() is not { } system)
            return rows;

        foreach (var record in chapter.DataRecordTalkeventStoryEventTable.All)
        {
            var name = TalkEventDataAccessor.getTalkEventCommandLabel(record.command_id) ??
                throw new KeyNotFoundException($"A story script row names the command {record.command_id}, which no command has.");
            var command = system.DataRecordTalkeventCommandTable.FindBycommand_id(TalkEventDataAccessor.getTalkEventCommandId(name));
            var row = commandRow(name, record);
            row.setCommandID(command.command_id);
            row.setResourceTypeID(command.resource_id);
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>One script row as the player reads it: the command's name, its arguments, and its line's id and text if it has one.</summary>
    public static TalkEventCommandString commandRow(string name, DataRecordTalkeventStoryEvent record)
    {
        var arguments = record.argument;
        var talkText = "";
        if (record.text != DataRecordTalkeventStoryEvent.NoText)
        {
            arguments += "," + record.text;
            talkText = record.talk_text;
        }

        var row = new TalkEventCommandString();
        row.addData(name);
        row.addData(arguments.Split(','));
        if (talkText.Length > 0)
            row.TalkText = talkText;
        return row;
    }

    public TalkEventData getTalkEventData(uint id, bool isCopy, int startNumber)
    {
        var source = new TalkEventData();
        source.setCommand(getCommandString(id));
        var rows = source.getCopyCommand(startNumber);
        var data = _string2Event.commandConvert(rows);
        data.setCommand(rows);
        return data;
    }

    public static string textLabelConvert(string text) => text.Replace(",", "/", StringComparison.Ordinal);
}
