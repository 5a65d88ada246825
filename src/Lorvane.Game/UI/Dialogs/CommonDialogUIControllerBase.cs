/*
 * Passes title, animation and click subscriptions on to the dialog's frame, so that screens deal
 * with the controller alone; without a live frame the calls do nothing and isPlayingAnimation
 * answers false, so no step waits on it.
 */
namespace Lorvane.Game.UI;

/// <summary>The controller of a dialog's template, around its frame.</summary>
public abstract class CommonDialogUIControllerBase : ScreenUIControllerBase
{
    [Stored]
    public CommonDialogBaseSet? m_dialogSet { get; set; }

    public CommonDialogBaseSet? dialogSet => m_dialogSet.OrNull();

    public event Action<CommonActionButtonSet.eButtonInnerType> onCommonClickEvent
    {
        // A handler added while there is no frame is dropped, not kept for later.
        add
        {
            if (dialogSet is { } set)
                set.onCommonClickEvent += value;
        }

        remove
        {
            if (dialogSet is { } set)
                set.onCommonClickEvent -= value;
        }
    }

    public void setTitleText(string text) => dialogSet?.setTitleText(text);

    public void setTitleText(ulong msgKey) => dialogSet?.setTitleText(msgKey);

    public virtual bool isPlayingAnimation() => dialogSet?.isPlayingAnimation() ?? false;

    public virtual void playInAnimation() => dialogSet?.playInAnimation();

    public virtual void playLoopAnimation() => dialogSet?.playLoopAnimation();

    public virtual void playOutAnimation() => dialogSet?.playOutAnimation();
}
