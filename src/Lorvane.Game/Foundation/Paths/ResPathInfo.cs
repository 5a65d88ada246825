/*
 * Turns ids into asset names by joining a fixed prefix, one or two zero-padded numbers and
 * sometimes a suffix. Nearly all of the numbered names go through the two build overloads, which
 * clear the shared SB, fill it and return a new string. The digit counts passed to them are part
 * of the asset names, so changing one points at a different asset.
 */
using System.Text;

namespace Lorvane.Game.Foundation;

/// <summary>
/// The asset names of icons, banners, textures and home models. An asset exists under exactly the name built here. The builder is
/// shared, so only the main thread may use it.
/// </summary>
public sealed partial class ResPathInfo
{
    /// <summary>
    /// Only a starting size: the builder grows for longer names, such as those of shop items.
    /// </summary>
    private const int BuilderCapacity = 64;

    private static ResPathInfo? s_instance;

    /// <summary>
    /// Created on first use without a lock, which relies on the main-thread rule above.
    /// </summary>
    public static ResPathInfo Instance => s_instance ??= new();

    /// <summary>
    /// Users must call Clear before they append, since the last name is still inside. Names handed
    /// out earlier are unaffected, because ToString makes a separate string.
    /// </summary>
    public StringBuilder SB { get; } = new(BuilderCapacity);

    /// <summary>
    /// Home models carry the _abpack suffix, which the icons lack: id 12 gives
    /// Model/Chara/ShootingChar/SC0012_abpack.
    /// </summary>
    public string getHomeModelChara(uint id) => build("Model/Chara/ShootingChar/SC", id, 4, "_abpack");

    public string getHomeModelTalunCube(uint id) => build("Model/CubeTalun/CubeTalun", id, 4, "_abpack");

    public string getHomeModelStrikeShip(uint id) => build("Model/StrikeShip/SS", id, 4, "_abpack");

    public string getCharaIconPath(long id) => build("UIIcon/Chara/Sto/Sto_Icon_SC", id, 4);

    public string getLargeCharaIconPath(long id) => build("UIIcon/Chara_L/Sto/Sto_Icon_L_SC", id, 4);

    public string getSmallCharaIconPath(long id) => build("UIIcon/Chara_2D_S/Sto/Sto_Chara_2D_S_Icon_SC", id, 4);

    public string getChara2DImagePath(long id) => build("UIIcon/Chara_2D_Full/Textures/Icon_2D_Full_SC", id, 4);

    public string getStrikeShipIconPath(long id) => build("UIIcon/StrikeShip/Sto/Sto_Icon_SS", id, 4);

    public string getTalunCubeIconPath(long id) => build("UIIcon/CubeTalun/Sto/Sto_Icon_CubeTalun", id, 4);

    /// <summary>
    /// Six digits here, as for stamps, while character and ship icons use four.
    /// </summary>
    public string getAbilitySkillIconPath(long id) => build("UIIcon/ASIcon/Sto/Sto_Icon_AS_", id, 6);

    public string getButtonSkillIconPath(long id) => build("UIIcon/ButtonSkill/Sto/Sto_Icon_ButtonSkill_SC", id, 4);

    public string getStampIconPath(long id) => build("UIIcon/Stamp/Sto/Sto_Icon_Stamp_", id, 6);

    public string getStampTexturePath(long id) => getStampIconPath(id);

    public string getStampIconPathEmpty() => "UIIcon/Stamp/Sto/Sto_Icon_Stamp_empty";

    /// <summary>The battle shows it for a stamp slot without a stamp.</summary>
    public string getStampIconPathEmptyIngame() => "UIIcon/Stamp/Sto/Sto_Icon_Stamp_empty2";

    /// <summary>Every orb shares one icon.</summary>
    public string getOrbIconPath(long id) => "UIIcon/Orb/Sto/Sto_Icon_Item_Orb";

    public string getLoadComicTexturePath(long id) => build("UIIcon/LoadComic/Sto/Sto_Icon_LoadComic_", id, 4);

    /// <summary>
    /// Area 4 with stage 7 ends in Stg004_07.
    /// </summary>
    public string getQuestListBGTexturePath(long area, long stage) => build("UIIcon/WorldList/Sto/Sto_Icon_WorldList_Stg", area, 3, "_", stage, 2);

    public string getBoxGachaBGSpritePath(long id) => build("UIIcon/BG/BoxGacha/Sto/Sto_Icon_BG_BoxGacha_", id, 4);

    /// <summary>
    /// The id is written in lowercase hex without padding, so 26 becomes 1a. build only pads
    /// numbers, hence the direct use of SB.
    /// </summary>
    public string getEventTitleTexturePath(long id) => SB.Clear().Append("UIIcon/EventTitle/Textures/Icon_EventTitle_").Append(id.ToString("x")).ToString();

    public string getEventButtonTexturePath(long type, long id) => build("UIIcon/EventButton/Sto/Sto_Icon_EventButton_", type, 2, "_", id, 4);

    public string getEventBoxGachaButtonTexturePath(long id) => build("UIIcon/EventBoxGachaButton/Sto/Sto_Icon_EventBoxGachaButton_", id, 4);

    public string getEventExchangeButtonTexturePath(long id) =>
        build("UIIcon/EventExchangeButton/Sto/Sto_Icon_EventExchangeButton_", id, 4);

    /// <summary>
    /// Keeps the category number for each category, whereas getStillPicturePath sends categories 2
    /// and 3 to the talk backgrounds.
    /// </summary>
    public string getStillThumbnailPath(long categoryId, long id) => build("UIIcon/Still_S/Sto/Sto_Icon_Still_S_", categoryId, 2, "_", id, 4);

    public string getGachaBannerPath(long id) => build("UIIcon/GachaBanner/Sto/Sto_Icon_GachaBanner_", id, 6);

    private string build(string prefix, long id, int digits, string suffix = "") =>
        SB.Clear().Append(prefix).AppendZeroPadding(id, digits).Append(suffix).ToString();

    /// <summary>
    /// The six arguments set this overload apart from the one-id build, whose fourth argument is a
    /// suffix and not a separator.
    /// </summary>
    private string build(string prefix, long first, int firstDigits, string separator, long second, int secondDigits) =>
        SB.Clear().Append(prefix).AppendZeroPadding(first, firstDigits).Append(separator).AppendZeroPadding(second, secondDigits).ToString();
}
