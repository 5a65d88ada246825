namespace Lorvane.Game.Screens.Social;

/// <summary>One picture of the grid: its thumbnail, a veil over one not yet found, the new mark, and a pilot's picture names its pilot, found or not.</summary>
public sealed class StillBookItemButtonUISet : Component
{
    [Stored]
    public CustomButton? _button { get; set; }

    [Stored]
    public Image? _sprImage { get; set; }

    [Stored]
    public SceneObject? _newBadge { get; set; }

    [Stored]
    public SceneObject? _maskUI { get; set; }

    [Stored]
    public FwTextUI? _nameText { get; set; }

    public bool _isNewBadge { get; private set; }

    public bool isMasked => _maskUI.OrNull()?.IsActive == true;

    public string nameText => _nameText.OrNull()?.getText() ?? "";

    public void show(StillItemInfo info)
    {
        setActiveNewBadge(info.isOwned && info.isNew);
        setNameText(info.nameText ?? "");
        setMask(!info.isOwned);
        if (_sprImage.OrNull() is not { } image)
            return;

        image.Sprite = null;
        FwUISSManager.CacheManager.addLoadStillThumbnailTexture(info.dbStillPicture.still_category, info.dbStillPicture.res_id, image.SceneObject);
    }

    public void setActiveNewBadge(bool isNew)
    {
        _isNewBadge = isNew;
        _newBadge.OrNull()?.SetActive(isNew);
    }

    /// <summary>A pilot's name, as the master spells it.</summary>
    public void setNameText(string name) => _nameText.OrNull()?.setPlainText(name);

    public void setMask(bool isMasked) => _maskUI.OrNull()?.SetActive(isMasked);
}
