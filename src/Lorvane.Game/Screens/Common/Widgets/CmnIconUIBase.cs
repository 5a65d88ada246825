namespace Lorvane.Game.Screens;

/// <summary>
/// An icon by a sprite name from the widget's own bundle. The icon shows one update after it is asked for; a name that the
/// bundle lacks leaves the template's picture.
/// </summary>
public class CmnIconUIBase : StatefulUIBase<CmnIconUIBase.State>
{
    private readonly CmnIconSpriteLoader _spriteLoader = new();
    private string _spriteName = "";

    public CmnIconUIBase() : base(State.End) { }

    public enum State
    {
        In = 0,
        Stay = 1,
        End = 2,
        __Default__ = End,
    }

    [Stored]
    public Image? _iconImage { get; set; }

    public string spriteName => _spriteName;

    public virtual string GetABPackName() => "";

    public void startIn(string spriteName)
    {
        _spriteName = spriteName;
        changeState(State.In);
    }

    public void startOut() => _stateCtrl.hide();

    public void setSprite(string spriteName)
    {
        if (_iconImage.OrNull() is { } image && _spriteLoader.getSprite(spriteName) is { } sprite)
            image.Sprite = sprite;
    }

    public bool isStay() => isState(State.Stay);

    public bool isEnd() => isState(State.End);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, stateIn);
    }

    protected override void processLoad()
    {
        base.processLoad();
        _spriteLoader.startSpriteLoad(GetABPackName());
    }

    protected override bool processLoadWait() => base.processLoadWait() && _spriteLoader.isSpriteLoadEnd();

    protected override void processOnDestroy()
    {
        _spriteLoader.release();
        base.processOnDestroy();
    }

    private void stateIn()
    {
        setGameObjectActive(true);
        setSprite(_spriteName);
        changeState(State.Stay);
    }
}

/// <summary>A strike base's icon by its number.</summary>
public sealed class CmnBaseIconUI : CmnIconUIBase
{
    public override string GetABPackName() => "ui/icon/ship_abpack";

    public void startIn(uint iconID) => startIn("Cmn_Base_Icon" + iconID.ToString(System.Globalization.CultureInfo.InvariantCulture));
}

/// <summary>A cube's icon by its number.</summary>
public sealed class CmnCubeIconUI : CmnIconUIBase
{
    public override string GetABPackName() => "ui/icon/cube_abpack";

    public void startIn(uint iconID) => startIn("Cmn_Cube_Icon" + iconID.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
