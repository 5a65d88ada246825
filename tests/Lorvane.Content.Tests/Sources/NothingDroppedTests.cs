namespace Lorvane.Content.Tests.Sources;

/// <summary>
/// Nothing of the content is dropped without a word: a second YAML document in a file, which every reader passed over with all it
/// held, and a file that no part of the build reads where it stands, which the game would never have.
/// </summary>
public sealed class NothingDroppedTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>A cast of one, so that the story's scenes have their place.</summary>
    private const string Cast = """
        hidden-name: "???"
        characters:
          mira: { id: 1, art: mira, name-id: 1, name: Mira }
        faces:
          Normal: { id: 0, clip: 0 }
        positions:
          Left: { id: 1, at: [-540, -40], side: left }

        """;

    /// <summary>
    /// The same drawing serves as the stray and as the picture that is read, so only its place or
    /// its ending can cause the refusal.
    /// </summary>
    private const string Picture = "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='#4DE1FF'/></svg>";

    [Theory]
    [InlineData("master/enemies.yaml", "battle_enemy:\n  - { id: 1, name: Drone, hp_min: 1, hp_max: 1 }\n---\nbattle_enemy_phase:\n  - { id: 1, phase_group: 3 }\n", 3)]
    [InlineData("text/home/menu.yaml", "---\nmenu:\n  TITLE: Hangar\n...\n---\nmenu:\n  CAFE: Cafe\n", 5)]
    [InlineData("ui/box.yaml", "Pf_Box: { children: [ { id: tick } ] }\n--- # the crate's own\nPf_Crate: { children: [ { id: lid } ] }\n", 2)]
    public void A_second_yaml_document_is_refused_at_its_marker(string file, string text, int line)
    {
        var build = _content.Add(file, text).Compile();

        var error = Assert.Single(build.Errors);
        Assert.StartsWith($"{Path.Combine(_content.Folder, file)}({line}): error: A second YAML document starts here", error.Report, StringComparison.Ordinal);
        Assert.Contains("everything from this '---' on would be dropped", error.Report, StringComparison.Ordinal);
    }

    /// <summary>
    /// Two kinds of stray are mixed here. A known ending in the wrong folder is answered with the
    /// folders that are read, and an unknown ending with the list of known ones. Endings are
    /// compared by case, so .SVG is unknown and gets .svg as a suggestion, as .yml gets .yaml.
    /// </summary>
    public static TheoryData<string, string, string> Strays => new()
    {
        { "pictures/Tex_Badge.svg", Picture, "files such as this are read under app, effects, models and ui of the content folder." },
        { "sound/SE_extra.yaml", "SE_extra_bell: { voices: [ { wave: Sine, notes: C5 } ] }\n", "are read under app, effects, master, models, server, sound/BGM, sound/SE, sound/VOICE, stages, talk/scenes, text and ui of" },
        { "talk/scenes/first_flight.yaml.orig", "scene: first_flight\n", "the content is .lua, .otf, .svg, .txt and .yaml files." },
        { "talk/notes.yaml", "# what the second chapter should say\nchapter2: [ mira, bolt ]\n", "talk/scenes" },
        { "master/shops.yml", "shop: []\n", "the content is .lua, .otf, .svg, .txt and .yaml files. Did you mean '.yaml'?" },
        { "ui/pictures/Tex_Banner.SVG", Picture, "the content is .lua, .otf, .svg, .txt and .yaml files. Did you mean '.svg'?" },
        { "ui/gacha/pictures/banner-notes.txt", "Draw the bay's banner in amber.\n", "the content is .lua, .otf, .svg, .txt and .yaml files." },
        { "scripts/lua/enemyaiphase/enmaiphase00000301.lua.bak", "function enterPhase(phase) end\n", "the content is .lua, .otf, .svg, .txt and .yaml files." },
    };

    [Theory]
    [MemberData(nameof(Strays))]
    public void A_file_that_nothing_reads_where_it_stands_is_refused_naming_where_its_kind_is_read(string file, string text, string wanted)
    {
        // The stray is added last to content that builds. The two names that start with a dot are
        // read by nothing either, yet the single error below shows that they are passed over.
        var build = _content.Add("ui/pictures/Tex_Read.svg", Picture).Add("talk/cast.yaml", Cast).WithTheOtherServerRules()
            .Add(".editor/state.json", "{}").Add("ui/.DS_Store", "\0").Add(file, text).Compile();

        var error = Assert.Single(build.Errors);
        Assert.StartsWith($"{Path.Combine(_content.Folder, file)}(1): error: Nothing in the build reads ", error.Report, StringComparison.Ordinal);
        Assert.Contains(wanted, error.Report, StringComparison.Ordinal);
    }

    [Fact]
    public void Scenes_without_their_cast_are_refused_and_a_talk_file_that_holds_tables_is_read_where_it_stands()
    {
        // There is no cast here. The system file stands directly under talk, as the refused
        // talk/notes.yaml does above, but it names a database and a path, so it is read.
        var build = _content.Add("talk/scenes/first_flight.yaml", "scene: first_flight\n").Add("talk/system.yaml", "database: talk-system\npath: talkevent/extra/system\n").Compile();

        var error = Assert.Single(build.Errors);
        Assert.StartsWith($"{Path.Combine(_content.Folder, "talk/scenes/first_flight.yaml")}(1): error: A scene is read with the cast of content/talk/cast.yaml, which is not there", error.Report, StringComparison.Ordinal);

        // With the scene gone nothing needs a cast, so compiling the folder again must find no
        // error, which also shows that the system file was accepted.
        File.Delete(Path.Combine(_content.Folder, "talk/scenes/first_flight.yaml"));
        Assert.Empty(_content.Compile().Errors);
    }
}
