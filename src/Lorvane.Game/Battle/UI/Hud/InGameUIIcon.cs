/*
 * Shows one battle asset's sprite, at once if it is loaded and otherwise when it arrives. setIcon
 * records the wanted type and id, and for an asset still to load it blanks the image, asks for the
 * load and turns on the frame update. processUpdate then polls until the load ends, turns itself
 * off and calls setup. Colour and click callback work apart from the loading.
 */
namespace Lorvane.Game.Battle;

/// <summary>The HUD's icon: the sprite of a battle asset, shown once it has loaded.</summary>
public class InGameUIIcon : FwUIBase, IPointerClickHandler
{
    private const uint NoId = 0xFFFFFFFF;
    /// <summary>
    /// Compared with a squared distance: a change of 0.001 in one channel gives 1e-6 and is
    /// applied, one of 0.000001 gives 1e-12 and is skipped.
    /// </summary>
    private const float SameColorDistance = 1e-10f;

    private ResourceType _type = ResourceType.__Count__;
    private uint _id = NoId;
    private Action? _callback;
    /// <summary>
    /// Lies outside the usual 0 to 1 range, so the first ordinary colour differs in every channel
    /// and is applied.
    /// </summary>
    private Color _color = new(-1f, -1f, -1f, -1f);

    [Stored]
    public Image? _image { get; set; }

    public ResourceType IconType => _type;

    public uint IconId => _id;

    public void setIcon(ResourceType type, uint id)
    {
        // Without resources nothing is recorded, so the same request can be made again later and
        // still take effect.
        if ((_type == type && _id == id) || InGameUIResources.InBattle is not { } resources)
            return;

        _type = type;
        _id = id;
        if (resources.isLoadEnd(type, id))
        {
            setup(resources);
            return;
        }

        if (getImage() is { } image)
        {
            // Clears the former sprite, which would otherwise stand for the new id while it loads.
            image.Sprite = null;
            image.Enabled = false;
        }

        resources.loadResource(type, id);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    public void setColor(float r, float g, float b, float a) => setColor(new Color(r, g, b, a));

    public void setColor(Color color)
    {
        float dr = color.R - _color.R, dg = color.G - _color.G, db = color.B - _color.B, da = color.A - _color.A;
        if ((dr * dr) + (dg * dg) + (db * db) + (da * da) < SameColorDistance)
            return;

        _color = color;
        if (getImage() is { } image)
            image.Color = color;
    }

    public void setCallback(Action? callback) => _callback = callback;

    public void OnPointerClick(PointerEventData eventData) => callbackPointerClick();

    public void callbackPointerClick() => _callback?.Invoke();

    /// <summary>
    /// Falls back to the Image on the same object and keeps it for later calls; null when there is
    /// neither.
    /// </summary>
    protected Image? getImage() => _image.OrNull() ?? (_image = GetComponent<Image>());

    // An icon with nothing to show yet draws nothing, rather than a white square.
    protected override void processInitialize()
    {
        base.processInitialize();
        if (getImage() is { Sprite: null } image)
            image.Enabled = false;
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        // Polls the current type and id, so if the request changed during a load only the latest
        // is shown.
        if (InGameUIResources.InBattle is { } resources && resources.isLoadEnd(_type, _id))
        {
            setUpdateFlag(FwScriptDef.UpdateType.Update, false);
            setup(resources);
        }
    }

    private void setup(IInGameUIResources resources)
    {
        if (getImage() is not { } image)
            return;

        image.Sprite = resources.getTexture2DSprite(_type, _id);
        // Undoes the disabling done in processInitialize or while loading.
        image.Enabled = true;
    }
}
