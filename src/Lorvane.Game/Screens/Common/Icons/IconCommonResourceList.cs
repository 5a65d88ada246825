/*
 * Holds the prefabs and sprites that icons share, and looks sprites up for the icon creater. Small
 * icons find frames and backgrounds in dictionaries keyed by rarity, while large and formation
 * icons use lists indexed by the rarity number. The lookups here give null for a missing entry, so
 * a gap in the asset leaves a part without a sprite instead of throwing.
 */
namespace Lorvane.Game.Screens;

/// <summary>The templates and the shared sprites of every icon: frames and backgrounds by rarity, attribute marks by attribute.</summary>
public sealed class IconCommonResourceList : Asset
{
    public const string ResourcePath = "UISS/Common/Icon/Sto/Sto_IconCommonResourceList";

    /// <summary>
    /// The values must stay equal to those of ObjectIDValue.eType for the same kinds, as
    /// getSpriteBG2Type casts one to the other.
    /// </summary>
    public enum eSpriteBG2
    {
        Chara = 1,
        StrikeShip = 2,
        TalunCube = 3,
    }

    [Stored]
    public Dictionary<AppDef.eAattribute, Sprite?> _attributeIconDic { get; set; } = [];

    [Stored]
    public Dictionary<AppDef.RarityType, Sprite?> _frameDic { get; set; } = [];

    [Stored]
    public Dictionary<AppDef.RarityType, Sprite?> _bgDic { get; set; } = [];

    [Stored]
    public CharaIconSet? _iconCharaPrefab { get; set; }

    [Stored]
    public ItemIconSet? _iconItemPrefab { get; set; }

    [Stored]
    public BlankIconSet? _iconBrankPrefab { get; set; }

    [Stored]
    public Dictionary<AppDef.eAattribute, Sprite?> _largeAttributeIconDic { get; set; } = [];

    /// <summary>
    /// The position in the list is the rarity number, so entries must stay in rarity order from 0;
    /// the same holds for the other frame and background lists.
    /// </summary>
    [Stored]
    public List<Sprite?> _largeFrameList { get; set; } = [];

    [Stored]
    public List<Sprite?> _largeBgList { get; set; } = [];

    [Stored]
    public Sprite? _largeUnknownFrame { get; set; }

    [Stored]
    public Sprite? _largeUnknownBg { get; set; }

    [Stored]
    public Dictionary<eSpriteBG2, Sprite?> _largeBg2Dic { get; set; } = [];

    [Stored]
    public CharaLargeIconSet? _largeCharaIconPrefab { get; set; }

    [Stored]
    public CharaFormationIconSet? _formationCharaIconPrefab { get; set; }

    [Stored]
    public List<Sprite?> _formationFrameList { get; set; } = [];

    [Stored]
    public List<Sprite?> _formationBgList { get; set; } = [];

    [Stored]
    public RewardIconSet? _rewardIconPrefab { get; set; }

    [Stored]
    public NeedItemIconSet? _needItemIconPrefab { get; set; }

    public static eSpriteBG2 getSpriteBG2Type(ObjectIDValue.eType objIdType) => (eSpriteBG2)objIdType;

    public Sprite? attributeIcon(ObjectIDValue objId) => _attributeIconDic.GetValueOrDefault(objId.getAttribute());

    public Sprite? largeAttributeIcon(ObjectIDValue objId) => _largeAttributeIconDic.GetValueOrDefault(objId.getAttribute());

    public Sprite? largeBg2(eSpriteBG2 type) => _largeBg2Dic.GetValueOrDefault(type);

    public Sprite? largeBg2(ObjectIDValue.eType objIdType) => largeBg2(getSpriteBG2Type(objIdType));

    /// <summary>
    /// A rarity past the end gives null: with four sprites, 3 gives the last one and 4 gives null.
    /// </summary>
    public static Sprite? at(List<Sprite?> sprites, uint rarity) => rarity < sprites.Count ? sprites[(int)rarity] : null;
}
