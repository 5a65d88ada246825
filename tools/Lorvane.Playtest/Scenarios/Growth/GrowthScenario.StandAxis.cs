using Lorvane.Game.Screens;

namespace Lorvane.Playtest;

// The stand turns about its middle, so the unit on it stands over that middle: off it, a drag swung the unit round the pad
// and under the tab panels instead of turning it in place.
internal static partial class GrowthScenario
{
    /// <summary>How far a unit's middle may stand from the turning axis, as a share of the pad's radius.</summary>
    private const float MostOffAxis = 0.1f;

    private static void StandsOnTheAxis(PlaytestGame game, Func<CharaBgModelPosController, List<Transform?>> anchors, string unit)
    {
        var stand = game.WaitFor<CharaBgModelPosController>();
        var anchor = anchors(stand) is [{ } first, ..] ? first : game.Fail<Transform>($"The stand has no place for {unit}.");
        var disc = stand._bgObj?.Transform.FindDescendant("Pad") is { } pad && pad.Children.Length > 0 ? pad.Children[0] : game.Fail<Transform>("The stand has no pad.");
        var padRadius = (BoundsOf(disc.SceneObject)?.Extents.X).GetValueOrDefault();
        var shape = BoundsOf(anchor.SceneObject) ?? game.Fail<Bounds>($"No {unit} stands on the stand.");
        var axis = stand._turnRoot!.Position;
        var offAxis = new Vector2(shape.Center.X - axis.X, shape.Center.Z - axis.Z).Length;
        if (offAxis > MostOffAxis * padRadius)
            game.Fail($"{unit}'s middle stands {offAxis:0.00} from the stand's turning axis, on a pad {padRadius:0.00} in radius, so a drag swings it round the pad.");
    }

    private static Bounds? BoundsOf(SceneObject root)
    {
        Bounds? all = null;
        foreach (var part in root.GetComponentsInChildren<Renderer>())
        {
            if (part is BlobShadow || !part.Enabled || !part.SceneObject.IsActiveInTree)
                continue;
            if (all is { } sofar)
            {
                sofar.Include(part.Bounds);
                all = sofar;
            }
            else
            {
                all = part.Bounds;
            }
        }

        return all;
    }
}
