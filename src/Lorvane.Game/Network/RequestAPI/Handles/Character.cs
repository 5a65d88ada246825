/*
 * Holds the character growth calls, as handles that pair a request with the reply type the base
 * class is closed over. A caller builds the request record first and hands it to the constructor.
 * LevelUp and RarityUp also exist in the TalunCube and StrikeShip namespaces, so code using
 * several groups must qualify the names.
 */
namespace Lorvane.Game.Network.RequestAPI.Character;

// The operations of this group: each handle names its path and its two records.
public sealed class LevelUp(ReqCharacterLevelUp request) : APITaskHandle<ReqCharacterLevelUp, ResCharacterLevelUp>(request)
{
    public override string getApiName() => "character/level_up";
}

public sealed class RarityUp(ReqCharacterRarityUp request) : APITaskHandle<ReqCharacterRarityUp, ResCharacterRarityUp>(request)
{
    public override string getApiName() => "character/rarity_up";
}

public sealed class ConvertSkillPoint(ReqCharacterConvertSkillPoint request) : APITaskHandle<ReqCharacterConvertSkillPoint, ResCharacterConvertSkillPoint>(request)
{
    public override string getApiName() => "character/convert_skill_point";
}

public sealed class ConvertSkillPointPlus(ReqCharacterConvertSkillPointPlus request) : APITaskHandle<ReqCharacterConvertSkillPointPlus, ResCharacterConvertSkillPointPlus>(request)
{
    public override string getApiName() => "character/convert_skill_point_plus";
}
