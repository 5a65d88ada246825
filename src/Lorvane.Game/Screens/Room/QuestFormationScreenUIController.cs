/*
 * Fills the pre-battle room's view in one pass and passes its button presses on. setupInfo writes
 * the header texts and the element icon from the cached lobby data, then fills one board: from the
 * current room's members, or from the deck it is given. Presses run the other way, hooked up in
 * subAwake and raised through onQuestFormationButtonClick. Texts and captions are found by enum
 * value as a list position, so the stored lists must keep the order of TextType and eButton.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Screens.Deck;

namespace Lorvane.Game.Screens.Room;

/// <summary>
/// The pre-battle room's view: the quest's name and the room number, the room's buttons, and the member board filled from the
/// room's members in a multiplayer room or from the player's own deck in a solo one.
/// </summary>
public sealed class QuestFormationScreenUIController : FormationScreenUIControllerBase
{
    private const string SoloRoomNumber = "---";

    public enum eButton
    {
        Exit = 0,
        Formation = 1,
        Ready = 2,
        ChangeControl = 3,
        Stamp = 4,
        __Count__ = 5,
    }

    public enum TextType
    {
        QuestName = 0,
        RoomId = 1,
        __Count__ = 2,
    }

    [Stored]
    public List<FwTextUIBase?> _texts { get; set; } = [];

    /// <summary>The room's buttons by <see cref="eButton"/>, for the labels that change with the player's part in the room.</summary>
    [Stored]
    public List<CommonActionButtonSet?> _actionButtonSet { get; set; } = [];

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public Image? _questAttributeTypeImage { get; set; }

    /// <summary>The room's news: who came and who went.</summary>
    [Stored]
    public RoomNoticeLine? _noticeLine { get; set; }

    public Action<eButton>? onQuestFormationButtonClick { get; set; }

    public CustomButton? getButton(eButton button) => _buttonDic.GetValueOrDefault(button).OrNull();

    /// <summary>
    /// The member board needs both the multiplayer flag and a current room; with either missing,
    /// the board is filled from privateDeck, which may be null.
    /// </summary>
    public void setupInfo(QuestFormationLobbyInfoCacheData cache, DeckEditData? privateDeck)
    {
        setQuestFormationText(cache);
        if (cache._isMultiplay && FwMultiplayManager.CurrentRoom is { } room)
            setupMultiBoard(room);
        else
            setupSoloBoard(privateDeck);
    }

    /// <summary>
    /// The room number is padded to six digits, so 1234 reads "001234", in the same form under any
    /// culture. An unset stage id blanks the name.
    /// </summary>
    public void setQuestFormationText(QuestFormationLobbyInfoCacheData cache)
    {
        text(TextType.QuestName)?.setText(cache._stageId == QuestFormationLobbyInfoCacheData.NotSet ? "" : GameTextUtility.getQuestName(cache._stageId));
        text(TextType.RoomId)?.setText(cache._isMultiplay
            ? cache._roomId.ToString("000000", System.Globalization.CultureInfo.InvariantCulture)
            : SoloRoomNumber);
        setQuestAttributeIcon(cache._stageId);
    }

    protected override void subAwake()
    {
        // The handler is read at each press, not here, so it may be assigned or replaced after
        // awakening; with none set, a press does nothing.
        addButtonEvents(_buttonDic, type => onQuestFormationButtonClick?.Invoke(type));
    }

    private void setupMultiBoard(IFwMultiplayRoom room)
    {
        var isHost = room.IsGameHost;
        foreach (var playerType in Enum.GetValues<AppDef.PlayerType>().Where(type => type < AppDef.PlayerType.__Count__))
        {
            // The docking position, not the player type's own value, picks the member. With two
            // members, positions 0 and 1 are filled and higher ones get the plus icon.
            var index = (int)PlayerTypeExtension.toDockingPos(playerType);
            if (index >= room.MemberCount)
            {
                setEmptyFormationText(playerType, FormationListUI.IconType.Plus, isMulti: true);
                continue;
            }

            var member = room.Members[index];
            var property = member.getProperty<InGameLobby.MemberProperty>();
            var equip = property?.getEquipData();
            // A member whose properties or equipment are missing still gets a panel with their
            // nickname; id 0 is never looked up, as the name and panel count below test equip
            // first.
            var charaId = equip != null ? (uint)equip.chara.id : 0;
            // The check mark needs a member who is both active and ready, so going inactive hides
            // it even if the ready flag still stands. Only the host sees the kick button, and only
            // on inactive members.
            setFormationText(new FormationUIInfo
            {
                _type = playerType,
                _userName = member.NickName,
                _iconType = !member.IsInactive && property?.IsReady == true ? FormationListUI.IconType.Check : FormationListUI.IconType.__None__,
                _readyIcon = member.IsInactive,
                _kickButton = member.IsInactive && isHost,
                _charaName = equip != null ? RoomText.charaShortName(charaId) : "",
                _rarity = equip?.chara.rarity ?? 0,
                _unlockSkillPanelCount = equip?.unlockSkillPanelCount ?? 0,
                _skillPanelTotalCount = equip != null ? RoomUnits.skillPanelCount(charaId) : 0,
            }, isMulti: true);
        }

        // Leaving as the host closes the room for everyone, and a ready player stands down with the same button.
        label(eButton.Exit, ML.home.formation.EXIT_GUEST_CAPTION, ML.home.formation.EXIT_HOST_CAPTION, isHost);
        // Missing properties compare as not ready, which leaves the normal caption.
        label(eButton.Ready, ML.home.formation.READY_CAPTION, ML.home.formation.READY_CANCEL_CAPTION,
            room.SelfMember.getProperty<InGameLobby.MemberProperty>()?.IsReady == true);
    }

    private void setupSoloBoard(DeckEditData? deck)
    {
        foreach (var playerType in Enum.GetValues<AppDef.PlayerType>().Where(type => type < AppDef.PlayerType.__Count__))
        {
            // A valid support member shows the character built from the supporter's data along
            // with that player's nickname; any other member shows the deck's own character and an
            // empty name. A null deck or member passes a null character.
            var member = deck?.getMembar(playerType);
            var chara = member == null ? null
                : member.isValidSupportDeckMembar ? member.supporterInfo?.supportMembar?.createCacheChara() : member.equipChara;
            setSoloMemberText(playerType, chara, member is { isValidSupportDeckMembar: true } ? member.supporterInfo?.nickName ?? "" : "");
        }
    }

    /// <summary>The element of the stage's leading enemies; a stage without a record keeps the icon it has.</summary>
    private void setQuestAttributeIcon(uint stageId)
    {
        if (_questAttributeTypeImage.OrNull() is not { } image || RoomUnits.stageEnemyType(stageId) is not { } element)
            return;
        FwUISSManager.CacheManager?.addPrefab(TextureCacheManager.eCacheType.AttributeIcon, element, image.SceneObject, isShowLoaedingIcon: false);
    }

    /// <summary>
    /// Ready, with value 2, takes the third entry of the list; a short list or an empty entry is
    /// skipped.
    /// </summary>
    private void label(eButton button, ulong normal, ulong alternative, bool isAlternative) =>
        _actionButtonSet.ElementAtOrDefault((int)button).OrNull()?.setTextByMessageKey(isAlternative ? alternative : normal);

    private FwTextUIBase? text(TextType type) => _texts.ElementAtOrDefault((int)type).OrNull();
}
