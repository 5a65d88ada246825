/*
 * Holds the large icon's parts and decides which of its marks show for a record. setup fills a
 * known object, setupUnknown an entry with no picture; both write the shared parts through
 * setupPicture and then switch marks by eVisible key. The main picture is not set here: fillLarge
 * picks it after setup and asks the cache for it, and it sets the level gauge last. The ability
 * row is built by CreateAbilityList from the same record.
 */
namespace Lorvane.Game.Screens;

/// <summary>
/// The large icon of a pilot, a ship or a cube, as lists and formations show it: a main picture for each kind, marks for
/// the lock, the formation tag, the ship it is on, the entry number, the motif pilot and a row of abilities.
/// </summary>
public sealed partial class CharaLargeIconSet : BaseCharaPictureIconSet<CharaLargeIconSet.eMainImage, CharaLargeIconSet.eVisible>
{
    public const int c_abilityListMax = 4;

    public enum eMainImage
    {
        Chara = 1,
        StrikeShip = 2,
        TalunCube = 3,
    }

    public enum eVisible
    {
        Level = 0,
        Lock = 1,
        Formation = 2,
        EquipShip = 3,
        PictureBookNumber = 4,
        Mask = 5,
        MotifCharaIcon = 6,
        AbilityList = 7,
        NoAbilityText = 8,
    }

    public enum eTag
    {
        None = 0,
        Formation = 1,
        FormationRemove = 2,
        Setting = 3,
        Support = 4,
    }

    /// <summary>
    /// The number is passed to _lvAnimator as the animation to play, so it has to agree with the
    /// animator's own order.
    /// </summary>
    public enum eLevelAnim
    {
        LevelGauge = 0,
    }

    [Stored]
    public FwTextUIBase? _formationText { get; set; }

    [Stored]
    public FwTextUIBase? _pictureBookNumber { get; set; }

    [Stored]
    public SceneObject? _selectingUI { get; set; }

    [Stored]
    public Image? _motifCharaIcon { get; set; }

    [Stored]
    public Image? _motifMatchIcon { get; set; }

    [Stored]
    public Image? _motifCharaIconFrame { get; set; }

    [Stored]
    public Transform? _abilityParentRect { get; set; }

    [Stored]
    public CharaLargeIconAbilitySet? _templateAbilityListItem { get; set; }

    [Stored]
    public FwPlayableAnimator? _lvAnimator { get; set; }

    [Stored]
    public FwPlayableAnimator? _motifFrameAnimator { get; set; }

    /// <summary>
    /// Clones made so far, hidden and reused from one record to the next; CreateAbilityList stops
    /// at c_abilityListMax, so the pool grows no larger than four.
    /// </summary>
    private readonly List<CharaLargeIconAbilitySet> _abilityListItems = [];

    public Image? motifCharaIcon => _motifCharaIcon.OrNull();

    /// <summary>
    /// A plain cast: it holds only while the values of eMainImage equal those of
    /// ObjectIDValue.eType for the same kinds.
    /// </summary>
    public static eMainImage getMainImageType(ObjectIDValue.eType objIdType) => (eMainImage)objIdType;

    /// <summary>
    /// One tag fits on an icon, so the first true switch wins: a record with both isFormation and
    /// isSupportAssign gets Formation.
    /// </summary>
    public static eTag tagOf(IconCreater.IconCreateData createData) =>
        createData.isFormation ? eTag.Formation
        : createData.isFormationRemove ? eTag.FormationRemove
        : createData.isSetting ? eTag.Setting
        : createData.isSupportAssign ? eTag.Support
        : eTag.None;

    public void setup(
        uint lv, AppDef.RarityType rarity, Sprite? sprAttrIcon, Sprite? sprFrame, Sprite? sprBg, Sprite? sprBg2, eTag tagType,
        bool isActiveMotifCharaIcon, IconCreater.IconCreateData createData, uint pictureBookNumber)
    {
        setupPicture(lv, rarity, sprAttrIcon, sprFrame, sprBg, sprBg2);
        setVisibleObj(eVisible.Lock, createData.isLock);
        setVisibleObj(eVisible.AbilityList, createData.isVisibleAbility);
        // The row needs a parent and a template to clone from, so an icon without them skips it.
        if (_abilityParentRect.IsAlive() && _templateAbilityListItem.IsAlive() && createData.abilityList.Count > 0)
            CreateAbilityList(createData);

        setVisibleObj(eVisible.Formation, tagType != eTag.None);
        // With eTag.None the text is null and the label keeps its old words, which the line above
        // has just hidden.
        if (tagText(tagType) is { } tagMessage)
            _formationText.OrNull()?.setText(FwUISSManager.MessageManager?.getMessage(tagMessage) ?? "");

        setVisibleObj(eVisible.EquipShip, createData.isEquipShip);
        setVisibleObj(eVisible.PictureBookNumber, pictureBookNumber != 0);
        SetActiveSelectUI(createData.isSelect);
        // While cubes are being sold, a tag, a lock or being on a ship darkens the icon: a locked
        // cube gets the mask with isEnableCubeSell on, and none from the lock with it off.
        bool isSellBlocked = createData.isEnableCubeSell && (tagType != eTag.None || createData.isLock || createData.isEquipShip);
        setVisibleObj(eVisible.Mask, createData.isVisibleAbility || isSellBlocked);
        setVisibleObj(eVisible.MotifCharaIcon, isActiveMotifCharaIcon);
        SetActiveMotifMatchIcon(createData.isMotifMatch);
        if (pictureBookNumber != 0)
            _pictureBookNumber.OrNull()?.setText(pictureBookNumber.ToString());
    }

    /// <summary>
    /// Level 0, the invalid rarity and a null attribute sprite stand for an object not yet known;
    /// only the frame, the backgrounds and the entry number carry content, and the main pictures
    /// are hidden.
    /// </summary>
    public void setupUnknown(Sprite? sprFrame, Sprite? sprBg, Sprite? sprBg2, uint pictureBookNumber)
    {
        setupPicture(0, AppDef.RarityType.__Invalid__, null, sprFrame, sprBg, sprBg2);
        setVisibleObj(eVisible.Lock, false);
        setVisibleObj(eVisible.Formation, false);
        setVisibleObj(eVisible.EquipShip, false);
        setVisibleObj(eVisible.PictureBookNumber, pictureBookNumber != 0);
        if (pictureBookNumber != 0)
            _pictureBookNumber.OrNull()?.setText(pictureBookNumber.ToString());
        hideMainImages();
    }

    /// <summary>Stands the level gauge still at a rate: the gauge is its clip, posed and stopped.</summary>
    public void setLevelGauge(float rate)
    {
        if (_lvAnimator.OrNull() is not { } animator)
            return;

        // The clip starts at the given rate, 0.25 for a quarter-full gauge. The zero-length update
        // applies that pose before the stop, so the order of these three calls matters.
        animator.crossFade((int)eLevelAnim.LevelGauge, 0f, rate);
        animator.forceUpdate(0f);
        animator.stopAnimation();
    }

    public override void setLevelObjectVisible(bool isVisible) => setVisibleObj(eVisible.Level, isVisible);

    public void SetActiveSelectUI(bool isSelect) => IconImages.setActive(_selectingUI, isSelect);

    /// <summary>
    /// The frame is switched on before its animation is asked for, because playMotifFrameAnim does
    /// nothing while the frame is inactive.
    /// </summary>
    public void SetActiveMotifMatchIcon(bool isActive)
    {
        IconImages.setActive(_motifMatchIcon, isActive);
        IconImages.setActive(_motifCharaIconFrame, isActive);
        if (isActive)
            playMotifFrameAnim();
    }

    public void playMotifFrameAnim()
    {
        // An active frame under a hidden parent does not count as active in the tree, so nothing
        // plays then. A missing frame gives null, which is not true either.
        if (_motifCharaIconFrame.OrNull()?.SceneObject.IsActiveInTree == true)
            _motifFrameAnimator.OrNull()?.play(0);
    }

    /// <summary>
    /// Null means there is no label to write, which setup takes as a sign to leave the text alone.
    /// </summary>
    private static ulong? tagText(eTag tag) => tag switch
    {
        eTag.Formation => MessageLabels.home.deckList.ICON_TAG_FORMATION,
        eTag.FormationRemove => MessageLabels.home.deckList.ICON_TAG_REMOVE,
        eTag.Setting => MessageLabels.home.playerInfo.ICON_TAG_SETTING,
        eTag.Support => MessageLabels.home.playerInfo.SUPPORT,
        _ => null,
    };
}
