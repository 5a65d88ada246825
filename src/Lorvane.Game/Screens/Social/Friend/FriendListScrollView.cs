namespace Lorvane.Game.Screens.Social;

/// <summary>
/// One row of the shown page: its place on the page, the player, the icon, whether it still has to come in, and for a pilot a
/// search found, where they stand with the player.
/// </summary>
public sealed class FriendListScrollViewItemData(long dataIndex, FriendInfo friendInfo, IconCreater.IconCreateData iconData, bool isInAnim,
    FriendSearchStanding standing = FriendSearchStanding.CanAsk)
{
    public long dataIndex { get; } = dataIndex;

    public FriendInfo friendInfo { get; } = friendInfo;

    public IconCreater.IconCreateData iconData { get; } = iconData;

    public bool isInAnim { get; set; } = isInAnim;

    public FriendSearchStanding standing { get; } = standing;
}

/// <summary>What every cell of the friend list shares: the rows and the tab they belong to.</summary>
public sealed class FriendListScrollViewContext
{
    public List<FriendListScrollViewItemData> items { get; } = [];

    public FriendScreen.eTab selectTab { get; set; }
}

/// <summary>The rows of the shown page; only the rows in sight are made.</summary>
public sealed class FriendListScrollView : ScreenListView<FriendListScrollViewItemData>
{
    public FriendListScrollViewContext context { get; } = new();

    /// <summary>The rows that fit the view at once, which are the ones that play their entry.</summary>
    public int viewPortCellCount
    {
        get
        {
            float step = Math.Max(CellSize.Y + Spacing.Y, 0.01f);
            return (int)Math.Ceiling(Scroll.ViewRect.Rect.Size.Y / step);
        }
    }

    public void UpdateData(List<FriendListScrollViewItemData> items, FriendScreen.eTab selectTab)
    {
        context.items.Clear();
        context.items.AddRange(items);
        context.selectTab = selectTab;
        showItems(items);
    }

    public void ScrollTo(int index, float scrollDuration)
    {
        RefreshCell();
        base.ScrollTo(index, scrollDuration, 0.5f);
    }
}

/// <summary>A row of the friend list: the player's line with the buttons of the tab it stands on.</summary>
public sealed class FriendListScrollViewCell : ListViewCell<FriendListScrollViewItemData>
{
    // Each row comes in this many frames after the one above it.
    private const int RowDelayFrames = 2;

    [Stored]
    public CmnListPlayerInfoUISet? _cmnListPlayerInfoUISet { get; set; }

    public CmnListPlayerInfoUISet? row => _cmnListPlayerInfoUISet.OrNull();

    public override void Initialize()
    {
        if (row is { } set)
            set.onClickCallback = button => FwMessage2Base.create<FriendEventMessage.PlayerInfoButtonClick>()
                .send(new FriendEventMessage.PlayerInfoButtonClickParam(Index, (int)button));
    }

    public override void UpdateContent(FriendListScrollViewItemData itemData)
    {
        if (row is not { } set)
            return;

        var profile = itemData.friendInfo.userProfile;
        set.setIconInfo(itemData.iconData);
        set.setName(profile.name ?? "");
        set.setLevelNum(profile.level);
        set.setPlayerText(profile.message);
        set.setLastPlayTimeText(TimeValueObject.makeLastPlayTimeTextDecorate(TimeValueObject.Now.Value - profile.lastPlayDate.Value));
        var tab = view?.context.selectTab ?? FriendScreen.eTab.Friend;
        set.setActiveButtonGroup(CmnListPlayerInfoUISet.eButtonGroup.Group1, tab == FriendScreen.eTab.Friend);
        set.setActiveButtonGroup(CmnListPlayerInfoUISet.eButtonGroup.Group2, tab == FriendScreen.eTab.Approval);
        // A found pilot already asked, or a friend, has nothing to press: the row says so where the request button stood.
        bool canAsk = itemData.standing == FriendSearchStanding.CanAsk;
        set.setActiveButtonGroup(CmnListPlayerInfoUISet.eButtonGroup.Group3, tab == FriendScreen.eTab.IdSearch && canAsk);
        var caption = tab == FriendScreen.eTab.IdSearch ? FriendSearchStandings.caption(itemData.standing) : null;
        set.setStateTag(caption is { } label ? FwUISSManager.MessageManager?.getMessage(label) : null);
        if (itemData.isInAnim)
        {
            set.setPlayIn((int)itemData.dataIndex * RowDelayFrames);
            itemData.isInAnim = false;
        }
        else
        {
            set.playInDirect();
        }
    }

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    private FriendListScrollView? view => GetComponentInParents<FriendListScrollView>();
}

public static class FriendEventMessage
{
    public readonly record struct PlayerInfoButtonClickParam(int dataIndex, int buttonType);

    /// <summary>A button of a friend list row was pressed.</summary>
    public sealed class PlayerInfoButtonClick : FwMessage2<PlayerInfoButtonClickParam>;
}
