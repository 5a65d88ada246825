/*
 * Fills the rows that UseItemDialogUIController clones into a dialog. The shared base writes the
 * name and picture, and each subclass adds its own counts through setNumInfo; a caller runs
 * setInfo and setNumInfo on each new copy. Numbers pass through write, which formats them with
 * AmountText and skips a text that is not wired up. The after count is coloured from a dictionary
 * stored on the prefab.
 */
namespace Lorvane.Game.Screens;

/// <summary>A row of a use-item dialog: the object's picture and name.</summary>
public abstract class BaseUseItemInfoUISet : BaseUISet
{
    [Stored]
    public Image? _itemImage { get; set; }

    [Stored]
    public FwTextUI? _itemName { get; set; }

    public void setInfo(ObjectIDValue objId, string name)
    {
        _itemName.OrNull()?.setText(name);
        if (_itemImage.OrNull() is not { } image)
            return;
        // Switched on explicitly because the name-only overload hides the same picture; the two
        // can then be called on one row in either order.
        image.SceneObject.SetActive(true);
        FwUISSManager.CacheManager.addObjectIcon(objId, image.SceneObject);
    }

    public void setInfo(string name)
    {
        _itemName.OrNull()?.setText(name);
        _itemImage.OrNull()?.SceneObject.SetActive(false);
    }

    protected static void write(FwTextUI? text, long value) => text.OrNull()?.setText(AmountText.of(value));
}

/// <summary>A row with one count: how many are held.</summary>
public sealed class UseItemInfoStockNumUISet : BaseUseItemInfoUISet
{
    [Stored]
    public FwTextUI? _numText { get; set; }

    public void setNumInfo(long num) => write(_numText, num);
}

/// <summary>A row with a count before and after; the after count stands out when it changes.</summary>
public class UseItemInfoDiffNumUISet : BaseUseItemInfoUISet
{
    public enum eNumColorType
    {
        Normal = 0,
        Hightlight = 1,
    }

    [Stored]
    public FwTextUI? _beforeNumText { get; set; }

    [Stored]
    public FwTextUI? _afterNumText { get; set; }

    /// <summary>
    /// A type without an entry leaves the after text in the colour it already has.
    /// </summary>
    [Stored]
    public Dictionary<eNumColorType, Color> _numColorDic { get; set; } = [];

    public void setNumInfo(long beforeNum, long afterNum)
    {
        write(_beforeNumText, beforeNum);
        write(_afterNumText, afterNum);
        // Chosen on every call, so a reused row returns to Normal when the counts match, provided
        // the dictionary holds that colour.
        setAfterNumColor(colorTypeOf(beforeNum, afterNum));
    }

    public void setAfterNumColor(eNumColorType type)
    {
        if (_numColorDic.TryGetValue(type, out var color))
            _afterNumText.OrNull()?.setTextColor(color);
    }

    /// <summary>
    /// A rise and a fall count alike: 5 to 3 and 3 to 5 both give Hightlight, 5 to 5 gives Normal.
    /// </summary>
    public static eNumColorType colorTypeOf(long beforeNum, long afterNum) => beforeNum == afterNum ? eNumColorType.Normal : eNumColorType.Hightlight;
}

/// <summary>A before-and-after row that also shows each side's maximum, as fuel does.</summary>
public sealed class UseItemInfoDiffNumMaxUISet : UseItemInfoDiffNumUISet
{
    [Stored]
    public FwTextUI? _beforeNumMaxText { get; set; }

    [Stored]
    public FwTextUI? _afterNumMaxText { get; set; }

    public void setNumInfo(long beforeNow, long beforeMax, long afterNow, long afterMax)
    {
        // The inherited two-argument overload writes the counts and picks the colour, so the
        // maximums play no part in it: 50/100 becoming 50/120 stays Normal.
        setNumInfo(beforeNow, afterNow);
        write(_beforeNumMaxText, beforeMax);
        write(_afterNumMaxText, afterMax);
    }
}

/// <summary>An exchange row: a range of one thing before, and what it becomes after.</summary>
public sealed class UseItemInfoDiffNumUISet2 : BaseUseItemInfoUISet
{
    public enum eNumColorType
    {
        Normal = 0,
        Hightlight = 1,
    }

    [Stored]
    public FwTextUI? _beforeStartNumText { get; set; }

    [Stored]
    public FwTextUI? _beforeEndNumText { get; set; }

    [Stored]
    public Image? _afterItemImage { get; set; }

    [Stored]
    public FwTextUI? _afterItemName { get; set; }

    [Stored]
    public FwTextUI? _afterNumText { get; set; }

    [Stored]
    public Dictionary<eNumColorType, Color> _numColorDic { get; set; } = [];

    /// <summary>
    /// Unlike UseItemInfoDiffNumUISet, this does not choose a colour; the caller sets it through
    /// setAfterNumColor.
    /// </summary>
    public void setNumInfo(long beforeStartNum, long beforeEndNum, long afterNum)
    {
        write(_beforeStartNumText, beforeStartNum);
        // Zero means that there is no end to the range: (100, 0, 5) shows 100 with a blank end,
        // while (100, 200, 5) shows both. The text is cleared rather than skipped, so an earlier
        // end value does not linger.
        if (beforeEndNum == 0)
            _beforeEndNumText.OrNull()?.setText("");
        else
            write(_beforeEndNumText, beforeEndNum);
        write(_afterNumText, afterNum);
    }

    /// <summary>
    /// Sets only the picture of what is received; setInfo fills the picture and name of what is
    /// given, and _afterItemName is not written here.
    /// </summary>
    public void setSpriteAfterItemImage(ObjectIDValue objId)
    {
        if (_afterItemImage.OrNull() is not { } image)
            return;
        image.SceneObject.SetActive(true);
        FwUISSManager.CacheManager.addObjectIcon(objId, image.SceneObject);
    }

    public void setAfterNumColor(eNumColorType type)
    {
        if (_numColorDic.TryGetValue(type, out var color))
            _afterNumText.OrNull()?.setTextColor(color);
    }
}
