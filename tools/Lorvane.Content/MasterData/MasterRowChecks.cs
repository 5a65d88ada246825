using System.Globalization;
using Lorvane.Game.Battle;
using Transition = Lorvane.Data.DataRecordMission.eChallengeTransitionType;
using UpdateType = Lorvane.Data.DataRecordMissionCondition.eUpdateType;

namespace Lorvane.Content;

/// <summary>
/// What a master row means beyond its columns: a mission's target stages and the place its Go button leads, the labels that open
/// stages and areas, the texts, pictures and models a row shows, and counts and weights that would make a row give, draw or show nothing.
/// </summary>
internal sealed partial class MasterRowChecks : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var rows = build.Service<MainMasterRows>();
        var places = new Places(rows);
        Missions(build, rows, places);
        MissionsInEvents(build, rows);
        Labels(build, rows);
        Texts(build, rows);
        Assets(build, rows);
        Sounds(build, rows);
        Counts(build, rows);
        LeastClearTimes(build, rows);
        StartPoints(build, rows);
        Loading(build, rows, places);
        Winning(build, rows);
        Fitting(build, rows);
    }

    /// <summary>
    /// Where a battle's base and ships start, and where the result stands them: a text that the battle cannot read as enough
    /// numbers puts them all at the field's centre.
    /// </summary>
    private static void StartPoints(ContentBuild build, MainMasterRows rows)
    {
        foreach (var (stage, at) in rows.Rows<DataRecordBattleStage>())
        {
            if (InGameStageResource.readPoints(stage.player_pos, InGameStageResource.StartCoordinates).Length < InGameStageResource.StartCoordinates)
                build.Guard(() => throw at.Error($"Battle stage 0x{stage.battle_stage_id:X8}'s player_pos \"{stage.player_pos}\" is not {InGameStageResource.StartCoordinates} numbers with commas between: x, y and z of the base, then of the ships at its right, left and back."));
            if (InGameStageResource.readPoints(stage.result_player_pos, InGameStageResource.ResultCoordinates).Length < InGameStageResource.ResultCoordinates)
                build.Guard(() => throw at.Error($"Battle stage 0x{stage.battle_stage_id:X8}'s result_player_pos \"{stage.result_player_pos}\" is not x, y and z with commas between, where the result stands its ships."));
        }
    }

    /// <summary>The ids of the places that a stage, an area or a world id may name, events included.</summary>
    private sealed class Places(MainMasterRows rows)
    {
        public HashSet<uint> Stages { get; } = [.. rows.Rows<DataRecordQuestStage>().Select(entry => entry.Row.stage_id),
            .. rows.Rows<DataRecordEventStage>().Select(entry => entry.Row.stage_id),
            .. rows.Rows<DataRecordEventChallengeStage>().Select(entry => entry.Row.stage_id)];

        public HashSet<uint> Areas { get; } = [.. rows.Rows<DataRecordQuestArea>().Select(entry => entry.Row.area_id),
            .. rows.Rows<DataRecordEventQuest>().Select(entry => entry.Row.event_quest_id)];

        public HashSet<uint> Worlds { get; } = [.. rows.Rows<DataRecordQuestWorld>().Select(entry => entry.Row.world_id),
            .. rows.Rows<DataRecordEventTop>().Select(entry => entry.Row.event_top_id)];

        public string StageHint(long id) => Hint(id, Stages);

        public static string Hint(long id, HashSet<uint> known) => IdHints.WithoutHex(id, asHex => asHex <= uint.MaxValue && known.Contains((uint)asHex));
    }

    private static void Missions(ContentBuild build, MainMasterRows rows, Places places)
    {
        var columns = build.Service<RowColumns>();
        foreach (var (condition, at) in rows.Rows<DataRecordMissionCondition>())
        {
            if (condition.getUpdateTypeType() != UpdateType.Quests)
                continue;
            foreach (var stage in condition.target_ids.Where(id => !places.Stages.Contains((uint)id)))
                build.Guard(() => throw columns.At(condition, nameof(condition.target_ids), at).Error($"Mission condition {condition.mission_condition_id} counts clears of stage 0x{stage:X8}, which is no stage: the goal could never be reached.{places.StageHint(stage)}"));
        }

        foreach (var (mission, at) in rows.Rows<DataRecordMission>())
        {
            var target = unchecked((uint)mission.challenge_transition_target_id);
            if (target == 0)
                continue;
            var (known, what) = mission.getChallengeTransitionTypeType() switch
            {
                Transition.Quest => (places.Stages, "stage"),
                Transition.QuestArea => (places.Areas, "area"),
                Transition.QuestWorld => (places.Worlds, "world or event"),
                _ => ((HashSet<uint>?)null, ""),
            };
            if (known != null && !known.Contains(target))
                build.Guard(() => throw columns.At(mission, nameof(mission.challenge_transition_target_id), at).Error($"Mission {mission.mission_id} goes to {what} 0x{target:X8}, which the master data does not hold.{Places.Hint(target, known)}"));
        }
    }

    /// <summary>
    /// A mission that counts clears of an event's stages, or whose Go button leads into an event, is listed only while the event runs:
    /// listed before it begins or after it ends, its goal is one that no player can reach.
    /// </summary>
    private static void MissionsInEvents(ContentBuild build, MainMasterRows rows)
    {
        static long end(long written) => written is 0 or MasterValue.NoEnd ? long.MaxValue : written;
        var tops = new Dictionary<uint, EventPeriod>();
        foreach (var (top, _) in rows.Rows<DataRecordEventTop>())
            tops[top.event_top_id] = new(top.event_top_label, top.start_date, end(top.end_date));
        foreach (var (top, _) in rows.Rows<DataRecordEventChallengeTop>())
            tops[top.event_top_id] = new(top.event_top_label, top.start_date, end(top.end_date));

        var areas = new Dictionary<uint, EventPeriod>();
        void area(uint id, uint topId, long start, long written)
        {
            var top = tops.GetValueOrDefault(topId) ?? new($"0x{topId:X8}", 0, long.MaxValue);
            areas[id] = new(top.Event, Math.Max(top.Start, start), Math.Min(top.End, end(written)));
        }

        foreach (var (quest, _) in rows.Rows<DataRecordEventQuest>())
            area(quest.event_quest_id, quest.event_top_id, quest.start_date, quest.end_date);
        foreach (var (quest, _) in rows.Rows<DataRecordEventChallengeQuest>())
            area(quest.event_quest_id, quest.event_top_id, quest.start_date, quest.end_date);

        var stages = new Dictionary<uint, EventPeriod>();
        foreach (var (stage, _) in rows.Rows<DataRecordEventStage>())
            stages[stage.stage_id] = areas.GetValueOrDefault(stage.area_id)!;
        foreach (var (stage, _) in rows.Rows<DataRecordEventChallengeStage>())
            stages[stage.stage_id] = areas.GetValueOrDefault(stage.area_id)!;

        var counted = rows.Rows<DataRecordMissionCondition>().Where(entry => entry.Row.getUpdateTypeType() == UpdateType.Quests)
            .ToLookup(entry => entry.Row.mission_condition_id, entry => entry.Row.target_ids);
        foreach (var (mission, at) in rows.Rows<DataRecordMission>())
        {
            var target = unchecked((uint)mission.challenge_transition_target_id);
            var led = mission.getChallengeTransitionTypeType() switch
            {
                Transition.Quest => stages.GetValueOrDefault(target),
                Transition.QuestArea => areas.GetValueOrDefault(target),
                Transition.QuestWorld => tops.GetValueOrDefault(target),
                _ => null,
            };
            var periods = counted[mission.mission_condition_id].SelectMany(ids => ids)
                .Select(id => (What: $"counts clears of stage 0x{(uint)id:X8}", Period: stages.GetValueOrDefault((uint)id)))
                .Append((What: $"leads to 0x{target:X8}", Period: led))
                .Where(entry => entry.Period != null).ToList();
            if (periods.Count == 0)
                continue;
            var (startWhat, latest) = periods.MaxBy(entry => entry.Period!.Start);
            var (endWhat, soonest) = periods.MinBy(entry => entry.Period!.End);
            if (mission.start_date < latest!.Start)
                build.Guard(() => throw at.Error($"Mission {mission.mission_id} is listed from {(mission.start_date == 0 ? "the start" : mission.start_date)}, but it {startWhat} of the event {latest.Event}, which begins at {latest.Start}: give it a start_date of {latest.Start} or later."));
            if (end(mission.end_date) > soonest!.End)
                build.Guard(() => throw at.Error($"Mission {mission.mission_id} is listed until {(end(mission.end_date) == long.MaxValue ? "no end" : mission.end_date)}, but it {endWhat} of the event {soonest.Event}, which ends at {soonest.End}: give it an end_date of {soonest.End} or sooner."));
        }
    }

    /// <summary>When an event runs, its end <see cref="long.MaxValue"/> for none.</summary>
    private sealed record EventPeriod(string Event, long Start, long End);

    /// <summary>
    /// A stage, area or world opens on the clear of another named by its label: the label must be one. A stage opens a stage or an
    /// area, and the server finds it among the campaign's and the challenges' stages only; an area's map lines lead to areas. The
    /// two area columns list several labels with commas between.
    /// </summary>
    private static void Labels(ContentBuild build, MainMasterRows rows)
    {
        HashSet<string> stageLabels = [.. rows.Rows<DataRecordQuestStage>().Select(entry => entry.Row.stage_label),
            .. rows.Rows<DataRecordEventChallengeStage>().Select(entry => entry.Row.stage_label)];
        HashSet<string> areaLabels = [.. rows.Rows<DataRecordQuestArea>().Select(entry => entry.Row.area_label)];
        HashSet<string> worldLabels = [.. rows.Rows<DataRecordQuestWorld>().Select(entry => entry.Row.world_label)];

        void check(string label, HashSet<string> known, string column, SourcePosition at)
        {
            if (label.Length > 0 && label != MasterValue.NoLabel && !known.Contains(label))
                build.Guard(() => throw at.Error($"{column} names '{label}', which no row is labelled."));
        }

        void checkList(string labels, HashSet<string> known, string column, SourcePosition at)
        {
            foreach (var label in labels.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                check(label, known, column, at);
        }

        var columns = build.Service<RowColumns>();
        foreach (var (stage, at) in rows.Rows<DataRecordQuestStage>())
            check(stage.open_stage, stageLabels, "quest_stage.open_stage", columns.At(stage, nameof(stage.open_stage), at));
        foreach (var (stage, at) in rows.Rows<DataRecordEventChallengeStage>())
            check(stage.open_stage, stageLabels, "event_challenge_stage.open_stage", columns.At(stage, nameof(stage.open_stage), at));
        foreach (var (area, at) in rows.Rows<DataRecordQuestArea>())
        {
            checkList(area.open_area, stageLabels, "quest_area.open_area", columns.At(area, nameof(area.open_area), at));
            checkList(area.next_area, areaLabels, "quest_area.next_area", columns.At(area, nameof(area.next_area), at));
        }

        foreach (var (world, at) in rows.Rows<DataRecordQuestWorld>())
            check(world.open_world, worldLabels, "quest_world.open_world", columns.At(world, nameof(world.open_world), at));

        UnlockCycles(build, "Stage", "open_stage", [
            .. rows.Rows<DataRecordQuestStage>().Select(entry => new Unlock(entry.Row.stage_label, entry.Row.open_stage, $"0x{entry.Row.stage_id:X8}", entry.Position)),
            .. rows.Rows<DataRecordEventChallengeStage>().Select(entry => new Unlock(entry.Row.stage_label, entry.Row.open_stage, $"0x{entry.Row.stage_id:X8}", entry.Position))]);
        UnlockCycles(build, "World", "open_world",
            [.. rows.Rows<DataRecordQuestWorld>().Select(entry => new Unlock(entry.Row.world_label, entry.Row.open_world, $"0x{entry.Row.world_id:X8}", entry.Position))]);
    }

    /// <summary>A row that opens on the clear of the row labelled <see cref="Opener"/>.</summary>
    private sealed record Unlock(string Label, string Opener, string Name, SourcePosition At);

    /// <summary>
    /// Rows that open only after themselves, or after each other in a ring, never open: the server refuses them as locked, and a
    /// player never sees why.
    /// </summary>
    private static void UnlockCycles(ContentBuild build, string kind, string column, IReadOnlyList<Unlock> rows)
    {
        var byLabel = new Dictionary<string, Unlock>(StringComparer.Ordinal);
        foreach (var row in rows.Where(row => row.Label.Length > 0 && row.Label != MasterValue.NoLabel))
            byLabel.TryAdd(row.Label, row);
        var reported = new HashSet<Unlock>();
        foreach (var row in byLabel.Values)
        {
            var ring = new List<Unlock> { row };
            while (byLabel.GetValueOrDefault(ring[^1].Opener) is { } opener && opener != row && ring.Count <= byLabel.Count)
                ring.Add(opener);
            if (byLabel.GetValueOrDefault(ring[^1].Opener) != row || ring.Any(reported.Contains))
                continue;
            reported.UnionWith(ring);
            var steps = string.Join(", ", ring.Select(step => $"{step.Name} on the clear of {byLabel[step.Opener].Name}"));
            build.Guard(() => throw row.At.Error(ring.Count == 1
                ? $"{kind} {row.Name} opens on its own clear ({column} {row.Opener}), so it never opens."
                : $"{kind}s open in a ring ({column}): {steps}. None of them ever opens."));
        }
    }

    /// <summary>The texts that a screen shows for a row, by the book, the label and the id under which it asks.</summary>
    private static void Texts(ContentBuild build, MainMasterRows rows)
    {
        var texts = build.Service<DatabaseTexts>();
        void need<T>(string book, string label, Func<T, uint> id, Func<T, bool>? shown = null) where T : IMasterRecord
        {
            foreach (var (row, at) in rows.Rows<T>().Where(entry => shown?.Invoke(entry.Row) ?? true))
            {
                if (!texts.Has(book, label, id(row)) && !TextBookChecks.IsMissing(build, book))
                    build.Guard(() => throw at.Error($"The row needs its text {book}.{label} for id {TextId(id(row))}: add it to text/{book}.yaml."
                        + IdHints.WithoutHex(id(row), asHex => asHex <= uint.MaxValue && texts.Has(book, label, (uint)asHex))));
            }
        }

        need<DataRecordQuestStage>("TxQuest", "QuestFullName", row => row.stage_id);
        need<DataRecordEventStage>("TxEvent", "EventQuestFullName", row => row.stage_id);
        need<DataRecordMission>("TxMission", "Description", row => row.mission_condition_id);
        need<DataRecordItem>("TxItem", "FullName", row => new ObjectIDValue(row.item_id).ItemTextId);
        need<DataRecordShopProduct>("TxShopProduct", "Name", row => row.product_name_id);
        need<DataRecordAbility>("TxAbility", "Name", row => row.name_txt_id, row => row.name_txt_id > 0);
        need<DataRecordAbility>("TxAbilityDescription", "Info", row => row.description_txt_id, row => row.description_txt_id > 0);
        need<DataRecordAbilityLevel>("TxAbilityDescription", "Info", row => row.description_txt_id, row => row.description_txt_id > 0);
        need<DataRecordAbilityEffect>("TxAbility", "Name", row => row.name_txt_id, row => row.name_txt_id > 0);
        need<DataRecordLoadComic>("TxLoadComic", "Title", row => row.title_text_id);
        need<DataRecordHomeVoiceText>("TxCharaVoice", "Text", row => row.text_id);
        PilotPictureNames(build, rows, texts);
    }

    /// <summary>An id as the text files write it: stage, area and event ids in eight hex digits, small ids in decimal.</summary>
    private static string TextId(uint id) => id >= 0x10000 ? $"0x{id:X8}" : id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A limit break's picture is listed under its pilot's name, found or not: a pilot must name it, and that pilot must have a
    /// name, or the logbook would never list the picture or would list it with a blank tile.
    /// </summary>
    private static void PilotPictureNames(ContentBuild build, MainMasterRows rows, DatabaseTexts texts)
    {
        var pilots = rows.Rows<DataRecordCharacter>().Select(entry => entry.Row).Where(pilot => pilot.still_object_id > 0).ToLookup(pilot => pilot.still_object_id);
        foreach (var (still, at) in rows.Rows<DataRecordStillPicture>())
        {
            if (still.getStillCategory() != DataRecordStillPicture.eStillCategory.LimitBreak)
                continue;
            if (!pilots[still.object_id].Any())
                build.Guard(() => throw at.Error($"The pilot's picture 0x{still.object_id:X16} is no pilot's still_object_id: the logbook lists it under its pilot's name."));
            foreach (var pilot in pilots[still.object_id].Where(pilot => !texts.Has("TxChara", "FullName", new ObjectIDValue(pilot.object_id).CharaId)))
                build.Guard(() => throw at.Error($"The pilot 0x{pilot.object_id:X16}, whose picture is 0x{still.object_id:X16}, has no name in text/TxChara.yaml FullName."));
        }
    }

    /// <summary>The cues that a row plays by name: a battle's music, a story picture's and a login bonus's voices.</summary>
    private static void Sounds(ContentBuild build, MainMasterRows rows)
    {
        var sounds = build.Service<SoundScores>();
        var columns = build.Service<RowColumns>();
        void need(string cue, string what, IMasterRecord row, string column, SourcePosition at)
        {
            if (cue.Length > 0 && !sounds.HasCue(cue))
                build.Guard(() => throw columns.At(row, column, at).Error($"{what} plays {cue}, which no cue sheet of content/sound has."));
        }

        foreach (var (music, at) in rows.Rows<DataRecordQuestBgm>())
        {
            need(music.normal_bgm, $"Battle music {music.id}", music, nameof(music.normal_bgm), at);
            need(music.zako_bgm, $"Battle music {music.id}", music, nameof(music.zako_bgm), at);
            foreach (var cue in music.boss_bgm)
                need(cue, $"Battle music {music.id}", music, nameof(music.boss_bgm), at);
        }

        foreach (var (still, at) in rows.Rows<DataRecordStillPicture>())
        {
            need(still.charainfo_voiceLabel, $"Story picture 0x{still.object_id:X16}", still, nameof(still.charainfo_voiceLabel), at);
            need(still.picturebook_voiceLable, $"Story picture 0x{still.object_id:X16}", still, nameof(still.picturebook_voiceLable), at);
        }

        foreach (var (voice, at) in rows.Rows<DataRecordLoginBonusVoice>())
            need(voice.voiceLabel, "A login bonus's voice", voice, nameof(voice.voiceLabel), at);
    }

    /// <summary>A trade or a reward that gives nothing, or costs nothing where nothing means it is never offered, is a slip.</summary>
    private static void Counts(ContentBuild build, MainMasterRows rows)
    {
        foreach (var (product, at) in rows.Rows<DataRecordExchangeProduct>())
        {
            if (product.product_num == 0 || product.currency_num == 0)
                build.Guard(() => throw at.Error($"Exchange product {product.exchange_product_uid} trades {product.currency_num} for {product.product_num}: with a 0 it is never offered."));
        }

        foreach (var (reward, at) in rows.Rows<DataRecordMissionReward>())
        {
            if (reward.num == 0)
                build.Guard(() => throw at.Error($"Mission reward {reward.mission_reward_id} pays 0 of 0x{reward.object_id:X16}."));
        }

        foreach (var (reward, at) in rows.Rows<DataRecordRewardQuest>())
        {
            if (reward.max_num == 0 || reward.max_num < reward.min_num)
                build.Guard(() => throw at.Error($"Reward {reward.reward_id} pays from {reward.min_num} to {reward.max_num}: give a max_num of at least min_num and 1."));
        }

        foreach (var (gift, at) in rows.Rows<DataRecordLoginBonusObject>())
        {
            if (gift.num == 0)
                build.Guard(() => throw at.Error($"Login bonus gift {gift.login_bonus_object_id} gives 0 of 0x{gift.object_id:X16}: the calendar would show a gift that never comes."));
        }

        foreach (var (content, at) in rows.Rows<DataRecordShopProductSet>())
        {
            if (content.num == 0)
                build.Guard(() => throw at.Error($"Shop pack contents {content.product_set_id} hold 0 of 0x{content.object_id:X16}."));
        }

        // Of a condition's rows, the server counts the one marked is_denominator, else the first: a goal of 0 is reached unplayed.
        foreach (var condition in rows.Rows<DataRecordMissionCondition>().GroupBy(entry => entry.Row.mission_condition_id))
        {
            var (goal, at) = condition.FirstOrDefault(entry => entry.Row.is_denominator) is { Row: not null } marked ? marked : condition.First();
            if (goal.num == 0)
                build.Guard(() => throw at.Error($"Mission condition {goal.mission_condition_id} counts up to a num of 0, so its mission is done before it is played."));
        }

        foreach (var (enemy, at) in rows.Rows<DataRecordBattleEnemy>())
        {
            if (enemy.hp_min <= 0 || enemy.hp_max < enemy.hp_min)
                build.Guard(() => throw at.Error($"Enemy {enemy.id} has from {enemy.hp_min} to {enemy.hp_max} hit points: give hp_min at least 1 and hp_max no less."));
            if (enemy.scale <= 0)
                build.Guard(() => throw at.Error($"Enemy {enemy.id} has a scale of {enemy.scale.ToString(CultureInfo.InvariantCulture)}, at which it stands at no size."));
        }

        Weighted(build, rows.Rows<DataRecordRewardQuest>(), row => row.reward_id, row => row.weight, "reward_quest reward_id");
        Weighted(build, rows.Rows<DataRecordItemRandomBox>(), row => row.object_id, row => row.weight, "item_random_box crate");
    }

    /// <summary>
    /// Every stage fought against a clock names the fewest seconds in which it can be cleared, short of that clock: the server
    /// refuses a clear that comes sooner, so a stage without one would pay a clear sent a moment after its start, and one whose
    /// clock runs out first could never be cleared. The server counts the clock in whole seconds, so a part second gives no room.
    /// </summary>
    private static void LeastClearTimes(ContentBuild build, MainMasterRows rows)
    {
        var columns = build.Service<RowColumns>();
        void check(IEnumerable<(IDataRecordQuestStage Stage, IMasterRecord Row, SourcePosition At)> stages, string table)
        {
            foreach (var (stage, row, at) in stages)
            {
                if (stage.getContentId() == (uint)AppDef.StageContent.Story || stage.getLimitTime() <= 0)
                    continue;
                var clock = (long)MathF.Floor(stage.getLimitTime());
                if (stage.getLeastClearTime() == 0 || stage.getLeastClearTime() >= clock)
                    build.Guard(() => throw columns.At(row, "least_clear_time", at).Error(
                        $"{table} 0x{stage.getStageId():X8} needs a least_clear_time: the fewest seconds that its battle can be cleared in, above 0 and below its clock of {clock} whole seconds (limit_time {stage.getLimitTime().ToString(CultureInfo.InvariantCulture)}), not {stage.getLeastClearTime()}."));
            }
        }

        check(rows.Rows<DataRecordQuestStage>().Select(entry => ((IDataRecordQuestStage)entry.Row, (IMasterRecord)entry.Row, entry.Position)), "quest_stage");
        check(rows.Rows<DataRecordEventStage>().Select(entry => ((IDataRecordQuestStage)entry.Row, (IMasterRecord)entry.Row, entry.Position)), "event_stage");
        check(rows.Rows<DataRecordEventChallengeStage>().Select(entry => ((IDataRecordQuestStage)entry.Row, (IMasterRecord)entry.Row, entry.Position)), "event_challenge_stage");
    }

    private static void Weighted<T, TKey>(ContentBuild build, IEnumerable<(T Row, SourcePosition At)> rows, Func<T, TKey> group, Func<T, uint> weight, string what)
        where TKey : notnull
    {
        foreach (var draw in rows.GroupBy(entry => group(entry.Row)))
        {
            if (draw.All(entry => weight(entry.Row) == 0))
                build.Guard(() => throw draw.First().At.Error($"The {what} {draw.Key} has nothing to draw: every weight is 0."));
        }
    }
}
