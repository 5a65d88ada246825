/*
 * Holds the room setting that a player keeps and turns it into what the lobby is told about a new
 * room. The setting is one set of flags, kept in the player's config as an int through
 * savedRoomSetting. MultiplayRoomProperty.create splits those flags into who may join and what the
 * room is for, takes the seats from the stage and adds the host's character. Solo rooms go the
 * same way, but their seats and visibility ignore the setting.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Screens.Quest;

public sealed partial class MultiplayScreen
{
    /// <summary>The player's setting for the rooms they open: one flag of who may join and one of what the room is for.</summary>
    [Flags]
    public enum eRoomSettingType
    {
        /// <summary>
        /// Two groups share one value, 1 to 4 for who may join and 256 to 2048 for the purpose, so
        /// Friend with Loop is 2 + 1024 = 1026. None has neither, and the methods below read it as
        /// open to all, for anyone.
        /// </summary>
        None = 0,
        AllPlayer = 1,
        Friend = 2,
        RoomNumberPlayer = 4,
        AllTarget = 256,
        Clear = 512,
        Loop = 1024,
        FirstChallenge = 2048,
    }

    public const eRoomSettingType DefaultRoomSetting = eRoomSettingType.AllPlayer | eRoomSettingType.AllTarget;

    /// <summary>
    /// Kept as a plain int and cast back unchecked, so renumbering a flag would change what
    /// settings already saved mean. Setting it also saves the config at once.
    /// </summary>
    public static eRoomSettingType savedRoomSetting
    {
        get => (eRoomSettingType)PlayerConfigDataManager.Instance.ConfigData._multiplayRoomSettingType;
        set
        {
            PlayerConfigDataManager.Instance.ConfigData._multiplayRoomSettingType = (int)value;
            PlayerConfigDataManager.Instance.saveConfig();
        }
    }
}

/// <summary>How a room to open is described to the lobby: its number, size, visibility and the properties that lists show.</summary>
public static class MultiplayRoomProperty
{
    public const int RoomNumberLimit = 1000000;
    public const int AnyChallengeCapacity = 4;

    /// <summary>
    /// Pads with zeros to six digits, so 42 becomes 000042; the invariant culture keeps the name
    /// the same whatever the device's language.
    /// </summary>
    public static string roomName(long roomNumber) => roomNumber.ToString("000000", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Friend is tested before RoomNumberPlayer, and a setting with neither falls to All.
    /// </summary>
    public static InGameLobby.ParticipableType participableOf(MultiplayScreen.eRoomSettingType setting) =>
        setting.HasFlag(MultiplayScreen.eRoomSettingType.Friend) ? InGameLobby.ParticipableType.FriendOnly
        : setting.HasFlag(MultiplayScreen.eRoomSettingType.RoomNumberPlayer) ? InGameLobby.ParticipableType.RoomNumberOnly
        : InGameLobby.ParticipableType.All;

    public static InGameLobby.Purpose purposeOf(MultiplayScreen.eRoomSettingType setting) =>
        setting.HasFlag(MultiplayScreen.eRoomSettingType.Clear) ? InGameLobby.Purpose.Clear
        : setting.HasFlag(MultiplayScreen.eRoomSettingType.Loop) ? InGameLobby.Purpose.Orbit
        : setting.HasFlag(MultiplayScreen.eRoomSettingType.FirstChallenge) ? InGameLobby.Purpose.FirstTime
        : InGameLobby.Purpose.Anyone;

    /// <summary>The seats of a stage's rooms: its own capacity for quest and event stages, four for a challenge.</summary>
    public static int capacityOf(uint stageId) => AppDef.getStageType(stageId) switch
    {
        AppDef.StageType.Quest => DataTableQuestStage._Data?.getRecordFromIndexKey(stageId, true)?.getCapacity() ?? AnyChallengeCapacity,
        AppDef.StageType.Event => DataTableEventStage._Data?.getRecordFromIndexKey(stageId, true)?.getCapacity() ?? AnyChallengeCapacity,
        _ => AnyChallengeCapacity,
    };

    /// <summary>
    /// A solo room has one seat and is private whatever the setting. Otherwise RoomNumberPlayer
    /// makes it private unless Friend is set too, the same precedence as in participableOf, so
    /// IsPrivate agrees with the type that lists show.
    /// </summary>
    public static FwMultiplayRoomProperties create(uint questId, InGameLobby.LobbyType lobbyType, MultiplayScreen.eRoomSettingType setting, int roomNumber)
    {
        bool isSolo = lobbyType == InGameLobby.LobbyType.Soloplay;
        return new FwMultiplayRoomProperties
        {
            RoomId = roomName(roomNumber),
            MaxMembers = (byte)(isSolo ? 1 : capacityOf(questId)),
            IsPrivate = isSolo || (setting.HasFlag(MultiplayScreen.eRoomSettingType.RoomNumberPlayer) && !setting.HasFlag(MultiplayScreen.eRoomSettingType.Friend)),
            IsJoinable = true,
            IsFriendsOnly = !isSolo && participableOf(setting) == InGameLobby.ParticipableType.FriendOnly,
            CustomProperties = InGameLobby.createCustomProperties(lobbyType, questId, (uint)roomNumber, participableOf(setting), purposeOf(setting), leader()),
        };
    }

    /// <summary>The leading character of the main deck, which lists show as the room's host.</summary>
    public static InGameLobby.MasterCharacter leader()
    {
        // Without player info the default value is returned before the deck cache is touched.
        if (!NetCachePlayerInfo.checkInstance() || NetCachePlayerInfo.Instance.get() == null)
            return default;

        var chara = NetCacheDeckInfo.Instance.getMainDeck(isUseTempSelect: true)?.mainMembar.equipChara;
        return chara == null ? default : new InGameLobby.MasterCharacter(chara.commonMaster.objId.CharaId, chara.lv, chara.rarity);
    }
}
