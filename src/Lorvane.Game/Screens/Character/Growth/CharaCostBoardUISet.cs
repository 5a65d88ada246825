namespace Lorvane.Game.Screens;

/// <summary>One cost of a growth step beside what the player holds: the item's picture, how many it takes and how many are held, red when too few.</summary>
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

    public void setInfo(ObjectIDValue objId, long needNum, long stockNum)
    {
        if (objId != _prevObjId && _objectIconImage.OrNull() is { } icon)
        {
            FwUISSManager.CacheManager.addObjectIcon(objId, icon.SceneObject);
            _prevObjId = objId;
        }

        _needNumText.OrNull()?.setText(AmountText.of(needNum));
        if (_stockNumText.OrNull() is not { } stock)
            return;

        stock.setText(AmountText.of(stockNum));
        _stockNumDefaultColor ??= stock.getTextColor();
        stock.setTextColor(stockNum < needNum ? AppDef.NotEnoughColor : _stockNumDefaultColor.Value);
    }
}
