/*
 * Gathers a server reply into one snapshot that fills the client's caches. The login overload of
 * From converts each record into its view; the registration overload first copies its fields into
 * a login reply and takes the same path, and the closed-service overload sets only the user, the
 * orbs and an empty parameter set. Except for supportSetTalunCubeDataIndexList, the properties can
 * be set only during construction.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

/// <summary>
/// What a login, a registration or a closed-service login delivered. Empty or missing lists are kept as null: the fill treats
/// null as empty.
/// </summary>
public sealed class CacheLoginData : NetworkClient.ICacheLoginData
{
    public UserData? userData { get; private init; }

    public ResQuestResult? questResult { get; private init; }

    /// <summary>
    /// Unlike the nullable lists, this one is an empty array when the reply has no items, so it can
    /// be enumerated without a null check.
    /// </summary>
    public StockItem[] stockItemList { get; private init; } = [];

    public CharaData[]? charaList { get; private init; }

    public StrikeShipData[]? strikeShipList { get; private init; }

    public TalunCubeData[]? talunCubeList { get; private init; }

    public OrbData? orbData { get; private init; }

    public CommonParamAccessor? commonParam { get; private init; }

    public LoginBonusData[]? loginBonusList { get; private init; }

    public DeckData[]? deckDataList { get; private init; }

    public QuestWorldData[]? questWorldDataList { get; private init; }

    public QuestUserData[]? questUserDataList { get; private init; }

    public ObjectIDValue[]? stampObjIdList { get; private init; }

    public StampSetInfo[]? stampSetInfoList { get; private init; }

    public ObjectIDValue[]? stillPicObjIdList { get; private init; }

    /// <summary>
    /// Stays assignable within the assembly after construction, whereas the other lists are fixed
    /// by the initializer.
    /// </summary>
    public IReadOnlyList<long> supportSetTalunCubeDataIndexList { get; internal set; } = [];

    public IReadOnlyList<long> acquireStillPicCharaDataIndexList { get; private init; } = [];

    /// <summary>
    /// Reads as false when there is no user data at all.
    /// </summary>
    public bool isCloseData => userData?.isCloseData ?? false;

    public static CacheLoginData From(ResLogin login)
    {
        // Built before the initializer because it is used twice: as charaList, and to translate
        // the new still pictures' character ids into data indexes. Both uses see the same
        // CharaData objects.
        var charas = listOf(login.CharacterList, chara => new CharaData(chara));
        // A quest result is kept only when it has a quest with a non-zero stage id; a missing
        // quest or stage 0 gives null, meaning nothing is pending. A missing user record is
        // replaced by a blank one, so userData is set after a login, while missing orbs stay null.
        return new CacheLoginData
        {
            userData = new UserData(login.User ?? new ResUser()),
            questResult = login.QuestResult is { Quest.StageId: not 0 } pending ? pending : null,
            stockItemList = [.. (login.ItemList ?? []).Select(item => new StockItem(item))],
            charaList = charas,
            strikeShipList = listOf(login.StrikeshipList, ship => new StrikeShipData(ship)),
            talunCubeList = listOf(login.TalunCubeList, cube => new TalunCubeData(cube)),
            orbData = login.Orb == null ? null : new OrbData(login.Orb),
            commonParam = new CommonParam(login.CommonParam),
            loginBonusList = listOf(login.LoginBonus, bonus => new LoginBonusData(bonus)),
            deckDataList = listOf(login.PartyList, party => new DeckData(party)),
            questWorldDataList = listOf(login.Worlds, world => new QuestWorldData(world)),
            questUserDataList = listOf(login.Quests, quest => new QuestUserData(quest)),
            stampObjIdList = listOf(login.StampList, id => new ObjectIDValue(id)),
            stampSetInfoList = listOf(login.StampSet, info => new StampSetInfo(info)),
            stillPicObjIdList = listOf(login.StillList, id => new ObjectIDValue(id)),
            supportSetTalunCubeDataIndexList = [.. login.SupportTalunCubeUids ?? []],
            acquireStillPicCharaDataIndexList = stillCharacters(login.AddStillCharacterObjectIdList, charas),
        };
    }

    /// <summary>A registration hands over what a login does, less the pending result, the support cubes and the new still pictures.</summary>
    public static CacheLoginData From(ResRegistration registration) => From(new ResLogin
    {
        User = registration.User,
        CharacterList = registration.CharacterList,
        StrikeshipList = registration.StrikeshipList,
        TalunCubeList = registration.TalunCubeList,
        ItemList = registration.ItemList,
        Orb = registration.Orb,
        CommonParam = registration.CommonParam,
        LoginBonus = registration.LoginBonus,
        PartyList = registration.PartyList,
        Worlds = registration.Worlds,
        Quests = registration.Quests,
        StampList = registration.StampList,
        StampSet = registration.StampSet,
        StillList = registration.StillList,
    });

    /// <summary>
    /// This reply supplies only a paid orb count, so the free count is set to 0. CommonParam(null)
    /// gives an accessor whose lookups return their absent values, which spares readers a null
    /// check.
    /// </summary>
    public static CacheLoginData From(ResLoginClosedLogin closed) => new()
    {
        userData = new UserData(closed),
        orbData = new OrbData(0, closed.PaidOrbNum),
        commonParam = new CommonParam(null),
    };

    /// <summary>
    /// A null and an empty record list both become null, so a non-null result has at least one
    /// element. The order of the records is kept.
    /// </summary>
    private static TView[]? listOf<TRecord, TView>(List<TRecord>? records, Func<TRecord, TView> view) =>
        records is { Count: > 0 } ? [.. records.Select(view)] : null;

    /// <summary>
    /// Gives one data index for each requested character id, in the same order. If the ids are 10
    /// and 20 and only 10 is owned, at data index 7, the result is 7 followed by EMPTY_INDEX.
    /// </summary>
    private static List<long> stillCharacters(List<long>? charaObjIds, CharaData[]? owned)
    {
        // Relies on each character object id being owned once; ToDictionary throws an
        // ArgumentException on a repeated one.
        var byObjId = (owned ?? []).ToDictionary(chara => chara.objId.ID);
        return [.. (charaObjIds ?? []).Select(objId =>
        {
            if (byObjId.TryGetValue(objId, out var chara))
                return chara.dataIndex;

            // An id that is not owned is logged and keeps its place with EMPTY_INDEX, so the
            // positions after it do not shift.
            NetworkUtility.logWarning($"Not StockChara! charaObjId={objId}");
            return BaseCharaData.EMPTY_INDEX;
        })];
    }
}
