namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The up and down arrows beside a list that scrolls: each shows while there is more that way.</summary>
public sealed class HomeToolArrowVerticalUISet : BaseUISet
{
    private bool _isActive = true;
    private bool _isActiveTopArrow = true;
    private bool _isActiveBottomArrow = true;

    [Stored]
    public SceneObject? _arrowRoot { get; set; }

    [Stored]
    public SceneObject? _topArrow { get; set; }

    [Stored]
    public SceneObject? _bottomArrow { get; set; }

    public void setActive(bool isActive) => apply(ref _isActive, isActive, _arrowRoot);

    public void setActiveTopArrow(bool isActive) => apply(ref _isActiveTopArrow, isActive, _topArrow);

    public void setActiveBottomArrow(bool isActive) => apply(ref _isActiveBottomArrow, isActive, _bottomArrow);

    protected override void processAwake()
    {
        base.processAwake();
        _arrowRoot.OrNull()?.SetActive(_isActive);
        _topArrow.OrNull()?.SetActive(_isActiveTopArrow);
        _bottomArrow.OrNull()?.SetActive(_isActiveBottomArrow);
    }

    // A flag set to the value it has touches nothing, so a list may set its arrows every frame.
    private static void apply(ref bool flag, bool isActive, SceneObject? target)
    {
        if (flag == isActive)
            return;

        flag = isActive;
        target.OrNull()?.SetActive(isActive);
    }
}
