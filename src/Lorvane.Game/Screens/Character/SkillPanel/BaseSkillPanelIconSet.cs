/*
 * Drives what one cell of the skill panel looks like. Each setIcon_ method turns a state into a
 * layer, a picture and a blink flag, and hands them to setLook, which the subclass implements. The
 * centre cell's setLook keeps only the layer and passes it to setOneActiveIconLayer, which records
 * it in shownLayer and switches the layer objects. The level count and the opening animation are
 * set by their own calls and leave the layer as it is.
 */
using System.Globalization;

namespace Lorvane.Game.Screens;

/// <summary>A cell of the skill panel: its button, its opening animation, its level count and one layer a state shows.</summary>
public abstract class BaseSkillPanelIconSet : Component
{
    /// <summary>
    /// The number goes to the animator as it is, so each value must match the animation it is to
    /// play there.
    /// </summary>
    public enum eAnim
    {
        Open = 0,
    }

    public enum eLayer
    {
        Next = 0,
        Opened = 1,
        Away = 2,
        Choice = 3,
        Lock = 4,
        __None__ = 5,
    }

    [Stored]
    public CustomButton? _button { get; set; }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    [Stored]
    public SceneObject? _levelInfoRoot { get; set; }

    [Stored]
    public FwTextUIBase? _levelNowText { get; set; }

    [Stored]
    public FwTextUIBase? _levelMaxText { get; set; }

    [Stored]
    public Dictionary<eLayer, SceneObject?> _layerObjDic { get; set; } = [];

    public CustomButton? button => _button.OrNull();

    public FwPlayableAnimator? animator => _animator.OrNull();

    /// <summary>The layer on show, for a look that the screen's tests read.</summary>
    public eLayer shownLayer { get; private set; } = eLayer.__None__;

    public void playAnim(eAnim anim) => animator?.play((int)anim);

    public bool isPlayingAnim() => animator?.isPlayingAnimation() == true;

    public void setLevelOn(int nowLevel, int maxLevel)
    {
        _levelInfoRoot.OrNull()?.SetActive(true);
        _levelNowText.OrNull()?.setText(AmountText.of(nowLevel));
        _levelMaxText.OrNull()?.setText(AmountText.of(maxLevel));
    }

    public void setLevelOff() => _levelInfoRoot.OrNull()?.SetActive(false);

    /// <summary>
    /// With __None__ no key matches, so every layer object goes off, unless the dictionary holds an
    /// entry for __None__ itself.
    /// </summary>
    public void setOneActiveIconLayer(eLayer layer)
    {
        shownLayer = layer;
        foreach (var (key, obj) in _layerObjDic)
        {
            // SetActive is called only on a change, and a layer with no object is passed over.
            if (obj.OrNull() is { } shown && shown.IsActive != (key == layer))
                shown.SetActive(key == layer);
        }
    }

    public virtual void setSkillPoint(uint sp)
    {
    }

    public virtual void setIcon_Open(Sprite? picture) => setLook(eLayer.__None__, picture, false);

    public virtual void setIcon_NotOpen_Selectable(Sprite? picture) => setLook(eLayer.Next, picture, true);

    /// <summary>
    /// Passes the same values as an open cell, so a subclass that must tell the two apart has to
    /// override one of them.
    /// </summary>
    public virtual void setIcon_NotOpen_NotAdjacent(Sprite? picture) => setLook(eLayer.__None__, picture, false);

    public virtual void setIcon_NotOpen_NotSelectable(Sprite? picture) => setLook(eLayer.Away, picture, false);

    public virtual void setIcon_Lock(Sprite? picture) => setLook(eLayer.Lock, picture, false);

    public virtual void setIcon_NotOpen_PastOpened(Sprite? picture) => setLook(eLayer.Opened, picture, false);

    /// <summary>Selected in a multiple selection; the order number is the screen's to keep, and no cell shows it.</summary>
    public virtual void setIcon_NotOpen_BatchSelectable(int selectNo, Sprite? picture) => setLook(eLayer.Choice, picture, false);

    /// <summary>
    /// Called by each setIcon_ method; an implementation has to call setOneActiveIconLayer itself,
    /// or the layers and shownLayer keep the last state.
    /// </summary>
    protected abstract void setLook(eLayer layer, Sprite? picture, bool isBlinking);
}
