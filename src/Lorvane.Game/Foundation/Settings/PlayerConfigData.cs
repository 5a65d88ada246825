namespace Lorvane.Game.Foundation;

/// <summary>
/// The player's saved options, list sorts and filters, deck names, badge memory and tutorial progress. The members are the document's,
/// by name and in this order, so they keep their names. Enumerations of the screens are stored as their numbers.
/// </summary>
public partial class PlayerConfigData
{
    private const int FriendSortLastPlayTimeDescending = 18;
    private const int RoomSettingAllTargetAllPlayer = 257;

    public int _config_version = 100;
    public long _termsOfUseAndPrivacyPolicyAgreeTime;
    public int _selectCharaListTab;
    public int _presentBoxPresentListSortType;
    public int _presentBoxPresentListFilterype;
    public int _presentBoxHistoryListSortType;
    public int _presentBoxHistoryListFilterype;
    public int _friendFriendListSortType = FriendSortLastPlayTimeDescending;
    public int _friendApprovalListSortType = FriendSortLastPlayTimeDescending;
    public int _friendSearchListSortType = FriendSortLastPlayTimeDescending;
    public CharaSort _charaList_Chara_SortData = new(AppDef.eCharaSortType.Attribute, true);
    public CharaSort _charaList_StrikeShip_SortData = new(AppDef.eCharaSortType.Attribute, true);
    public CharaSort _charaList_Cube_SortData = new(AppDef.eCharaSortType.Attribute, true);
    public CharaSort _charaList_support_SortData = new(AppDef.eCharaSortType.PlayerLastLogin, true);
    public CharaSort _charaList_PictureBookChara_SortData = new(AppDef.eCharaSortType.PictureBookNo, true);
    public CharaSort _charaList_PictureBookStrikeShip_SortData = new(AppDef.eCharaSortType.PictureBookNo, true);
    public CharaSort _charaList_PictureBookTalunCube_SortData = new(AppDef.eCharaSortType.PictureBookNo, true);
    public int _multiplayRoomSettingType = RoomSettingAllTargetAllPlayer;
    public CharaFilter _charaList_Chara_FilterData = new();
    public CharaFilter _charaList_StrikeShip_FilterData = new();
    public CharaFilter _charaList_Cube_FilterData = new();
    public CharaFilter _charaList_support_FilterData = new();
    public CharaFilter _charaList_PictureBook_Chara_FilterData = new();
    public CharaFilter _charaList_PictureBook_StrikeShip_FilterData = new();
    public CharaFilter _charaList_PictureBook_Cube_FilterData = new();
    public CharaFilter _charaList_CubeSell_FilterData = new();
    public uint _useDeckNo = 1;
    public List<string> _deckNameList = [];
    public int[]? _optionDatas;
    public DateTime _noticeLastConfirmedAt = DateTime.MinValue;
    public uint _friendListNum;
    public uint _friendRequestListNum;

    /// <summary>Whether the friends counted once: until then the friends a pilot has are those it was given at sign-up.</summary>
    public bool _friendListCounted;
    public long[]? _shoptListProductUIds;
    public uint[]? _exchangeListProductUIds;
    public long _exchangeListCheckAt;
    public RescueData[]? _resucueList;
    public eLocalTutorialStep _localTutorialStep;
    public int _tutorialPhase;
    public bool _entryTransferPassword;
    public bool _isSendLogFirstQuestDefeat;
    public string _mentorUserIdListHash = "";
    public uint[]? _homeMovieList;
    public uint[]? _stampNewOffList;
    public uint[]? _stillPicNewOffList;
    public bool _isFirstRandomBox;

    public enum eLocalTutorialStep
    {
        __Invalid__ = 0,
        AllClear = 99999,
    }

    /// <summary>Grows the list with empty names up to <paramref name="deckNo"/>.</summary>
    public void setDeckName(uint deckNo, string name)
    {
        while (_deckNameList.Count < deckNo)
            _deckNameList.Add("");

        _deckNameList[(int)deckNo - 1] = name;
    }

    /// <param name="defaultNameFormat">The format of a deck's default name, with the deck number as {0}.</param>
    public string getDeckName(uint deckNo, bool isUseDefaultName, string defaultNameFormat)
    {
        var stored = deckNo >= 1 && deckNo <= _deckNameList.Count ? _deckNameList[(int)deckNo - 1] : null;
        if (string.IsNullOrEmpty(stored) && isUseDefaultName)
            return string.Format(defaultNameFormat, deckNo);

        return stored ?? "";
    }

    /// <summary>A rescue request already seen.</summary>
    public sealed class RescueData
    {
        public RescueData() { }

        public RescueData(long userId, uint roomId) => (this.userId, this.roomId) = (userId, roomId);

        public long userId { get; set; }

        public uint roomId { get; set; }
    }
}
