using System.Globalization;
using Lorvane.Game.Talk;
using CommandType = Lorvane.Game.Talk.TalkCommandBase.CommandType;

namespace Lorvane.Content;

/// <summary>
/// One story scene as written in <c>content/talk/scenes</c>: its id, label and trigger, the book and label its lines go to, and its
/// script, one command a line. A spoken line is written as its text; the builder files it in the scene's book and puts its id in the row.
/// </summary>
internal sealed class TalkScene
{
    private static readonly HashSet<CommandType> LineCommands =
    [
        CommandType.Text, CommandType.TextSeacret, CommandType.TextNoName, CommandType.TextV2, CommandType.TextSeacretV2,
        CommandType.TextNoNameV2, CommandType.BattleWindowText, CommandType.BattleWindowTextSeacret, CommandType.BattleWindowTextV2,
        CommandType.BattleWindowTextSeacretV2, CommandType.NarrationText,
    ];

    private static readonly HashSet<CommandType> InlineCommands =
    [
        CommandType.TextV2, CommandType.TextSeacretV2, CommandType.TextNoNameV2, CommandType.BattleWindowTextV2, CommandType.BattleWindowTextSeacretV2,
    ];

    // Rows that play as nothing now: a script is better refused than silently cut short.
    private static readonly HashSet<CommandType> RetiredCommands = [CommandType.Branch, CommandType.BranchText, CommandType.Jamp, CommandType.WaitOutSide];

    public required uint Id { get; init; }
    public required string Label { get; init; }
    public required string Book { get; init; }
    public required string BookLabel { get; init; }
    public uint Condition { get; init; }
    public string ConditionValue { get; init; } = "";
    public string ConditionValue2 { get; init; } = "";

    /// <summary>Where the trigger's stage and its value are written, if it names them.</summary>
    public SourcePosition? StageAt { get; init; }

    public SourcePosition? ValueAt { get; init; }

    public required SourcePosition Position { get; init; }

    /// <summary>Where the scene's <c>id</c> and its <c>scene</c> label are written.</summary>
    public SourcePosition IdAt { get; init; }

    public SourcePosition LabelAt { get; init; }

    /// <summary>Where the book and label of its lines are written.</summary>
    public required SourcePosition LinesAt { get; init; }
    public List<DataRecordTalkeventStoryEvent> Rows { get; } = [];

    /// <summary>Where each of <see cref="Rows"/> is written.</summary>
    public List<SourcePosition> RowsAt { get; } = [];

    /// <summary>The cues that the script plays, sounds and voices alike, where it names them.</summary>
    public List<(string Cue, string Command, SourcePosition At)> Cues { get; } = [];

    /// <summary>
    /// The pictures and effects that the scene's display loads for the script, by load path, with the word that a picture's sprite
    /// is named with (none for an effect): the display sorts what it loaded into its kinds by those words.
    /// </summary>
    public List<(string Path, string? Keyword, string Command, SourcePosition At)> Pictures { get; } = [];

    /// <summary>The lines by the ids given to them, in the scene's label of its book.</summary>
    public SortedDictionary<uint, string> Lines { get; } = [];

    /// <summary>Each line and title that the scene shows, by the command that shows it and where it is written.</summary>
    public List<(CommandType Command, string Text, Source At)> Shown { get; } = [];

    /// <summary>Where the game loads the script of the scene with this label.</summary>
    public static string ScriptPath(string label) =>
        string.Format(CultureInfo.InvariantCulture, TalkEventResourceManager.TALK_CHAPTER_PATH, label.ToLowerInvariant());

    public static TalkScene Read(ContentBuild build, string file, TalkCast cast, TalkTitles titles)
    {
        var source = build.ReadYaml(file).AsMap().Copy();
        var lines = source.TakeRequired("lines");
        var place = lines.AsText().Split('/');
        if (place.Length != 2)
            throw lines.Error("Write the lines' place as Book/label, as TxTalkEventChapter0/chapter0_0.");

        var id = source.TakeRequired("id");
        var label = source.TakeRequired("scene");
        LoadPathText.RefuseTooLong(ScriptPath(label.AsText()), label.Position);
        var scene = new TalkScene
        {
            Id = (uint)id.AsInteger(),
            IdAt = id.Position,
            Label = label.AsText(),
            LabelAt = label.Position,
            Book = place[0],
            BookLabel = place[1],
            Position = source.Position,
            LinesAt = lines.Position,
            Condition = source["trigger"] is { } trigger ? (uint)trigger.AsMap()["condition"]!.AsEnum<Lorvane.Game.Talk.TalkEventDataAccessor.ConditionType>() : 0,
            ConditionValue = source["trigger"]?.AsMap()["stage"] is { } stage ? "0x" + ((uint)stage.AsInteger()).ToString("X8", CultureInfo.InvariantCulture) : "",
            ConditionValue2 = source["trigger"]?.AsMap()["value"]?.AsText() ?? "",
            StageAt = source["trigger"]?.AsMap()["stage"]?.Position,
            ValueAt = source["trigger"]?.AsMap()["value"]?.Position,
        };
        source.Take("trigger");

        var step = 0u;
        foreach (var item in source.TakeRequired("script").AsList())
            build.Guard(() => scene.readRow(item, ++step, cast, titles));
        source.RefuseLeftovers();
        return scene;
    }

    private void readRow(Source item, uint step, TalkCast cast, TalkTitles titles)
    {
        var (name, value) = item switch
        {
            SourceText text => (text.Text, (Source)new SourceNull(text.Position)),
            SourceMap { Entries.Count: 1 } map => (map.Entries.GetAt(0).Key, map.Entries.GetAt(0).Value),
            _ => throw item.Error("A script line is a command, or a command and its arguments."),
        };

        if (!Enum.TryParse<CommandType>(name, out var type) || !Enum.IsDefined(type) || name != type.ToString())
            throw item.Error($"'{name}' is no story command.");
        var arguments = argumentsOf(value, isLineOnly: LineCommands.Contains(type));
        if (RetiredCommands.Contains(type))
            throw item.Error($"{name} rows play as nothing; the scene would not go as written.");

        var texts = arguments.Select(argument => argument.AsText()).ToList();
        var textColumn = DataRecordTalkeventStoryEvent.NoText;
        var talkText = "";
        if (LineCommands.Contains(type))
        {
            if (texts.Count == 0)
                throw item.Error($"{name} needs its line, written last.");
            var line = texts[^1];
            PlayerTexts.Check(arguments[^1], line, $"The {name} line");
            Shown.Add((type, line, arguments[^1]));
            texts.RemoveAt(texts.Count - 1);
            var id = (uint)Lines.Count + 1;
            Lines[id] = line;
            textColumn = "0x" + id.ToString("X", CultureInfo.InvariantCulture);
            if (InlineCommands.Contains(type))
                talkText = line;
            if (type == CommandType.NarrationText && texts.Count == 0)
                texts.Add("");
            if (type is CommandType.TextNoName or CommandType.TextNoNameV2 && texts.Count == 0)
                texts.Add("");
        }
        else if (type is CommandType.TitleCallIn or CommandType.TitleCallCurtainIn)
        {
            if (texts.Count != 2)
                throw item.Error($"{name} takes the backdrop and the title.");
            PlayerTexts.Check(arguments[1], texts[1], $"The {name} title");
            if (texts[1].Contains('\t', StringComparison.Ordinal))
                throw arguments[1].Error($"The {name} title \"{texts[1]}\" holds a tab, which the face has no letter for, so the words on either side of it run together: write a space.");
            Shown.Add((type, texts[1], arguments[1]));
            texts[1] = "0x" + titles.Add(texts[1]).ToString("X", CultureInfo.InvariantCulture);
        }

        foreach (var (text, source) in texts.Zip(arguments))
        {
            if (text.Contains(',', StringComparison.Ordinal))
                throw source.Error("An argument holds no comma; only a line may.");
        }

        checkNames(type, texts, item, cast);
        TalkWords.Check(type, texts, arguments, item);
        foreach (var (cue, at) in cuesOf(type, texts, arguments))
            Cues.Add((cue, name, at.Position));
        foreach (var (path, keyword) in picturesOf(type, texts, cast))
            Pictures.Add((path, keyword, name, item.Position));
        RowsAt.Add(item.Position);
        Rows.Add(new DataRecordTalkeventStoryEvent
        {
            stage_id = step,
            command_id = (uint)type,
            argument = string.Join(",", texts),
            text = textColumn,
            talk_text = talkText,
        });
    }

    /// <summary>
    /// The arguments that name a cue: a sound's, and the voice that a line may carry between its speaker and its words (the words
    /// already taken off). A narration's voice comes first, as it has no speaker.
    /// </summary>
    private static IEnumerable<(string Cue, Source At)> cuesOf(CommandType type, List<string> texts, List<Source> arguments)
    {
        int? voice = type switch
        {
            CommandType.SoundPlay or CommandType.SoundStop => 0,
            CommandType.NarrationText => 0,
            _ when LineCommands.Contains(type) => 1,
            _ => null,
        };
        if (voice is { } index && index < texts.Count && texts[index].Length > 0)
            yield return (texts[index], arguments[index]);
    }

    /// <summary>
    /// What the display loads for a row, as it makes the paths from the cast's art: a character's picture for each face it shows,
    /// its small picture in the battle window, a backdrop, an item and an effect. The names are known to be in the cast by now.
    /// </summary>
    private static IEnumerable<(string Path, string? Keyword)> picturesOf(CommandType type, List<string> texts, TalkCast cast)
    {
        static string path(string format, params object[] parts) => string.Format(CultureInfo.InvariantCulture, format, parts);
        static (string, string?) sprite(TalkEventUIController.SpriteType kind, params object[] parts) =>
            (path(TalkEventUIController.SPRITE_PATH[(int)kind], parts), TalkEventUIController.SPRITE_KEYWARD[(int)kind]);

        switch (type)
        {
            case CommandType.CharaIn or CommandType.CharaMoveIn:
                yield return sprite(TalkEventUIController.SpriteType.Chara, cast.Characters[texts[0]].resource_label, "Normal");
                break;
            case CommandType.CharaFace:
                yield return sprite(TalkEventUIController.SpriteType.Chara, cast.Characters[texts[0]].resource_label, texts[1]);
                break;
            case CommandType.BattleWindowText or CommandType.BattleWindowTextSeacret or CommandType.BattleWindowTextV2 or CommandType.BattleWindowTextSeacretV2:
                yield return sprite(TalkEventUIController.SpriteType.Chara_S, cast.Characters[texts[0]].resource_label);
                break;
            case CommandType.BackGroundIn or CommandType.BackGroundChange or CommandType.TitleCallIn or CommandType.TitleCallCurtainIn:
                yield return sprite(TalkEventUIController.SpriteType.BG, cast.Backgrounds[texts[0]].resource_label);
                break;
            case CommandType.ItemIn:
                yield return sprite(TalkEventUIController.SpriteType.Item, cast.Items[texts[0]].resource_label);
                break;
            case CommandType.EffectPlay:
                yield return (path(TalkEventUIController.PTC_PATH, cast.Effects[texts[0]].resource_label), null);
                break;
        }
    }

    /// <summary>A list, or one text of arguments between commas; a line command's one text is its whole line.</summary>
    private static List<Source> argumentsOf(Source value, bool isLineOnly) => value switch
    {
        SourceList list => [.. list.Items],
        SourceText text when isLineOnly => [text],
        SourceText text => [.. text.Text.Split(',').Select(part => (Source)new SourceText(text.Position, part.Trim()))],
        SourceNull => [],
        _ => throw value.Error("Write a command's arguments as a list, or as one text."),
    };

    /// <summary>A name a script gives must be in the cast, or the scene would stop on it.</summary>
    private static void checkNames(CommandType type, List<string> texts, Source item, TalkCast cast)
    {
        string? at(int index) => index < texts.Count ? texts[index] : null;

        void need<T>(Dictionary<string, T> names, string? label, string what)
        {
            if (label == null || !names.ContainsKey(label))
                throw item.Error($"The cast has no {what} '{label}'.");
        }

        switch (type)
        {
            case CommandType.CharaIn or CommandType.CharaMove or CommandType.CharaMoveOut:
                need(cast.Characters, at(0), "character");
                need(cast.Positions, at(1), "position");
                break;
            case CommandType.CharaMoveIn:
                need(cast.Characters, at(0), "character");
                need(cast.Positions, at(1), "position");
                need(cast.Positions, at(2), "position");
                break;
            case CommandType.CharaFace:
                need(cast.Characters, at(0), "character");
                need(cast.Faces, at(1), "face");
                break;
            case CommandType.CharaOut or CommandType.CharaDir or CommandType.CharaMask or CommandType.CharaEffectMask or CommandType.CharaShake
                or CommandType.Text or CommandType.TextSeacret or CommandType.TextV2 or CommandType.TextSeacretV2
                or CommandType.BattleWindowText or CommandType.BattleWindowTextSeacret or CommandType.BattleWindowTextV2
                or CommandType.BattleWindowTextSeacretV2 or CommandType.BattleWindowIn:
                need(cast.Characters, at(0), "character");
                break;
            case CommandType.ItemIn:
                need(cast.Items, at(0), "item");
                need(cast.Positions, at(1), "position");
                break;
            case CommandType.ItemOut:
                need(cast.Items, at(0), "item");
                break;
            case CommandType.BackGroundIn or CommandType.BackGroundChange or CommandType.TitleCallIn or CommandType.TitleCallCurtainIn:
                need(cast.Backgrounds, at(0), "backdrop");
                break;
            case CommandType.EffectPlay:
                need(cast.Effects, at(0), "effect");
                break;
            case CommandType.SoundPlay or CommandType.SoundStop when string.IsNullOrEmpty(at(0)):
                throw item.Error($"{type} needs its cue.");
        }
    }
}

/// <summary>The chapter titles of all scenes, numbered as they come.</summary>
internal sealed class TalkTitles
{
    public SortedDictionary<uint, string> Texts { get; } = [];

    public uint Add(string title)
    {
        foreach (var (id, text) in Texts)
        {
            if (text == title)
                return id;
        }

        var next = (uint)Texts.Count + 1;
        Texts[next] = title;
        return next;
    }
}
