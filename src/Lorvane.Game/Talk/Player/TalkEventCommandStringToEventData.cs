/*
 * Walks a script's rows once and gathers their commands in an open batch, which a Wait row closes
 * through createWait. Other rows go through getCommand, which may queue extra rows in
 * _addCommandStringList; the loop inserts them right behind the current row, so they are converted
 * next like written ones. The voice cache carries a sound cue from one row to a later line. Both
 * fields are state between calls, so one converter must not run two conversions at the same time.
 */
using static Lorvane.Game.Talk.TalkCommandBase;

namespace Lorvane.Game.Talk;

/// <summary>
/// Builds the commands of a script's rows and cuts them into batches at its Wait rows. A sound row just before a line hands the
/// line its cue as the voice; a move is followed by a turn, and a line by the highlight of its speaker.
/// </summary>
public sealed class TalkEventCommandStringToEventData
{
    /// <summary>
    /// The name sits at index 0 of a row, so its arguments start at index 1.
    /// </summary>
    public const int COMMAND_NAME = 0;

    private const string WaitRowName = "Wait";
    /// <summary>
    /// Queued rows are read back by name like script rows, so this name and the next must stay ones
    /// that readCommandType knows.
    /// </summary>
    private const string CharaDirRowName = "CharaDir";
    private const string TextMaskRowName = "TextMask";

    /// <summary>
    /// Rows queued by the current row; the loop empties it before moving on, so a Wait row finds it
    /// empty.
    /// </summary>
    private readonly List<TalkEventCommandString> _addCommandStringList = [];
    private CachesCharaVoice? _cacheCharaVoice;

    /// <summary>A voice waiting for the next line.</summary>
    public sealed class CachesCharaVoice(string voiceLabel)
    {
        public string _voiceLabel = voiceLabel;
    }

    /// <summary>The batches of the rows. Inserted rows go into the list as they are made.</summary>
    public TalkEventData commandConvert(List<TalkEventCommandString> rows)
    {
        var eventData = new TalkEventData();
        var open = new TalkEventPlayData();
        // The count is read again on each pass, because rows grow while the loop runs. The queued
        // types, CharaDir and TextMask, queue nothing themselves, so the growth ends.
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            if (row.getData(COMMAND_NAME) == WaitRowName)
            {
                // Null comes back only when a wait of no known kind meets an empty batch; then no
                // batch is added.
                if (createWait(row, open) is { } closed)
                    eventData.addData(closed);
                open = new TalkEventPlayData();
                continue;
            }

            if (getCommand(row) is { } command)
            {
                // Arguments go in without the command name, unlike in createWait, where the wait
                // commands get the whole row.
                command.setArgument(row.getRange(1, row.count() - 1) ?? []);
                open.addData(command);
            }

            rows.InsertRange(index + 1, _addCommandStringList);
            _addCommandStringList.Clear();
        }

        // Rows after the last Wait form a final batch of their own. A script without rows yields
        // no batch, which TalkEventManager takes as a scene that ends at once.
        if (open.getCount() > 0)
            eventData.addData(open);
        return eventData;
    }

    private TalkCommandBase? getCommand(TalkEventCommandString row)
    {
        var type = readCommandType(row.getData(COMMAND_NAME));
        // Any command but a main-window line drops the waiting voice. Wait rows never come here,
        // so in SoundPlay, Wait, Text the line still gets the cue.
        if (_cacheCharaVoice != null && !isLine(type))
            _cacheCharaVoice = null;

        switch (type)
        {
            case CommandType.CharaMove:
                queueRow(CharaDirRowName, row.getData(1), row.getData(2));
                return new TalkCommandCharaMove();
            case CommandType.Text or CommandType.TextSeacret:
                return buildText(row, voice => type == CommandType.Text ? new TalkCommandText(voice) : new TalkCommandTextSeacret(voice));
            case CommandType.TextNoName:
                return new TalkCommandTextNoName(takeVoice());
            case CommandType.TextV2 or CommandType.TextSeacretV2:
                return buildText(row, voice => type == CommandType.TextV2 ? new TalkCommandTextV2(voice, row.TalkText) : new TalkCommandTextSeacretV2(voice, row.TalkText));
            case CommandType.TextNoNameV2:
                return new TalkCommandTextNoNameV2(takeVoice(), row.TalkText);
            case CommandType.SoundPlay:
                // The row still becomes a sound command; the cue is only remembered as well. A
                // second sound row replaces the first one's cue.
                _cacheCharaVoice = new CachesCharaVoice(row.getData(1) ?? "");
                return new TalkCommandSoundPlay();
            case CommandType.BattleWindowTextV2:
                return new TalkCommandBattleWindowTextV2(row.TalkText);
            case CommandType.BattleWindowTextSeacretV2:
                return new TalkCommandBattleWindowTextSeacretV2(row.TalkText);
            default:
                return TalkCommandCatalog.create(type);
        }
    }

    /// <summary>A main-window line has its speaker and its text id, and perhaps its own voice between them.</summary>
    private TalkCommandBase? buildText(TalkEventCommandString row, Func<string?, TalkCommandBase> build)
    {
        // Three items are name, speaker and text id, as in Text, A, 12; a fourth is the line's own
        // voice before the id. Any other count gives no command and no highlight row.
        if (row.count() is not (3 or 4))
            return null;

        queueRow(TextMaskRowName, row.getData(1));
        // With four items the cached cue is not used, and the TextMask row queued above then
        // clears it.
        return build(row.count() == 3 ? takeVoice() : null);
    }

    /// <summary>
    /// Reading the voice also empties the cache, so one sound row voices one line at most.
    /// </summary>
    private string? takeVoice()
    {
        var voice = _cacheCharaVoice?._voiceLabel;
        _cacheCharaVoice = null;
        return voice;
    }

    private void queueRow(string name, params string?[] items)
    {
        var row = new TalkEventCommandString();
        row.addData(name);
        // A missing item becomes empty text, so the items after it keep their positions.
        foreach (var item in items)
            row.addData(item ?? "");
        _addCommandStringList.Add(row);
    }

    /// <summary>
    /// Battle-window and narration texts are not counted as lines, so they drop a waiting voice.
    /// </summary>
    private static bool isLine(CommandType type) =>
        type is CommandType.Text or CommandType.TextSeacret or CommandType.TextNoName or CommandType.TextV2 or CommandType.TextSeacretV2 or CommandType.TextNoNameV2;

    /// <summary>Closes the open batch with the wait that its Wait row names.</summary>
    private static TalkEventPlayData? createWait(TalkEventCommandString row, TalkEventPlayData open)
    {
        var type = readCommandType(row.getData(1));
        var pending = open.getAllData();
        var closed = new TalkEventPlayData();
        switch (type)
        {
            case CommandType.WaitAll:
                var all = new TalkCommandWaitAll();
                // The pending commands move inside the wait, so the batch holds this single
                // command.
                all.setCommandList(reversed(pending));
                closed.addData(all);
                break;
            case CommandType.WaitTime:
                var time = new TalkCommandWaitTime();
                time.setArgument(row.getAllData());
                closed.addData(reversed(pending).getAllData());
                closed.addData(time);
                break;
            case CommandType.WaitOutSide:
                var outside = new TalkCommandWaitOutSide();
                outside.setArgument(row.getAllData());
                closed.addData(pending);
                closed.addData(outside);
                break;
            // The ranges compare enum values, so the order in which CommandType numbers its
            // members decides what can be waited for.
            case >= CommandType.CharaIn and <= CommandType.EffectPlay or >= CommandType.Jamp and <= CommandType.BranchText:
                var wait = new TalkCommandWait { commandType = type };
                var held = new TalkEventPlayData();
                // Commands of the named type move into the wait, last first; the others stay in
                // the batch in script order. With CharaIn a, FadeIn, CharaIn b and a wait for
                // CharaIn, the batch becomes FadeIn and a wait holding b, a.
                for (var i = pending.Count - 1; i >= 0; i--)
                {
                    if (pending[i].commandType == type)
                        held.addData(pending[i]);
                }

                wait.setCommandList(held);
                closed.addData(pending.Where(command => command.commandType != type));
                closed.addData(wait);
                break;
            default:
                // A wait for nothing that can be waited for closes the batch as it stands.
                closed.addData(pending);
                break;
        }

        return closed.getCount() > 0 ? closed : null;
    }

    private static TalkEventPlayData reversed(List<TalkCommandBase> commands)
    {
        var list = new TalkEventPlayData();
        for (var i = commands.Count - 1; i >= 0; i--)
            list.addData(commands[i]);
        return list;
    }
}
