namespace Lorvane.Game.Screens.TitleHome;

// The deck's leader in the hangar, and the news it brings once a visit.
public sealed partial class HomeScreen
{
    private const int ShownPilotsMax = 1;

    /// <summary>The main deck's pilots stand in the hangar, each person once; the first answers a touch and greets the player.</summary>
    private void requestHomeCharacters()
    {
        if (getBG<HomeBgScreen>() is not { } bg || NetCacheDeckInfo.Instance.getMainDeck(isUseTempSelect: true) is not { } deck)
            return;

        var pilots = deck.getCharaDataList();
        var shownPersons = new HashSet<uint>();
        var requests = new List<ShowModelRequest>();
        for (var index = 0; index < Math.Min(ShownPilotsMax, pilots.Length); index++)
        {
            var master = pilots[index].commonMaster;
            var personal = DB.Tables?.DataRecordCharacterTable.All.FirstOrDefault(row => row.character_id == (uint)master.objId.CharaId)?.personal_id ?? 0;
            if (!shownPersons.Add(personal))
                continue;

            requests.Add(new ShowModelRequest
            {
                modelType = eShowModelType.ShootingChara,
                resId = master.modelResId,
                posId = (uint)index,
                isTouch = index == 0,
                isImmediateAction = false,
                action = new ShowModelActionRequest.Action(ShowModelActionRequest.eActionType.HomeWait, index == 0 ? 1u : 0u, announcement(index)),
            });
        }

        bg.modelMgr.showModelRequest(requests);
    }

    /// <summary>What the leader announces, once in a run of the game: missions to do, else a gift for the day's login.</summary>
    private static uint announcement(int index)
    {
        if (index != 0 || FwAppManager.Instance?.gameConfig is not { } config)
            return 0;
        var badges = HomeManager.BadgeMgr;
        return announcement(config, badges?.getBadgeNum(eIconBadge.Mission) is > 0, badges?.getBadgeNum(eIconBadge.PresentBoxNotReceived) is > 0);
    }

    /// <summary>
    /// The announcement, by what waits: 2 for missions, 1 for the login's gift, 0 for none. The gift is told only while the box
    /// still holds something: told on a later arrival, after the player had emptied the box, "Something came for you!" pointed
    /// at nothing.
    /// </summary>
    public static uint announcement(FwAppManager.GameConfig config, bool missionsWaiting, bool giftsWaiting)
    {
        if (!config.isAnnouncedMission && missionsWaiting)
        {
            config.isAnnouncedMission = true;
            return 2;
        }

        if (!config.isAnnouncedPresentBox && config.isLoginBonus)
        {
            // The login's gift has been taken once the box is empty: nothing is left to announce for it.
            config.isLoginBonus = false;
            if (!giftsWaiting)
                return 0;
            config.isAnnouncedPresentBox = true;
            return 1;
        }

        return 0;
    }
}
