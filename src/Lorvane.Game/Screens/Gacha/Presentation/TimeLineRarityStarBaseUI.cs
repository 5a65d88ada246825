using System.Globalization;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The row of a rarity panel: the element's mark comes in with the row's clip, then the stars land one after another, each once the
/// one before it has landed, as many as the rarity gives (one more than the rarity's index). Each star rings a note higher.
/// </summary>
public sealed class TimeLineRarityStarBaseUI : StatefulAnimUIBase<TimeLineRarityStarBaseUI.State>
{
    public const string STAR_SE_NAME = "SE_system_gacha_star{0}";
    public const int STAR_SE_COUNT = 5;

    private readonly FwIndex _rarityIndex = new(isLoopEnable: true);

    public TimeLineRarityStarBaseUI() : base(State.End) { }

    protected override bool startsHidden => false;

    public enum State
    {
        In = 0,
        StarIn = 1,
        Stay = 2,
        End = 3,
    }

    [Stored] public TimeLineRarityStarUI?[] _starUIs { get; set; } = [];

    [Stored] public Image? _image { get; set; }

    /// <summary>The element's mark, by element.</summary>
    [Stored] public Sprite?[] _sprites { get; set; } = [];

    public TimeLineRarityStarUI?[] getStarObject() => _starUIs;

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, stateIn);
        _stateCtrl.registerState(State.StarIn, stateStarIn);
        _stateCtrl.registerIdle(State.Stay, State.End);
    }

    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        foreach (var star in _starUIs)
        {
            if (star.IsAlive())
                star.SceneObject.Destroy();
        }
    }

    public void startIn(uint rarity, uint element)
    {
        _stateCtrl.show(State.In);
        _rarityIndex.setIndexCount((int)rarity + 2);
        _rarityIndex.jumpTo(0);
        if (_image.OrNull() is { } mark && element < _sprites.Length)
            mark.Sprite = _sprites[element];
        foreach (var star in _starUIs)
            star.OrNull()?.startOut();
        playAnimation(0);
    }

    private void stateIn()
    {
        if (isPlayingAnimation())
            return;
        startStar(0);
        _stateCtrl.changeState(State.StarIn);
    }

    private void stateStarIn()
    {
        if (starAt(_rarityIndex.getIndex())?.isStay() == false)
            return;

        _rarityIndex.next();
        if (_rarityIndex.getIndex() >= _rarityIndex.getIndexCount() - 1)
            _stateCtrl.changeState(State.Stay);
        else
            startStar(_rarityIndex.getIndex());
    }

    // A rarity beyond the row's stars shows the stars there are.
    private void startStar(int index)
    {
        if (starAt(index) is not { } star)
            return;
        star.startIn();
        SoundAcc.playSoundRequest(string.Format(CultureInfo.InvariantCulture, STAR_SE_NAME, Math.Min(index, STAR_SE_COUNT - 1)), null);
    }

    private TimeLineRarityStarUI? starAt(int index) => _starUIs.slot(index);
}
