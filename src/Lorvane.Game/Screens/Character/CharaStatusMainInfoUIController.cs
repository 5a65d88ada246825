/*
 * Turns taps on the status list into two callbacks, one for tabs and one for buttons, and plays
 * the page's in and out clips. The hooks are made once on awake through subAwake, which a derived
 * controller can override to add to them or replace them.
 */
namespace Lorvane.Game.Screens;

/// <summary>The status page of the unit screens: it owns the page's widgets and its in and out clips, and reports tab and button taps.</summary>
public class CharaStatusMainInfoUIController : ScreenUIControllerBase, ICharaStatusMainInfoDisplayerUIController
{
    [Stored]
    public CharaCommonStatusListUISet? _charaCommonStatusListUISet { get; set; }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    public enum eAnim
    {
        In = 0,
        Out = 1,
    }

    public Action<CharaCommonStatusListUISet.eTab>? onTabClick { get; set; }

    public Action<CharaCommonStatusListUISet.eButton>? onButtonClick { get; set; }

    public CharaCommonStatusListUISet? charaCommonStatusListUISet => _charaCommonStatusListUISet.OrNull();

    /// <summary>
    /// The enum's number is the clip's index in the animator, so the values must match the order of
    /// its clips.
    /// </summary>
    public void playAnim(eAnim anim) => _animator.OrNull()?.play((int)anim);

    /// <summary>
    /// With no animator this is false, so a caller waiting for the clip to end is not held up.
    /// </summary>
    public bool isPlayAnim() => _animator.OrNull()?.isPlayingAnimation() ?? false;

    protected override void callbackAwake()
    {
        base.callbackAwake();
        subAwake();
    }

    protected virtual void subAwake()
    {
        if (charaCommonStatusListUISet is not { } list)
            return;

        foreach (var (tab, button) in list.tabDic)
            addButtonEvent(button, () => onTabClick?.Invoke(tab));
        // Each lambda keeps its own kind, as the loop variables are new on every pass.
        foreach (var (kind, button) in list.buttonDic)
            addButtonEvent(button, () => onButtonClick?.Invoke(kind));
    }
}
