/*
 * Places a shadow's object at chosen heights or under chosen parents, then reads back the draw
 * instances that one camera collects. Drawn runs a frame first, so each check sees the scene as it
 * stands after the latest change. With nothing else drawable in the scene, the number of instances
 * is the number of shadows.
 */
namespace Lorvane.Engine.Tests.Drawing;

/// <summary>A blob shadow lies on its floor under its object, and fades out as the object rises.</summary>
public sealed class BlobShadowTests : RunningEngine
{
    private readonly Camera _camera;

    public BlobShadowTests()
    {
        _camera = new SceneObject("Camera").AddComponent<Camera>();
        // Forty up, forty back and pitched down 45 degrees, the camera looks straight at the
        // origin.
        _camera.Transform.Position = new(0f, 40f, -40f);
        _camera.Transform.Rotation = Quaternion.FromEuler(new(45f, 0f, 0f));
    }

    private DrawInstance[] Drawn()
    {
        RunFrames();
        var list = new DrawList();
        DrawScene.Collect(_camera, list);
        return list.Instances.ToArray();
    }

    [Fact]
    public void It_lies_on_the_floor_object_under_a_set_placed_at_any_height_and_darkens_less_as_its_object_rises()
    {
        var floor = new SceneObject("Pad").Transform;
        floor.Position = new(0f, 5f, 0f);
        var pilot = new SceneObject("Pilot");
        pilot.Transform.SetParent(floor, keepWorldPose: false);
        var shadow = pilot.AddComponent<BlobShadow>();
        shadow.Floor = floor;

        var standing = Assert.Single(Drawn());
        // The floor's height of 5 plus a lift of 0.03; below, raising the pilot by 7 must leave
        // this height alone.
        Assert.Equal(new Vector3(0f, 5.03f, 0f), standing.World.Translation, new Vector3Comparer(0.001f));

        pilot.Transform.LocalPosition = new(2f, 7f, 0f);
        var risen = Assert.Single(Drawn());
        Assert.Equal(new Vector3(2f, 5.03f, 0f), risen.World.Translation, new Vector3Comparer(0.001f));
        Assert.InRange(risen.Color.A, 0.01f, standing.Color.A - 0.1f);

        pilot.Transform.LocalPosition = new(0f, shadow.FadeHeight + 1f, 0f);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void A_place_in_a_set_casts_only_while_a_model_stands_on_it()
    {
        var place = new SceneObject("Place");
        place.AddComponent<BlobShadow>().UnderChildrenOnly = true;
        Assert.Empty(Drawn());

        var model = new SceneObject("Model");
        model.Transform.SetParent(place.Transform, keepWorldPose: false);
        Assert.Single(Drawn());

        model.SetActive(false);
        Assert.Empty(Drawn());
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and equal values need equal hashes, so a
        /// constant is the simple answer.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
