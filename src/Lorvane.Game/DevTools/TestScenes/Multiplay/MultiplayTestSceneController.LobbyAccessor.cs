/*
 * Puts an interface between the test scene and the lobby that its rooms belong to, with one
 * implementation for the battle's lobby. The implementation keeps no state: each call looks up the
 * current room again and reads or writes that room's properties, so a call made outside a room
 * falls back to a default or does nothing. The scene's flow asks it for search conditions and
 * creation properties before a room exists, then for the room's state and stage once inside. The
 * scene also calls update on each of its own updates.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.DevTools;

public sealed partial class MultiplayTestSceneController
{
    /// <summary>The lobby that the scene puts rooms together in, so that the same scene can drive another lobby.</summary>
    public interface ILobbyAccessor
    {
        string getRoomName(FwMultiplayRoomInfo roomInfo);

        FwMultiplayLobbyInfo getLobbyInfo();

        FwMultiplayRoomProperties getCreateRoomProperty(bool isSingle);

        FwMultiplaySearchRoomCondition getCondition(bool isSingle);

        void updateSelfTestEquipDate();

        int getRoomState();

        void setRoomState(int state);

        void setStageSetId(uint stageId);

        uint getStageSetId();

        void update();

        FwSceneDirectorDef.AppSceneDirectorType getNextScene();
    }

    /// <summary>The battle's own lobby, in rooms of its two test kinds that the quest screens never list.</summary>
    public sealed class LobbyAccessorInGame : ILobbyAccessor
    {
        private const int RoomNumberBound = 1_000_000;

        private static IFwMultiplayRoom? room => FwMultiplayManager.CurrentRoom;

        private static InGameLobby.RoomProperty? roomProperty => room?.getProperty<InGameLobby.RoomProperty>();

        public string getRoomName(FwMultiplayRoomInfo roomInfo) => InGameLobby.getMasterUserName(roomInfo);

        public FwMultiplayLobbyInfo getLobbyInfo() => InGameLobby.LobbyInfo;

        public FwMultiplayRoomProperties getCreateRoomProperty(bool isSingle)
        {
            // One number serves twice: as text it is the room's id, and as a number it goes into
            // the custom properties, so both name the same room.
            var roomNumber = (uint)SharedRandom.random(RoomNumberBound);
            return new FwMultiplayRoomProperties
            {
                MaxMembers = RoomCapacity,
                IsPrivate = false,
                IsJoinable = true,
                RoomId = roomNumber.ToString(System.Globalization.CultureInfo.InvariantCulture),
                CustomProperties = InGameLobby.createCustomProperties(
                    getLobbyType(isSingle), 0, roomNumber, InGameLobby.ParticipableType.All, InGameLobby.Purpose.Anyone, default),
            };
        }

        /// <summary>
        /// The lobby type is the only condition, so a search finds rooms created with the same
        /// isSingle value and leaves the other test kind out.
        /// </summary>
        public FwMultiplaySearchRoomCondition getCondition(bool isSingle) =>
            FwMultiplaySearchRoomCondition.create().intProperty(InGameLobby.PropertyName.LobbyType).equalTo((long)getLobbyType(isSingle)).end();

        public void updateSelfTestEquipDate() => room?.SelfMember.getProperty<InGameLobby.MemberProperty>()?.updateSelfTestEquipDate();

        /// <summary>
        /// Outside a room this gives 0, which equals MultiplayTestRoomState.Preparation, so a
        /// missing room reads as one that has not started.
        /// </summary>
        public int getRoomState() => roomProperty?.RoomState ?? 0;

        public void setRoomState(int state)
        {
            // Without a current room the write is dropped silently.
            if (roomProperty is { } property)
                property.RoomState = state;
        }

        public void setStageSetId(uint stageId)
        {
            if (roomProperty is { } property)
                property.StageId = stageId;
        }

        public uint getStageSetId() => roomProperty?.StageId ?? InGameLobby.RoomProperty.DEFAULT_STAGE_ID;

        // Each member docks at the place of its turn in the room: front, right, left, back.
        public void update()
        {
            if (room is not { IsJoined: true } joined || joined.SelfMember.getProperty<InGameLobby.MemberProperty>() is not { } self)
                return;
            // The index is cast straight to the docking position, so the member at index 2 gets
            // the position with value 2. A negative index leaves StartPos as it was.
            var position = joined.getMemberIndex(joined.SelfMemberId);
            if (position >= 0)
                self.StartPos = (InGameDef.DockingPos)position;
        }

        public FwSceneDirectorDef.AppSceneDirectorType getNextScene() => FwSceneDirectorDef.AppSceneDirectorType.InGame;

        private static InGameLobby.LobbyType getLobbyType(bool isSingle) =>
            isSingle ? InGameLobby.LobbyType.MultiplayTest_Solo : InGameLobby.LobbyType.MultiplayTest;
    }
}
