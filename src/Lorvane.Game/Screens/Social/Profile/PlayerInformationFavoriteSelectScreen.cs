/*
 * Lets the player pick a favourite from the pilots they own. The open data brings the present
 * favourite, initialize takes the grid from the controller, and start fills it from createIconList
 * before fading in. A press on an icon comes back as an IconClick message, and receiveMessage
 * opens PlayerInformationScreen with the picked pilot in its open data. Nothing is saved here, so
 * leaving without a pick changes nothing.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Social;

public sealed class PlayerInformationFavoriteSelectScreenOpenData(ObjectIDValue objectIDValue) : GameScreenOpenDataBase
{
    /// <summary>The favourite pilot now, or none.</summary>
    public ObjectIDValue objectIDValue { get; } = objectIDValue;

    public override GameScreenBase createScreen() => new PlayerInformationFavoriteSelectScreen(this);
}

/// <summary>
/// The pilots the player owns, in the pilot list's own order and filter, with the favourite first and marked. A pick goes back to
/// the card, which stores it.
/// </summary>
public sealed class PlayerInformationFavoriteSelectScreen : SocialScreenBase<PlayerInformationFavoriteSelectScreenOpenData>, IFwMessage2Listener<IconEventMessage.IconClick>
{
    private PlayerInformationFavoriteSelectScreenUIController? _uiController;
    /// <summary>
    /// Set in initialize from the controller. It may be null, in which case icons is empty and
    /// start fills nothing.
    /// </summary>
    private UnitIconGridView? _grid;

    public PlayerInformationFavoriteSelectScreen(PlayerInformationFavoriteSelectScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Menu/PlayerInfomation/Prefabs/Pf_PlayerInfo_FavoriteSelect_Lay");

    public IReadOnlyList<IconCreater.IconCreateData> icons => _grid?.Items ?? [];

    /// <summary>
    /// Null for an index whose cell is not among the visible ones, even if the pilot is in the
    /// list.
    /// </summary>
    public RectTransform? cellAt(int index) => _grid?.VisibleCells.GetValueOrDefault(index)?.RectTransform;

    protected override ulong titleLabel => ML.home.playerInfo.FAVORITE_CHARA_SELECT_DIALOG_TITLE;

    protected override UIControllerBase? layout => _uiController;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxChara];

    public override void initialize()
    {
        _uiController = getUIController<PlayerInformationFavoriteSelectScreenUIController>();
        _grid = _uiController?.grid;
        // Needed for receiveMessage to be called when an icon is pressed.
        attachMessage2Listner();
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        reserveHud<HomeTopicHudScreen>();
    }

    public override void start()
    {
        topicBar.show();
        hideHud<HomeFooterHudScreen>(isAnimation: false);
        _uiController?.SceneObject.SetActive(true);
        showBG(isAnimation: false);
        _grid?.UpdateData(createIconList(getScreenOpenData().objectIDValue));
        ScreenFade.startFadeIn(isImmediate: false);
    }

    /// <summary>The favourite first and marked, when the filter lets it through; then every other pilot once, in order.</summary>
    public static List<IconCreater.IconCreateData> createIconList(ObjectIDValue favorite)
    {
        var settings = SavedSettings.player;
        // Sort and filter come from the player's saved pilot list settings, so a pilot hidden by
        // that filter is missing here too, even the favourite.
        var owned = NetCacheCharaInfo.Instance.getSortedAll(settings._charaList_Chara_SortData, settings._charaList_Chara_FilterData).ToList();
        var icons = new List<IconCreater.IconCreateData>();
        // With owned pilots in the order A, B, C and B as favourite, the result is B, A, C with B
        // marked. If the filter drops B, it is A, C with no mark; with no valid favourite, it is
        // A, B, C with no mark.
        if (favorite.isValid() && owned.FirstOrDefault(chara => chara.commonMaster.objId == favorite) is { } first)
            icons.Add(IconCreater.IconCreateData.createLargeCharaData(first, (uint)IconCreater.IconCreateData.eBitFlag.Setting, isOnClickCallback: true, isAutoDetailDialog: true));
        // The favourite is left out here because it was added above and would otherwise appear
        // twice. The 0 gives these icons no flags, so only the first can carry the Setting mark.
        icons.AddRange(owned.Where(chara => chara.commonMaster.objId != favorite)
            .Select(chara => IconCreater.IconCreateData.createLargeCharaData(chara, 0, isOnClickCallback: true, isAutoDetailDialog: true)));
        return icons;
    }

    public void receiveMessage(IconEventMessage.IconClick message)
    {
        // A null result means there is no click for this screen to act on, and the message is
        // dropped.
        if (message.heardBy(this) is not { } click)
            return;

        // Only a pilot may become the favourite; an id of another type is logged and the picker
        // stays open.
        if (!click.objId.isChara())
        {
            FwDebugLog.PrintError($"Invalid Type! type={click.objId.Type}");
            return;
        }

        // The flag is set without comparing the pick to the present favourite, so choosing the
        // same pilot again is also passed on as a change.
        changeScreen(new PlayerInformationScreenOpenData { _favoriteChara = click.objId, _isChangeFavorite = true, _dataIndex = click.dataIndex });
    }
}

/// <summary>The favourite picker's grid of pilots.</summary>
public sealed class PlayerInformationFavoriteSelectScreenUIController : ScreenUIControllerBase
{
    [Stored]
    public UnitIconGridView? _grid { get; set; }

    public UnitIconGridView? grid => _grid.OrNull();
}
