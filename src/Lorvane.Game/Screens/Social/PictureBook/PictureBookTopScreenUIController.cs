namespace Lorvane.Game.Screens.Social;

/// <summary>The logbook's two entries, each with its new mark, over the cover's backdrop; both come in and go out together.</summary>
public sealed class PictureBookTopScreenUIController : ScreenUIControllerBase
{
    public enum eButton
    {
        CharaList = 0,
        Still = 1,
    }

    [Stored]
    public Dictionary<eButton, PictureBookTopMenuButtonUISet> _buttonDic { get; set; } = [];

    [Stored]
    public PictureBookTopMenuListUISet? _menuListUI { get; set; }

    public Action<eButton>? onButtonClickCallback { get; set; }

    public bool isPlaying => _menuListUI.OrNull()?.isPlayingAnimation() == true;

    public bool isBadgeShown(eButton button) => _buttonDic.GetValueOrDefault(button).OrNull()?.isBadgeShown == true;

    public void setBadge(eButton button, bool isOn) => _buttonDic.GetValueOrDefault(button).OrNull()?.setActiveNewBadge(isOn);

    public void playIn() => _menuListUI.OrNull()?.playIn();

    public void playOut() => _menuListUI.OrNull()?.playOut();

    public void cleanUp() => removeAllEvent();

    protected override void callbackAwake()
    {
        base.callbackAwake();
        foreach (var (key, set) in _buttonDic)
            addButtonEvent(set.OrNull()?._button, () => onButtonClickCallback?.Invoke(key));
    }
}

/// <summary>An entry of the logbook's cover: its button and the mark of what is new behind it.</summary>
public sealed class PictureBookTopMenuButtonUISet : Component
{
    [Stored]
    public CustomButton? _button { get; set; }

    [Stored]
    public SceneObject? _newBadge { get; set; }

    public bool isBadgeShown => _newBadge.OrNull()?.IsActive == true;

    public void setActiveNewBadge(bool isOn) => _newBadge.OrNull()?.SetActive(isOn);
}

/// <summary>The logbook's menu list, which slides in and out.</summary>
public sealed class PictureBookTopMenuListUISet : FwAnimUIBase
{
    public enum eAnimId
    {
        In = 0,
        Out = 1,
    }

    public void playIn() => playAnimation((int)eAnimId.In);

    public void playOut() => playAnimation((int)eAnimId.Out);
}
