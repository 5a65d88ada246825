using System.Globalization;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens;

/// <summary>The gold that a growth costs beside what the player holds; the holding turns red when it falls short.</summary>
public sealed class CharaCostBoardUISet : BaseUISet
{
    private ObjectIDValue _prevObjId = ObjectIDValue.InvalidID;
    private Color? _stockNumDefaultColor;

    [Stored]
    public Image? _objectIconImage { get; set; }

    [Stored]
    public FwTextUIBase? _needNumText { get; set; }

    [Stored]
    public FwTextUIBase? _stockNumText { get; set; }

    public string needText => _needNumText.OrNull()?.getText() ?? "";

    public void setInfo(ObjectIDValue objId, uint needNum, uint stockNum)
    {
        if (objId != _prevObjId && _objectIconImage.OrNull() is { } icon)
        {
            FwUISSManager.CacheManager.addPrefab(TextureCacheManager.eCacheType.ItemIcon, objId.ID, icon.SceneObject);
            _prevObjId = objId;
        }

        _needNumText.OrNull()?.setText(needNum.ToString(CultureInfo.InvariantCulture));
        if (_stockNumText.OrNull() is not { } stock)
            return;

        stock.setText(stockNum.ToString(CultureInfo.InvariantCulture));
        _stockNumDefaultColor ??= stock.getTextColor();
        stock.setTextColor(stockNum < needNum ? AppDef.NotEnoughColor : _stockNumDefaultColor.Value);
    }
}
