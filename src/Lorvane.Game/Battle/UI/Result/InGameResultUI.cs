using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Battle;

/// <summary>The result screen's root: the quest's name, the member rows, the panels and the two buttons that every panel borrows.</summary>
public sealed class InGameResultUI : FwUIBase, IFwMessage2Listener<AndroidBackKeyMessage>
{
    [Stored] private FwTextUIBase? _questNameText;
    [Stored] private InGameResultMemberUI?[] _members = [];
    [Stored] private InGameResultScoreUI _score = null!;
    [Stored] private InGameResultRewardUI _reward = null!;
    [Stored] private CanvasGroup? _canvasGroup;
    [Stored] private CommonActionButtonSet _leftButton = null!;
    [Stored] private CommonActionButtonSet _rightButton = null!;
    [Stored] private InGameResultChallengeScoreUI _challengeScore = null!;
    [Stored] private InGameResultChallengeItemUI _challengeItem = null!;

    public InGameResultScoreUI Score => _score;

    public InGameResultRewardUI Reward => _reward;

    public InGameResultChallengeScoreUI ChallengeScore => _challengeScore;

    public InGameResultChallengeItemUI ChallengeItem => _challengeItem;

    public IReadOnlyList<InGameResultMemberUI?> Members => _members;

    /// <summary>The four panels wait hidden until the result's flow reaches each.</summary>
    public void hidePanels()
    {
        foreach (var panel in (ReadOnlySpan<FwUIBase>)[_score, _reward, _challengeScore, _challengeItem])
            panel.SceneObject.SetActive(false);
    }

    public void setup(uint stageId, QuestResultResult result, Action<QuestResultResult.ResultUserInfo> friendRequest)
    {
        attachMessage2Listener();
        _questNameText?.setText(ResultQuestName.getName(stageId));
        for (var i = 0; i < _members.Length; i++)
        {
            if (_members[i] is not { } row)
                continue;
            if (i < result.userInfoList.Length)
                row.setup(result.userInfoList[i], friendRequest, openProfile, rowNameOf(result, i), rowFigureOf(result, i));
            else
                row.SceneObject.SetActive(false);
        }

        _leftButton.SceneObject.SetActive(false);
        _rightButton.SceneObject.SetActive(false);
        _score.setup(result, _rightButton);
        _reward.setup(result, _rightButton, _leftButton, isDailyLimit(stageId));
        if (AppDef.getStageType(stageId) == AppDef.StageType.HighScore)
        {
            _challengeScore.setup(result, _rightButton);
            _challengeItem.setup(stageId, result, _rightButton, _leftButton);
        }

        setAlpha(0f);
    }

    /// <summary>
    /// The name on a member's row. A solo flight fills every row with the player's own pilots, so there each row names the
    /// pilot that flew it; in a room each row is a member and bears the member's name.
    /// </summary>
    public static string rowNameOf(QuestResultResult result, int row)
    {
        var info = result.userInfoList[row];
        return isPilotRow(result, row) && Screens.GameTextUtility.getName(info.useCharaInfo.commonMaster.objId) is { Length: > 0 } pilot ? pilot : info.userName;
    }

    /// <summary>
    /// The figure beside a row's name: a row that names one of the player's pilots shows that pilot's level, since the player's
    /// rank beside each pilot read as each pilot's own; a member's row shows the member's rank, and the player's own row the rank
    /// the flight ended at, so a rank-up reads the same on the card as in its dialog.
    /// </summary>
    public static InGameResultMemberUI.RowFigure rowFigureOf(QuestResultResult result, int row)
    {
        var info = result.userInfoList[row];
        if (isPilotRow(result, row))
            return new(ML.ingame.result.CAPTION_PILOT_LEVEL, (uint)Math.Max(0, info.useCharaInfo.lv));

        var rank = info.friendStatus == QuestResultResult.ResultUserInfo.eFriendStatus.Self && result.afterUserLvExp.lv > 0
            ? Math.Max(info.userLv, (uint)result.afterUserLvExp.lv)
            : info.userLv;
        return new(ML.ingame.result.CAPTION_PILOT_RANK, rank);
    }

    /// <summary>Whether a row is one of several that the player's own pilots fill, as they do in a flight alone.</summary>
    private static bool isPilotRow(QuestResultResult result, int row)
    {
        var info = result.userInfoList[row];
        return info.friendStatus == QuestResultResult.ResultUserInfo.eFriendStatus.Self
            && result.userInfoList.Count(other => other.userId == info.userId) > 1;
    }

    public void startScore() => _score.start();

    /// <summary>
    /// A member's pilot card, in the result's place: the result steps aside while it shows, and comes back when its back button
    /// closes it.
    /// </summary>
    public void openProfile(long userId)
    {
        if (FwUISSManager.ScreenManager is not { } screens || screens.getForwardInternalScreen() is Screens.Social.PlayerInformationScreen)
            return;

        UIServices.playSE_Decie();
        setShown(false);
        screens.openScreen(null, new Screens.Social.PlayerInformationScreenOpenData
        {
            _playerId = userId,
            _backScreen = Screens.Social.PlayerInformationScreenOpenData.eBackScreen.CloseScreen,
            _closeCallback = () => setShown(true),
        }, LayerManager.eLayerType.UI);
    }

    private void setShown(bool isShown)
    {
        setAlpha(isShown ? 1f : 0f);
        if (_canvasGroup != null)
            _canvasGroup.BlocksRaycasts = isShown;
    }

    public void startReward() => _reward.start();

    public void setAlpha(float alpha)
    {
        if (_canvasGroup != null)
            _canvasGroup.Alpha = alpha;
    }

    /// <summary>The back key presses the right button, while nothing lies over the result.</summary>
    public void receiveMessage(AndroidBackKeyMessage message)
    {
        if (FwUISSManager.ScreenManager?.getForwardInternalScreen() != null)
            return;
        if (_rightButton.SceneObject.IsActiveInTree && _rightButton.isButtonEnable)
            ResultButton.press(_rightButton);
    }

    // A campaign's daily limit counts when a campaign runs for the stage's event now.
    private static bool isDailyLimit(uint stageId)
    {
        var eventTopId = stageId & 0xFFFF0000;
        var count = CampaignUtility.TryGetDataRecordCampaignDailyPlayLimit(eventTopId, TimeValueObject.Now, out var limit) && limit != null
            ? QuestScreenUtility.getDailyPlayCountWithInCampaign(eventTopId, limit)
            : QuestScreenUtility.getDailyPlayCount(eventTopId);
        return count == 0;
    }
}
