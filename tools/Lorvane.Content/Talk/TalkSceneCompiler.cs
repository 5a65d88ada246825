using System.Text;
using Lorvane.Game.Talk;
using TalkBooks = Lorvane.Game.Talk.DBText;

namespace Lorvane.Content;

/// <summary>
/// Builds the story scenes from <c>content/talk</c>: the shared tables from the cast and every scene, one script database per scene,
/// and the talk text books, whose every label is written, empty where no scene fills it, since the game loads them all.
/// </summary>
internal sealed class TalkSceneCompiler : IContentCompiler
{
    private const string ScenesFolder = "scenes";

    public void Declare(ContentBuild build)
    {
        var castFile = Path.Combine(build.SourceFolder, "talk", TalkCast.FileName);
        if (!File.Exists(castFile))
        {
            // Without its cast no scene is read, and each would be left out of the story without a word.
            foreach (var file in build.AllFiles(Path.Combine("talk", ScenesFolder), "*.yaml").Take(1))
                build.Guard(() => throw new SourcePosition(file).Error($"A scene is read with the cast of content/talk/{TalkCast.FileName}, which is not there: write the cast, which names whom the scenes show."));
            return;
        }

        TalkCast? cast = null;
        build.Guard(() => cast = new TalkCast(build, castFile));
        if (cast == null)
            return;

        var titles = new TalkTitles();
        var scenes = new List<TalkScene>();
        foreach (var file in build.Files(Path.Combine("talk", ScenesFolder), "*.yaml"))
            build.Guard(() => scenes.Add(TalkScene.Read(build, file, cast, titles)));

        refuseTwins(build, scenes);
        var system = new MasterDatabaseSource(MasterDatabaseKind.TalkSystem, TalkEventResourceManager.TALK_DATA_PATH, cast.Position, isDataTable: false);
        var databases = new List<MasterDatabaseSource> { system };
        fillSystem(build, system, cast, scenes);
        foreach (var scene in scenes)
        {
            var chapter = new MasterDatabaseSource(MasterDatabaseKind.TalkChapter, TalkScene.ScriptPath(scene.Label), scene.Position, isDataTable: false);
            foreach (var row in scene.Rows)
                add(chapter, row, scene.Position);
            databases.Add(chapter);
        }

        foreach (var database in databases)
            MasterDataChecks.CheckKeys(build, database);
        MasterDataChecks.CheckReferences(build, databases);
        foreach (var database in databases)
        {
            build.Guard(() => build.Export(database.Path, new DataFile { Name = Path.GetFileName(database.Path), Bytes = database.Write(TablePacking.Plain) }));
        }

        writeBooks(build, cast, titles, scenes);
        build.Service<TalkScenes>().All = scenes;
        build.Service<TalkScenes>().Cast = cast;
    }

    /// <summary>
    /// A scene that a stage sets off names a stage that is there, or it never plays; a cue that it plays is one that a sheet has,
    /// or it plays silence; and a picture or effect that it shows is there, or the scene shows nothing in its place.
    /// </summary>
    public void Check(ContentBuild build)
    {
        var sounds = build.Service<SoundScores>();
        RenamedCues.Tell(build, sounds, [.. build.Service<TalkScenes>().All.SelectMany(scene => scene.Cues).Where(cue => !sounds.HasCue(cue.Cue))]);

        var paths = build.LoadPaths.ToHashSet(StringComparer.OrdinalIgnoreCase);
        var missingArt = new MissingCastArt(build, build.Service<TalkScenes>().Cast, build.Service<TalkScenes>().All.SelectMany(scene => scene.Pictures).Select(picture => picture.Path));
        foreach (var (path, keyword, command, at) in build.Service<TalkScenes>().All.SelectMany(scene => scene.Pictures).DistinctBy(picture => (picture.Path, picture.At)))
        {
            if (!paths.Contains(path) && missingArt.Explains(path, at))
                continue;
            if (!paths.Contains(path))
                build.Guard(() => throw at.Error($"{command} shows {path}, which the content does not have: the scene would show nothing in its place."));
            else if (keyword != null && build.ExportedAt(path).OfType<Lorvane.Game.UI.SpriteLoadAsset>().FirstOrDefault()?.sprite is { } sprite && !sprite.Name.Contains(keyword, StringComparison.Ordinal))
                build.Guard(() => throw at.Error($"{command} shows {path}, whose sprite {sprite.Name} is not named with {keyword}: the scene knows a picture of its kind by that, and would show nothing."));
        }

        missingArt.Tell(build);

        var rows = build.Service<MainMasterRows>();
        HashSet<uint> stages = [.. rows.Rows<DataRecordQuestStage>().Select(entry => entry.Row.stage_id),
            .. rows.Rows<DataRecordEventStage>().Select(entry => entry.Row.stage_id),
            .. rows.Rows<DataRecordEventChallengeStage>().Select(entry => entry.Row.stage_id)];
        foreach (var scene in build.Service<TalkScenes>().All)
        {
            if (scene.ConditionValue.Length > 0 && !stages.Contains(Convert.ToUInt32(scene.ConditionValue, 16)))
                build.Guard(() => throw scene.Position.Error($"Scene {scene.Label} plays on stage {scene.ConditionValue}, which is no stage: it would never play."));
        }
    }

    private static void fillSystem(ContentBuild build, MasterDatabaseSource system, TalkCast cast, List<TalkScene> scenes)
    {
        foreach (var type in Enum.GetValues<TalkCommandBase.CommandType>())
            add(system, new DataRecordTalkeventCommand { command_id = (uint)type, command_label = type.ToString() }, cast.Position);
        foreach (var row in cast.Characters.Values)
            add(system, row, cast.Position);
        foreach (var row in cast.Faces.Values)
            add(system, row, cast.Position);
        foreach (var row in cast.Positions.Values)
            add(system, row, cast.Position);
        foreach (var row in cast.Backgrounds.Values)
            add(system, row, cast.Position);
        foreach (var row in cast.Items.Values)
            add(system, row, cast.Position);
        foreach (var row in cast.Effects.Values)
            add(system, row, cast.Position);

        var textTypes = new Dictionary<string, uint>(StringComparer.Ordinal);
        foreach (var scene in scenes)
        {
            build.Guard(() =>
            {
                if (!isLineLabel(scene.Book, scene.BookLabel))
                    throw scene.LinesAt.Error($"{scene.Book}/{scene.BookLabel} is no label that holds lines; choose one of books 0 to 8.");

                var place = scene.Book + "/" + scene.BookLabel;
                if (!textTypes.TryGetValue(place, out var textId))
                {
                    textTypes[place] = textId = (uint)textTypes.Count + 1;
                    add(system, new DataRecordTalkeventTextType { id = textId, label = place, resource_label = scene.Book, resource_name = scene.BookLabel }, scene.Position);
                }

                add(system, new DataRecordTalkeventEventType
                {
                    event_id = scene.Id,
                    event_label = scene.Label,
                    text_id = textId,
                    condition_id = scene.Condition,
                    condition_value = scene.ConditionValue,
                    condition_value2 = scene.ConditionValue2,
                }, scene.Position);
            });
        }
    }

    /// <summary>
    /// Two scenes under one label (its script's load path ignores case) or one id: the story finds only one of them. Each is refused
    /// at its own line, naming the other, since the builder cannot tell which of the two is the newer.
    /// </summary>
    private static void refuseTwins(ContentBuild build, List<TalkScene> scenes)
    {
        void refuse(IEnumerable<IGrouping<string, TalkScene>> groups, string what, Func<TalkScene, SourcePosition> at)
        {
            foreach (var group in groups.Where(group => group.Count() > 1))
            {
                foreach (var scene in group)
                {
                    var others = string.Join(", ", group.Where(other => other != scene).Select(other => at(other).ToString()));
                    build.Guard(() => throw at(scene).Error($"Scene {scene.Label} has the {what} {group.Key}, as the scene at {others} has: give each scene {(what == "id" ? "an id" : "a label")} of its own."));
                }
            }
        }

        refuse(scenes.GroupBy(scene => scene.Label, StringComparer.OrdinalIgnoreCase), "label", scene => scene.LabelAt);
        refuse(scenes.GroupBy(scene => $"0x{scene.Id:X4}"), "id", scene => scene.IdAt);
        var twins = scenes.Where(scene => scenes.Any(other => other != scene && (other.Id == scene.Id || other.Label.Equals(scene.Label, StringComparison.OrdinalIgnoreCase)))).ToHashSet();
        scenes.RemoveAll(twins.Contains);
    }

    /// <summary>Lines are read by id from the story books only, not from the later event book or the shared one.</summary>
    private static bool isLineLabel(string book, string label) =>
        Enum.TryParse<TalkBooks.eBook>(book, out var value) && Enum.IsDefined(value) && value <= TalkBooks.eBook.TxTalkEventEvent05 &&
        new TalkBooks().books[(int)value].labelNames.Contains(label);

    private static void add(MasterDatabaseSource database, IMasterRecord row, SourcePosition position)
    {
        var schema = row.GetSchema();
        if (!database.Tables.TryGetValue(schema, out var rows))
            database.Tables[schema] = rows = [];
        rows.Add((row, position));
    }

    private static void writeBooks(ContentBuild build, TalkCast cast, TalkTitles titles, List<TalkScene> scenes)
    {
        var books = new TalkBooks();
        var files = new SortedDictionary<string, SortedDictionary<uint, string>>(StringComparer.Ordinal);
        for (var book = 0; book < books.books.Length; book++)
        {
            foreach (var label in books.books[book].labelNames)
                files[books.bookNames[book] + "_" + label] = [];
        }

        var shared = nameof(TalkBooks.eBook.TxTalkEvent);
        foreach (var (key, name) in cast.Names)
            files[shared + "_Name"][key] = name;
        foreach (var (key, title) in titles.Texts)
            files[shared + "_Title"][key] = title;

        // A scene whose lines have no such place is refused already.
        foreach (var group in scenes.Where(scene => isLineLabel(scene.Book, scene.BookLabel)).GroupBy(scene => scene.Book + "_" + scene.BookLabel))
        {
            if (group.Count() > 1)
                build.Guard(() => throw group.Last().LinesAt.Error($"{group.Key} already holds the lines of {group.First().Label}; give each scene a label of its own."));
            foreach (var (id, line) in group.First().Lines)
                files[group.Key][id] = line;
        }

        foreach (var (name, entries) in files)
        {
            var content = new StringBuilder();
            foreach (var (id, text) in entries)
                content.Append(id).Append(',').Append(Convert.ToBase64String(Encoding.UTF8.GetBytes(text))).Append('\n');
            build.Export($"{Lorvane.Game.Talk.DBTextLabel.PathRoot}{DBTextManager.LanguageName}/{name}", DataFile.FromText(name, content.ToString()));
        }
    }
}

/// <summary>The story scenes read in this run.</summary>
internal sealed class TalkScenes(ContentBuild build)
{
    public ContentBuild Build { get; } = build;

    public IReadOnlyList<TalkScene> All { get; set; } = [];

    /// <summary>The cast that the scenes were read with, or null when it could not be read.</summary>
    public TalkCast? Cast { get; set; }
}
