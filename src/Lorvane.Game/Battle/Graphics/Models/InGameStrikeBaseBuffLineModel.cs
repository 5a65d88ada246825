/*
 * Draws a two-point line between a base and a ship, each end raised by its own offset. The points
 * live in _positions, so setLine may come before the line is built: onBuilt hands over whatever
 * was stored last. Before any setLine both points are zero.
 */
namespace Lorvane.Game.Battle;

/// <summary>The link from the strike base to a docked ship that its buff reaches.</summary>
public sealed class InGameStrikeBaseBuffLineModel : InGameLineModelBase
{
    public const ResourceType RESOURCE_TYPE = ResourceType.StrikeBaseBuffLine;
    public const string MATERIAL_ASSET_NAME = "Sto_MaterialLoadAsset_BuffLine0";
    public const float LINE_WIDTH_SIZE = 2.0f;
    public static readonly Vector3 BASE_OFFSET_POSITION = new(0f, 1f, 0f);
    public static readonly Vector3 SHIP_OFFSET_POSITION = new(0f, 0.5f, 0f);

    private Vector3[]? _positions = new Vector3[2];

    protected override ResourceType LineResourceType => RESOURCE_TYPE;

    protected override uint LineResourceId => 0;

    protected override float LineWidth => LINE_WIDTH_SIZE;

    public void setup() => loadLine();

    protected override MaterialLoadAsset? findMaterial(IFwAssetRequest request) => request.getAsset<MaterialLoadAsset>(MATERIAL_ASSET_NAME);

    protected override void onBuilt()
    {
        if (_positions != null)
            _line?.SetPoints(_positions);
    }

    /// <summary>Leaves showing and hiding to the view.</summary>
    public void setLine(Vector3 basePos, Vector3 shipPos)
    {
        // processOnDestroy drops the array, so a call after it makes a new one instead of failing.
        _positions ??= new Vector3[2];
        // With the base at height 0 and the ship at height 3, the line runs from height 1 to 3.5.
        _positions[0] = basePos + BASE_OFFSET_POSITION;
        _positions[1] = shipPos + SHIP_OFFSET_POSITION;
        _line?.SetPoints(_positions);
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        _positions = null;
    }

    public override uint getResourceId() => 0;
}
