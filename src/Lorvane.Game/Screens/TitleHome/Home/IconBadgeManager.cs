/*
 * Keeps a count and a dirty flag for each kind of badge, and a queue of checks that refresh them.
 * A check is answered at once from the stored count when the badge is not dirty; otherwise it is
 * queued, and update, called repeatedly, starts the head's task and later runs the waiting
 * callbacks. The count itself arrives by another way: a badge message leads to store, which also
 * clears the dirty flag. init has to run first, because the methods index a table that it fills.
 */
using Lorvane.Game.Network.Friend;
using Lorvane.Game.Network.PresentBox;
using Lorvane.Game.Network.Rescue;
using Badge = Lorvane.Game.Foundation.IconBadgeEventMessage;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The kinds of badge in the home hub.</summary>
public enum eIconBadge
{
    PresentBoxNotReceived,
    FriendRequest,
    NewFriend,
    NewFriendRequest,
    Notice,
    Shop,
    Exchange,
    Mission,
    MissionDaily,
    MissionNormal,
    MissionEvent,
    Rescue,
    Mentor,
    Gacha,
    RandomBox,
    /// <summary>
    /// Not a badge but the upper bound of the loop in init, so a new kind goes above it and the
    /// values stay without gaps from zero.
    /// </summary>
    __Count__,
}

public interface IIconBadgeManager
{
    void setDirty(eIconBadge badge);

    void checkBadgeRequest(eIconBadge badge, IconBadgeManager.BadgeCheckEndCallback? callback, bool isForce);

    void checkBadgeRequest(eIconBadge badge, IconBadgeManager.BadgeCheckEndCallback? callback, bool isForce, Action? failedCallback);

    bool isCheckBadgeBusy();

    uint getBadgeNum(eIconBadge badge);

    void setBadgeNum(eIconBadge badge, uint count);

    void SaveRescueData();

    void saveExchangeProductIds(IEnumerable<uint> uids);

    void saveExchangeProductId(uint uid);

    int getNewNumExchangeProductIds(IEnumerable<uint> uids);

    bool isNewBadgeExchangeId(uint uid);

    void saveShopProductIds(IEnumerable<long> uids);

    bool isNewBadgeShopId(long uid);

    int getNewNumShopProductIds(IEnumerable<long> uids);

    bool isNewBadgeRandomBox();
}

/// <summary>
/// The counts on the home hub's badges. The server's replies bring them as badge messages; a screen that needs a fresh count asks
/// for a check, and the checks run one at a time, each a request whose reply brings the message. What the player has seen is kept
/// in the player settings, saved at most once a frame.
/// </summary>
public sealed partial class IconBadgeManager : IIconBadgeManager,
    IFwMessage2Listener<Badge.UpdateFrinedRequest>, IFwMessage2Listener<Badge.UpdatePresentBoxUnreceived>,
    IFwMessage2Listener<Badge.UpdateNoticeBadgeIcon>, IFwMessage2Listener<Badge.UpdateShopBadgeIcon>,
    IFwMessage2Listener<Badge.UpdateExchangeBadgeIcon>, IFwMessage2Listener<Badge.UpdateMentorBadgeIcon>,
    IFwMessage2Listener<Badge.UpdateGachaBadgeIcon>, IFwMessage2Listener<Badge.UpdateRescueBadgeIcon>,
    IFwMessage2Listener<Badge.UpdateMissionBadgeIcon>
{
    /// <summary>
    /// Has to be 0, because a new RequestData starts with updateStep at its default.
    /// </summary>
    private const int StepStart = 0;
    private const int StepRunning = 1;
    private const int StepFinished = 2;

    /// <summary>
    /// Holds one entry for each value below __Count__ once init has run; indexing it with a badge
    /// that has no entry throws.
    /// </summary>
    private readonly Dictionary<eIconBadge, WorkData> _badgeDataDic = [];
    /// <summary>
    /// The head is the check in progress and the rest wait behind it; checkBadgeRequest keeps it to
    /// one entry for a badge.
    /// </summary>
    private readonly LinkedList<RequestData> _checkBadgeReqDataList = [];
    private bool _isCheckBadgeBusy;
    /// <summary>
    /// Set when something seen has changed in the settings; the next update saves them and clears
    /// it.
    /// </summary>
    private bool _isRequestPlayerConfigSave;
    private IDisposable? _messageListenerDisposable;

    public delegate void BadgeCheckEndCallback(BadgeCheckResult result);

    private static PlayerConfigData settings => SavedSettings.player;

    /// <summary>
    /// Can be called again: counts, waiting callbacks and queued checks are thrown away, while the
    /// message listener is attached just once until cleanup.
    /// </summary>
    public void init()
    {
        _badgeDataDic.Clear();
        for (var badge = (eIconBadge)0; badge < eIconBadge.__Count__; badge++)
            _badgeDataDic[badge] = new WorkData();
        _checkBadgeReqDataList.Clear();
        _isCheckBadgeBusy = false;
        _messageListenerDisposable ??= FwMessage2Manager.attachListener(this);
    }

    /// <summary>
    /// Clearing the field after the disposal lets a later init attach the listener again.
    /// </summary>
    public void cleanup()
    {
        _messageListenerDisposable?.Dispose();
        _messageListenerDisposable = null;
    }

    /// <summary>
    /// Only marks the count as stale; no request goes out until someone asks for a check.
    /// </summary>
    public void setDirty(eIconBadge badge) => _badgeDataDic[badge].isDirty = true;

    public void setDirty(IEnumerable<eIconBadge> badges)
    {
        foreach (var badge in badges)
            setDirty(badge);
    }

    public bool isDirty(eIconBadge badge) => _badgeDataDic[badge].isDirty;

    public void checkBadgeRequest(eIconBadge badge, BadgeCheckEndCallback? callback, bool isForce) => checkBadgeRequest(badge, callback, isForce, failedCallback: null);

    /// <param name="failedCallback">Called instead of <paramref name="callback"/> when the check itself fails, so a caller that waits can stop waiting.</param>
    public void checkBadgeRequest(eIconBadge badge, BadgeCheckEndCallback? callback, bool isForce, Action? failedCallback)
    {
        var work = _badgeDataDic[badge];
        // Forcing marks the badge dirty, so the check is queued even when a count is already
        // stored.
        if (isForce)
            work.isDirty = true;
        else if (!work.isDirty)
        {
            // The stored count is still good, so the callback runs before this method returns and
            // nothing is queued.
            callback?.Invoke(new BadgeCheckResult(work.badgeNum));
            return;
        }

        // The callbacks are added before the test for a queued check, so a second caller joins the
        // one that waits: two checks of FriendRequest make one request and both callbacks are
        // called.
        if (callback != null)
            work.checkEndCallbackList.AddLast(callback);
        if (failedCallback != null)
            work.checkFailedCallbackList.AddLast(failedCallback);
        if (_checkBadgeReqDataList.Any(request => request.iconBadgeType == badge))
            return;

        _checkBadgeReqDataList.AddLast(new RequestData(badge));
        _isCheckBadgeBusy = true;
    }

    public void checkBadgeRequest(eIconBadge[] badges)
    {
        foreach (var badge in badges)
            checkBadgeRequest(badge, null, isForce: false);
    }

    public bool isCheckBadgeBusy() => _isCheckBadgeBusy;

    /// <summary>
    /// RandomBox is worked out afresh at each call as 1 or 0; its stored count is not read here.
    /// </summary>
    public uint getBadgeNum(eIconBadge badge) => badge == eIconBadge.RandomBox ? (isNewBadgeRandomBox() ? 1u : 0u) : _badgeDataDic[badge].badgeNum;

    public void setBadgeNum(eIconBadge badge, uint count) => store(badge, count);

    public void update()
    {
        // A finished head is removed and the next one started within the same call, and the loop
        // stops at the first check that has to wait. With two checks queued, the call that removes
        // the first also starts the second.
        while (_isCheckBadgeBusy)
        {
            // Busy is cleared only here, when the queue is found empty, so it is still set while
            // the callbacks of the last check run.
            if (_checkBadgeReqDataList.First is not { } head)
            {
                _isCheckBadgeBusy = false;
                break;
            }

            if (!updateRequest(head.Value))
                break;

            _checkBadgeReqDataList.RemoveFirst();
        }

        if (!_isRequestPlayerConfigSave)
            return;

        _isRequestPlayerConfigSave = false;
        SavedSettings.savePlayer();
    }

    /// <returns>Whether the request has finished.</returns>
    private bool updateRequest(RequestData request)
    {
        switch (request.updateStep)
        {
            case StepStart:
                request.taskHandle = FwAsyncTaskUtility.RunSimpleAsyncTask(token => checkBadgeTask(request.iconBadgeType, token));
                request.updateStep = StepRunning;
                return false;
            case StepRunning:
                // A handle not yet set or not yet finished leaves the request at this step for the
                // next update.
                if (request.taskHandle is not { IsFinished: true } task)
                    return false;

                var work = _badgeDataDic[request.iconBadgeType];
                if (task.IsSuccess)
                {
                    // The task carries no number: callers get whatever count is stored for the
                    // badge at this moment.
                    foreach (var callback in work.checkEndCallbackList)
                        callback(new BadgeCheckResult(work.badgeNum));
                }
                else
                {
                    FwDebugLog.PrintError($"CheckBadgeTask Error! iconBadgeType={request.iconBadgeType}");
                    foreach (var failed in work.checkFailedCallbackList)
                        failed();
                }

                // Both lists are emptied however the task ended, so a waiting caller hears once
                // and is not called again by a later check.
                work.checkEndCallbackList.Clear();
                work.checkFailedCallbackList.Clear();
                request.updateStep = StepFinished;
                // The request stays at the head for now; the next update reaches the default case,
                // which lets it be removed.
                return false;
            default:
                return true;
        }
    }

    // The request's reply sends the badge message that stores the count; the task only waits for it.
    private async Task checkBadgeTask(eIconBadge badge, CancellationToken cancellationToken)
    {
        // A message may have stored a fresh count while this check stood in the queue; then no
        // request is sent, and the callers get that count.
        if (!_badgeDataDic[badge].isDirty)
        {
            await FrameLoop.NextFrame();
            return;
        }

        // Only these three kinds have a request of their own. Any other logs a warning and ends
        // the task, with its count and dirty flag left as they were.
        FwIAsyncTaskHandle? request = badge switch
        {
            eIconBadge.PresentBoxNotReceived => started(new GetPresentList()),
            eIconBadge.FriendRequest => started(new SyncFriendInfo()),
            eIconBadge.Rescue => started(new GetRescueList(isQuiet: true)),
            _ => null,
        };
        if (request == null)
        {
            FwDebugLog.PrintWarning($"Invalid Type ={badge}");
            return;
        }

        // Looks once a frame instead of awaiting the request; a cancellation simply ends the loop.
        while (!request.IsFinished && !cancellationToken.IsCancellationRequested)
            await FrameLoop.NextFrame();
    }

    /// <summary>
    /// The requests differ in their result type, so they are returned as the common handle that the
    /// switch above needs for its arms.
    /// </summary>
    private static FwIAsyncTaskHandle started<T>(RequestBase<T> request)
    {
        request.request();
        return request;
    }

    /// <summary>
    /// Count and flag change together, so a badge that has just been given a number answers
    /// unforced checks without a request until it is marked dirty again.
    /// </summary>
    private void store(eIconBadge badge, uint count)
    {
        var work = _badgeDataDic[badge];
        work.badgeNum = count;
        work.isDirty = false;
    }

    public sealed class WorkData
    {
        /// <summary>
        /// Starts true, so the first check is queued instead of being answered with a count of 0
        /// that nobody has sent.
        /// </summary>
        public bool isDirty { get; set; } = true;

        public uint badgeNum { get; set; }

        public LinkedList<BadgeCheckEndCallback> checkEndCallbackList { get; } = [];

        public LinkedList<Action> checkFailedCallbackList { get; } = [];
    }

    public sealed class RequestData(eIconBadge iconBadgeType)
    {
        public eIconBadge iconBadgeType { get; } = iconBadgeType;

        /// <summary>
        /// Moves from StepStart through StepRunning to StepFinished, one step for each update that
        /// makes progress.
        /// </summary>
        public int updateStep { get; set; }

        public FwSimpleAsyncTaskHandle? taskHandle { get; set; }
    }

    public readonly record struct BadgeCheckResult(uint badgeNum);
}
