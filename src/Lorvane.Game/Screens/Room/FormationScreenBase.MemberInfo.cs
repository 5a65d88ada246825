/*
 * Builds the info window's contents for one member of a DeckEditData and passes them to
 * formationUIController. loadoutOf brings a borrowed support member and an own member into the
 * same Loadout shape, so showMembarInfo_MyData can list equipment, values and skills without
 * knowing which it has. A place with no pilot hides the info instead.
 */
using Lorvane.Game.Screens.Deck;
using DispCategory = Lorvane.Data.DataRecordAbility.eASDispCategory;
using Info = Lorvane.Game.Screens.Room.FormationStatusWindowUISet.ShowInfoMembar;

namespace Lorvane.Game.Screens.Room;

// The member info of one member of the player's own deck: what it flies, its values and its skills.
public abstract partial class FormationScreenBase<TOpenData>
{
    protected void showMembarInfo_MyData(AppDef.PlayerType playerType, DeckEditData? deck)
    {
        if (deck == null)
        {
            // With no deck the method only logs and returns, so info that is already showing stays
            // up.
            FwDebugLog.PrintError("_cacheSelectDeck NULL!");
            return;
        }

        // A missing member, a null loadout and a loadout without a pilot all end here. Past this
        // point chara is set, but loadout.ship may still be null.
        if (deck.getMembar(playerType) is not { } member || loadoutOf(member) is not { chara: { } chara } loadout)
        {
            formationUIController?.hideMembarInfo();
            return;
        }

        var equips = new List<Info.EquipData> { new((uint)chara.lv, RoomText.charaFullName(chara.commonMaster.objId.CharaId)) };
        if (loadout.ship is { } ship)
            equips.Add(new Info.EquipData(0, RoomText.shipFullName(ship.commonMaster.objId.StrikeShipId)));
        equips.AddRange(loadout.cubes.Select(cube => new Info.EquipData((uint)cube.lv, RoomText.cubeFullName(cube.commonMaster.objId.TalunCubeId))));

        // Made into a list because the skill list below goes through it twice.
        var abilities = chara.abilityList.Where(ability => ability.isOpen).ToList();
        // The order here is the order of the skill lines. Open abilities A (ButtonSkill), B and C
        // (other categories) come out as B, C, A. The pilot's first four skills and the ship's
        // battleSkill go in without an isOpen check.
        IEnumerable<IAbilitySkillBase> skills =
        [
            chara.normalShot, chara.strikeSkill, chara.charaSkill, chara.friendSkill,
            .. abilities.Where(ability => ability.asDispCategory != DispCategory.ButtonSkill),
            .. abilities.Where(ability => ability.asDispCategory == DispCategory.ButtonSkill),
            .. loadout.ship is { } flown ? [flown.battleSkill, .. flown.abilityList.Where(ability => ability.isOpen)] : Array.Empty<IAbilitySkillBase>(),
            .. loadout.cubes.SelectMany(cube => cube.abilityList.Where(ability => ability.isOpen)),
        ];

        var status = new Info.StatusParam(loadout.parameter.dispHp, loadout.parameter.dispShotAtk, loadout.parameter.dispSkillAtk);
        var info = new Info(equips, status, [.. skills.Select(skill => new Info.SkillData(skill))]);
        formationUIController?.showMembarInfo(playerType, RoomText.charaFullName(chara.commonMaster.objId.CharaId), info);
    }

    /// <summary>A borrowed support member brings its own loadout; else the member's own pilot, ship and worn cubes.</summary>
    private static Loadout? loadoutOf(DeckEditData.IReadOnlyMembarData member)
    {
        // Tested before isEquipChara, so that flag has no say for a support member. If
        // supportMembar is null, the member's own equipment is used.
        if (member.isValidSupportDeckMembar && member.supporterInfo?.supportMembar is { } support)
            return new Loadout(support.createCacheChara(), support.createCacheStrikeShip(), support.createCacheTalunCubeList(),
                NetCacheCommonDataInfo.Instance.calcMembarParameter(support));
        if (!member.isEquipChara)
            return null;

        // Empty slots drop out, and OfType also drops a null equipCube, so the list holds only
        // real cubes.
        var cubes = member.cubeSlotList.Where(slot => slot.isEquip).Select(slot => slot.equipCube).OfType<ICacheDataTalunCube>().ToList();
        var deckMember = new CacheDataDeck.Membar(member);
        return new Loadout(member.equipChara, member.equipStrikeShip, cubes, deckMember.parameter);
    }

    private sealed record Loadout(ICacheDataChara? chara, ICacheDataStrikeShip? ship, IReadOnlyList<ICacheDataTalunCube> cubes, CacheDataDeck.Membar.IParameter parameter);
}
