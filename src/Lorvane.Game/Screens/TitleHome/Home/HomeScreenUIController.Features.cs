using Lorvane.Game.Screens.Quest;

namespace Lorvane.Game.Screens.TitleHome;

// The three feature buttons, which show only while an event, a challenge or a draw has a button in its time, and the store's
// review prompt.
public sealed partial class HomeScreenUIController
{
    private const string ReviewStageParam = "OPEN_REVIEW_CLEAR_STAGE_ID";

    private bool? _isShowHideRequestEventButton;
    private bool? _isShowHideRequestChallengeButton;
    private bool? _isShowHideRequestGachaButton;

    public void eventQuestButtonRequest(bool isShow)
    {
        _isShowHideRequestEventButton = isShow;
        updateEventQuestButton();
    }

    public void challengeQuestButtonRequest(bool isShow)
    {
        _isShowHideRequestChallengeButton = isShow;
        updateChallengeQuestButton();
    }

    public void gachaButtonRequest(bool isShow)
    {
        _isShowHideRequestGachaButton = isShow;
        updateGachaButton();
    }

    public void updateEventQuestButton() => apply(_eventButtonUI, ref _isShowHideRequestEventButton);

    public void updateChallengeQuestButton() => apply(_challengeButtonUI, ref _isShowHideRequestChallengeButton);

    public void updateGachaButton() => apply(_gachaButtonUI, ref _isShowHideRequestGachaButton);

    /// <summary>The draw that the gacha button shows; the gacha screen opens on it.</summary>
    public uint getGachaButtonPriority() => _gachaButtonUI.OrNull()?.getPriority() ?? 0;

    /// <summary>
    /// Once ever, when the player has cleared the stage the server names, the store is asked to prompt for a review.
    /// </summary>
    public void OpenReviewSystemDialog()
    {
        var system = SystemConfigDataManager.Instance;
        if (system.ConfigData._isShowReview || !NetCacheQuestInfo.checkInstance())
            return;

        var target = (uint)(NetworkClient.Instance.ServerCommonParam?.GetIntValue(ReviewStageParam) ?? 0);
        foreach (var world in NetCacheQuestInfo.Instance.getAllList())
        {
            if (world.questStageList.FirstOrDefault(stage => stage.stageId == target) is not { } stage)
                continue;
            if (!stage.isClear)
                return;

            if (StoreReviewManager.checkInstance())
                StartRoutine(StoreReviewManager.Instance.RequestReview());
            system.ConfigData._isShowReview = true;
            system.saveConfig();
            if (NetworkClient.Instance.loginCache?.userData is { } user && LogManager.checkInstance())
                LogManager.Instance.SendEventOpenReview(user.userId);
            return;
        }
    }

    /// <summary>A stored request is carried out once the button has woken, and then forgotten.</summary>
    private static void apply(WorldSelectEventButtonUI? button, ref bool? request)
    {
        if (button.OrNull() is not { } widget || request is not { } isShow || !widget.isScriptReady())
            return;

        if (isShow)
            widget.startIn(isNew: false);
        else
            widget.startOut();
        request = null;
    }
}
