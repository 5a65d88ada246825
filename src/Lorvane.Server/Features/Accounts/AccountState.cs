/*
 * Builds the reply to a login or registration by reading the player's state from the stores
 * through the call's database. Login does the reading, and Registration calls it and copies the
 * result into its own reply type. Neither grants anything: the login bonuses come in as an
 * argument, so callers that grant them in that argument have the grant done before the first read
 * here.
 */
namespace Lorvane.Server;

/// <summary>A player's whole state, as login and registration hand it over.</summary>
internal static class AccountState
{
    /// <param name="loginBonus">The login bonuses that moved on with this login.</param>
    public static ResLogin Login(ApiCall call, long userId, List<ResLoginBonus> loginBonus)
    {
        var db = call.Db;
        return new ResLogin
        {
            User = PlayerStore.User(call, userId),
            CharacterList = PlayerStore.Characters(call, userId),
            StrikeshipList = PlayerStore.Ships(db, userId),
            TalunCubeList = PlayerStore.Cubes(db, userId),
            ItemList = PlayerStore.Items(db, userId),
            Orb = PlayerStore.Orb(db, userId),
            CommonParam = CommonParamRecord.From(call.Rules.Common),
            LoginBonus = loginBonus,
            PartyList = PlayerStore.Parties(db, userId),
            Worlds = PlayerQuests.Worlds(call, userId),
            Quests = PlayerQuests.All(call, userId),
            SupportTalunCubeUids = PlayerStore.SupportCubeUids(db, userId),
            StampList = PlayerStore.Stamps(db, userId),
            StampSet = PlayerStore.StampSet(db, userId),
            StillList = PlayerStore.Stills(db, userId),
            AddStillCharacterObjectIdList = [],
        };
    }

    /// <summary>
    /// Reuses the login reads so that both replies show the same state. The support cube uids and
    /// the added-still list are not carried over. The User object is shared rather than copied, and
    /// register then writes the new device key into it.
    /// </summary>
    public static ResRegistration Registration(ApiCall call, long userId, List<ResLoginBonus> loginBonus)
    {
        var state = Login(call, userId, loginBonus);
        return new ResRegistration
        {
            User = state.User,
            CharacterList = state.CharacterList,
            StrikeshipList = state.StrikeshipList,
            TalunCubeList = state.TalunCubeList,
            ItemList = state.ItemList,
            Orb = state.Orb,
            CommonParam = state.CommonParam,
            LoginBonus = state.LoginBonus,
            PartyList = state.PartyList,
            Worlds = state.Worlds,
            Quests = state.Quests,
            StampList = state.StampList,
            StampSet = state.StampSet,
            StillList = state.StillList,
        };
    }
}
