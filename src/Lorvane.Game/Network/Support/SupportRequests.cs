/*
 * Reloads the members other players lend and sets the one this player lends. `ReloadSupportList`
 * gives its base a handle and a store step, while `SetSupportDeckMembar` turns local data indexes
 * into the ids it sends. Both put the server's reply in `NetCachePlayerInfo`.
 */
using Lorvane.Game.Network.RequestAPI;
using SupportHandles = Lorvane.Game.Network.RequestAPI.Support;

namespace Lorvane.Game.Network.Support;

/// <summary>Reloads the players whose support member the player can borrow.</summary>
public sealed class ReloadSupportList() : OtherPlayerListRequest<ResSupportList>
{
    public override string getName() => "reloadSupportList";

    protected override APITaskHandle_NoRequestParam<ResSupportList> createHandle() => new SupportHandles.List();

    protected override void store(ResSupportList list) => NetCachePlayerInfo.Instance.syncServerData_SupportListInfo(list);
}

/// <summary>Sets the member that the player lends: a character, a ship and four cubes, each by data index or the empty mark.</summary>
public sealed class SetSupportDeckMembar(SetSupportDeckMembar.RequestData requestParam)
    : RequestBase<SetSupportDeckMembar.RequestData, bool>(requestParam)
{
    public override string getName() => "setSupportDeckMembar";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        // A cube's data index is sent as its uid, and the empty mark as 0: 12, empty, 7, empty
        // goes out as 12, 0, 7, 0. An array of fewer than four entries throws here, before
        // anything is sent.
        long uid(int slot) => _requestParam.talunCubeDataIndexList[slot] == AppDef.INVALID_DATA_INDEX ? 0 : _requestParam.talunCubeDataIndexList[slot];
        var reply = await exchange(cancellationToken, new SupportHandles.Set(new ReqSupportSet
        {
            CharacterObjectId = Formation.Units.objIdOf(NetCacheCharaInfo.Instance, _requestParam.charaDataIndex),
            StrikeshipObjectId = Formation.Units.objIdOf(NetCacheStrikeShipInfo.Instance, _requestParam.shipDataIndex),
            TalunCubeUid1 = uid(0),
            TalunCubeUid2 = uid(1),
            TalunCubeUid3 = uid(2),
            TalunCubeUid4 = uid(3),
        }));
        // The exchange has already succeeded here, so a missing profile fails the request but
        // leaves the cache untouched.
        NetCachePlayerInfo.Instance.syncServerData_ProfileInfo(
            reply.Profile ?? throw new InvalidDataException("The reply has no profile."), reply.SupportTalunCubeUids);
        return true;
    }

    public sealed class RequestData
    {
        public long charaDataIndex = AppDef.INVALID_DATA_INDEX;
        public long shipDataIndex = AppDef.INVALID_DATA_INDEX;
        /// <summary>
        /// Slots left alone are sent as empty, so a caller must also fill in the cubes it wants to
        /// keep.
        /// </summary>
        public long[] talunCubeDataIndexList = [.. Enumerable.Repeat(AppDef.INVALID_DATA_INDEX, Common.StrikeShipData.CUBE_SLOT_NUM)];
    }
}
