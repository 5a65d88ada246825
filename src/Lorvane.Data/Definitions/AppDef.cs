namespace Lorvane.Data;

/// <summary>Limits, markers and id layouts that the whole game and its server share.</summary>
public static partial class AppDef
{
    public const int UintBitCount = 32;
    public const int INPUT_NAME_CHARA_MAX = 12;
    public const int DATA_LINK_PASSWORD_MIN_CHARA = 8;
    public const int DATA_LINK_PASSWORD_MAX_CHARA = 32;
    public const int INPUT_ROOM_NUMBER_MAX = 6;
    public const int SHADER_DEFAULT_LOD = 600;
    public const int SHADER_HOME_LOD = 700;
    public const uint INVALID_RARITY = int.MaxValue;
    public const int EQUIP_CUBE_SLOT = 4;
    public const long INVALID_DATA_INDEX = long.MaxValue;
    public const uint INVALID_SPECIES = 0;
    public const uint INVALID_TEAM = 0;
    public const uint INVALID_DECK_NO = uint.MaxValue;
    public const string MediaAuthenticationFile = "Common/tolva.png";

    private const uint HiddenWorldId = 0x00FF0000;

    public static string MediaDecryptKey => DeploymentSettings.Current.MediaDecryptKey;

    // A stage id is four bytes, from the top: type, world, area, stage.
    public static StageType getStageType(uint stageId) => (StageType)(stageId >> 24);

    public static bool isChallenge(uint stageId) => getStageType(stageId) is StageType.Survivor or StageType.HighScore;

    public static uint getWorldId(uint stageId) => stageId & 0xFFFF0000;

    /// <summary>An area id has no type byte.</summary>
    public static uint getAreaId(uint stageId) => stageId & 0x00FFFF00;

    public static bool isHideWorld(uint stageId) => getWorldId(stageId) == HiddenWorldId;

    public static eExchangeProductType getExchangeProductType(uint exchangeProductUid) => (eExchangeProductType)(exchangeProductUid >> 24);

    /// <summary>Master data stores a ranking page without its scheme and first host label.</summary>
    public static string CreateRankingURL(string Url) => $"https://www.{Url}";
}
