/*
 * Draws one straight or many-pointed stretch of a laser through the line inherited from its base
 * class. setup stores the ids and width that the overridden properties report, then calls
 * loadLine; setLine and setLines place the points afterwards. Neither keeps points given while
 * _line is null, so a caller must pass them again once the line exists.
 */
namespace Lorvane.Game.Battle;

/// <summary>One segment of a laser that bounces; later segments are drawn over earlier ones.</summary>
public sealed class InGameReflectionLaserSkillLineModel : InGameLineModelBase
{
    public const ResourceType RESOURCE_TYPE = ResourceType.ReflectionLaser;

    private uint _resId = INVALID_ID;
    private uint _resHashCode = INVALID_ID;
    private float _lineWidth;

    protected override ResourceType LineResourceType => RESOURCE_TYPE;

    protected override uint LineResourceId => _resId;

    protected override float LineWidth => _lineWidth;

    public void setup(uint resId, uint resHashCode, float lineWidth)
    {
        _resId = resId;
        _resHashCode = resHashCode;
        _lineWidth = lineWidth;
        loadLine();
    }

    protected override MaterialLoadAsset? findMaterial(IFwAssetRequest request) => request.getMainAsset<MaterialLoadAsset>();

    public void setLine(int index, Vector3 startPos, Vector3 endPos)
    {
        setRendererEnable(true);
        if (_line == null)
            return;
        _line.SortingOrder = index;
        _line.SetPoints([startPos, endPos]);
    }

    public void setLines(int posCount, Vector3[]? positions)
    {
        var show = posCount > 0 && positions is { Length: > 0 };
        setRendererEnable(show);
        // The count is capped by the array, so posCount 5 with 3 positions draws 3 points instead
        // of overrunning.
        if (_line != null && show)
            _line.SetPoints(positions.AsSpan(0, Math.Min(posCount, positions!.Length)));
    }

    public override uint getResourceId() => _resHashCode;
}
