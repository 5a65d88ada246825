/*
 * Compiles a small story of nine first-run scenes and two triggered ones, and checks what the
 * build says when a scene could not play. Scenes makes the files as a fresh dictionary, the theory
 * edits one of them by a row of Slips, and Compile writes them beside the shared Cast and Stages
 * before it builds. The unedited story has to build with no error at all, which shows that the
 * reports in the theory come from the edits.
 */
namespace Lorvane.Content.Tests.Reach;

/// <summary>
/// The scenes that a new pilot must see can play: the first run's, which the game starts by number, and those whose trigger
/// comes only on a stage of the right kind. Each slip is one edit of a story that plays whole.
/// </summary>
public sealed class SceneReachTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private const string Cast = """
        hidden-name: "???"
        characters: {}
        faces:
          Normal: { id: 0, clip: 0 }
        positions: {}
        backgrounds: {}

        """;

    /// <summary>
    /// The trigger slips rely on the two stages being of different kinds: 0x00010101 has a clear
    /// condition and time limits and counts as fought, while 0x00010102 has a content_id and counts
    /// as a story stage.
    /// </summary>
    private const string Stages = """
        battle_stage_map:
          - { id: 1, model_id: "0101" }
        battle_stage:
          - { battle_stage_id: 1, map_id: 1, player_pos: "0,0,0, 6,0,-4, -6,0,-4, 0,0,-8", result_map_id: 1, result_player_pos: "0,0,0", move_file: field0101 }
        quest_bgm:
          - { id: 1 }
        quest_world:
          - { world_id: 0x00010000 }
        quest_area:
          - { area_id: 0x00010100, world_id: 0x00010000 }
        quest_stage:
          - { stage_id: 0x00010101, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, clear_condition_id: TimeUp, limit_time: 150, least_clear_time: 20 }
          - { stage_id: 0x00010102, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, content_id: 3 }

        """;

    /// <summary>The first run's scenes, each a wait alone, and two that triggers start.</summary>
    private static Dictionary<string, string> Scenes()
    {
        var scenes = new Dictionary<string, string>();
        uint[] numbers = [0x9000, 0x9002, 0x9003, 37120, 37121, 37122, 37123, 37124, 37125];
        for (var i = 0; i < numbers.Length; i++)
            scenes[$"talk/scenes/first{i}.yaml"] = $"scene: first{i}\nid: {numbers[i]}\nlines: TxTalkEventChapter0/chapter0_{i}\nscript:\n  - Wait: [WaitTime, 1]\n";
        scenes["talk/scenes/story.yaml"] = "scene: story\nid: 0x1001\nlines: TxTalkEventChapter1/chapter1_0\ntrigger: { condition: StageStory, stage: 0x00010102 }\nscript:\n  - Wait: [WaitTime, 1]\n";
        scenes["talk/scenes/start.yaml"] = "scene: start\nid: 0x1101\nlines: TxTalkEventChapter1/chapter1_1\ntrigger: { condition: BattleStart, stage: 0x00010101 }\nscript:\n  - Wait: [WaitTime, 1]\n";
        return scenes;
    }

    public static TheoryData<string, string, string, string, string> Slips => new()
    {
        { "the welcome scene renumbered", "talk/scenes/first2.yaml", "id: 36867", "id: 0x9004",
            "first2.yaml(2): error: The first run plays scene 0x9003 (36867) (FirstRunScenes.Welcome) by its number, which no scene of content/talk/scenes has: every new pilot's first run would stop there. Scene first2 has the id 0x9004 (36868) and no trigger, so nothing plays it: give it 0x9003 (36867)." },
        { "a battle scene of the first flight taken out", "talk/scenes/first8.yaml", "id: 37125", "id: 37125\ntrigger: { condition: BattleStart, stage: 0x00010101 }",
            "error: The first run plays scene 0x9105 (37125) (FirstRunScenes.BattleBoss) by its number, which no scene of content/talk/scenes has" },
        { "a stage's story on a stage that is fought", "talk/scenes/story.yaml", "stage: 0x00010102", "stage: 0x00010101",
            "story.yaml(4): error: Scene story is the story of stage 0x00010101 (StageStory), a stage that is fought" },
        { "a battle's moment on a story stage", "talk/scenes/start.yaml", "stage: 0x00010101", "stage: 0x00010102",
            "start.yaml(4): error: Scene start plays at a moment of the battle (BattleStart) of stage 0x00010102, a story stage" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void Is_refused_at_the_scene(string slip, string file, string written, string slipped, string report)
    {
        var scenes = Scenes();
        // A text that is not found leaves the scene as it was, and the case then fails below for
        // want of a report.
        scenes[file] = scenes[file].Replace(written, slipped, StringComparison.Ordinal);
        // The row for first8 has so far only added a trigger below the id 37125. This second edit
        // turns the id into 0x1102, so the scene has a trigger to start it and no scene is left
        // with 0x9105 (37125).
        if (file == "talk/scenes/first8.yaml")
            scenes[file] = scenes[file].Replace("id: 37125", "id: 0x1102", StringComparison.Ordinal);

        var build = Compile(scenes);

        // One matching report is enough, since an edit may lead to others; the message lists them
        // all when the match is missing.
        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)), $"{slip}: {string.Join("\n", build.Errors.Select(error => error.Report))}");
    }

    [Fact]
    public void A_story_that_plays_whole_passes()
    {
        var build = Compile(Scenes());

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }

    private ContentBuild Compile(Dictionary<string, string> scenes)
    {
        // The Add calls only write files, so their order does not matter as long as Compile comes
        // last. The battlefield and the stage names are here because the unedited story may not
        // raise an error of any kind.
        _content.WithField().Add("talk/cast.yaml", Cast).Add("text/TxQuest.yaml", "QuestFullName: { 0x00010101: Launch, 0x00010102: Log }\n").Add("master/stages.yaml", Stages);
        foreach (var (file, text) in scenes)
            _content.Add(file, text);
        return _content.Compile();
    }
}
