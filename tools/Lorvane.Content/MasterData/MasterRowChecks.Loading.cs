using Lorvane.Game.Battle;
using BannerType = Lorvane.Game.Screens.TitleHome.HomeBannerInfo.eBannerType;

namespace Lorvane.Content;

internal sealed partial class MasterRowChecks
{
    /// <summary>
    /// What the battle and the home screen load by a row's names and find only when they are exact: a stage's layout by its file's
    /// own name, and the world or event that a home banner opens.
    /// </summary>
    private static void Loading(ContentBuild build, MainMasterRows rows, Places places)
    {
        var columns = build.Service<RowColumns>();
        LayoutNames(build, rows, columns);
        BannerTargets(build, rows, places, columns);
    }

    /// <summary>The battle asks for a layout's placements by the name of its file, and a name in another case finds nothing.</summary>
    private static void LayoutNames(ContentBuild build, MainMasterRows rows, RowColumns columns)
    {
        var layouts = rows.Layouts.Select(layout => Path.GetFileName(layout.Path)).ToList();
        foreach (var (stage, at) in rows.Rows<DataRecordBattleStage>())
        {
            if (stage.move_file.Length == 0 || layouts.Contains(stage.move_file, StringComparer.Ordinal))
                continue;
            if (layouts.FirstOrDefault(name => name.Equals(stage.move_file, StringComparison.OrdinalIgnoreCase)) is { } file)
                build.Guard(() => throw columns.At(stage, nameof(stage.move_file), at).Error(
                    $"Battle stage 0x{stage.battle_stage_id:X8}'s move_file '{stage.move_file}' is the layout content/stages/{file}.yaml in another case: the battle finds a layout by its file's exact name, so write move_file: {file}."));
        }
    }

    /// <summary>A home banner that opens a world or an event opens one that is there, or the map it opens is empty.</summary>
    private static void BannerTargets(ContentBuild build, MainMasterRows rows, Places places, RowColumns columns)
    {
        HashSet<uint> worlds = [.. rows.Rows<DataRecordQuestWorld>().Select(entry => entry.Row.world_id)];
        HashSet<uint> events = [.. rows.Rows<DataRecordEventTop>().Select(entry => entry.Row.event_top_id)];
        HashSet<uint> challenges = [.. rows.Rows<DataRecordEventChallengeTop>().Select(entry => entry.Row.event_top_id)];
        foreach (var (banner, at) in rows.Rows<DataRecordHomeBanner>())
        {
            if (!Enum.IsDefined((BannerType)banner.banner_type))
            {
                build.Guard(() => throw columns.At(banner, nameof(banner.banner_type), at).Error(
                    $"Home banner {banner.id}'s banner_type {banner.banner_type} leads nowhere. Choose from {string.Join(", ", Enum.GetValues<BannerType>().Select(type => $"{(uint)type} {type}"))}."));
                continue;
            }

            var (known, what) = (BannerType)banner.banner_type switch
            {
                BannerType.Quest => (worlds, "world of quest_world"),
                BannerType.EventQuest => (events, "event of event_top"),
                BannerType.ChallengeQuest => (challenges, "challenge of event_challenge_top"),
                _ => ((HashSet<uint>?)null, ""),
            };
            if (known != null && banner.param_id != 0 && !known.Contains(banner.param_id))
                build.Guard(() => throw columns.At(banner, nameof(banner.param_id), at).Error(
                    $"Home banner {banner.id} opens 0x{banner.param_id:X8}, which is no {what}: its map would be empty.{Places.Hint(banner.param_id, known)}"));
        }
    }
}
