/*
 * Reads the cast file into lookups by label, whose values are ready-made rows for the shared talk
 * tables. All the work happens in the constructor, section by section: a section's entries are
 * read, turned into rows and added under their labels. Scene scripts are then checked against
 * these lookups, and picture load paths are built from the rows' art, so the cast must be complete
 * before the first scene is read. The compiler also writes the rows into the system database and
 * Names into the shared name book.
 */
namespace Lorvane.Content;

/// <summary>
/// The shared side of the story scenes, from <c>content/talk/cast.yaml</c>: who can speak, the faces, places, backdrops, items and
/// effects that scripts name, and the speakers' names. Each becomes rows of the scenes' shared tables.
/// </summary>
internal sealed class TalkCast
{
    public const string FileName = "cast.yaml";

    /// <summary>The key of the name shown for a speaker kept hidden.</summary>
    public const uint HiddenNameKey = 0xFFFFFF01;

    /// <summary>
    /// Keys compare by exact case, so a script must spell a label just as the cast does; the same
    /// holds for the lookups below.
    /// </summary>
    public Dictionary<string, DataRecordTalkeventCharacterType> Characters { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, DataRecordTalkeventCharacterFaceType> Faces { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, DataRecordTalkeventPositionType> Positions { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, DataRecordTalkeventBackgroundType> Backgrounds { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, DataRecordTalkeventItemType> Items { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, DataRecordTalkeventEffectType> Effects { get; } = new(StringComparer.Ordinal);

    /// <summary>Speaker names by <c>chara_id</c>, the hidden speaker's among them.</summary>
    public SortedDictionary<uint, string> Names { get; } = [];

    /// <summary>Each name that a talk window's name board may show, the hidden one among them, where it is written.</summary>
    public List<(string Text, Source At)> ShownNames { get; } = [];

    /// <summary>
    /// Points at the cast file as a whole; the compiler gives it to each cast row it adds to the
    /// system database.
    /// </summary>
    public SourcePosition Position { get; }

    /// <summary>Where each character's art is written, by the character's label.</summary>
    public Dictionary<string, Source> ArtAt { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// An error thrown here leaves the compiler without a cast, and it then returns before reading
    /// any scene.
    /// </summary>
    public TalkCast(ContentBuild build, string file)
    {
        Position = new SourcePosition(file);
        // Keys are taken out of a copy as they are read, so that RefuseLeftovers can report what
        // nothing has asked for.
        var source = build.ReadYaml(file).AsMap().Copy();
        var hidden = source.TakeRequired("hidden-name");
        Names[HiddenNameKey] = hidden.AsText();
        ShownNames.Add((hidden.AsText(), hidden));

        foreach (var (label, entry) in Map(source, "characters"))
        {
            var fields = entry.AsMap().Copy();
            var art = fields.TakeRequired("art");
            ArtAt[label] = art;
            var row = new DataRecordTalkeventCharacterType
            {
                id = Id(fields),
                label = label,
                resource_label = art.AsText(),
                chara_id = (uint)fields.TakeRequired("name-id").AsInteger(),
            };
            var name = fields.TakeRequired("name");
            PlayerTexts.Check(name, name.AsText(), $"{label}'s name");
            // Characters may share a name-id: the later name then replaces the earlier one here,
            // while ShownNames keeps both.
            Names[row.chara_id] = name.AsText();
            ShownNames.Add((name.AsText(), name));
            fields.RefuseLeftovers();
            Characters.Add(label, row);
        }

        foreach (var (label, entry) in Map(source, "faces"))
        {
            var fields = entry.AsMap().Copy();
            // A face's label, not its clip number, goes into the load path of the character's
            // picture.
            Faces.Add(label, new() { id = Id(fields), label = label, face_anim_id = (uint)fields.TakeRequired("clip").AsInteger() });
            fields.RefuseLeftovers();
        }

        foreach (var (label, entry) in Map(source, "positions"))
        {
            var fields = entry.AsMap().Copy();
            var at = fields.TakeRequired("at").AsVector2();
            Positions.Add(label, new()
            {
                id = Id(fields),
                label = label,
                pos_x = at.X,
                pos_y = at.Y,
                scale = fields.Take("scale")?.AsFloat() ?? 1,
                is_right = fields.TakeRequired("side").AsText() switch
                {
                    "right" => true,
                    "left" => false,
                    _ => throw entry.Error("A position's side is left or right."),
                },
            });
            fields.RefuseLeftovers();
        }

        // Id takes its key from a throwaway copy, which leaves the entry whole for Art to read.
        foreach (var (label, entry) in Map(source, "backgrounds"))
            Backgrounds.Add(label, new() { id = Id(entry.AsMap().Copy()), label = label, resource_label = Art(entry) });
        foreach (var (label, entry) in Map(source, "items"))
        {
            if (!label.Contains("Item", StringComparison.Ordinal))
                throw entry.Error($"The item '{label}' needs 'Item' in its label, or its window takes it for a character.");
            Items.Add(label, new() { id = Id(entry.AsMap().Copy()), label = label, resource_label = Art(entry) });
        }

        foreach (var (label, entry) in Map(source, "effects"))
        {
            var row = new DataRecordTalkeventEffectType { id = Id(entry.AsMap().Copy()), label = label, resource_label = Art(entry) };
            if (row.resource_label == label)
                throw entry.Error($"The effect '{label}' needs art of another name: its end is told apart from others by that name.");
            Effects.Add(label, row);
        }

        // CharaIn and CharaMoveIn load the 'Normal' picture without the script naming a face, so
        // no check of a script's names would catch its absence.
        if (!Faces.ContainsKey("Normal"))
            throw Position.Error("The cast needs the face 'Normal': every character comes in with it.");
        // A misspelled section name surfaces only here, since Map treats the missing section as
        // empty.
        source.RefuseLeftovers();
    }

    /// <summary>
    /// Take runs at the call itself, and only the pairing is deferred, so even an empty section
    /// counts as read.
    /// </summary>
    private static IEnumerable<(string Label, Source Entry)> Map(SourceMap source, string key) =>
        (source.Take(key)?.AsMap().Entries ?? []).Select(pair => (pair.Key, pair.Value));

    private static uint Id(SourceMap fields) => (uint)fields.TakeRequired("id").AsInteger();

    private static string Art(Source entry) => entry.AsMap()["art"]?.AsText() ?? throw entry.Error("'art' is missing.");
}
