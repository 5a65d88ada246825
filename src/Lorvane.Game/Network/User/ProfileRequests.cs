/*
 * Turns profile edits, a stamina refill and a profile lookup into server calls whose replies are
 * written to the client's caches. The nickname, message and favourite character classes only
 * supply a name, a handle and a field; the ProfileChange base sends the handle, then syncs the
 * user record and that field. The birthday, the refill and the lookup run a processFunc of their
 * own. Cache writes come after the exchange returns, so a call that throws skips them.
 */
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.RequestAPI;
using Handles = Lorvane.Game.Network.RequestAPI.User;

namespace Lorvane.Game.Network.User;

/// <summary>Changes the nickname. The name form reads codes 3300 and 3301 itself.</summary>
public sealed class ChangeUserName(ChangeUserName.RequestData requestParam)
    : ProfileChange<ChangeUserName.RequestData, ReqUserChangeName>(requestParam, NetCachePlayerInfo.eUpdateProfileParam.UserName)
{
    public override string getName() => "changeUseName";

    protected override APITaskHandle<ReqUserChangeName, ResUser> createHandle(RequestData data) =>
        new Handles.UserChangeName(new ReqUserChangeName { Name = data.name });

    public sealed class RequestData
    {
        public string? name;
    }
}

/// <summary>
/// Changes the profile message. The text goes out as given, null included, and the sending and
/// syncing are done by the processFunc of ProfileChange.
/// </summary>
public sealed class ChangeUserMessage(ChangeUserMessage.RequestData requestParam)
    : ProfileChange<ChangeUserMessage.RequestData, ReqUserChangeMessage>(requestParam, NetCachePlayerInfo.eUpdateProfileParam.Message)
{
    public override string getName() => "changeUserMessage";

    protected override APITaskHandle<ReqUserChangeMessage, ResUser> createHandle(RequestData data) =>
        new Handles.ChangeMessage(new ReqUserChangeMessage { Message = data.message });

    public sealed class RequestData
    {
        public string? message;
    }
}

public sealed class ChangeUserBirthDay(ChangeUserBirthDay.RequestData requestParam)
    : RequestBase<ChangeUserBirthDay.RequestData, bool>(requestParam)
{
    public override string getName() => "changeUserBirthDay";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new Handles.ChangeBirth(new ReqUserBirth { Birth = _requestParam.birthData.rawValue }));
        // The reply is itself the user record, and only that record is synced; no field of the own
        // profile is updated here, which is why this class does not build on ProfileChange.
        NetCachePlayerInfo.Instance.syncServerData(reply);
        return true;
    }

    public sealed class RequestData
    {
        public UserBirthData birthData;
    }
}

/// <summary>Refills stamina with an item or orbs.</summary>
public sealed class StaminaRecoverRequest(StaminaRecoverRequest.RequestData requestParam)
    : RequestBase<StaminaRecoverRequest.RequestData, bool>(requestParam)
{
    public override string getName() => "staminaRecover";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new Handles.StaminaRecovery(new ReqUserStaminaRecovery { ObjectId = _requestParam._useObjId.ID, RecoveryCount = _requestParam._recoveryCount }));
        // The check throws before either cache is written, so a reply without a user updates
        // neither the player nor the objects, even if the server has already carried out the
        // refill.
        NetCachePlayerInfo.Instance.syncServerData(reply.User ?? throw new FormatException("No user in the reply."));
        // The objects that the server reports as changed go through their own sync, since the user
        // record above does not carry them.
        NetCacheUtility.syncServerChangeObjectInfo(reply.ChangedObjects);
        return true;
    }

    public sealed class RequestData
    {
        public ObjectIDValue _useObjId;
        public uint _recoveryCount;
    }
}

/// <summary>A player's profile: from the caches when they hold it whole, else from the server.</summary>
public sealed class GetOtherUserDatailInfo(GetOtherUserDatailInfo.RequestData requestParam)
    : RequestBase<GetOtherUserDatailInfo.RequestData, GetOtherUserDatailInfo.GetUserDatailInfoResult>(requestParam)
{
    public override string getName() => "getOtherUserDatailInfo";

    protected override async Task<GetUserDatailInfoResult> processFunc(CancellationToken cancellationToken)
    {
        var player = NetCachePlayerInfo.Instance;
        // ownUserId only selects the branch: this player's profile lives in a different cache from
        // everyone else's.
        if (_requestParam.userId != NetCachePlayerInfo.ownUserId)
        {
            var others = NetCacheOtherPlayerInfo.Instance;
            // A cached player is used only when both flags are false. A miss gives null, which
            // fails the pattern too, so it also leads to the server call below.
            if (others.get(_requestParam.userId, isLog: false) is { isMissingInfo: false, isSupportMembarDarty: false } known)
                return new GetUserDatailInfoResult(known);

            var profile = await askProfile(cancellationToken, _requestParam.userId);
            // The caller gets the entry that the cache hands back from the sync, not the raw
            // reply.
            return new GetUserDatailInfoResult(others.syncServerData(new UserProfileFull(profile, null)));
        }

        if (player.get() is { isValidProfileData: true } own)
            return new GetUserDatailInfoResult(own.profileData!);

        // The id sent is the one from the login cache, not the requested one; without a cached
        // login it is 0.
        var mine = await askProfile(cancellationToken, NetworkClient.Instance.UserLoginCache?.userId ?? 0);
        // ProfileChange names the one field that changed; here null is passed, as a whole profile
        // has arrived.
        return new GetUserDatailInfoResult(player.syncServerData_ProfileInfo(mine, null).profileData!);
    }

    /// <summary>
    /// Serves both branches. It throws on a reply without a profile, so the caller never reaches
    /// its cache sync with a null.
    /// </summary>
    private async Task<ResProfile> askProfile(CancellationToken cancellationToken, long userId)
    {
        var reply = await exchange(cancellationToken, new Handles.GetDetail(new ReqUserDetail { UserId = userId }));
        return reply.Profile ?? throw new FormatException("The detail reply has no profile.");
    }

    public sealed class RequestData
    {
        public long userId;
    }

    public sealed record GetUserDatailInfoResult(ICacheDataOtherUserInfo userInfo);
}

/// <summary>Shows one of the player's characters on the profile; it is sent as the character's object id.</summary>
public sealed class ChangeUserFavoriteChara(ChangeUserFavoriteChara.RequestData requestParam)
    : ProfileChange<ChangeUserFavoriteChara.RequestData, ReqUserChangeFavoriteCharacter>(requestParam, NetCachePlayerInfo.eUpdateProfileParam.FavoiteCharaId)
{
    public override string getName() => "changeUserFavoriteChara";

    // A character that is not cached ends the request before anything is sent.
    protected override APITaskHandle<ReqUserChangeFavoriteCharacter, ResUser> createHandle(RequestData data)
    {
        var chara = NetCacheCharaInfo.Instance.get(data.dataIndex) ?? throw new InvalidOperationException($"Not found key={data.dataIndex}");
        return new Handles.ChangeFavoriteCharacter(new ReqUserChangeFavoriteCharacter { FavoriteId = chara.commonMaster.objId.ID });
    }

    public sealed class RequestData
    {
        /// <summary>
        /// The key of the character in NetCacheCharaInfo, not the object id that is sent.
        /// </summary>
        public long dataIndex;
    }
}
