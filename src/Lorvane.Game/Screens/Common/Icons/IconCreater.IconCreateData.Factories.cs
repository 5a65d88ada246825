/*
 * Builds the records that the icon creater later reads to fill a view. Each factory ends in make,
 * directly or through another overload, which writes the kind, the object and three number slots
 * whose meaning depends on the kind. Helpers then add what make does not take: a flag word, a
 * count or a list of abilities. Overloads taking a cache entry read the owned unit's values and
 * pass them to the plain ones, so a change to a plain factory reaches both.
 */
using Kind = Lorvane.Game.Screens.BaseIconSet.eIconType;

namespace Lorvane.Game.Screens;

// One factory for each kind of icon; the two bools that end each list are the click report and the detail dialog.
public sealed partial class IconCreater
{
    public sealed partial class IconCreateData
    {
        /// <summary>
        /// For units the slots are resource number, level and rarity, in that order. The two
        /// optional switches are for a unit the player may not own, and for opening a detail dialog
        /// over a screen that is already blocked.
        /// </summary>
        public static IconCreateData createCharaData(
            long dataIndex, ObjectIDValue objId, uint resId, uint level, uint rarity, bool isOnClickCallback, bool isAutoDetailDialog,
            bool isNotStock = false, bool isAllowDoubleDialog = false) =>
            make(Kind.Chara, dataIndex, objId, resId, level, rarity, isOnClickCallback, isAutoDetailDialog, isNotStock, isAllowDoubleDialog);

        /// <summary>
        /// Level and rarity come from the owned unit, the object id and icon number from its master
        /// data.
        /// </summary>
        public static IconCreateData createCharaData(ICacheDataChara chara, bool isOnClickCallback, bool isAutoDetailDialog) =>
            createCharaData(chara.dataIndex, chara.commonMaster.objId, chara.commonMaster.iconResId, (uint)chara.lv, chara.rarity, isOnClickCallback, isAutoDetailDialog);

        /// <summary>
        /// Level 0 hides the level, and the flag hides the stars. The rarity is still passed
        /// because the frame and background are chosen by it.
        /// </summary>
        public static IconCreateData createCharaData_HideLvRarity(
            long dataIndex, ObjectIDValue objId, uint resId, uint rarity, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withFlags(createCharaData(dataIndex, objId, resId, 0, rarity, isOnClickCallback, isAutoDetailDialog), eBitFlag.HideRarity);

        /// <summary>
        /// The flags are those of the large icon's marks, such as the lock or the formation tag,
        /// given as one word and written after make.
        /// </summary>
        public static IconCreateData createLargeCharaData(
            long dataIndex, ObjectIDValue objId, uint resId, uint level, uint rarity, uint flags, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withWord(make(Kind.CharaL, dataIndex, objId, resId, level, rarity, isOnClickCallback, isAutoDetailDialog), flags);

        /// <summary>
        /// Unlike the plain overload, this one also carries the unit's abilities, which only an
        /// owned unit can supply.
        /// </summary>
        public static IconCreateData createLargeCharaData(ICacheDataChara chara, uint flags, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withAbilities(createLargeCharaData(
                chara.dataIndex, chara.commonMaster.objId, chara.commonMaster.iconResId, (uint)chara.lv, chara.rarity, flags, isOnClickCallback, isAutoDetailDialog), chara);

        /// <summary>
        /// Takes no rarity: the slot is 0, and fillGacha reads the initial rarity from the object
        /// id.
        /// </summary>
        public static IconCreateData createGachaCharaData(
            long dataIndex, ObjectIDValue objId, uint resId, uint level, bool isOnClickCallback, bool isAutoDetailDialog) =>
            make(Kind.Gacha, dataIndex, objId, resId, level, 0, isOnClickCallback, isAutoDetailDialog);

        /// <summary>
        /// The view for this kind is CharaFormationIconSet, which takes its frame and background
        /// from lists of its own.
        /// </summary>
        public static IconCreateData createFormationCharaData(
            long dataIndex, ObjectIDValue objId, uint resId, uint level, uint rarity, bool isOnClickCallback, bool isAutoDetailDialog) =>
            make(Kind.CharaFormation, dataIndex, objId, resId, level, rarity, isOnClickCallback, isAutoDetailDialog);

        public static IconCreateData createFormationCharaData(ICacheDataChara chara, bool isOnClickCallback, bool isAutoDetailDialog) =>
            createFormationCharaData(chara, 0, isOnClickCallback, isAutoDetailDialog);

        /// <summary>
        /// The flag word is applied after the plain record is complete; the overload above passes 0
        /// when there are no marks to set.
        /// </summary>
        public static IconCreateData createFormationCharaData(ICacheDataChara chara, uint flags, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withWord(createFormationCharaData(
                chara.dataIndex, chara.commonMaster.objId, chara.commonMaster.iconResId, (uint)chara.lv, chara.rarity, isOnClickCallback, isAutoDetailDialog), flags);

        /// <summary>
        /// Ships have no level here, so its slot is 0 and the icon hides the level.
        /// </summary>
        public static IconCreateData createStrikeShipData(
            long dataIndex, ObjectIDValue objId, uint resId, uint rarity, bool isOnClickCallback, bool isAutoDetailDialog,
            bool isNotStock = false, bool isAllowDoubleDialog = false) =>
            make(Kind.StrikeShip, dataIndex, objId, resId, 0, rarity, isOnClickCallback, isAutoDetailDialog, isNotStock, isAllowDoubleDialog);

        public static IconCreateData createStrikeShipData(ICacheDataStrikeShip ship, bool isOnClickCallback, bool isAutoDetailDialog) =>
            createStrikeShipData(ship.dataIndex, ship.commonMaster.objId, ship.commonMaster.iconResId, ship.rarity, isOnClickCallback, isAutoDetailDialog);

        /// <summary>
        /// Only the stars need a flag, as the plain ship record already has level 0.
        /// </summary>
        public static IconCreateData createStrikeShipData_HideLvRarity(
            long dataIndex, ObjectIDValue objId, uint resId, uint rarity, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withFlags(createStrikeShipData(dataIndex, objId, resId, rarity, isOnClickCallback, isAutoDetailDialog), eBitFlag.HideRarity);

        /// <summary>
        /// With level 0 in the record, fillLarge also leaves out the level gauge.
        /// </summary>
        public static IconCreateData createLargeStrikeShipData(
            long dataIndex, ObjectIDValue objId, uint resId, uint rarity, uint flags, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withWord(make(Kind.StrikeShipL, dataIndex, objId, resId, 0, rarity, isOnClickCallback, isAutoDetailDialog), flags);

        public static IconCreateData createLargeStrikeShipData(ICacheDataStrikeShip ship, uint flags, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withAbilities(createLargeStrikeShipData(
                ship.dataIndex, ship.commonMaster.objId, ship.commonMaster.iconResId, ship.rarity, flags, isOnClickCallback, isAutoDetailDialog), ship);

        /// <summary>
        /// The one ship factory that takes a level; as with pilots, the rarity slot stays 0 and is
        /// read from the object id.
        /// </summary>
        public static IconCreateData createGachaStrikeShipData(
            long dataIndex, ObjectIDValue objId, uint resId, uint level, bool isOnClickCallback, bool isAutoDetailDialog) =>
            make(Kind.StrikeShipGacha, dataIndex, objId, resId, level, 0, isOnClickCallback, isAutoDetailDialog);

        public static IconCreateData createFormationStrikeShipData(
            long dataIndex, ObjectIDValue objId, uint resId, uint rarity, bool isOnClickCallback, bool isAutoDetailDialog) =>
            make(Kind.StrikeShipFormation, dataIndex, objId, resId, 0, rarity, isOnClickCallback, isAutoDetailDialog);

        public static IconCreateData createFormationStrikeShipData(ICacheDataStrikeShip ship, bool isOnClickCallback, bool isAutoDetailDialog) =>
            createFormationStrikeShipData(ship, 0, isOnClickCallback, isAutoDetailDialog);

        /// <summary>
        /// Gives a ship in a formation its flag word, with the level still 0 through the plain
        /// overload.
        /// </summary>
        public static IconCreateData createFormationStrikeShipData(ICacheDataStrikeShip ship, uint flags, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withWord(createFormationStrikeShipData(
                ship.dataIndex, ship.commonMaster.objId, ship.commonMaster.iconResId, ship.rarity, isOnClickCallback, isAutoDetailDialog), flags);

        /// <summary>
        /// Without a rarity from the caller, a cube takes the initial rarity written in its object
        /// id.
        /// </summary>
        public static IconCreateData createCubeData(
            long dataIndex, ObjectIDValue objId, uint resId, uint level, bool isOnClickCallback, bool isAutoDetailDialog) =>
            createCubeData(dataIndex, objId, resId, level, objId.getInitRarity(), isOnClickCallback, isAutoDetailDialog);

        /// <summary>
        /// For callers that already have a rarity; the other small cube factories all end here.
        /// </summary>
        public static IconCreateData createCubeData(
            long dataIndex, ObjectIDValue objId, uint resId, uint level, uint rarity, bool isOnClickCallback, bool isAutoDetailDialog) =>
            make(Kind.TalunCube, dataIndex, objId, resId, level, rarity, isOnClickCallback, isAutoDetailDialog);

        public static IconCreateData createCubeData(ICacheDataTalunCube cube, bool isOnClickCallback, bool isAutoDetailDialog) =>
            createCubeData(cube, 0, isOnClickCallback, isAutoDetailDialog);

        /// <summary>
        /// Reads the level from the owned cube but not a rarity, which the plain overload takes
        /// from the object id.
        /// </summary>
        public static IconCreateData createCubeData(ICacheDataTalunCube cube, uint flags, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withWord(createCubeData(cube.dataIndex, cube.commonMaster.objId, cube.commonMaster.iconResId, (uint)cube.lv, isOnClickCallback, isAutoDetailDialog), flags);

        /// <summary>
        /// Level 0 and the flag hide level and stars, while the given rarity still picks the frame.
        /// </summary>
        public static IconCreateData createCubeData_HideLvRarity(
            long dataIndex, ObjectIDValue objId, uint resId, uint rarity, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withFlags(createCubeData(dataIndex, objId, resId, 0, rarity, isOnClickCallback, isAutoDetailDialog), eBitFlag.HideRarity);

        /// <summary>
        /// The rarity is again the one in the object id, so the caller has none to pass.
        /// </summary>
        public static IconCreateData createLargeCubeData(
            long dataIndex, ObjectIDValue objId, uint resId, uint level, uint flags, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withWord(make(Kind.TalunCubeL, dataIndex, objId, resId, level, objId.getInitRarity(), isOnClickCallback, isAutoDetailDialog), flags);

        public static IconCreateData createLargeCubeData(ICacheDataTalunCube cube, uint flags, bool isOnClickCallback, bool isAutoDetailDialog)
        {
            var data = withAbilities(createLargeCubeData(
                cube.dataIndex, cube.commonMaster.objId, cube.commonMaster.iconResId, (uint)cube.lv, flags, isOnClickCallback, isAutoDetailDialog), cube);
            // The cube's own lock is added after the flag word is written. An unlocked cube does
            // not clear the switch, so a lock asked for through flags stays.
            if (cube.isLock)
                data.isLock = true;
            return data;
        }

        /// <summary>
        /// All three slots are 0: an item's picture is looked up by object id, and it has neither
        /// level nor rarity.
        /// </summary>
        public static IconCreateData createItemData(ObjectIDValue objId, bool isOnClickCallback, bool isAutoDetailDialog) =>
            make(Kind.Item, 0, objId, 0, 0, 0, isOnClickCallback, isAutoDetailDialog);

        /// <summary>
        /// The stock goes into num and not into a slot; fillItem hands it to the view together with
        /// the sign that this is a stock item.
        /// </summary>
        public static IconCreateData createStockItemData(long dataIndex, ObjectIDValue objId, uint stock, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withNum(make(Kind.StockItem, dataIndex, objId, 0, 0, 0, isOnClickCallback, isAutoDetailDialog), stock);

        /// <summary>
        /// For items whose stock entry does not matter to the caller; dataIndex is then 0.
        /// </summary>
        public static IconCreateData createStockItemData(ObjectIDValue objId, uint stock, bool isOnClickCallback, bool isAutoDetailDialog) =>
            createStockItemData(0, objId, stock, isOnClickCallback, isAutoDetailDialog);

        /// <summary>
        /// The resource number is not known here; fillStamp finds it in the stamp table.
        /// </summary>
        public static IconCreateData createStampData(ObjectIDValue objId, bool isOnClickCallback, bool isAutoDetailDialog) =>
            make(Kind.Stamp, 0, objId, 0, 0, 0, isOnClickCallback, isAutoDetailDialog);

        /// <summary>
        /// A reward uses the slots its own way: reward type, condition, and 1 or 0 for the
        /// animation. The icon inside it takes none of these; its number, level and rarity are
        /// worked out anew from the object.
        /// </summary>
        public static IconCreateData createRewardData(
            ObjectIDValue objId, uint amount, bool isRewardAnim, eReward rewardType, eRewardCondition conditionType,
            bool isOnClickCallback, bool isAutoDetailDialog, bool isNotStock = false) =>
            withNum(make(Kind.Reward, 0, objId, (uint)rewardType, (uint)conditionType, isRewardAnim ? 1u : 0u, isOnClickCallback, isAutoDetailDialog, isNotStock), amount);

        public static IconCreateData createRewardData(
            long dataIndex, ObjectIDValue objId, uint amount, bool isRewardAnim, eReward rewardType, eRewardCondition conditionType,
            bool isOnClickCallback, bool isAutoDetailDialog)
        {
            var data = createRewardData(objId, amount, isRewardAnim, rewardType, conditionType, isOnClickCallback, isAutoDetailDialog);
            // The shorter overload starts with dataIndex 0, so the real one is written afterwards.
            data.dataIndex = dataIndex;
            return data;
        }

        public static IconCreateData createRewardIconOnlyData(ObjectIDValue objId, uint amount, bool isOnClickCallback, bool isAutoDetailDialog) =>
            createRewardIconOnlyData(0, objId, amount, isOnClickCallback, isAutoDetailDialog);

        /// <summary>
        /// Without a board around the icon, the type, condition and animation slots stay 0. The
        /// amount still matters: when the object is an owned item, the inner record takes it as its
        /// stock.
        /// </summary>
        public static IconCreateData createRewardIconOnlyData(
            long dataIndex, ObjectIDValue objId, uint amount, bool isOnClickCallback, bool isAutoDetailDialog, bool isNotStock = false) =>
            withNum(make(Kind.Reward_IconOnly, dataIndex, objId, 0, 0, 0, isOnClickCallback, isAutoDetailDialog, isNotStock), amount);

        public static IconCreateData createNeedData(ObjectIDValue objId, uint stock, uint needed, bool isOnClickCallback, bool isAutoDetailDialog) =>
            createNeedData(0, objId, stock, needed, isOnClickCallback, isAutoDetailDialog);

        /// <summary>
        /// The needed number takes the first slot and the stock goes into num: 3 held of 10 needed
        /// gives arg_1 = 10 and num = 3.
        /// </summary>
        public static IconCreateData createNeedData(
            long dataIndex, ObjectIDValue objId, uint stock, uint needed, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withNum(make(Kind.NeedItem, dataIndex, objId, needed, 0, 0, isOnClickCallback, isAutoDetailDialog), stock);

        /// <summary>
        /// With no object, the first slot holds the lock as 1 or 0.
        /// </summary>
        public static IconCreateData createBlankData(long dataIndex, bool isLock, string? lockText, bool isOnClickCallback, bool isAutoDetailDialog)
        {
            var data = make(Kind.Blank, dataIndex, ObjectIDValue.InvalidID, isLock ? 1u : 0u, 0, 0, isOnClickCallback, isAutoDetailDialog);
            // A null text becomes empty, so a reader of arg_text_1 gets a string in either case.
            data.arg_text_1 = lockText ?? "";
            return data;
        }

        /// <summary>
        /// There is no real object, only its kind, so an id is made with the type in the top byte
        /// and zeros below: type 2 gives 0x0200000000000000. The same type also goes into the first
        /// slot.
        /// </summary>
        public static IconCreateData createFormationBlankData(long dataIndex, ObjectIDValue.eType objType, bool isOnClickCallback, bool isAutoDetailDialog) =>
            make(Kind.BlankFormation, dataIndex, new ObjectIDValue((long)objType << 56), (uint)objType, 0, 0, isOnClickCallback, isAutoDetailDialog);

        /// <summary>
        /// The entry number takes the slot where other units keep their level, which is why
        /// fillLarge is given level 0 for this kind.
        /// </summary>
        public static IconCreateData createPictureBookCharaData(
            long dataIndex, ObjectIDValue objId, uint resId, uint rarity, uint entryNumber, uint flags, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withWord(make(Kind.PictureBookChara, dataIndex, objId, resId, entryNumber, rarity, isOnClickCallback, isAutoDetailDialog), flags);

        public static IconCreateData createPictureBookStrikeShipData(
            long dataIndex, ObjectIDValue objId, uint resId, uint rarity, uint entryNumber, uint flags, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withWord(make(Kind.PictureBookStrikeShip, dataIndex, objId, resId, entryNumber, rarity, isOnClickCallback, isAutoDetailDialog), flags);

        /// <summary>
        /// The rarity comes from the caller here, unlike the large cube record, which reads it from
        /// the object id.
        /// </summary>
        public static IconCreateData createPictureBookCubeData(
            long dataIndex, ObjectIDValue objId, uint resId, uint rarity, uint entryNumber, uint flags, bool isOnClickCallback, bool isAutoDetailDialog) =>
            withWord(make(Kind.PictureBookTalunCube, dataIndex, objId, resId, entryNumber, rarity, isOnClickCallback, isAutoDetailDialog), flags);

        public static IconCreateData createPictureBookUnknownCharaData(uint entryNumber) => unknownEntry(Kind.PictureBookUnknownChara, entryNumber);

        public static IconCreateData createPictureBookUnknownStrikeShipData(uint entryNumber) => unknownEntry(Kind.PictureBookUnknownStrikeShip, entryNumber);

        public static IconCreateData createPictureBookUnknownTalunCubeData(uint entryNumber) => unknownEntry(Kind.PictureBookUnknownTalunCube, entryNumber);

        /// <summary>
        /// An entry not yet found has only its kind and number. Both switches are false, so
        /// setIconData turns its touch off unless it is told to send click events.
        /// </summary>
        private static IconCreateData unknownEntry(Kind kind, uint entryNumber) =>
            make(kind, 0, ObjectIDValue.InvalidID, 0, entryNumber, 0, isOnClickCallback: false, isAutoDetailDialog: false);

        /// <summary>
        /// The common end of the factories. The slots are plain numbers, and only the kind says how
        /// to read them, so a new kind must write them in the order its fill method expects.
        /// </summary>
        private static IconCreateData make(
            Kind kind, long dataIndex, ObjectIDValue objId, uint arg1, uint arg2, uint arg3, bool isOnClickCallback, bool isAutoDetailDialog,
            bool isNotStock = false, bool isAllowDoubleDialog = false) => new()
            {
                iconType = kind,
                dataIndex = dataIndex,
                objId = objId,
                arg_1 = arg1,
                arg_2 = arg2,
                arg_3 = arg3,
                isOnClickCallback = isOnClickCallback,
                isAutoDetailDialog = isAutoDetailDialog,
                isNotStock = isNotStock,
                isAllowDoubleDialog = isAllowDoubleDialog,
            };

        /// <summary>
        /// Turns the named flags on in a finished record and returns the same record, so that the
        /// factories can stay single expressions.
        /// </summary>
        private static IconCreateData withFlags(IconCreateData data, eBitFlag flags)
        {
            data.UpdateBitFlag(flags, true);
            return data;
        }

        /// <summary>
        /// Passes the caller's whole word to setBitFlag, where withFlags names single flags. It
        /// runs after make, which has already set the click, dialog and ownership switches.
        /// </summary>
        private static IconCreateData withWord(IconCreateData data, uint flags)
        {
            data.setBitFlag(flags);
            return data;
        }

        /// <summary>
        /// The count has a member of its own, so it does not compete with the three slots: a need
        /// record uses both.
        /// </summary>
        private static IconCreateData withNum(IconCreateData data, uint num)
        {
            data.num = num;
            return data;
        }

        /// <summary>
        /// Works for pilots, ships and cubes alike through their shared interface. The list is not
        /// filtered here; the large icon later picks out the cube sub-abilities.
        /// </summary>
        private static IconCreateData withAbilities(IconCreateData data, IBaseCacheDataStockChara unit)
        {
            data.abilityList = unit.availaAbilityList;
            return data;
        }
    }
}
