
/*
 * Shows a cube's icon as soon as its texture is ready. setImage records the wanted icon and either
 * shows it at once or starts a load and turns on per-frame updates; processUpdate then polls until
 * the load ends, turns the updates off and shows the icon that _setImage names by then.
 */
namespace Lorvane.Game.Battle;

/// <summary>The icon of one cube that the strike base has collected; the battle menu copies it for its list of cubes.</summary>
public sealed class BattleCubeStatusIconUI : FwScriptBase
{
    private (ResourceType Type, uint Id) _setImage = (ResourceType.__Count__, 0);

    [Stored]
    public Image? _image { get; set; }

    public void setImage(InGameDropId dropId)
    {
        var icon = InGameResourceManager.Instance?.getCubeData(dropId)?.getIconResourceId() ?? (ResourceType.__Count__, 0xFFFFFFFF);
        // Without battle resources nothing is recorded, so a later call for the same cube tries
        // again.
        if (icon == _setImage || InGameUIResources.InBattle is not { } resources)
            return;

        _setImage = icon;
        if (resources.isLoadEnd(icon.Type, icon.Id))
        {
            show(resources);
            return;
        }

        // Hides the previous cube's sprite, which would otherwise stand for the new cube during
        // the load.
        if (_image.OrNull() is { } image)
        {
            image.Sprite = null;
            image.Enabled = false;
        }

        resources.loadResource(icon.Type, icon.Id);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (InGameUIResources.InBattle is not { } resources || !resources.isLoadEnd(_setImage.Type, _setImage.Id))
            return;

        setUpdateFlag(FwScriptDef.UpdateType.Update, false);
        show(resources);
    }

    private void show(IInGameUIResources resources)
    {
        if (_image.OrNull() is not { } image)
            return;

        image.Sprite = resources.getTexture2DSprite(_setImage.Type, _setImage.Id);
        image.Enabled = true;
    }
}
