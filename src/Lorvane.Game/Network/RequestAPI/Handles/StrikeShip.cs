/*
 * Covers raising a strikeship's rarity, setting its cube and converting character pieces, each
 * with a typed record both ways. RarityUp shares its name with the handle in the Character
 * namespace, but its path and records differ.
 */
namespace Lorvane.Game.Network.RequestAPI.StrikeShip;

// The operations of this group: each handle names its path and its two records.
public sealed class RarityUp(ReqStrikeshipRarityUp request) : APITaskHandle<ReqStrikeshipRarityUp, ResStrikeshipRarityUp>(request)
{
    public override string getApiName() => "strikeship/rarity_up";
}

public sealed class SetCube(ReqStrikeshipSetCube request) : APITaskHandle<ReqStrikeshipSetCube, ResStrikeshipSetCube>(request)
{
    public override string getApiName() => "strikeship/set_cube";
}

public sealed class ConvertCharacterPiece(ReqStrikeshipConvertCharacterPiece request) : APITaskHandle<ReqStrikeshipConvertCharacterPiece, ResStrikeshipConvertCharacterPiece>(request)
{
    public override string getApiName() => "strikeship/convert_character_piece";
}
