/*
 * Shows a laser beam as a line through whatever points the caller passes to setLine. setup has to
 * come first, as it stores the id, material name and width before loadLine starts the load that
 * uses them through the overrides.
 */
namespace Lorvane.Game.Battle;

/// <summary>The straight beam of a scramble laser, with rounded ends.</summary>
public sealed class InGameScrambleLaserModel : InGameLineModelBase
{
    public const ResourceType RESOURCE_TYPE = ResourceType.ScrambleLaser;

    private uint _shootCharId;
    private string _lineMaterialAssetName = "";
    private float _lineWidth;

    protected override ResourceType LineResourceType => RESOURCE_TYPE;

    protected override uint LineResourceId => _shootCharId;

    protected override float LineWidth => _lineWidth;

    protected override int CapVertices => 3;

    public void setup(uint shootCharId, string lineAssetName, float lineWidth)
    {
        _shootCharId = shootCharId;
        _lineMaterialAssetName = lineAssetName;
        _lineWidth = lineWidth;
        loadLine();
    }

    protected override MaterialLoadAsset? findMaterial(IFwAssetRequest request) => request.getAsset<MaterialLoadAsset>(_lineMaterialAssetName);

    public void setLine(Vector3[]? positions)
    {
        // Null or empty input hides the line and leaves its old points in place; points given
        // while _line is null are not kept.
        var show = positions is { Length: > 0 };
        setRendererEnable(show);
        if (_line != null && show)
            _line.SetPoints(positions);
    }

    public override uint getResourceId() => _shootCharId;
}
