/*
 * Describes battle rooms to the multiplayer framework and translates between typed values and the
 * custom properties a room carries. LobbyInfo bundles the lobby name, the property list and the
 * factories for the room's and members' replicated state. A creator fills the properties through
 * createCustomProperties, and the static getters read them back from a room's info, casting each
 * stored long to its enum or id. After creation, setStageId keeps the listed stage in step with
 * RoomProperty.StageId, while MemberProperty refreshes the listed leader. Nothing here changes
 * MemberState; MemberProperty holds it and tests it by numeric range.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's lobby: every battle runs in one of its rooms, a solo battle in a room of one. Its ten custom room properties are
/// what room lists and searches see.
/// </summary>
public static partial class InGameLobby
{
    public const string LOBBY_NAME = "InGameLobby";
    public const int REJOIN_TIMEOUT_MS = 60000;

    /// <summary>
    /// The number itself is stored in the room as a long and cast back by getLobbyType, so
    /// renumbering a value changes what other members read.
    /// </summary>
    public enum LobbyType
    {
        Multiplay = 0,
        Soloplay = 1,
        MultiplayTest = 2,
        MultiplayTest_Solo = 3,
    }

    public enum ParticipableType
    {
        __Invalid__ = 0,
        All = 1,
        FriendOnly = 2,
        RoomNumberOnly = 3,
    }

    public enum Purpose
    {
        __Invalid__ = 0,
        Anyone = 1,
        Clear = 2,
        Orbit = 3,
        FirstTime = 4,
    }

    /// <summary>A member's progress through the battle's set-up and end; members wait on one another by it.</summary>
    public enum MemberState
    {
        /// <summary>
        /// Order matters, because MemberProperty compares these by range: IsReady accepts Ready to
        /// FinishSetup (1 to 9) and IsInGameState accepts SetupToken to SyncEndGame (2 to 11). A
        /// member at DuringSetup001 (5) therefore passes both, and one at InGame (10) only the
        /// second. A state inserted in between joins whichever ranges surround it.
        /// </summary>
        InPreparation = 0,
        Ready = 1,
        SetupToken = 2,
        EndStageEntry = 3,
        RegisteredController = 4,
        DuringSetup001 = 5,
        DuringSetup002 = 6,
        LoadParticleCollision = 7,
        NetBattleStartRequest = 8,
        FinishSetup = 9,
        InGame = 10,
        SyncEndGame = 11,
        SyncEndGameReplicator = 12,
        SyncNetBattleEnd = 13,
        TransitionToInPreparation = 14,
    }

    /// <summary>The custom room properties, in their fixed order: the order gives each its short key.</summary>
    public static class PropertyName
    {
        public const string LobbyType = "LobbyType";
        /// <summary>
        /// Carries the stage id: getStageId reads it and setStageId writes it.
        /// </summary>
        public const string QuestId = "QuestId";
        public const string RoomId = "RoomId";
        public const string ParticipableType = "ParticipableType";
        public const string Purpose = "Purpose";
        public const string MasterUserId = "MasterUserId";
        public const string MasterUserName = "MasterUserName";
        /// <summary>
        /// This and the next two are rewritten by the host's MemberProperty when its leader's id,
        /// level or rarity differs from the listed value.
        /// </summary>
        public const string MasterCharacterId = "MasterCharacterId";
        public const string MasterCharacterLv = "MasterCharacterLv";
        public const string MasterCharacterRarity = "MasterCharacterRarity";
    }

    /// <summary>
    /// Must stay above LobbyInfo: static initializers run in textual order, so LobbyInfo would
    /// otherwise be handed null.
    /// </summary>
    private static readonly FwMultiplayCustomRoomPropertyInfo[] Properties =
    [
        new(PropertyName.LobbyType, true, true),
        new(PropertyName.QuestId, true, true),
        new(PropertyName.RoomId, true, true),
        new(PropertyName.ParticipableType, true, true),
        new(PropertyName.Purpose, true, false),
        new(PropertyName.MasterUserId, true, true),
        new(PropertyName.MasterUserName, true, false),
        new(PropertyName.MasterCharacterId, true, false),
        new(PropertyName.MasterCharacterLv, true, false),
        new(PropertyName.MasterCharacterRarity, true, false),
    ];

    /// <summary>
    /// The room and member properties are passed as factories, so each call yields a fresh instance
    /// with its own state.
    /// </summary>
    public static FwMultiplayLobbyInfo LobbyInfo { get; } = new(
        LOBBY_NAME, Properties, () => new RoomProperty(), () => new MemberProperty(), autoChangeRoomMaster: false, isRejoinable: false,
        rejoinTimeoutMilliseconds: REJOIN_TIMEOUT_MS);

    /// <summary>The leading character that a room shows in lists: its id, level and rarity.</summary>
    public readonly record struct MasterCharacter(long Id, long Lv, long Rarity);

    /// <summary>The ten properties of a new room; the creator is the local player, shown by its leading character.</summary>
    public static Dictionary<string, object?> createCustomProperties(
        LobbyType lobbyType, uint questId, uint roomId, ParticipableType participableType, Purpose purpose, MasterCharacter master) => new()
        {
            [PropertyName.LobbyType] = (long)lobbyType,
            [PropertyName.QuestId] = (long)questId,
            [PropertyName.RoomId] = (long)roomId,
            [PropertyName.ParticipableType] = (long)participableType,
            [PropertyName.Purpose] = (long)purpose,
            [PropertyName.MasterUserId] = NetCachePlayerInfo.ownUserId,
            [PropertyName.MasterUserName] = FwMultiplayManager.checkInstance() ? FwMultiplayManager.Instance.getNickName() : "",
            [PropertyName.MasterCharacterId] = master.Id,
            [PropertyName.MasterCharacterLv] = master.Lv,
            [PropertyName.MasterCharacterRarity] = master.Rarity,
        };

    public static LobbyType getLobbyType(FwMultiplayRoomInfo info) => (LobbyType)info.getCustomProperty<long>(PropertyName.LobbyType);

    /// <summary>
    /// The id travels widened to long and is narrowed here; the default stage 0x00010101 is stored
    /// as 65793 and comes back unchanged.
    /// </summary>
    public static uint getStageId(FwMultiplayRoomInfo info) => (uint)info.getCustomProperty<long>(PropertyName.QuestId);

    public static uint getRoomId(FwMultiplayRoomInfo info) => (uint)info.getCustomProperty<long>(PropertyName.RoomId);

    public static ParticipableType getParticipableType(FwMultiplayRoomInfo info) =>
        (ParticipableType)info.getCustomProperty<long>(PropertyName.ParticipableType);

    public static Purpose getPurpose(FwMultiplayRoomInfo info) => (Purpose)info.getCustomProperty<long>(PropertyName.Purpose);

    public static long getMasterUserId(FwMultiplayRoomInfo info) => info.getCustomProperty<long>(PropertyName.MasterUserId);

    /// <summary>
    /// A missing name reads as an empty string, so callers need no null check.
    /// </summary>
    public static string getMasterUserName(FwMultiplayRoomInfo info) => info.getCustomProperty<string>(PropertyName.MasterUserName) ?? "";

    public static long getMasterCharacterId(FwMultiplayRoomInfo info) => info.getCustomProperty<long>(PropertyName.MasterCharacterId);

    public static long getMasterCharacterLv(FwMultiplayRoomInfo info) => info.getCustomProperty<long>(PropertyName.MasterCharacterLv);

    public static long getCharacterRarity(FwMultiplayRoomInfo info) => info.getCustomProperty<long>(PropertyName.MasterCharacterRarity);

    /// <summary>
    /// Tests by exclusion: no info gives false, the two solo types give false, and any other
    /// number, even one the enum lacks, counts as multiplayer.
    /// </summary>
    public static bool isMultiPlay(FwMultiplayRoomInfo? info) =>
        info != null && getLobbyType(info) is not (LobbyType.Soloplay or LobbyType.MultiplayTest_Solo);

    /// <summary>
    /// Does nothing outside a room and doesn't check who calls; the master check lies in
    /// RoomProperty.StageId, which calls this only after an actual change. The cast to long matches
    /// what getStageId reads.
    /// </summary>
    public static void setStageId(uint stageId) => FwMultiplayManager.CurrentRoom?.setCustomProperty(PropertyName.QuestId, (long)stageId);

    public static int getInGameMemberCount(IFwMultiplayRoom room) => room.MemberCount;

    /// <summary>
    /// The position is an index into the room's member list, from 0 to getInGameMemberCount minus
    /// 1, and not a member's StartPos.
    /// </summary>
    public static FwMultiplayMember getInGameMember(IFwMultiplayRoom room, int pos) => room.Members[pos];
}
