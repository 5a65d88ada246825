using Condition = Lorvane.Game.Talk.TalkEventDataAccessor.ConditionType;

namespace Lorvane.Content;

/// <summary>
/// Every scene that a new pilot must see can be played: the first run starts its scenes by number, so each number is a scene's,
/// and a trigger names a stage on which its moment comes. A story stage is read, not fought, so a battle's moment never comes
/// on it; and the stage window tells a campaign stage's story only on a story stage.
/// </summary>
internal sealed class SceneReachCheck : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var scenes = build.Service<TalkScenes>().All;
        FirstRunScenes(build, scenes);
        Triggers(build, scenes, build.Service<MainMasterRows>());
    }

    /// <summary>
    /// Content with the story of the first run (any of its scenes, or the first flight's stage) has all of it. A scene that was
    /// renumbered is told where it stands: it has no trigger and no number that the game starts, so nothing plays it.
    /// </summary>
    private static void FirstRunScenes(ContentBuild build, IReadOnlyList<TalkScene> scenes)
    {
        var numbers = Lorvane.Game.Screens.FirstRunScenes.All;
        if (!scenes.Any(scene => numbers.Contains(scene.Id)))
            return;
        var unplayed = scenes.Where(scene => scene.Condition == (uint)Condition.None && !numbers.Contains(scene.Id)).ToList();
        foreach (var missing in numbers.Where(number => !scenes.Any(scene => scene.Id == number)))
        {
            var name = typeof(Lorvane.Game.Screens.FirstRunScenes).GetFields().First(field => field.IsLiteral && (uint)field.GetRawConstantValue()! == missing).Name;
            var said = $"The first run plays scene {Written(missing)} (FirstRunScenes.{name}) by its number, which no scene of content/talk/scenes has: every new pilot's first run would stop there.";
            var at = unplayed.Count > 0 ? unplayed[0].IdAt : new SourcePosition(Path.Combine(build.SourceFolder, "talk", "scenes"));
            build.Guard(() => throw at.Error(unplayed.Count > 0
                ? $"{said} Scene {unplayed[0].Label} has the id {Written(unplayed[0].Id)} and no trigger, so nothing plays it: give it {Written(missing)}."
                : said));
        }
    }

    private static void Triggers(ContentBuild build, IReadOnlyList<TalkScene> scenes, MainMasterRows rows)
    {
        var stages = new Dictionary<uint, (bool IsStory, bool IsCampaign)>();
        foreach (var (stage, _) in rows.Rows<DataRecordQuestStage>())
            stages.TryAdd(stage.stage_id, (stage.content_id == (uint)AppDef.StageContent.Story, true));
        foreach (var (stage, _) in rows.Rows<DataRecordEventStage>())
            stages.TryAdd(stage.stage_id, (stage.content_id == (uint)AppDef.StageContent.Story, false));
        foreach (var scene in scenes)
        {
            var condition = (Condition)scene.Condition;
            if (condition == Condition.None || scene.ConditionValue.Length == 0 || !stages.TryGetValue(Convert.ToUInt32(scene.ConditionValue, 16), out var stage))
                continue;
            var at = scene.StageAt ?? scene.Position;
            if (condition == Condition.StageStory && stage.IsCampaign && !stage.IsStory)
                build.Guard(() => throw at.Error($"Scene {scene.Label} is the story of stage {scene.ConditionValue} (StageStory), a stage that is fought: its window tells a story only on a story stage (content_id 3), so the scene would never play. Name a story stage, or play it at a moment of the battle (BattleStart, BattleClear, ...)."));
            else if (condition != Condition.StageStory && stage.IsStory)
                build.Guard(() => throw at.Error($"Scene {scene.Label} plays at a moment of the battle ({condition}) of stage {scene.ConditionValue}, a story stage, on which no battle is fought: it would never play. Make it the stage's story (StageStory), or name a stage that is fought."));
        }
    }

    private static string Written(uint id) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"0x{id:X4} ({id})");
}
