namespace Lorvane.Game.Screens;

/// <summary>Which of a set's anchor lists a kind of model stands on, so that every set answers a kind alike.</summary>
public static class ModelAnchors
{
    /// <summary>The anchors of <paramref name="kind"/>; a kind that no set knows is logged and has none.</summary>
    public static IReadOnlyList<Transform?> of(eShowModelType kind, IReadOnlyList<Transform?> charas, IReadOnlyList<Transform?> cubes, IReadOnlyList<Transform?> ships)
    {
        switch (kind)
        {
            case eShowModelType.ShootingChara:
                return charas;
            case eShowModelType.TalunCube:
                return cubes;
            case eShowModelType.StrikeShip:
                return ships;
            default:
                FwDebugLog.PrintError($"Invalid Type!! posType={kind}");
                return [];
        }
    }
}
