/*
 * Checks that an Animator's pose depends on its playbacks' times and weights, not on how it got
 * there. Body and Rig build a root with one arm and a manual clock, so time moves only through
 * Advance, and Read takes the resulting pose as ten floats for exact comparison. The same walk and
 * swing clips serve most tests, which compare a used animator with a fresh one in the same state.
 * The others cover nodes that fall back to rest when a clip goes, and clips bound before their
 * node exists.
 */
namespace Lorvane.Engine.Tests;

public sealed class AnimatorPoseTests : RunningEngine
{
    // A looping walk with eased keys, crossfaded into a short swing that then holds on its last key.
    private static readonly AnimationClip s_walk = new()
    {
        Name = "walk",
        Length = 1f,
        Loops = true,
        Tracks =
        [
            new() { Path = "arm", Property = "rotation", Times = [0f, 0.4f, 1f], Values = [0f, 10f, 0f, 40f, -20f, 5f, 0f, 10f, 0f], Eases = [Ease.Linear, Ease.InOut, Ease.Back] },
            new() { Property = "position", Times = [0f, 0.25f, 0.5f, 1f], Values = [0f, 0f, 0f, 0f, 1f, 0f, 1f, 0f, 2f, 0f, 0f, 0f] },
            new() { Path = "arm", Property = "scale", Mode = TrackMode.Multiply, Times = [0f, 0.5f, 1f], Values = [1f, 2f, 1f], Eases = [Ease.Linear, Ease.Bounce, Ease.Step] },
        ],
    };

    /// <summary>
    /// Values lie flat, key after key: six numbers over two times are three channels. The position
    /// track has one channel and starts at channel 1, so it drives Y alone and leaves X and Z to
    /// the walk. The rotation's last key is at 0.3, before the clip's end at 0.5.
    /// </summary>
    private static readonly AnimationClip s_swing = new()
    {
        Name = "swing",
        Length = 0.5f,
        Tracks =
        [
            new() { Path = "arm", Property = "rotation", Times = [0f, 0.3f], Values = [0f, 0f, 90f, 30f, 170f, -90f], Eases = [Ease.Linear, Ease.Elastic] },
            new() { Property = "position", FirstChannel = 1, Times = [0.1f, 0.5f], Values = [0f, 3f] },
        ],
    };

    [Fact]
    public void PosesThroughACrossfadeMatchAFreshAnimatorSetToTheSameMoment()
    {
        var (animator, walk, swing) = Rig();
        var poses = new List<float>();
        for (var step = 0; step < 40; step++)
        {
            // Back in time now and then, as a replay or a reset would.
            var seconds = step % 13 == 12 ? -0.3f : 0.07f;
            animator.Advance(seconds);
            (walk.Weight, swing.Weight) = (Math.Max(0f, 1f - step / 20f), Math.Min(1f, step / 20f));
            // The weights changed after the last pose, so a step of zero poses again at the same
            // times. The fresh animator below gets the same zero step, which makes the two
            // comparable.
            animator.Advance(0f);

            // This animator has sampled nothing before, so a difference would mean that the used
            // one carries something over from its earlier steps, such as the jumps back at steps
            // 12, 25 and 38.
            var (fresh, freshWalk, freshSwing) = Rig();
            (freshWalk.Time, freshWalk.Weight, freshSwing.Time, freshSwing.Weight) = (walk.Time, walk.Weight, swing.Time, swing.Weight);
            fresh.Advance(0f);
            Assert.Equal(Read(fresh), Read(animator));
            poses.AddRange(Read(animator));
        }

        // The whole run, bit for bit, as the pose was before sampling learned to remember where it had been.
        var hash = poses.Aggregate(17L, (sum, value) => unchecked(sum * 31 + BitConverter.SingleToInt32Bits(value)));
        // The sum folds in the raw bits of 400 floats, ten for each of 40 steps, in order.
        // Changing the clips, the step sizes, the weights or what Read returns also changes this
        // number.
        Assert.Equal(-9157443711278086676L, hash);
    }

    [Fact]
    public void NodesThatTheNextClipLeavesAloneReturnToRestHoweverManyTheModelHas()
    {
        // More nodes than one word of the pose's live marks holds, so the walk over them crosses into the next.
        const int nodes = 70;
        var root = new SceneObject("body");
        for (var i = 0; i < nodes; i++)
            new SceneObject($"n{i}").Transform.SetParent(root.Transform);
        // One node gets a rest other than identity, so a reset to identity in place of the true
        // rest would show at n3.
        var rest = root.Transform.Find("n3")!.LocalRotation = Quaternion.FromEuler(0f, 30f, 0f);
        AnimationClip turn = new()
        {
            Name = "turn",
            Length = 1f,
            Tracks = [.. Enumerable.Range(0, nodes).Select(i => new ClipTrack { Path = $"n{i}", Property = "rotation", Times = [0f, 1f], Values = [0f, 0f, 0f, 90f, 0f, 0f] })],
        };
        // This clip moves only the last node and turns none, so each rotation left by the first
        // clip has to be undone without a track that writes it.
        AnimationClip lift = new()
        {
            Name = "lift",
            Length = 1f,
            Tracks = [new() { Path = $"n{nodes - 1}", Property = "position", Times = [0f, 1f], Values = [0f, 0f, 0f, 0f, 2f, 0f] }],
        };
        var animator = root.AddComponent<Animator>();
        animator.Timing = AnimatorClock.Manual;
        var playing = animator.Add(turn);
        animator.Advance(0.5f);
        Assert.NotEqual(Quaternion.Identity, root.Transform.Find($"n{nodes - 1}")!.LocalRotation);

        animator.Remove(playing);
        animator.Add(lift);
        animator.Advance(0.5f);
        animator.Advance(0.25f);

        var last = root.Transform.Find($"n{nodes - 1}")!;
        // Time has reached 0.5 + 0.25 = 0.75 of the one-second lift to 2, hence 1.5.
        Assert.Equal(new Vector3(0f, 1.5f, 0f), last.LocalPosition);
        Assert.Equal(Quaternion.Identity, last.LocalRotation);
        Assert.Equal(Quaternion.Identity, root.Transform.Find("n64")!.LocalRotation);
        Assert.True(Quaternion.Angle(rest, root.Transform.Find("n3")!.LocalRotation) < 1e-3f);
    }

    [Fact]
    public void AClipBoundAheadPlaysWithoutAllocatingAndFromTheRestThatCodeLeftSince()
    {
        var (prepared, fresh) = (Body(), Body());
        prepared.Prepare(s_walk);
        prepared.Prepare(s_swing);

        // One play and stop first, so the animator has a spare playback and its code has run.
        prepared.Remove(prepared.Add(s_walk));
        // The arm is turned only after Prepare has bound the clips, so a rest remembered from then
        // would be out of date; Add has to start from these 25 degrees.
        foreach (var animator in new[] { prepared, fresh })
            animator.Transform.Find("arm")!.LocalRotation = Quaternion.FromEuler(0f, 0f, 25f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var swing = prepared.Add(s_swing);
        // The count must be exactly zero, so nothing but the Add may stand between the two
        // readings. The fresh animator adds its clip afterwards, outside the measure.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var freshSwing = fresh.Add(s_swing);
        foreach (var (animator, playing) in new[] { (prepared, swing), (fresh, freshSwing) })
        {
            animator.Advance(0.2f);
            // At weight 0 the swing no longer shows, and the next step must bring the arm back to
            // its 25 degrees.
            playing.Weight = 0f;
            animator.Advance(0.1f);
        }

        Assert.Equal(Read(fresh), Read(prepared));
        Assert.True(Quaternion.Angle(Quaternion.FromEuler(0f, 0f, 25f), prepared.Transform.Find("arm")!.LocalRotation) < 1e-3f);
    }

    [Fact]
    public void AClipBoundBeforeItsNodeIsBuiltStillPosesTheNodeOnceItIsThere()
    {
        var root = new SceneObject("body");
        var animator = root.AddComponent<Animator>();
        animator.Timing = AnimatorClock.Manual;
        // There is no arm yet, so this binding finds no node for the arm's tracks. If Add reused
        // that result unchanged, the arm would stay at identity.
        animator.Prepare(s_walk);

        new SceneObject("arm").Transform.SetParent(root.Transform);
        animator.Add(s_walk);
        animator.Advance(0.2f);

        Assert.NotEqual(Quaternion.Identity, root.Transform.Find("arm")!.LocalRotation);
    }

    private static Animator Body()
    {
        var root = new SceneObject("body");
        new SceneObject("arm").Transform.SetParent(root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Timing = AnimatorClock.Manual;
        return animator;
    }

    private static (Animator Animator, ClipPlayback Walk, ClipPlayback Swing) Rig()
    {
        var root = new SceneObject("body");
        new SceneObject("arm").Transform.SetParent(root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Timing = AnimatorClock.Manual;
        var walk = animator.Add(s_walk);
        var swing = animator.Add(s_swing);
        // The swing starts silent, so a caller that sets no weights sees the walk alone.
        swing.Weight = 0f;
        return (animator, walk, swing);
    }

    /// <summary>
    /// Gives the root's position and the arm's rotation and scale, which are the properties that
    /// the walk and the swing drive. A track added for another property would go unnoticed until it
    /// is read here too.
    /// </summary>
    private static float[] Read(Animator animator)
    {
        var root = animator.Transform;
        var arm = root.Find("arm")!;
        var (p, r, s) = (root.LocalPosition, arm.LocalRotation, arm.LocalScale);
        return [p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W, s.X, s.Y, s.Z];
    }
}
