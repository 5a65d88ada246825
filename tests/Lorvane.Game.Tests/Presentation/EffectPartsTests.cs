/*
 * Tests three helpers of the effect system. The pool tests make 12 elements up front and follow
 * how free ones are handed out and taken over. The hit shape tests need no game: they ask
 * collision data for its active time, end time and placement at a given moment. The forwarder
 * tests attach a controller beside a collider and check which colliders it resizes and which
 * trigger calls reach a callback.
 */
using Lorvane.Game.Presentation;
using static Lorvane.Game.Presentation.FwParticleCollision;

namespace Lorvane.Game.Tests.Presentation;

public sealed class PoolTests : GameFixture
{
    private readonly Pool<TouchMark> _pool = new();

    public PoolTests()
    {
        var template = SceneObject.CreateTemplate("Touch");
        _pool.Create("ParticleObject_", null, template.AddComponent<TouchMark>(), 12, true);
        RunFrames();
    }

    [Fact]
    public void Elements_are_made_up_front_under_a_root_of_their_own()
    {
        Assert.Equal("ParticleObject_Pool(Touch)", _pool.GetRootObj()!.Name);
        Assert.Equal(["Touch-000", "Touch-001", "Touch-011"], new[] { 0, 1, 11 }.Select(i => _pool.GetList()![i].SceneObject.Name));
        // Create runs once per element while the pool is built, not at each hand-out.
        Assert.All(_pool.GetList()!, element => Assert.Equal(1, element.Created));
        Assert.Empty(_pool.MakeUsingList());
    }

    [Fact]
    public void Alloc_hands_out_the_next_free_element_and_a_forced_one_takes_over_the_one_after_the_cursor()
    {
        var list = _pool.GetList()!;
        // The elements are taken directly, behind the pool's back, so its Alloc must skip those in
        // use and arrive at index 2.
        list[0].Alloc();
        list[1].Alloc();
        Assert.Same(list[2], _pool.Alloc());

        foreach (var element in list.Skip(3))
            element.Alloc();

        // All 12 are in use, so a plain Alloc gives null and only a forced one succeeds.
        Assert.Null(_pool.Alloc());
        var cursor = _pool.getCursor();
        // The search wraps round: with the cursor at 11, (11 + 1) % 12 gives element 0. The forced
        // call leaves the cursor where it was.
        Assert.Same(list[(cursor + 1) % list.Count], _pool.AllocForce());
        Assert.Equal(cursor, _pool.getCursor());
        Assert.Equal(12, _pool.MakeUsingList().Count);

        _pool.FreeAll();
        Assert.Empty(_pool.MakeUsingList());
    }

    public sealed class TouchMark : PoolObject
    {
        public int Created { get; private set; }

        public override void Create() => Created++;
    }
}

public sealed class EffectHitShapeTests
{
    [Fact]
    public void A_range_shape_passed_over_between_two_samples_is_caught_as_jumped_over()
    {
        var shape = new CollisionData { _activeTimeType = ActiveTimeType.Range, _activeStart = 0.5f, _activeEnd = 0.6f };
        Assert.False(shape.isActive(0.4f));
        Assert.False(shape.isActive(0.7f));
        // The samples 0.4 and 0.7 lie on either side of the range 0.5 to 0.6. Checked singly both
        // miss it, so a slow frame would lose the hit without this test.
        Assert.True(shape.checkJumpedOut(0.4f, 0.7f));

        (shape._activeStart, shape._activeEnd) = (0.6f, 0.5f);
        // A range that ends before it starts is never jumped over.
        Assert.False(shape.checkJumpedOut(0.4f, 0.7f));
        // The default data has no time limit: it is active even at 99.
        Assert.True(new CollisionData().isActive(99f));
    }

    [Fact]
    public void The_end_time_counts_only_the_curves_that_the_shape_uses()
    {
        var sphere = new CollisionData { _type = CollisonType.Sphere, _thick = new FloatCurve { f = Curve.Linear(0, 0, 9, 1) } };
        sphere._radius.f = Curve.Linear(0, 1, 0.8f, 2);
        // A sphere uses its radius curve, which ends at 0.8, and not the thickness curve, which
        // ends at 9. With no shapes at all the end time is 0.
        Assert.Equal(0.8f, sphere.MaxTime);
        Assert.Equal(0f, new FwParticleCollision().MaxTime);
    }

    [Fact]
    public void A_box_placed_by_a_scaled_effect_doubles_its_size_and_keeps_its_offset_turned_and_scaled()
    {
        var box = new CollisionData { _type = CollisonType.Box };
        box._pos0.x = Curve.Constant(1f);
        (box._pos1.x, box._pos1.y, box._pos1.z) = (Curve.Constant(1f), Curve.Constant(2f), Curve.Constant(3f));

        // The size is only scaled: (1, 2, 3) × 2 = (2, 4, 6). The offset (1, 0, 0) is scaled to
        // (2, 0, 0), turned by 90 degrees about Y to (0, 0, -2), and added to the effect's place,
        // giving X 10 and Z -2.
        var placed = box.getTranslateCollisionTimeData(0f, new Vector3(10, 0, 0), Quaternion.FromEuler(0, 90, 0), 2f);
        Assert.Equal(new Vector3(2, 4, 6), placed._pos1);
        Assert.Equal(10f, placed._pos0.X, 4);
        Assert.Equal(-2f, placed._pos0.Z, 4);
        // For a sphere the rotation is left at zero, which is not the identity, so it must not be
        // used to turn anything.
        Assert.Equal(0f, new CollisionData { _type = CollisonType.Sphere }.getCollisionTimeData(0f)._rotation.W);
    }
}

public sealed class CollisionForwarderTests : GameFixture
{
    [Fact]
    public void Only_sphere_and_capsule_colliders_change_and_stray_kinds_change_no_callback()
    {
        var box = new SceneObject("Box");
        box.AddComponent<BoxCollider>();
        var onBox = box.AddComponent<FwCollisionController>();
        onBox.setRadius(5f);
        onBox.setCenter(Vector3.One);
        // A box collider is left alone; the centre stays at zero although One was set.
        Assert.Equal(Vector3.Zero, box.GetComponent<BoxCollider>()!.Center);

        var ball = new SceneObject("Ball");
        var sphere = ball.AddComponent<SphereCollider>();
        var onBall = ball.AddComponent<FwCollisionController>();
        onBall.setRadius(5f);
        Assert.Equal(5f, sphere.Radius);

        var entered = 0;
        onBall.setMethodTrigger(FwCollisionController.MethodType.Enter, _ => entered++);
        // A kind outside the known ones, given with null, must not throw or clear the Enter
        // callback set above.
        onBall.setMethodTrigger((FwCollisionController.MethodType)7, null);
        onBall.callbackTriggerEnter(sphere);
        // Exit has no callback here, so the call passes quietly and the count stays at 1.
        onBall.callbackTriggerExit(sphere);
        Assert.Equal(1, entered);
    }
}
