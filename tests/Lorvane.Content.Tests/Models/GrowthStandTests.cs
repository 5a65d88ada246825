namespace Lorvane.Content.Tests.Models;

/// <summary>
/// The stand of a unit's growth screens, filmed as the screen shows it: every ship that can stand on it is over the pad's
/// middle, big enough that the pad does not dwarf it, and clear of the tab panels on the stand's right.
/// </summary>
public sealed class GrowthStandTests
{
    private const string StandPath = "UIModelBG/Chara/Pf_CharaModelPos_0000";

    /// <summary>Where the tab panels begin, in reference units from the left of the 1920 wide screen.</summary>
    private const float TabPanelsLeft = 840f;

    /// <summary>The least share of the pad's drawn width that the ship's drawn width or height takes.</summary>
    private const float LeastShareOfPad = 0.25f;

    /// <summary>How far a ship's hull lies off the turning axis at the most, as a share of the pad's radius.</summary>
    private const float MostOffAxis = 0.1f;

    /// <summary>How far the hull floats over its anchor, in the ship's own units: the game lifts every ship in a set so.</summary>
    private const float HoverGap = 0.15f;

    private const float ScreenWidth = 1920f;
    private const float ScreenHeight = 1080f;

    private static ContentBuild Build => ShippedContent.Build;

    [Fact]
    public void Every_ship_stands_over_the_pads_middle_as_big_as_it_reads_and_clear_of_the_tab_panels()
    {
        var stand = Assert.Single(Build.Exports, export => export.Path.Equals(StandPath, StringComparison.OrdinalIgnoreCase)).Assets.OfType<SceneObject>().First();
        var stage = Node(stand, "stage");
        var camera = stage.GetComponentsInChildren<Camera>(includeInactive: true).Single();
        var turn = Node(stand, "turn");
        var anchor = Node(stand, "ship");
        var disc = Node(stand, "Pad").GetChild(0);
        var toStage = stage.WorldToLocal;
        var eye = new Pose(toStage.TransformPoint(camera.Transform.Position), Quaternion.Inverse(stage.Rotation) * camera.Transform.Rotation);
        var axis = toStage.TransformPoint(turn.Position);
        var padPoints = Points(disc.SceneObject, toStage, includeAll: true, toWorld: true);
        var padRadius = padPoints.Max(point => new Vector2(point.X - axis.X, point.Z - axis.Z).Length);
        var pad = Drawn(camera, eye, padPoints);

        var ships = Build.Exports.Where(export => export.Path.StartsWith("model/strikeship/", StringComparison.OrdinalIgnoreCase))
            .SelectMany(export => export.Assets.OfType<SceneObject>()).ToList();
        Assert.True(ships.Count >= 6, $"Only {ships.Count} ships were found.");
        var faults = new List<string>();
        foreach (var ship in ships)
        {
            var onAnchor = Points(ship, toStage * anchor.LocalToWorld, includeAll: true, toWorld: false);
            var hull = Points(ship, toStage * anchor.LocalToWorld, includeAll: false, toWorld: false);
            var lift = toStage.TransformPoint(anchor.Position).Y + (HoverGap * (toStage * anchor.LocalToWorld).TransformVector(Vector3.Up).Length) - hull.Min(point => point.Y);
            var placed = onAnchor.Select(point => point + new Vector3(0, lift, 0)).ToList();

            var (low, high) = (placed.Aggregate(Vector3.Min), placed.Aggregate(Vector3.Max));
            var middle = (low + high) / 2;
            var offAxis = new Vector2(middle.X - axis.X, middle.Z - axis.Z).Length;
            var drawn = Drawn(camera, eye, placed);
            var share = MathF.Max(drawn.Width, drawn.Height) / pad.Width;
            if (offAxis > MostOffAxis * padRadius)
                faults.Add($"{ship.Name}'s middle stands {offAxis:0.00} off the turning axis");
            if (share < LeastShareOfPad)
                faults.Add($"{ship.Name} is drawn {drawn.Width:0} by {drawn.Height:0} on a pad {pad.Width:0} wide ({share:P0})");
            if (drawn.XMax > TabPanelsLeft)
                faults.Add($"{ship.Name} reaches to {drawn.XMax:0}, under the tab panels from {TabPanelsLeft:0}");
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation);

    private static Transform Node(SceneObject root, string name) =>
        root.Transform.Name == name ? root.Transform : root.Transform.FindDescendant(name) ?? throw new Xunit.Sdk.XunitException($"The stand has no {name}.");

    /// <summary>
    /// The vertices of every mesh drawn under the root, taken through the root's own pose into the frame given; with toWorld the
    /// root's place in its template counts as well.
    /// </summary>
    private static List<Vector3> Points(SceneObject root, Matrix4x4 frame, bool includeAll, bool toWorld)
    {
        var rootToFrame = toWorld ? Matrix4x4.Identity : root.Transform.WorldToLocal;
        var points = new List<Vector3>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh || (!includeAll && !renderer.IsBody) || !renderer.SceneObject.IsActive)
                continue;
            var toFrame = frame * rootToFrame * renderer.Transform.LocalToWorld;
            foreach (var vertex in mesh.Vertices)
                points.Add(toFrame.TransformPoint(vertex.Position));
        }

        return points;
    }

    /// <summary>The box the points take on the screen, in reference units, as the stand's camera films them full screen.</summary>
    private static Rect Drawn(Camera camera, Pose eye, List<Vector3> points)
    {
        var toEye = Quaternion.Inverse(eye.Rotation);
        var halfHeight = MathF.Tan(camera.FieldOfView * Maths.DegToRad * 0.5f);
        var halfWidth = halfHeight * ScreenWidth / ScreenHeight;
        var (low, high) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        foreach (var point in points)
        {
            var local = toEye * (point - eye.Position);
            var onScreen = new Vector2(((local.X / (local.Z * halfWidth)) + 1) * 0.5f * ScreenWidth, ((local.Y / (local.Z * halfHeight)) + 1) * 0.5f * ScreenHeight);
            (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
        }

        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }
}
