/*
 * Fills the caches from the login first, then adds the friend lists, sizes the seven list filters
 * from the server's common parameters and raises the client's setup flag last. When the process
 * finishes, the config that holds those filters is saved.
 */
using FriendHandles = Lorvane.Game.Network.RequestAPI.Friend;

namespace Lorvane.Game.Network.Home;

/// <summary>On the way into the home hub, once for each login: the caches from the login, the friend lists, the filter sizes.</summary>
public sealed class SyncHomeStandbyRequest() : RequestBase<bool>(TASK_GROUP_ID)
{
    public override string getName() => "syncHomeStandby";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var client = NetworkClient.Instance;
        // This resets the player cache, so the friend lists must come after it. A second call for
        // the same login does nothing.
        client.syncDBSetupAfter();

        var reply = await exchange(cancellationToken, new FriendHandles.List());
        NetCachePlayerInfo.Instance.syncServerData_FrinedInfo(reply);

        var common = client.ServerCommonParam;
        // Without common parameters both counts fall back to 0.
        var species = (int)(common?.GetIntValue("MAX_NUM_SPECIES") ?? 0);
        var teams = (int)(common?.GetIntValue("MAX_NUM_TEAM") ?? 0);
        var config = PlayerConfigDataManager.Instance.ConfigData;
        foreach (var filter in new[]
        {
            config._charaList_Chara_FilterData, config._charaList_StrikeShip_FilterData, config._charaList_Cube_FilterData,
            config._charaList_support_FilterData, config._charaList_PictureBook_Chara_FilterData,
            config._charaList_PictureBook_StrikeShip_FilterData, config._charaList_PictureBook_Cube_FilterData,
        })
            filter.setup(species, teams);

        client.setDatabaseAndCacheSetupFlag();
        return true;
    }

    protected override void onFinishProcess() => PlayerConfigDataManager.Instance.saveConfig();
}
