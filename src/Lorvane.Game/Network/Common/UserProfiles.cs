namespace Lorvane.Game.Network.Common;

/// <summary>What every list shows of another player.</summary>
public abstract class BaseUserProfile(ResProfile profile)
{
    public long userId { get; } = profile.UserId;

    public string? name { get; } = profile.Name;

    public uint level { get; } = profile.Level;

    public TimeValueObject lastPlayDate { get; } = new(profile.LastPlayDate);

    public ObjectIDValue favoriteCharaObjId { get; } = new(profile.FavoriteId);

    /// <summary>A blank profile message shows the game's default line instead.</summary>
    public static string messageOrDefault(string? message) => string.IsNullOrWhiteSpace(message)
        ? FwUISSManager.MessageManager?.getMessage(MessageLabels.system.common.DEFAULT_USER_MESSAGE) ?? ""
        : message;
}

/// <summary>A friend, or a player who asked to be one.</summary>
public class UserProfileFrined(ResProfile profile) : BaseUserProfile(profile)
{
    public SupportDeckMembar.Chara supportMembarChara { get; } = new(profile.Character ?? new ResSupportCharacter());

    public string message { get; set; } = messageOrDefault(profile.Message);

    public ObjectIDValue supportCharaObjId => supportMembarChara.objId;

    public uint supportCharaId => supportMembarChara.objId.CharaId;

    public uint supportCharaLevel => supportMembarChara.level;

    public bool isValidMessage => !string.IsNullOrEmpty(message);
}

/// <summary>A whole profile, with the support member the player lends.</summary>
public class UserProfileFull(ResProfile profile, IReadOnlyList<long>? supportTalunCubeUids) : BaseUserProfile(profile)
{
    public string message { get; set; } = messageOrDefault(profile.Message);

    public SupportDeckMembar supportMembar { get; } = new(profile.UserId, profile.Character, profile.Strikeship, profile.TalunCubes, supportTalunCubeUids);

    public IReadOnlyList<long>? supportTalunCubeUids { get; } = supportTalunCubeUids;
}

/// <summary>The friends and the players who asked to be friends. Both lists must be there.</summary>
public sealed class FriendListInfo(ResFriendList friendList)
{
    public UserProfileFrined[] friendList { get; } =
        [.. (friendList.Friends ?? throw new FormatException("The friend list has no friends list.")).Select(profile => new UserProfileFrined(profile))];

    public UserProfileFrined[] friendRequestList { get; } =
        [.. (friendList.FriendRequests ?? throw new FormatException("The friend list has no requests list.")).Select(profile => new UserProfileFrined(profile))];
}

/// <summary>A player in a mentor list: the profile with its support character.</summary>
public sealed class UserProfileMentorMentee(ResProfile profile) : UserProfileFrined(profile);

/// <summary>A support candidate: the member that the player lends, without the message.</summary>
public sealed class UserProfileSupport(ResProfile profile) : BaseUserProfile(profile)
{
    public SupportDeckMembar supportMembar { get; } = new(profile.UserId, profile.Character, profile.Strikeship, profile.TalunCubes);

    /// <summary>A candidate lends a character and a ship, or none at all.</summary>
    public static bool checkValidData(ResProfile profile) => profile.Character is { ObjectId: not 0 } && profile.Strikeship is { ObjectId: not 0 };
}

/// <summary>The support candidates among friends and among other players.</summary>
public sealed class SupportListInfo(ResSupportList list)
{
    public IReadOnlyCollection<UserProfileSupport> friendUserList { get; } = new LinkedList<UserProfileSupport>(candidates(list.FriendSupportList));

    public IReadOnlyCollection<UserProfileSupport> otherUserRequestList { get; } = new LinkedList<UserProfileSupport>(candidates(list.OtherSupportList));

    private static IEnumerable<UserProfileSupport> candidates(List<ResProfile>? profiles) =>
        (profiles ?? throw new InvalidDataException("The support list is missing.")).Where(UserProfileSupport.checkValidData).Select(profile => new UserProfileSupport(profile));
}
