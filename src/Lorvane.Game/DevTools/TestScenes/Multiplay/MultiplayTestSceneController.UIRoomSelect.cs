using System.Globalization;

namespace Lorvane.Game.DevTools;

public sealed partial class MultiplayTestSceneController
{
    /// <summary>The room list: a row for each room that the scene made, and the buttons to search again, join at random or create.</summary>
    public sealed class UIRoomSelect
    {
        private const string PageFormat = "Page {0}/{1}";
        private const string MemberCountFormat = "{0}/{1}";

        private readonly List<UIRoomInfo> _roomInfos = [];
        private Action<int>? _selectCallback;

        public SceneObject? _top { get; set; }

        public Button? _updateButton { get; set; }

        public Button? _randomJoinButton { get; set; }

        public Button? _createRoomButton { get; set; }

        public Button? _pageLeftButton { get; set; }

        public Button? _pageRightButton { get; set; }

        public Text? _pageText { get; set; }

        public UIRoomInfo? _roomInfoBase { get; set; }

        /// <summary>The rows made so far, shown or hidden.</summary>
        public IReadOnlyList<UIRoomInfo> roomInfos => _roomInfos;

        public void setActive(bool isActive)
        {
            _top.OrNull()?.SetActive(isActive);
            if (isActive)
                rebuildList(_roomInfoBase?._top);
        }

        /// <summary>Rows are made as the lists grow and kept: a shorter list hides the rows it does not need.</summary>
        public void setupRooms(IReadOnlyList<FwMultiplayRoomInfo> rooms)
        {
            _roomInfoBase?.setActive(false);
            for (var i = 0; i < rooms.Count; i++)
            {
                var row = i < _roomInfos.Count ? _roomInfos[i] : addRow(i);
                if (row == null)
                    return;
                var room = rooms[i];
                row.setRoomInfoText("[ID" + room.RoomId + "] " + (_lobbyAccessor?.getRoomName(room) ?? ""));
                row.setTestModeText(getModeText(room));
                row.setMemberCountText(string.Format(CultureInfo.InvariantCulture, MemberCountFormat, room.MemberCount, room.MaxMembers));
                row.setActive(true);
            }

            for (var i = rooms.Count; i < _roomInfos.Count; i++)
                _roomInfos[i].setActive(false);
            rebuildList(_roomInfoBase?._top);
        }

        public void setUpdateButtonCallback(Action? action) => setButtonCallback(_updateButton, action);

        public void setRandomJoinButtonCallback(Action? action) => setButtonCallback(_randomJoinButton, action);

        public void setCreateRoomButtonCallback(Action? action) => setButtonCallback(_createRoomButton, action);

        public void setSelectCallback(Action<int>? action) => _selectCallback = action;

        public void setPageLeftButtonCallback(Action? action) => setButtonCallback(_pageLeftButton, action);

        public void setPageRightButtonCallback(Action? action) => setButtonCallback(_pageRightButton, action);

        public void setPage(int page, int pageMax, bool isLeft, bool isRight)
        {
            if (_pageText.OrNull() is { } text)
                text.Text = string.Format(CultureInfo.InvariantCulture, PageFormat, page + 1, pageMax);
            if (_pageLeftButton.OrNull() is { } left)
                left.Interactable = isLeft;
            if (_pageRightButton.OrNull() is { } right)
                right.Interactable = isRight;
        }

        public string getModeText(FwMultiplayRoomInfo room) => "";

        // The row's button asks for the list's callback as it stands at the click, not as it stood when the row was made.
        private UIRoomInfo? addRow(int index)
        {
            if (_roomInfoBase?.instantiate() is not { } row)
                return null;
            row.setJoinButtonCallback(() => _selectCallback?.Invoke(index));
            _roomInfos.Add(row);
            return row;
        }

        /// <summary>One row of the list: the room's number and host, its member count and a join button.</summary>
        public sealed class UIRoomInfo
        {
            public SceneObject? _top { get; set; }

            public Text? _roomInfoText { get; set; }

            public Text? _testModeText { get; set; }

            public Text? _memberCountText { get; set; }

            public Button? _joinButton { get; set; }

            public void setActive(bool isActive) => _top.OrNull()?.SetActive(isActive);

            public UIRoomInfo? instantiate() => InstanceCopy.of<InstanceBehavior, UIRoomInfo>(this, _top);

            public void setJoinButtonCallback(Action? action) => setButtonCallback(_joinButton, action);

            public void setRoomInfoText(string text) => setText(_roomInfoText, text);

            public void setTestModeText(string text) => setText(_testModeText, text);

            public void setMemberCountText(string text) => setText(_memberCountText, text);

            /// <summary>Carries the row's description on its root, so that a copy of the root carries a description of the copy.</summary>
            public sealed class InstanceBehavior : Component, IInstanceBehavior<UIRoomInfo>
            {
                [Stored] public UIRoomInfo? _info { get; set; }

                UIRoomInfo? IInstanceBehavior<UIRoomInfo>.description
                {
                    get => _info;
                    set => _info = value;
                }
            }
        }
    }
}
