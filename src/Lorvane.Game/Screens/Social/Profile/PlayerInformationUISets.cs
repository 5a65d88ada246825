using System.Globalization;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.Social;

/// <summary>The card's face: the pilot id and the favourite pilot's picture, which come in together.</summary>
public sealed class PlayerInformationUISet : FwAnimUIBase
{
    public enum eAnim
    {
        In = 0,
        Out = 1,
    }

    [Stored]
    public FwTextUIBase? _playerIdText { get; set; }

    [Stored]
    public Image? _favoriteCharaImage { get; set; }

    public string playerIdText => _playerIdText.OrNull()?.getText() ?? "";

    public void playIn() => playAnimation((int)eAnim.In);

    public void playOut() => playAnimation((int)eAnim.Out);

    public bool isPlaying() => getPlayableAnimator() != null && isPlayingAnimation();

    public void setPlayerId(long playerId) => _playerIdText.OrNull()?.setText(playerId.ToString(CultureInfo.InvariantCulture));

    public void setEmptyImage()
    {
        if (_favoriteCharaImage.OrNull() is { } image)
            image.Sprite = null;
    }

    public Image? getFavoriteCharaImage() => _favoriteCharaImage.OrNull();
}

/// <summary>A line of the card that its owner can change: the text and the pen that says so.</summary>
public sealed class PlayerInformationTextBoardUISet : FwUIBase
{
    [Stored]
    public FwTextUIBase? _text { get; set; }

    [Stored]
    public SceneObject? _penImage { get; set; }

    public string text => _text.OrNull()?.getText() ?? "";

    public bool isPenVisible => _penImage.OrNull()?.IsActive == true;

    public void setText(string text) => _text.OrNull()?.setText(text);

    public void setVisiblePenImage(bool isVisible) => _penImage.OrNull()?.SetActive(isVisible);
}
