namespace Lorvane.Game.Screens;

/// <summary>The press effect of a menu button, with one clip more: the look of the menu that is chosen.</summary>
public sealed class TradeMenuButtonScaleFwAnimation : ButtonScaleFwAnimation
{
    public enum Selected
    {
        Selected = 3,
    }

    [Stored]
    public bool m_isHaveSelectAnime { get; set; } = true;

    public bool isScriptRady() => m_animator.OrNull() is not { } animator || animator.isScriptReady();

    public void playSelected()
    {
        State = eState.Decide;
        if (!m_isHaveSelectAnime)
            return;
        if (m_animator.OrNull() is not { } animator)
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, "コンポーネントにFwPlayableAnimatorがアタッチされていません! GameObjectName=" + Name);
            return;
        }

        animator.play((int)Selected.Selected, 0);
    }

    public void playUnselected() => onCancel();
}
