/*
 * startIn fills the card from a picture id, a rarity and an element, plays the In clip and moves
 * the state from End to Stay, which isStay reports.
 */
namespace Lorvane.Game.Battle;

/// <summary>One character's card on the mission-start board: its picture, its rarity in stars and its element.</summary>
public sealed class InGameUISignal_MissionStartBoard : FwAnimUIBase
{
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    public enum AnimId
    {
        In = 0,
    }

    [Stored]
    public Image?[] _starImage { get; set; } = [];

    [Stored]
    public Image? _eleImage { get; set; }

    [Stored]
    public Sprite?[] _eleSprites { get; set; } = [];

    [Stored]
    public Image? _boardImage { get; set; }

    [Stored]
    public Sprite?[] _boardSprites { get; set; } = [];

    [Stored]
    public Image? _frameImage { get; set; }

    [Stored]
    public Sprite?[] _frameSprites { get; set; } = [];

    [Stored]
    public InGameUIIcon? _charaImage { get; set; }

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public void startIn(uint resId, int rarity, Element element)
    {
        setGameObjectActive(true);
        // Rarity counts from 0: rarity 0 lights one star and rarity 2 lights three. The rest are
        // switched off, so a card can be filled again with a lower rarity.
        for (int i = 0; i < _starImage.Length; i++)
            _starImage[i].OrNull()?.SceneObject.SetActive(i < rarity + 1);
        setSprite(_eleImage, _eleSprites, (int)element);
        // Board and frame are both indexed by rarity, so the two sprite arrays must follow the
        // same order.
        setSprite(_boardImage, _boardSprites, rarity);
        setSprite(_frameImage, _frameSprites, rarity);
        _charaImage.OrNull()?.setIcon(ResourceType.CharaMissionStart, resId);
        playAnimation((int)AnimId.In);
        _stateCtrl.changeState(State.Stay);
    }

    /// <summary>
    /// An index outside the array leaves the image with the sprite it had.
    /// </summary>
    private static void setSprite(Image? image, Sprite?[] sprites, int index)
    {
        if (image.OrNull() is { } live && index >= 0 && index < sprites.Length)
            live.Sprite = sprites[index];
    }
}
