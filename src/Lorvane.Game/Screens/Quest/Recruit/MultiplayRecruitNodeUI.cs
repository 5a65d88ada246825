/*
 * Fills one entry of the room list from a room's info. The list cell calls setup with its index
 * each time its content is updated, so the same entry may show one room after another and setup
 * has to replace or hide what the last one left. The stage's type chooses the background, the name
 * and whether today's plays are shown, and the texts go through setText into the slots of _texts.
 * Taps are not handled here: the cell adds its listener to customButton, and processOnDestroy
 * removes it.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// One room in the list: the stage's name, kind and picture, the host and their leading character, the seats taken, the room's goal,
/// whether the host is a friend and, for an event, today's plays.
/// </summary>
public sealed class MultiplayRecruitNodeUI : FwUIBase
{
    public enum QuestType
    {
        Boss,
        Battle,
    }

    /// <summary>
    /// Each value is the index of its text in _texts, so the order here must match the order of the
    /// stored list.
    /// </summary>
    public enum TextType
    {
        PlayerName,
        JoinCount,
        QuestNum,
        QuestName,
        StaminaNum,
        Purpose,
        ChallengeNum,
    }

    public enum eButton
    {
        ThisUI,
    }

    [Stored]
    public Image? _questIconImage { get; set; }

    /// <summary>
    /// Indexed by the content id of the stage's record.
    /// </summary>
    [Stored]
    public List<Sprite?> _questIconSprite { get; set; } = [];

    [Stored]
    public Image? _questListBGImage { get; set; }

    [Stored]
    public List<FwTextUIBase?> _texts { get; set; } = [];

    [Stored]
    public Transform? _charaIconPos { get; set; }

    [Stored]
    public SceneObject? _friendImage { get; set; }

    [Stored]
    public SceneObject? _continueImage { get; set; }

    [Stored]
    public SceneObject? _challengeNumberObject { get; set; }

    [Stored]
    public CustomButton? _customButton { get; set; }

    private bool _isJoinable;

    public CustomButton? customButton => _customButton.OrNull();

    public string text(TextType type) => _texts.slotText((int)type);

    public void setup(int index, FwMultiplayRoomInfo roomInfo)
    {
        setGameObjectActive(true);
        uint stageId = InGameLobby.getStageId(roomInfo);
        setKindPicture(stageId);
        string name = "";
        bool isContinueMark = false;
        // Each case switches the daily plays on or off, so none are left over from an earlier
        // room. A stage of another type gets an empty name and no new background.
        switch (AppDef.getStageType(stageId))
        {
            case AppDef.StageType.Quest:
                uint questType = QuestSetInfoUI.questTypeIdOf(AppDef.getWorldId(stageId));
                // An area without a record is treated as type 0.
                uint areaType = DB.Tables?.DataRecordQuestAreaTable.All.FirstOrDefault(area => area.area_id == AppDef.getAreaId(stageId))?.area_type ?? 0;
                FwUISSManager.CacheManager.addLoadQuestListBGTexture(questType, areaType, _questListBGImage.OrNull()?.SceneObject);
                name = QuestText.questName(stageId);
                _challengeNumberObject.OrNull()?.SetActive(false);
                break;
            case AppDef.StageType.Event:
                FwUISSManager.CacheManager.addLoadEventQuestListBGTexture(stageId, _questListBGImage.OrNull()?.SceneObject);
                name = QuestText.eventQuestName(stageId);
                // Needs a record that was found and has is_continue false; an event stage without
                // a record gets no mark.
                isContinueMark = DataTableEventStage._Data?.getRecordFromIndexKey(stageId, false) is { is_continue: false };
                setupDailyPlays(stageId);
                break;
            default:
                _challengeNumberObject.OrNull()?.SetActive(false);
                break;
        }

        _continueImage.OrNull()?.SetActive(isContinueMark);
        setText(TextType.PlayerName, InGameLobby.getMasterUserName(roomInfo), isPlayerWords: true);
        setText(TextType.JoinCount, countToLimit(roomInfo.MemberCount, roomInfo.MaxMembers));
        setText(TextType.QuestName, name);
        setText(TextType.StaminaNum, "0");
        setText(TextType.Purpose, QuestText.message(purposeLabel(InGameLobby.getPurpose(roomInfo))));
        setupHostIcon(index, roomInfo);
        _friendImage.OrNull()?.SetActive(isFriend(InGameLobby.getMasterUserId(roomInfo)));
        _isJoinable = roomInfo.IsJoinable;
    }

    /// <summary>
    /// A purpose without an arm of its own is shown with the label for all players.
    /// </summary>
    public static ulong purposeLabel(InGameLobby.Purpose purpose) => purpose switch
    {
        InGameLobby.Purpose.Clear => ML.home.multiplay.ROOM_SETTING_CLEAR,
        InGameLobby.Purpose.Orbit => ML.home.multiplay.ROOM_SETTING_LOOP,
        InGameLobby.Purpose.FirstTime => ML.home.multiplay.ROOM_SETTING_FIRST_CHALLENGE,
        _ => ML.home.multiplay.ROOM_SETTING_ALL_PLAYER,
    };

    /// <summary>
    /// A missing player cache, friend info or list gives null and so false: until the friend list
    /// is cached, no host is marked as a friend.
    /// </summary>
    public static bool isFriend(long userId) =>
        NetCachePlayerInfo.Instance.get()?.friendListInfo?.friendList?.Any(friend => friend.userId == userId) == true;

    public void onButtonClick() { }

    /// <summary>
    /// The cell's click listener is a lambda that nobody keeps, so it cannot be taken off singly;
    /// the button is cleared of all its listeners before the base class tears down.
    /// </summary>
    protected override void processOnDestroy()
    {
        if (customButton is { } button)
        {
            button.removeAllClickListeners();
            button.removeAllLongClickListeners();
        }

        base.processOnDestroy();
    }

    private void setKindPicture(uint stageId)
    {
        if (_questIconImage.OrNull() is not { } image)
            return;

        var record = DataTableQuestStage._Data?.findByStageId(stageId, true);
        int kind = record == null ? -1 : (int)record.getContentId();
        // A stage without a record has kind -1. That, or an id past the end of the list, sets
        // null, so the picture of an earlier room does not stay.
        image.Sprite = kind >= 0 && kind < _questIconSprite.Count ? _questIconSprite[kind] : null;
    }

    /// <summary>The plays used today over the day's limit, where the event has one.</summary>
    private void setupDailyPlays(uint stageId)
    {
        // The limit is looked up for the stage, but the plays are counted for its whole event,
        // under the id with the low 16 bits cleared.
        uint eventTop = AppDef.getWorldId(stageId);
        uint limit;
        uint left;
        // A running campaign replaces both numbers: its target value becomes the limit, and the
        // plays left are asked for with that campaign. Mixing one source's limit with the other's
        // count would give a wrong figure.
        if (CampaignUtility.TryGetDataRecordCampaignDailyPlayLimit(stageId, TimeValueObject.Now, out var campaign) && campaign != null)
        {
            limit = campaign.change_target_value;
            // A limit of 0 means there is none: the plays are not asked for and the counter is
            // hidden below.
            left = limit == 0 ? 0 : QuestScreenUtility.getDailyPlayCountWithInCampaign(eventTop, campaign);
        }
        else
        {
            limit = QuestScreenUtility.getDailyPlayCountMax(stageId);
            left = limit == 0 ? 0 : QuestScreenUtility.getDailyPlayCount(eventTop);
        }

        _challengeNumberObject.OrNull()?.SetActive(limit != 0);
        // Turns plays left into plays used: limit 3 with 1 left shows 2 of 3. The values are
        // unsigned, so left is capped at the limit first; 5 left of 3 counts as 3 and shows 0,
        // where a plain subtraction would wrap to a huge number.
        if (limit != 0)
            setText(TextType.ChallengeNum, countToLimit(Math.Min(limit - Math.Min(left, limit), limit), limit));
    }

    /// <summary>A room's members and a stage's plays today stand close to their limits, as "2/4".</summary>
    private static string countToLimit(long count, long limit) => AmountText.outOf(count, limit);

    private void setupHostIcon(int index, FwMultiplayRoomInfo roomInfo)
    {
        if (_charaIconPos.OrNull() is not { } anchor)
            return;

        // The icon of an earlier room goes first, before the lookup that may return early, so an
        // unknown character leaves the place empty. ToArray takes a copy, because destroying
        // children may change the list being walked.
        foreach (var child in anchor.Children.ToArray())
            child.SceneObject.Destroy();

        // A host whose leading character this game does not know is listed without an icon.
        long charaId = InGameLobby.getMasterCharacterId(roomInfo);
        if (DB.Tables?.DataRecordCharacterTable.All.FirstOrDefault(chara => chara.character_id == charaId) is not { } record)
            return;

        QuestRewardIconFactory.createHostIcon(index, record, InGameLobby.getMasterCharacterLv(roomInfo), InGameLobby.getCharacterRarity(roomInfo), anchor);
    }

    private void setText(TextType type, string value, bool isPlayerWords = false)
    {
        // A layout may store fewer texts than TextType has values: with five slots, Purpose (index
        // 5) is passed over without an error.
        if ((int)type >= _texts.Count || _texts[(int)type].OrNull() is not { } target)
            return;
        // Words a player has chosen, here the host's name, go in by setPlainText; the game's own
        // texts use setText.
        if (isPlayerWords)
            target.setPlainText(value);
        else
            target.setText(value);
    }
}
