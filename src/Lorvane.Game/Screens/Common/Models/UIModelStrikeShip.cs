namespace Lorvane.Game.Screens;

/// <summary>A ship in a set: it stands as it is, with no clips and no touch, hovering just over the floor its anchor marks.</summary>
public sealed class UIModelStrikeShip : UIAnimModelBaseObject
{
    // How far the lowest point of the hull floats over the anchor, in the ship's own units.
    private const float HoverGap = 0.15f;

    public override eModelType getModelType() => eModelType.StrikeShip;

    public override int getAnimTypeCont() => 0;

    public override string getAnimName(int kind) => "";

    /// <summary>
    /// Lifts the ship so that its hull hovers over <paramref name="anchor"/>. A ship's origin is its rider's seat, which the battle
    /// hangs from the base, so the hull reaches about a unit below it, and each ship by its own amount: stood by its origin on a
    /// set's floor, the hull sank through it and only a fin or a barrel showed.
    /// </summary>
    public static void restOn(SceneObject ship, Transform anchor)
    {
        var hulls = ship.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.IsBody && renderer.Mesh != null).ToList();
        if (hulls.Count == 0)
            return;

        var lowest = hulls.Min(hull => hull.Bounds.Min.Y);
        var scale = anchor.LocalToWorldVector(Vector3.Up).Length;
        ship.Transform.Position += new Vector3(0, anchor.Position.Y + (HoverGap * scale) - lowest, 0);
    }
}
