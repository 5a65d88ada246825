using BonusType = Lorvane.Game.Screens.TitleHome.LoginBonusScreen.eLoginBonusType;

namespace Lorvane.Content;

/// <summary>
/// A login bonus keeps what its page shows and its period can give: the daily calendar's board holds seven days, and the long
/// limited boards, of fifteen and twenty-eight, have a gift for each of their cells (a shorter calendar of the daily kind
/// starts again sooner, which its board shows well), a limited bonus lasts long
/// enough for a pilot who logs in every day to reach its last day, and the daily calendar, which every pilot's day begins with,
/// runs for good.
/// </summary>
internal sealed class LoginBonusCalendarCheck : IContentCompiler
{
    /// <summary>The day cells of the boards of a fixed size (Pf_LoginBonus_Normal_Lay, _15Days_Lay and _28Days_Lay), and whether every cell needs its day.</summary>
    private static readonly Dictionary<BonusType, (int Days, bool IsFilled)> Boards = new()
    {
        [BonusType.Normal] = (7, false),
        [BonusType.Limit2] = (15, true),
        [BonusType.Limit3] = (28, true),
    };

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var rows = build.Service<MainMasterRows>();
        var columns = build.Service<RowColumns>();
        var days = rows.Rows<DataRecordLoginBonusDay>().GroupBy(entry => entry.Row.login_bonus_id).ToDictionary(group => group.Key, group => group.Max(entry => entry.Row.day));
        var bonuses = rows.Rows<DataRecordLoginBonus>().ToList();
        foreach (var (bonus, at) in bonuses)
        {
            var type = (BonusType)bonus.login_bonus_type;
            var last = days.GetValueOrDefault(bonus.login_bonus_id);
            if (Boards.TryGetValue(type, out var board) && (last > board.Days || (board.IsFilled && last != board.Days)))
                build.Guard(() => throw columns.At(bonus, nameof(bonus.login_bonus_type), at).Error(
                    $"Login bonus {bonus.login_bonus_id} is of type {bonus.login_bonus_type} ({type}), whose board has {board.Days} days, but its calendar has {last}: {(last > board.Days ? "the days past the board are never shown" : "its board would show empty cells")}. Give it the days of its board, or the type whose board fits."));

            var period = Period.Written(bonus.start_date, bonus.end_date);
            if (type != BonusType.Total && last > 0 && period.Days < last)
                build.Guard(() => throw columns.At(bonus, nameof(bonus.end_date), at).Error(
                    $"Login bonus {bonus.login_bonus_id} runs {period.Days} days ({bonus.start_date} to {bonus.end_date}), but its calendar has {last}: a pilot who logs in every day never reaches its last gifts. Give it a period of {last} days or more."));
        }

        var daily = bonuses.Where(entry => (BonusType)entry.Row.login_bonus_type == BonusType.Normal).ToList();
        if (daily.Count > 0 && daily.All(entry => Period.Written(entry.Row.start_date, entry.Row.end_date).End != long.MaxValue))
        {
            var (closing, at) = daily.MaxBy(entry => entry.Row.end_date);
            build.Guard(() => throw columns.At(closing, nameof(closing.end_date), at).Error(
                $"The daily login calendar (login bonus {closing.login_bonus_id}) closes for good at {closing.end_date}, and no other daily calendar runs on: every pilot's day begins with it. Leave its end_date out, or add the calendar that follows it."));
        }
    }
}
