using Lorvane.Game.MasterData;

namespace Lorvane.Game.Battle;

// The HUD's icons, packed into shared pages on the lower graphics settings.
public sealed partial class InGameResourceManager
{
    private InGameCombineIcon? _combineIcon;

    public InGameCombineIcon? CombineIcon => _combineIcon;

    /// <summary>The sprite of a loaded picture, or none while its request runs or was never made.</summary>
    public Sprite? getTexture2DSprite(ResourceType type, uint id)
    {
        if (!isLoadEnd(type, id))
            return null;
        return _combineIcon != null ? _combineIcon.getSprite(type, id) : InGameCombineIcon.loadedSprite(getRequest(type, id));
    }

    /// <summary>
    /// The element of a pilot's cube, from the first cube creature that shares its picture; none when the cube or its creature is
    /// missing, the cube being logged by its lookup.
    /// </summary>
    public static Element getCubeElement(uint cubeTypeId)
    {
        if (DataTableBattleCube._Data?.getRecordFromIndexKey(cubeTypeId, true) is not { } cube)
            return Element.None;
        return DataTableTalunCube._Data?.findFirstByResId(cube.res_id) is { } creature ? (Element)creature.element : Element.None;
    }

    private void addCombineIcon()
    {
        _combineIcon = safeAddComponent<InGameCombineIcon>();
        if (_combineIcon != null)
            _combineIcon.Requests = this;
    }
}
