/*
 * Connects the popup's widgets to its logic. On awake it hooks each tab button of the status list
 * to onTabClick, and setImage later loads the unit's picture into the image widget. Widgets that
 * are not there are skipped.
 */
using IconType = Lorvane.Game.Screens.BaseIconSet.eIconType;

namespace Lorvane.Game.Screens;

/// <summary>The status popup's frame: the unit's picture beside the status page, whose tabs it reports.</summary>
public sealed class CharaStatusDialogUIController : CommonDialogUIControllerBase, ICharaStatusMainInfoDisplayerUIController
{
    [Stored]
    public CharaCommonStatusListUISet? _charaCommonStatusListUISet { get; set; }

    [Stored]
    public Image? _charaImage { get; set; }

    public CharaCommonStatusListUISet? charaCommonStatusListUISet => _charaCommonStatusListUISet.OrNull();

    public Image? charaImage => _charaImage.OrNull();

    public Action<CharaCommonStatusListUISet.eTab>? onTabClick { get; set; }

    /// <summary>
    /// The cache key is the icon type followed by the resource id, so the same id under another
    /// icon type is a different picture.
    /// </summary>
    public void setImage(IconType iconType, uint resId)
    {
        if (charaImage is { } picture)
            FwUISSManager.CacheManager?.addPrefab(TextureCacheManager.eCacheType.CharasIcon, [(long)iconType, resId], picture.SceneObject);
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        if (charaCommonStatusListUISet is not { } list)
            return;

        // onTabClick is read at the moment of the tap, so a handler may be set or replaced after
        // awake; with none set, a tap does nothing.
        foreach (var (tab, button) in list.tabDic)
            addButtonEvent(button, () => onTabClick?.Invoke(tab));
    }
}
