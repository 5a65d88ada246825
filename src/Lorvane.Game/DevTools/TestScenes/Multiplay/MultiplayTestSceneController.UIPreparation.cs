/*
 * Shows the room that the player is in and lets its host choose a stage and start. showRoom sets
 * it up once on entry: members, dropdown, callbacks, then visibility; after that followRoom
 * refreshes ping, ownership and the selected stage on each update. Member slots are cloned from a
 * template on first need and then reused, with the slot's index matching the member's place in the
 * room's list. The panel changes no room data itself: choices leave through the callbacks it is
 * given.
 */
using System.Globalization;

namespace Lorvane.Game.DevTools;

public sealed partial class MultiplayTestSceneController
{
    /// <summary>The room: its members with their ping, the stage that the host picks, leave and start.</summary>
    public sealed class UIPreparation
    {
        private const string PingFormat = "Ping: {0} ms";

        /// <summary>
        /// Slots are filled from the front and never removed, only hidden, so a null entry means
        /// that no member has needed that place yet.
        /// </summary>
        private readonly UIMember?[] _members = new UIMember?[RoomCapacity];
        /// <summary>
        /// Kept here rather than on the slots, because slots may be made before or after it is set.
        /// </summary>
        private Action? _preparationButtonCallback;

        public SceneObject? _top { get; set; }

        public Text? _roomNameText { get; set; }

        public Button? _leaveButton { get; set; }

        public UIMember? _memberBase { get; set; }

        public Dropdown? _selectModeDropDown { get; set; }

        public Button? _startButton { get; set; }

        /// <summary>The member slots, empty until a member first fills one.</summary>
        public IReadOnlyList<UIMember?> members => _members;

        /// <summary>
        /// The stage records of the quests that the player may play, in the cache's order. A quest whose stage has no record is left
        /// out: the list offers only stages that can be named and flown.
        /// </summary>
        public static IDataRecordQuestStage[] getPlayableStages() =>
        [
            .. NetCacheQuestInfo.Instance.getPlayableQuestDataList(isPlayCountLimitCheck: true)
                .Select(quest => DataTableQuestStage._Data?.findByStageId(quest.stageId))
                .OfType<IDataRecordQuestStage>(),
        ];

        public void setActive(bool isActive)
        {
            _top.OrNull()?.SetActive(isActive);
            if (isActive)
                rebuildList(_memberBase?._top);
        }

        public void setMembers(IReadOnlyList<FwMultiplayMember> roomMembers)
        {
            // The template only serves for copying, so it stays hidden itself.
            _memberBase?.setActive(false);
            // Members beyond the fixed slots are not shown: with 4 slots, a list of 5 fills 4.
            var count = Math.Min(roomMembers.Count, _members.Length);
            for (var i = 0; i < count; i++)
            {
                // Reuses the slot if it exists and clones the template otherwise. With no template
                // or no root to clone there is nothing to fill, so the method ends.
                if ((_members[i] ??= _memberBase?.instantiate()) is not { } slot)
                    return;
                var member = roomMembers[i];
                slot.setSelfMember(member.IsSelf);
                slot.setRoomOwner(member.IsRoomMaster);
                slot.setName(member.NickName);
                // Reads the field at the click, so a callback set later still reaches slots made
                // earlier.
                slot.setPreparationButtonCallback(() => _preparationButtonCallback?.Invoke());
                slot.setActive(true);
            }

            // Hides slots left over from a fuller room: with 2 members, those at index 2 and 3, if
            // they were ever made.
            for (var i = count; i < _members.Length; i++)
                _members[i]?.setActive(false);
            rebuildList(_memberBase?._top);
        }

        public void updateMembers(IReadOnlyList<FwMultiplayMember> roomMembers)
        {
            // Touches only the ping text, which makes it cheap enough for each update; names and
            // marks wait for setMembers. A member without a property shows 0.
            for (var i = 0; i < roomMembers.Count && i < _members.Length; i++)
                _members[i]?.setRTTText(string.Format(CultureInfo.InvariantCulture, PingFormat, roomMembers[i].Property?.Ping ?? 0));
            if (_startButton.OrNull() is { } start)
                start.Interactable = true;
        }

        public void initDropdown(Action<uint> onValueChanged)
        {
            if (_selectModeDropDown.OrNull() is not { } dropdown)
                return;
            // The options and the listener share this one array, so an index picked in the
            // dropdown finds the stage shown under it even if the quest cache changes later.
            var stages = getPlayableStages();
            dropdown.ClearOptions();
            dropdown.AddOptions(stages.Select(stage => stage.getStageLabel()));
            // Without this, entering a second room would leave the earlier listener in place and
            // report each choice twice.
            dropdown.OnValueChanged.RemoveAllListeners();
            dropdown.OnValueChanged.AddListener(index =>
            {
                if (index >= 0 && index < stages.Length)
                    onValueChanged(stages[index].getStageId());
            });
        }

        public void selectDropdown(uint stageId)
        {
            if (_selectModeDropDown.OrNull() is not { } dropdown)
                return;
            var index = Array.FindIndex(getPlayableStages(), stage => stage.getStageId() == stageId);
            // Set without notifying, because this mirrors the room's stage: a notification would
            // run the listener and write the stage back to the room as if it had been picked here.
            // The comparison avoids needless sets, as followRoom calls this on each update.
            if (dropdown.Value != index)
                dropdown.SetValueWithoutNotify(index);
        }

        public void setOwner(bool owner)
        {
            // Members who are not the host lose the start button altogether, but keep the dropdown
            // locked, so they can still read the chosen stage.
            _startButton.OrNull()?.SceneObject.SetActive(owner);
            if (_selectModeDropDown.OrNull() is { } dropdown)
                dropdown.Interactable = owner;
        }

        public void setLeaveButtonCallback(Action? action) => setButtonCallback(_leaveButton, action);

        public void setStartButtonCallback(Action? action) => setButtonCallback(_startButton, action);

        public void setRoomName(string text) => setText(_roomNameText, text);

        public void setPreparationButtonCallback(Action? action) => _preparationButtonCallback = action;

        /// <summary>One member's slot: a mark for oneself and for the room's master, the name, the ping and a readiness block.</summary>
        public sealed class UIMember
        {
            public SceneObject? _top { get; set; }

            public SceneObject? _selfIcon { get; set; }

            public SceneObject? _roomOwnerObj { get; set; }

            public Text? _nameText { get; set; }

            public Text? _RTTText { get; set; }

            public SceneObject? _preparationTextTop { get; set; }

            public Text? _preparationText { get; set; }

            public Button? _preparationButton { get; set; }

            public Text? _preparationButtonText { get; set; }

            public void setActive(bool isActive) => _top.OrNull()?.SetActive(isActive);

            /// <summary>
            /// The copy's texts and buttons belong to the clone, so changing it leaves the template
            /// alone. The result is null when the slot has no root.
            /// </summary>
            public UIMember? instantiate() => InstanceCopy.of<InstanceBehavior, UIMember>(this, _top);

            // The readiness block is not used by this scene: every slot hides it.
            public void setSelfMember(bool selfMember)
            {
                _selfIcon.OrNull()?.SetActive(selfMember);
                _preparationTextTop.OrNull()?.SetActive(false);
                _preparationButton.OrNull()?.SceneObject.SetActive(false);
            }

            public void setRoomOwner(bool roomOwner) => _roomOwnerObj.OrNull()?.SetActive(roomOwner);

            public void setName(string name) => setText(_nameText, name);

            public void setRTTText(string text) => setText(_RTTText, text);

            public void setPreparationText(string text)
            {
                // The label and the button's caption carry the same text, so both are set
                // together.
                setText(_preparationText, text);
                setText(_preparationButtonText, text);
            }

            public void setPreparationButtonCallback(Action? action) => setButtonCallback(_preparationButton, action);

            /// <summary>Carries the slot's description on its root, so that a copy of the root carries a description of the copy.</summary>
            public sealed class InstanceBehavior : Component, IInstanceBehavior<UIMember>
            {
                /// <summary>
                /// Holds the description while the root is cloned: InstanceCopy writes it on the
                /// source and reads it back from the clone.
                /// </summary>
                [Stored] public UIMember? _ui { get; set; }

                UIMember? IInstanceBehavior<UIMember>.description
                {
                    get => _ui;
                    set => _ui = value;
                }
            }
        }
    }
}
