/*
 * Counts the trade offers that deserve a badge and keeps the list of seen ones in the settings. A
 * message brings the current offers: unseen ones count, and after a daily reset so do seen ones
 * whose own limit was renewed, which are then taken off the seen list. The save methods put offers
 * on that list, and each change raises a flag that requests saving the settings.
 */
using Badge = Lorvane.Game.Foundation.IconBadgeEventMessage;
using ResetType = Lorvane.Data.DataRecordExchangeProduct.eLimitResetType;

namespace Lorvane.Game.Screens.TitleHome;

// The trade's badge: offers not seen yet, and seen offers whose limit has come round again since the last look.
public sealed partial class IconBadgeManager
{
    public void receiveMessage(Badge.UpdateExchangeBadgeIcon message)
    {
        if (settings._exchangeListProductUIds is not { } seen)
        {
            store(eIconBadge.Exchange, (uint)message.Payload.Count);
            return;
        }

        var now = TimeValueObject.Now;
        var reset = ExchangeReset.since(new TimeValueObject(settings._exchangeListCheckAt), now);
        var renewed = new List<uint>();
        uint count = 0;
        // Say 1, 2 and 3 are seen, and 2, 3 and 4 arrive after a daily reset, with 2 limited by
        // the day and 3 without a limit. Then 2 and 4 give a count of 2 and the seen list becomes
        // 1 and 3, so 2 goes on counting as new in later messages until it is saved again.
        foreach (var uid in message.Payload)
        {
            if (!seen.Contains(uid))
                count++;
            else if (reset.isDailyReset && isRenewed(uid, reset))
            {
                count++;
                renewed.Add(uid);
            }
        }

        store(eIconBadge.Exchange, count);
        // Without a reset the check time stays put, so the next reset is still measured from the
        // earlier look.
        if (!reset.isDailyReset)
            return;

        settings._exchangeListCheckAt = now.Value;
        settings._exchangeListProductUIds = [.. seen.Where(uid => !renewed.Contains(uid))];
        _isRequestPlayerConfigSave = true;
    }

    public void saveExchangeProductIds(IEnumerable<uint> uids)
    {
        // Tested before the list is assigned below. Later saves leave the time alone, since moving
        // it past an unhandled reset would hide the renewals from receiveMessage.
        if (settings._exchangeListProductUIds == null)
            settings._exchangeListCheckAt = TimeValueObject.Now.Value;
        settings._exchangeListProductUIds = mergeSeen(settings._exchangeListProductUIds, uids);
        _isRequestPlayerConfigSave = true;
    }

    public void saveExchangeProductId(uint uid) => saveExchangeProductIds([uid]);

    public int getNewNumExchangeProductIds(IEnumerable<uint> uids) => uids.Count(isNewBadgeExchangeId);

    public bool isNewBadgeExchangeId(uint uid) => settings._exchangeListProductUIds is not { } seen || !seen.Contains(uid);

    /// <summary>Whether a seen offer of the ordinary trade has its limit reset by the time that has passed.</summary>
    private static bool isRenewed(uint uid, ExchangeReset reset)
    {
        if (AppDef.getExchangeProductType(uid) != AppDef.eExchangeProductType.Normal)
            return false;
        DataRecordExchangeProduct? product = null;
        if (DB.Tables?.DataRecordExchangeProductTable.TryFindByexchange_product_uid(uid, out product) != true || product == null)
        {
            FwDebugLog.PrintError($"exchange_product has no record of ID={uid}");
            return false;
        }

        switch (product.getLimitResetType())
        {
            case ResetType.None:
                return false;
            // The caller asks only after a daily reset, so a limit by the day has come round
            // whenever this is reached.
            case ResetType.Day:
                return true;
            case ResetType.Week:
                return reset.isWeekChanged;
            case ResetType.Month:
                return reset.isMonthChanged;
            default:
                FwDebugLog.PrintError($"Not Support ! ID={uid} limitResetType={product.limit_reset_type}");
                return false;
        }
    }

    /// <summary>What has come round since the last look at the trade: a day's reset, and with it perhaps a new week or month.</summary>
    private readonly record struct ExchangeReset(bool isDailyReset, bool isWeekChanged, bool isMonthChanged)
    {
        public static ExchangeReset since(TimeValueObject last, TimeValueObject now)
        {
            // The limit moment itself still counts as before the reset; until it has passed, a new
            // week or month is not reported either.
            if (last.isValid && now <= DateTimeUtility.calcDailyResetLimitAt(last))
                return default;
            if (!last.isValid)
                return new(true, true, true);

            return new(true, DateTimeUtility.getWeekCount(now) != DateTimeUtility.getWeekCount(last),
                now.getLocalDateTime().Month != last.getLocalDateTime().Month);
        }
    }
}
