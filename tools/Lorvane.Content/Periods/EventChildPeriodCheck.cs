namespace Lorvane.Content;

/// <summary>
/// What an event holds is open while the event is: a banner of its stages, a stage, its prize stall and its prize box each take
/// their dates within the event's (a child left undated takes the event's own). A child dated outside is open when the event
/// is closed, or closed the whole time that it runs, and its event shows a stage, a stall or a box that cannot be used.
/// </summary>
internal sealed class EventChildPeriodCheck : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var rows = build.Service<MainMasterRows>();
        var columns = build.Service<RowColumns>();
        var tops = new Dictionary<uint, (string Name, Period Period)>();
        foreach (var (top, _) in rows.Rows<DataRecordEventTop>())
            tops.TryAdd(top.event_top_id, ($"the event {top.event_top_label}", Period.Written(top.start_date, top.end_date)));
        foreach (var (top, _) in rows.Rows<DataRecordEventChallengeTop>())
            tops.TryAdd(top.event_top_id, ($"the challenge {top.event_top_label}", Period.Written(top.start_date, top.end_date)));

        var banners = new Dictionary<uint, (string Name, Period Period)>();
        void banner(IMasterRecord row, uint id, uint topId, long start, long end, SourcePosition at)
        {
            if (!tops.TryGetValue(topId, out var top))
                return;
            var own = Period.Written(start, end);
            Inside(build, columns, row, at, $"The banner 0x{id:X8}", own, top);
            banners.TryAdd(id, (top.Name, own.Within(top.Period)));
        }

        foreach (var (quest, at) in rows.Rows<DataRecordEventQuest>())
            banner(quest, quest.event_quest_id, quest.event_top_id, quest.start_date, quest.end_date, at);
        foreach (var (quest, at) in rows.Rows<DataRecordEventChallengeQuest>())
            banner(quest, quest.event_quest_id, quest.event_top_id, quest.start_date, quest.end_date, at);
        foreach (var (stage, at) in rows.Rows<DataRecordEventStage>())
        {
            if (banners.TryGetValue(stage.area_id, out var parent))
                Inside(build, columns, stage, at, $"The event stage 0x{stage.stage_id:X8}", Period.Written(stage.start_date, stage.end_date), parent);
        }

        foreach (var (stage, at) in rows.Rows<DataRecordEventChallengeStage>())
        {
            if (banners.TryGetValue(stage.area_id, out var parent))
                Inside(build, columns, stage, at, $"The challenge stage 0x{stage.stage_id:X8}", Period.Written(stage.start_date, stage.end_date), parent);
        }

        var stalls = rows.Rows<DataRecordExchange>().GroupBy(entry => entry.Row.exchange_id).ToDictionary(group => group.Key, group => group.First());
        var boxes = rows.Rows<DataRecordEventGacha>().GroupBy(entry => entry.Row.event_gacha_id).ToDictionary(group => group.Key, group => group.First());
        foreach (var (top, _) in rows.Rows<DataRecordEventTop>())
        {
            var parent = tops[top.event_top_id];
            if (top.exchange_id != 0 && stalls.TryGetValue(top.exchange_id, out var stall))
                Inside(build, columns, stall.Row, stall.Position, $"The prize stall {top.exchange_id}", Period.Written(stall.Row.start_date, stall.Row.end_date), parent);
            if (top.event_gacha_id != 0 && boxes.TryGetValue(top.event_gacha_id, out var box))
                Inside(build, columns, box.Row, box.Position, $"The prize box {top.event_gacha_id}", Period.Written(box.Row.start_date, box.Row.end_date), parent);
        }
    }

    /// <summary>A date that is written lies within the parent's period; one left out takes the parent's.</summary>
    private static void Inside(ContentBuild build, RowColumns columns, IMasterRecord row, SourcePosition at, string what, Period own, (string Name, Period Period) parent)
    {
        var (start, end) = parent.Period;
        if (own.Start != 0 && (own.Start < start || own.Start >= end))
            build.Guard(() => throw columns.At(row, "start_date", at).Error(
                $"{what} opens at {own.Start}, outside {parent.Name}, which runs from {start} to {Period.Written(end)}: it would be open while its event is not, or never while it is. Date it within, or leave its dates out to take the event's."));
        else if (own.End != long.MaxValue && (own.End <= start || own.End > end))
            build.Guard(() => throw columns.At(row, "end_date", at).Error(
                $"{what} closes at {own.End}, outside {parent.Name}, which runs from {start} to {Period.Written(end)}: it would be open while its event is not, or never while it is. Date it within, or leave its dates out to take the event's."));
    }
}
