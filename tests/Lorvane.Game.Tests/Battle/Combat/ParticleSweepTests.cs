/*
 * Checks how InGameParticleCollision.checkHit turns a particle's move between two frames into
 * contacts: by the pose at the end, by a cast, by sampled poses or by the moment an active window
 * closes. The helpers build a sphere shape, wrap it in a particle collision and initialize a sweep
 * from it, which Check then runs between two poses. Contacts land in _hits, where only the entries
 * below the returned count belong to that call.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using static Lorvane.Game.Presentation.FwParticleCollision;
using HitType = Lorvane.Game.Battle.InGamePhysicsManager.HitType;

namespace Lorvane.Game.Tests.Battle.Combat;

public sealed class ParticleSweepTests : BattleArena
{
    private readonly InGameCollisionHit[] _hits = new InGameCollisionHit[8];

    [Fact]
    public void A_short_move_is_tested_where_it_ends_and_a_long_one_is_cast_from_where_it_began()
    {
        // The two radii reach 1.5 units together: the enemy is 1.2 from the start, so touched
        // there, but 1.6 from the end of the short move.
        var behind = AddSphere(InGameColliderType.Enemy, new Vector3(0f, 0f, -1.2f), 0.5f);
        var sweep = sphereSweep(Curve.Constant(1f));

        // 0.4 units: only the new pose counts, which no longer reaches the enemy just behind the start.
        Assert.Equal(0, Check(sweep, at(0f, 0f), at(0.1f, 0.4f)));

        var far = AddSphere(InGameColliderType.Enemy, new Vector3(0f, 0f, 5f), 0.5f);
        var count = Check(sweep, at(0f, 0f), at(0.1f, 10f));

        // The long move starts on the enemy behind, hence distance 0, and meets the far one at 5 -
        // 1 - 0.5 = 3.5.
        Assert.Equal(2, count);
        Assert.Equal([behind, far], _hits[..2].Select(hit => hit.collider));
        Assert.Equal(0f, _hits[0].distance);
        Assert.InRange(_hits[1].distance, 3.4f, 3.6f);
    }

    [Fact]
    public void A_growing_shape_is_sampled_a_unit_apart_and_keeps_the_nearest_contact()
    {
        AddSphere(InGameColliderType.Enemy, new Vector3(0f, 0f, 3.9f), 0.5f);
        var sweep = sphereSweep(Curve.Linear(0f, 0.5f, 1f, 0.6f));

        // At 2 units the gap of 1.9 exceeds the reach of 0.52 + 0.5; at 3 units the gap of 0.9 is
        // within 0.53 + 0.5. A cast would report about 2.87 instead of 3.
        Assert.Equal(1, Check(sweep, at(0f, 0f), at(1f, 10f)));

        // Poses 0, 1, 2, 3... the fourth (at 3 units) first reaches the enemy.
        Assert.Equal(3f, _hits[0].distance, 3);
    }

    [Fact]
    public void A_window_that_opens_and_closes_between_two_frames_is_tested_once_where_it_closed()
    {
        var enemy = AddSphere(InGameColliderType.Enemy, new Vector3(0f, 0f, 5f), 0.5f);
        var shape = sphereShape(Curve.Constant(1f));
        shape._activeTimeType = ActiveTimeType.Range;
        (shape._activeStart, shape._activeEnd) = (0.2f, 0.5f);
        var sweep = new InGameParticleCollision();
        sweep.initilaize(collisionOf(shape));

        // The window closes at 0.5 of the way, at z = 5, right on the enemy. The poses at z = 0, 2
        // (where it opens) and 10 are all out of reach.
        Assert.Equal(1, Check(sweep, at(0f, 0f), at(1f, 10f)));
        Assert.Equal(enemy, _hits[0].collider);
    }

    [Fact]
    public void A_full_buffer_keeps_the_lowest_collider_ids()
    {
        var first = AddSphere(InGameColliderType.Enemy, new Vector3(0.5f, 0f, 0f), 0.3f);
        AddSphere(InGameColliderType.Enemy, new Vector3(-0.5f, 0f, 0f), 0.3f);
        var sweep = sphereSweep(Curve.Constant(1f));

        // Both enemies touch the sphere, but there is room for one, so the count is 1 and the one
        // made first must stay.
        var one = new InGameCollisionHit[1];
        Assert.Equal(1, sweep.checkHit(at(0f, 0f), at(0.1f, 0f), one, false, InGameColliderTypeMask.Enemy, HitType.Shot, 1, false));
        Assert.Equal(first, one[0].collider);
    }

    private int Check(InGameParticleCollision sweep, InGameParticleCollision.Param prev, InGameParticleCollision.Param now) =>
        sweep.checkHit(prev, now, _hits, false, InGameColliderTypeMask.Enemy, HitType.Shot, 1, false);

    private static InGameParticleCollision.Param at(float time, float z) => new(time, new Vector3(0f, 0f, z), Quaternion.Identity, 1f);

    private static InGameParticleCollision sphereSweep(Curve radius)
    {
        var sweep = new InGameParticleCollision();
        sweep.initilaize(collisionOf(sphereShape(radius)));
        return sweep;
    }

    private static CollisionData sphereShape(Curve radius) => new() { _type = CollisonType.Sphere, _radius = new FloatCurve { f = radius } };

    private static FwParticleCollision collisionOf(CollisionData shape)
    {
        var collision = new FwParticleCollision();
        collision.setCollisions([shape]);
        return collision;
    }
}
