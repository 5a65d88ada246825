using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>One mission of the page as its cell shows it.</summary>
public sealed class MissionListScrollViewItemData(long dataIndex, ICacheDataMissionInfo missionInfo, IconCreater.IconCreateData iconData)
{
    public enum eChallengeButton
    {
        Hide,
        Show,
        Show_Disable,
    }

    public long dataIndex { get; } = dataIndex;

    public ICacheDataMissionInfo missionInfo { get; } = missionInfo;

    public IconCreater.IconCreateData iconData { get; } = iconData;

    public bool isShowTimeLimit { get; init; }

    public eChallengeButton challengeButtonType { get; init; }

    /// <summary>Set for the one drawing that plays the mission's clear; the cell takes it off when it plays.</summary>
    public bool isRequestClearAnim { get; set; }
}

/// <summary>The items that the cells of the mission list read by their index.</summary>
public sealed class MissionListScrollViewContext
{
    public IReadOnlyList<MissionListScrollViewItemData> items { get; set; } = [];
}

/// <summary>The missions of one page; only the cells in sight are made.</summary>
public sealed class MissionListScrollView : ScreenListView<MissionListScrollViewItemData>
{
    public MissionListScrollViewContext Context { get; } = new();

    public int viewPortCellCount => CellSize.Y <= 0 ? 0 : (int)((((RectTransform)Transform).Rect.Height + Spacing.Y) / (CellSize.Y + Spacing.Y));

    public new void UpdateData(IReadOnlyList<MissionListScrollViewItemData> items)
    {
        Context.items = items;
        showItems(items);
    }
}

public static class MissionEventMessage
{
    /// <summary>A cell's button: take the reward, or go where the mission is done.</summary>
    public sealed class MissionButtonClick : FwMessage2<ButtonClickParam>;

    public readonly record struct ButtonClickParam(ButtonClickParam.eButtonType buttonType, MissionData.UID missionUID)
    {
        public enum eButtonType
        {
            Challenge,
            RewardReceive,
        }
    }
}
