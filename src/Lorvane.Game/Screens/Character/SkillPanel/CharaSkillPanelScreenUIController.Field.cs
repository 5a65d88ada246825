/*
 * Builds the widgets of the grid once and redraws them from the panel data. createSkillPanel
 * clones one widget per occupied index, wires its button and files it in _uiIconDic, which the
 * other methods look cells up in. The updatePanelIcon methods all end in internalUpdatePanelIcon,
 * which picks layer and picture from the level data and the mode, while setGetIcon opens a cell
 * directly. Selection comes in as arguments and touches go out through onSkillIconClickCallback.
 * The picture tables and _charaDataIndex must be filled before, which subAwake and setup do.
 */
using Category = Lorvane.Game.Screens.CharaSkillPanelData.eIconCategory;
using Layer = Lorvane.Game.Screens.BaseSkillPanelIconSet.eLayer;
using Mode = Lorvane.Game.Screens.CharaSkillPanelScreen.eSelectMode;

namespace Lorvane.Game.Screens;

public sealed partial class CharaSkillPanelScreenUIController
{
    /// <summary>
    /// Lays every cell of the grid once with the hexagon layout, then freezes it: the empty places only held their spots and go,
    /// and the centre is drawn last, over its neighbours.
    /// </summary>
    private void createSkillPanel(CharaSkillPanelData data)
    {
        if (!SceneObject.IsActive)
            SceneObject.SetActive(true);
        if (_skillPanelIconRoot.OrNull() is not { } grid)
            return;

        var empties = new List<SceneObject>();
        BaseSkillPanelIconSet? centre = null;
        for (uint index = 0; index < data.totalIconNum; index++)
        {
            var icon = data.getIconData(index);
            // Null has two meanings that the code below tells apart: an index without an icon gets
            // a placeholder, while an icon whose category is unknown or whose template is unset is
            // skipped. The Center arm also keeps its widget for the portrait and the drawing
            // order.
            BaseSkillPanelIconSet? widget = icon?.uiData.category switch
            {
                null => null,
                Category.Effect => _effectSkillPanelIconSet.OrNull()?.Clone(grid.Transform),
                Category.Center => centre = _centerSkillPanelIconSet.OrNull()?.Clone(grid.Transform),
                { } other => logInvalid(other),
            };
            if (icon == null)
            {
                if (_emptySkillPanelIconSet.OrNull()?.Clone(grid.Transform) is { } empty)
                {
                    empty.SceneObject.Name = "none";
                    empty.SceneObject.SetActive(true);
                    empties.Add(empty.SceneObject);
                }

                continue;
            }

            if (widget == null)
                continue;
            widget.SceneObject.Name = $"cell{index}";
            widget.SceneObject.SetActive(true);
            bindIcon(index, widget);
            _uiIconDic[index] = widget;
        }

        // The portrait is requested only when the centre widget, its image and the cached
        // character are all there; otherwise the panel is built without it.
        if (centre is CenterSkillPanelIconSet face && face.charaImage is { } image && NetCacheCharaInfo.Instance.get(_charaDataIndex) is { } chara)
            FwUISSManager.CacheManager.addPrefab(TextureCacheManager.eCacheType.CharasIcon, [(long)BaseIconSet.eIconType.Chara, chara.commonMaster.iconResId], image.SceneObject);

        updatePanelIconAll_Single(data);
        // The layout passes are run by hand because the group is switched off right after them. It
        // has to be off before the placeholders are destroyed and the centre changes its place
        // among the children, or a new layout could move the cells.
        grid.CalculateLayoutInputHorizontal();
        grid.CalculateLayoutInputVertical();
        grid.SetLayoutHorizontal();
        grid.SetLayoutVertical();
        grid.Enabled = false;
        foreach (var empty in empties)
            empty.DestroyNow();
        centre?.Transform.MoveToLast();
    }

    private static BaseSkillPanelIconSet? logInvalid(Category category)
    {
        FwDebugLog.PrintErrorFormat("Invalid Type= {0}", category);
        return null;
    }

    /// <summary>
    /// Taking the index as a parameter gives each cell's handlers their own copy. Lambdas written
    /// straight into the for loop would share its one variable and report the value it ended with.
    /// </summary>
    private void bindIcon(uint index, BaseSkillPanelIconSet widget)
    {
        if (widget.button is not { } cell)
            return;
        cell.onClick += () =>
        {
            // Read when the event comes, not when the handler is bound, so blocking input later
            // also silences cells that are already wired.
            if (isInteractable)
                onSkillIconClickCallback?.Invoke(index, eSkllIconTouch.Click, 0);
        };
        cell.onChangeState += state =>
        {
            if (state == CustomButton.eColorState.Pressed && isInteractable)
                onSkillIconClickCallback?.Invoke(index, eSkllIconTouch.Begin, 0);
        };
    }

    public void updatePanelIconAll_Single(CharaSkillPanelData data)
    {
        foreach (var (index, _) in _uiIconDic)
        {
            // The keys come from _uiIconDic, which holds only indices that had an icon when the
            // grid was built. The data passed here must therefore describe the same panel, or the
            // null-forgiving access fails.
            var icon = data.getIconData(index)!;
            internalUpdatePanelIcon(data, Mode.SingleSelect, index, icon.calcAutoSelectLevel(), -1);
        }
    }

    public void updatePanelIconAll_Multi(CharaSkillPanelData data, IReadOnlyDictionary<uint, CharaSkillPanelScreen.SelectIconData> selection)
    {
        foreach (var (index, _) in _uiIconDic)
        {
            var icon = data.getIconData(index)!;
            var selected = selection.GetValueOrDefault(index);
            // A cell that is not in the selection yields null, which falls back to its automatic
            // level and to -1, the number that means not selected.
            internalUpdatePanelIcon(data, Mode.MultiSelect, index, selected?.iconLevel ?? icon.calcAutoSelectLevel(), selected?.selectNo ?? -1);
        }
    }

    public void updatePanelIcon(CharaSkillPanelData data, Mode mode, uint iconIndex, int level, int selectNo) =>
        internalUpdatePanelIcon(data, mode, iconIndex, level, selectNo);

    public void setGetIcon(uint iconIndex, int level, CharaSkillPanelData.IconData iconData, bool playAnim)
    {
        if (!_uiIconDic.TryGetValue(iconIndex, out var widget))
            return;
        // Draws the cell as open at the given level without looking at isGet. The level count and
        // the point cost keep what the last update gave them.
        widget.setIcon_Open(picture(iconData, level, isOn: true));
        if (playAnim)
            widget.playAnim(BaseSkillPanelIconSet.eAnim.Open);
    }

    public void playSkillGetButtonAnim(uint iconIndex) => _uiIconDic.GetValueOrDefault(iconIndex)?.playAnim(BaseSkillPanelIconSet.eAnim.Open);

    /// <summary>
    /// An index without a widget counts as not playing, so a caller waiting for the animation to
    /// end is not held up.
    /// </summary>
    public bool isPlayingButtonAnim(uint iconIndex) => _uiIconDic.GetValueOrDefault(iconIndex)?.isPlayingAnim() == true;

    public void showSelectIcon(uint iconIndex)
    {
        if (_selectIconUISet.OrNull() is not { } marker || getIconTrans(iconIndex) is not { } cell)
            return;
        marker.SceneObject.SetActive(true);
        // The marker takes over the cell's position instead of becoming its child, so it has to be
        // shown again if the cell moves by itself. Moving it last draws it over its siblings.
        marker.Transform.Position = cell.Position;
        marker.Transform.MoveToLast();
    }

    public void hideSelectIcon() => _selectIconUISet.OrNull()?.SceneObject.SetActive(false);

    public void playSelectButtonAnim_Select() => _selectIconUISet.OrNull()?.playAnim(CharaSkillPanel_SelectIconUISet.eAnim.Select);

    public void playSelectButtonAnim_Stay() => _selectIconUISet.OrNull()?.playAnim(CharaSkillPanel_SelectIconUISet.eAnim.Stay);

    public bool isPlaySelectButtonAnim() => _selectIconUISet.OrNull()?.isPlayingAnimation() == true;

    private void internalUpdatePanelIcon(CharaSkillPanelData data, Mode mode, uint iconIndex, int level, int selectNo)
    {
        // The check for an empty level list must come before the clamp: Math.Clamp throws when its
        // upper bound, here 0, is below the lower bound of 1.
        if (!_uiIconDic.TryGetValue(iconIndex, out var widget) || data.getIconData(iconIndex) is not { } icon || icon.levelDataList.Count == 0)
            return;

        // Levels count from 1. With three levels, a request for 0 becomes 1 and a request for 5
        // becomes 3.
        level = Math.Clamp(level, 1, icon.levelDataList.Count);
        var shown = icon.getLevelData(level);
        // The count is shown only for cells with several levels: two obtained out of three passes
        // 2 and 3.
        if (icon.levelDataList.Count > 1)
            widget.setLevelOn(icon.levelDataList.Count(entry => entry.isGet), icon.levelDataList.Count);
        else
            widget.setLevelOff();
        widget.setSkillPoint(shown.consumeSkillPoint);

        if (mode == Mode.SingleSelect)
        {
            // The order decides the layer: an obtained level wins over a lock, and a lock over
            // being selectable. Only the open layer uses the picture of the level itself; the
            // others show that of level 1.
            if (shown.isGet)
                widget.setIcon_Open(picture(icon, level, isOn: true));
            else if (shown.isLock)
                widget.setIcon_Lock(picture(icon, 1, isOn: false));
            else if (data.isPosGetIcon(iconIndex) && icon.getLevelData(1) is var first && first.isCanConsume(chara()!, first.isGetInThePast))
                widget.setIcon_NotOpen_Selectable(picture(icon, 1, isOn: true));
            else
                widget.setIcon_NotOpen_NotSelectable(picture(icon, 1, isOn: false));
            return;
        }

        // In a multiple selection the chosen number comes before everything else, and an obtained
        // cell is drawn as not selectable. Cost is not looked at cell by cell here;
        // showSkillInfo_Multi decides the Get button for the selection as a whole.
        if (selectNo != -1)
            widget.setIcon_NotOpen_BatchSelectable(selectNo, picture(icon, 1, isOn: false));
        else if (shown.isGet)
            widget.setIcon_NotOpen_NotSelectable(picture(icon, 1, isOn: false));
        else if (shown.isLock)
            widget.setIcon_Lock(picture(icon, 1, isOn: false));
        else if (data.isPosGetIcon(iconIndex))
            widget.setIcon_NotOpen_Selectable(picture(icon, 1, isOn: true));
        else
            widget.setIcon_NotOpen_NotSelectable(picture(icon, 1, isOn: false));
    }

    /// <summary>The picture of a level's gain, lit or dimmed, from the maps of the cell's frame.</summary>
    private Sprite? picture(CharaSkillPanelData.IconData icon, int level, bool isOn)
    {
        // Cells may have fewer looks than levels: with one look and level 3 the look of level 1 is
        // used. A class or effect missing from the tables gives null, not an exception.
        var look = icon.uiData.levelDataList.Count >= level ? icon.uiData.getLevelData(level) : icon.uiData.getLevelData(1);
        var table = isOn ? _iconEffectOnTable : _iconEffectOffTable;
        return table.GetValueOrDefault(look.iconClass)?.GetValueOrDefault(look.effectType);
    }

    /// <summary>
    /// Looked up at each call, so points and levels come from the cache as it is now. Callers that
    /// apply the null-forgiving operator need the character to be there.
    /// </summary>
    private ICacheDataChara? chara() => NetCacheCharaInfo.Instance.get(_charaDataIndex);

    /// <summary>The layer each cell shows now, for the screen's tests.</summary>
    public Layer shownLayerOf(uint iconIndex) => _uiIconDic.GetValueOrDefault(iconIndex)?.shownLayer ?? Layer.__None__;
}
