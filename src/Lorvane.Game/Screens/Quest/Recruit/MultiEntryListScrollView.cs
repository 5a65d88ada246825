namespace Lorvane.Game.Screens.Quest;

/// <summary>One room of the list, at its place in the list.</summary>
public sealed class MultiEntryListScrollViewItemData(long dataIndex, FwMultiplayRoomInfo roomInfo)
{
    public long dataIndex { get; } = dataIndex;

    public FwMultiplayRoomInfo roomInfo { get; } = roomInfo;
}

/// <summary>The rooms of a search, one entry each; only the entries in sight are made.</summary>
public sealed class MultiEntryListScrollView : ScreenListView<MultiEntryListScrollViewItemData>
{
    public void UpdateData(IReadOnlyList<FwMultiplayRoomInfo>? rooms) =>
        showItems([.. (rooms ?? []).Select((room, index) => new MultiEntryListScrollViewItemData(index, room))]);
}

/// <summary>A cell of the room list: it shows its room and reports a tap by the room's place in the list.</summary>
public sealed class MultiEntryListScrollViewCell : ListViewCell<MultiEntryListScrollViewItemData>
{
    [Stored]
    public MultiplayRecruitNodeUI? _uiSet { get; set; }

    public override void Initialize()
    {
        if (_uiSet.OrNull()?.customButton is { } button)
            button.onClick += () => FwMessage2Base.create<MultiplayEventMessage.MultiEntryListButtonClick>().send(new MultiplayEventMessage.MultiEntryListButtonClickParam(Index));
    }

    public override void UpdateContent(MultiEntryListScrollViewItemData item) => _uiSet.OrNull()?.setup(Index, item.roomInfo);
}

public static class MultiplayEventMessage
{
    public readonly record struct MultiEntryListButtonClickParam(int dataIndex);

    /// <summary>A room of the list was tapped.</summary>
    public sealed class MultiEntryListButtonClick : FwMessage2<MultiEntryListButtonClickParam>;
}
