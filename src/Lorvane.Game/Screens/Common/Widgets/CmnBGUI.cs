namespace Lorvane.Game.Screens;

/// <summary>A full-screen background that shows one of the pictures of the types it was given before it loaded.</summary>
public sealed class CmnBGUI : StatefulUIBase<CmnBGUI.State>
{
    public static readonly string[] SPRITE_TYPE_FILE_NAME = ["MatchBG00", "TitleBG00", "BattleBG00"];

    private readonly CmnBGSpriteLoader _spriteLoader = new();
    private readonly List<SpriteType> _spriteTypeList = [];
    private readonly List<string> _spriteTypeNameList = [];

    public CmnBGUI() : base(State.End) { }

    public enum SpriteType
    {
        MatchBG00 = 0,
        TitleBG00 = 1,
        BattleBG00 = 2,
        __Count__ = 3,
    }

    public enum State
    {
        Stay = 0,
        End = 1,
        __Default__ = End,
    }

    [Stored]
    public Image? _bgImage { get; set; }

    /// <summary>Which pictures to load; only these can be shown. Given before the widget loads.</summary>
    public void initializeScript(SpriteType spriteType) => initializeScript([spriteType]);

    public void initializeScript(IEnumerable<SpriteType> spriteTypes)
    {
        _spriteTypeList.Clear();
        _spriteTypeNameList.Clear();
        foreach (var type in spriteTypes)
        {
            _spriteTypeList.Add(type);
            _spriteTypeNameList.Add(SPRITE_TYPE_FILE_NAME[(int)type]);
        }
    }

    public void startIn(SpriteType spriteType)
    {
        setGameObjectActive(true);
        setupSprite(spriteType);
        changeState(State.Stay);
    }

    public void startOut() => _stateCtrl.hide();

    /// <summary>A type that was not loaded, or whose picture is missing, leaves the picture as it was.</summary>
    public void setupSprite(SpriteType spriteType)
    {
        int index = _spriteTypeList.IndexOf(spriteType);
        if (index < 0 || _bgImage.OrNull() is not { } image || _spriteLoader.getSprite(_spriteTypeNameList[index]) is not { } sprite)
            return;

        image.Sprite = sprite;
    }

    public bool isStay() => isState(State.Stay);

    public bool isEnd() => isState(State.End);

    protected override void processLoad()
    {
        base.processLoad();
        if (_spriteTypeNameList.Count > 0)
            _spriteLoader.startSpriteLoad(_spriteTypeNameList);
    }

    protected override bool processLoadWait() => base.processLoadWait() && (_spriteTypeNameList.Count == 0 || _spriteLoader.isSpriteLoadEnd());

    protected override void processOnDestroy()
    {
        _spriteLoader.release();
        base.processOnDestroy();
    }
}
