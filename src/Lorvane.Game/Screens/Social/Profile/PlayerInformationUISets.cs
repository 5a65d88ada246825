using System.Globalization;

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

    /// <summary>The well's own words for a card with no favourite, shown only while there is no picture to cover them.</summary>
    [Stored]
    public SceneObject? _favoriteEmptyText { get; set; }

    /// <summary>Clears the picture and hides it, since an image without a picture draws a bare white box; the well says why.</summary>
    public void setEmptyImage()
    {
        if (_favoriteCharaImage.OrNull() is { } image)
        {
            image.Sprite = null;
            image.Enabled = false;
        }

        _favoriteEmptyText.OrNull()?.SetActive(true);
    }

    /// <summary>Readies the picture for the favourite's portrait; the words for no favourite would show through round its edges.</summary>
    public void showFavoriteImage()
    {
        if (_favoriteCharaImage.OrNull() is { } image)
            image.Enabled = true;
        _favoriteEmptyText.OrNull()?.SetActive(false);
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

    /// <summary>The pilot's own words, shown as typed.</summary>
    public void setText(string text) => _text.OrNull()?.setPlainText(text);

    public void setVisiblePenImage(bool isVisible) => _penImage.OrNull()?.SetActive(isVisible);
}
