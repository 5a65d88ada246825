/*
 * Turns the server's login bonus entries into the ordered list that the screen plays. Each entry
 * goes through createInfo, which joins its bonus, background, day and gift rows from the tables
 * and picks a layout; queuePictures then adds the picture files to load. pictureNames gives both
 * the paths to load and the asset names by which setUiController later finds the sprites, so the
 * two sides have to keep using it together.
 */
using System.Globalization;
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.TitleHome;

public sealed partial class LoginBonusScreen
{
    /// <summary>A limited bonus with this many days or more gets the longer comeback layout.</summary>
    private const int ComeBackDayCount = 8;

    /// <summary>
    /// Turns the server's list into the bonuses to show, newest limited bonus first, then the totals, then the dailies. A bonus whose
    /// records are missing, or that has no day with gifts, is left out and logged.
    /// </summary>
    public static List<LoginBonusInfo> createLoginBonusInfoList(IEnumerable<LoginBonusData?> loginBonusList, List<FwResourceLoadData>? pictureLoads = null)
    {
        var kept = new List<LoginBonusInfo>();
        foreach (var entry in loginBonusList)
        {
            if (entry == null)
            {
                FwDebugLog.PrintWarning("createLoginBonusInfoList: LoginBonusInfo is null!!");
                continue;
            }

            // A bonus that is dropped here queues no pictures either.
            if (createInfo(entry) is not { } info)
                continue;

            kept.Add(info);
            queuePictures(info, pictureLoads);
        }

        // Totals and dailies keep the server's order, as do limited bonuses with equal start
        // dates. For example, Normal, Limit from day 10, Total, Limit2 from day 20 becomes Limit2,
        // Limit, Total, Normal. A type outside the three groups is not returned.
        return
        [
            .. kept.Where(info => info.isLimited).OrderByDescending(info => info.dbLoginBonus.start_date),
            .. kept.Where(info => info.bonusType == eLoginBonusType.Total),
            .. kept.Where(info => info.bonusType == eLoginBonusType.Normal),
        ];
    }

    /// <summary>
    /// Returns null when the bonus cannot be shown, after logging which record was lacking.
    /// </summary>
    private static LoginBonusInfo? createInfo(LoginBonusData entry)
    {
        var tables = DB.Tables;
        if (tables == null || !tables.DataRecordLoginBonusTable.TryFindBylogin_bonus_id(entry.loginBonusId, out var bonus))
        {
            FwDebugLog.PrintWarning(string.Format(CultureInfo.InvariantCulture, "createLoginBonusInfoList: DataRecordLoginBonusTable is null!! [id = {0}]", entry.loginBonusId));
            return null;
        }

        if (!tables.DataRecordLoginBonusBackgroundTable.TryFindBybackground(bonus.background, out var background))
        {
            FwDebugLog.PrintWarning(string.Format(CultureInfo.InvariantCulture, "createLoginBonusInfoList: DataRecordLoginBonusBackground is null!! [id = {0}]", bonus.background));
            return null;
        }

        var info = new LoginBonusInfo(entry, bonus, background);
        bool isTotal = info.bonusType == eLoginBonusType.Total;
        // A total bonus keeps just the row of the day reached: at day 30 only the row for day 30,
        // and if there is none, the bonus is dropped below. The other types keep the whole
        // calendar.
        var days = tables.DataRecordLoginBonusDayTable.All.Where(day => day.login_bonus_id == bonus.login_bonus_id && (!isTotal || day.day == entry.day));
        foreach (var day in days)
        {
            var gifts = tables.DataRecordLoginBonusObjectTable.All.Where(gift => gift.login_bonus_object_id == day.login_bonus_object_id).ToList();
            // Days without gifts are skipped, so each day in the list has at least one;
            // setUiController relies on that when it takes the first gift.
            if (gifts.Count == 0)
            {
                FwDebugLog.PrintWarning(isTotal
                    ? string.Format(CultureInfo.InvariantCulture, "createLoginBonusInfoList: DataRecordLoginBonusObject is empty!! [id = {0}/ day = {1}]", bonus.login_bonus_id, day.day)
                    : string.Format(CultureInfo.InvariantCulture, "createLoginBonusInfoList: DataRecordLoginBonusObject is empty!! [id = {0}]", bonus.login_bonus_id));
                continue;
            }

            info.loginBonusDayInfoList.Add(new LoginBonusDayInfo(day, gifts));
        }

        // The position in this list becomes the icon's index and the day number on its label, so
        // the days have to be in ascending order.
        info.loginBonusDayInfoList.Sort((a, b) => a.dbLoginBonusDay.day.CompareTo(b.dbLoginBonusDay.day));
        // Has to follow the loop, because layoutOf counts the days that were kept.
        info.uiType = layoutOf(info);
        if (info.loginBonusDayInfoList.Count == 0)
        {
            FwDebugLog.PrintWarning(string.Format(CultureInfo.InvariantCulture, "createLoginBonusInfoList: loginBonusDayInfoList is empty!! [id = {0}]", bonus.login_bonus_id));
            return null;
        }

        return info;
    }

    /// <summary>
    /// The count of days matters only for types without a layout of their own, such as Limit: 7
    /// days give Normal and 8 give ComeBack. Days skipped for want of gifts are not counted.
    /// </summary>
    private static eUiType layoutOf(LoginBonusInfo info) => info.bonusType switch
    {
        eLoginBonusType.Normal => eUiType.Normal,
        eLoginBonusType.Total => eUiType.Day100,
        eLoginBonusType.Limit2 => eUiType.Limit2,
        eLoginBonusType.Limit3 => eUiType.Limit3,
        _ => info.loginBonusDayInfoList.Count >= ComeBackDayCount ? eUiType.ComeBack : eUiType.Normal,
    };

    /// <summary>
    /// A caller that wants only the list passes no pictureLoads. Bonuses that share a picture queue
    /// it more than once; setupSpriteDictionary then keeps the first sprite of a name.
    /// </summary>
    private static void queuePictures(LoginBonusInfo info, List<FwResourceLoadData>? pictureLoads)
    {
        if (pictureLoads == null || pictureNames(info) is not var (bgPath, _, titlePath, _))
            return;

        pictureLoads.Add(FwResourceLoadData.CreateResource(bgPath, isArrowError: false));
        pictureLoads.Add(FwResourceLoadData.CreateResource(titlePath, isArrowError: false));
    }

    /// <summary>The limited bonuses have event pictures and a period board.</summary>
    public static bool isLimitedType(eLoginBonusType type) => type is eLoginBonusType.Limit or eLoginBonusType.Limit2 or eLoginBonusType.Limit3;

    private static (string bgPath, string bgName, string titlePath, string titleName)? pictureNames(LoginBonusInfo info) => pictureNames(info.bonusType, info.dbBg);

    /// <summary>The background and title pictures of a bonus of the type over its background row, by path and asset name; none for a type without pictures.</summary>
    public static (string bgPath, string bgName, string titlePath, string titleName)? pictureNames(eLoginBonusType type, DataRecordLoginBonusBackground background)
    {
        // Normal and Total share the daily pictures; the limited types use the event ones.
        bool isDaily = type is eLoginBonusType.Normal or eLoginBonusType.Total;
        if (!isDaily && !isLimitedType(type))
            return null;

        // The patterns pad the id to four digits, so a daily background with bgID 12 gives the
        // asset name Icon_LoginBG_Daily_0012.
        string format(string pattern, uint id) => string.Format(CultureInfo.InvariantCulture, pattern, id);
        uint bg = background.bgID, title = background.titleID;
        return isDaily
            ? (format(DailyBgFilePath, bg), format(DailyBgMainAssetName, bg), format(DailyTitleFilePath, title), format(DailyTitleMainAssetName, title))
            : (format(EventBgFilePath, bg), format(EventBgMainAssetName, bg), format(EventTitleFilePath, title), format(EventTitleMainAssetName, title));
    }
}
