using System.Globalization;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens;

/// <summary>One cost of a growth step: the item's picture, how many it takes and how many are held, red when too few.</summary>
public sealed class CharaCostBoardUISet : BaseUISet
{
    [Stored]
    public Image? _iconImage { get; set; }

    [Stored]
    public FwTextUIBase? _needText { get; set; }

    [Stored]
    public FwTextUIBase? _haveText { get; set; }

    [Stored]
    public Color _enoughColor { get; set; } = Color.White;

    [Stored]
    public Color _shortColor { get; set; } = Color.White;

    public void setInfo(ObjectIDValue objId, long need, long have)
    {
        if (_iconImage.OrNull() is { } icon)
            FwUISSManager.CacheManager.addObjectIcon(objId, icon.SceneObject);
        _needText.OrNull()?.setText(need.ToString(CultureInfo.InvariantCulture));
        _haveText.OrNull()?.setText(have.ToString(CultureInfo.InvariantCulture));
        _haveText.OrNull()?.setTextColor(have >= need ? _enoughColor : _shortColor);
    }
}
