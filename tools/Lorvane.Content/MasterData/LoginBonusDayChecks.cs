namespace Lorvane.Content;

/// <summary>
/// A login bonus that walks its calendar moves a pilot one day on at each login, so every day from the first to the last needs its
/// gift: on a day with none, nothing comes and the screen never shows. A day given twice where the next is missing is the likely slip,
/// and it is blamed there. A bonus that counts all login days gives only on the days it has, and may leave gaps.
/// </summary>
internal sealed class LoginBonusDayChecks : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var rows = build.Service<MainMasterRows>();
        var walking = rows.Rows<DataRecordLoginBonus>().Where(entry => entry.Row.login_bonus_type != Lorvane.Server.LoginBonuses.TypeTotal)
            .Select(entry => entry.Row.login_bonus_id).ToHashSet();
        foreach (var bonus in rows.Rows<DataRecordLoginBonusDay>().Where(entry => walking.Contains(entry.Row.login_bonus_id)).GroupBy(entry => entry.Row.login_bonus_id))
        {
            var days = bonus.ToLookup(entry => entry.Row.day);
            var last = bonus.Max(entry => entry.Row.day);
            for (var day = 1; day < last; day++)
            {
                if (days.Contains(day))
                    continue;
                var missing = day;
                // The row that most likely meant this day: the second of a day before it that is given twice, else the next day's.
                var twice = bonus.Where(entry => entry.Row.day < missing).GroupBy(entry => entry.Row.day).LastOrDefault(group => group.Count() > 1);
                var blamed = twice != null ? twice.Last().Position : bonus.Where(entry => entry.Row.day > missing).MinBy(entry => entry.Row.day).Position;
                var given = twice != null ? $" Day {twice.Key} is given twice: was one of them day {missing}?" : "";
                build.Guard(() => throw blamed.Error($"Login bonus {bonus.Key} has no day {missing} between its days 1 and {last}: a pilot who reaches it gets nothing, and the bonus screen does not show that day.{given}"));
            }
        }
    }
}
