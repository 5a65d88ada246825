/*
 * Checks how an enemy's model starts, blends and follows up its clips, and how the cache parks
 * models and hands them out again. Source stands in for the enemy's resource: it builds a model
 * from a template and answers questions about clips by their place in its array. Built() asks the
 * cache for a model and waits for its animator, since playAnimation() is judged by what that
 * animator then reports. Models that are released go back to the cache, and the later tests look
 * at what such a model keeps and which requests may receive it.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using AnimType = Lorvane.Game.Battle.InGameGimmickEnemyResource.AnimationType;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Game.Tests.Battle.Graphics;

public sealed class EnemyModelTests : BattleViewFixture
{
    private const uint Drone = 5;

    /// <summary>An enemy with a looping 2 s wait, a 1 s attack and a 0.5 s damage clip.</summary>
    private sealed class Source(SceneObject template, (AnimType type, AnimationClip clip)[] clips) : IInGameGimmickEnemyModelSource
    {
        public FwModelBase? instantiate(FwModelManager.ModelLayerType layer)
        {
            var model = FwModelManager.Instance.safeInstantiate<FwModelBase>(template, layer)!;
            model.SceneObject.GetOrAddComponent<FwPlayableAnimator>().setAnimClips(clips.Select(c => (AnimationClip?)c.clip).ToArray(), -1);
            return model;
        }

        public FwAnimModelBase? instantiateAnimModel(FwModelManager.ModelLayerType layer) => null;

        /// <summary>
        /// Gives the place of the type's first clip plus the variant index, or -1 if the type is
        /// missing. With Wait, Attack, Damage, Attack at index 0 gives 1 and Jump gives -1. The sum
        /// isn't checked against the array's length.
        /// </summary>
        public int getAnimIndex(AnimType type, int index) => Array.FindIndex(clips, c => c.type == type) is var at and >= 0 ? at + index : -1;

        /// <summary>
        /// Turns a clip's place back into its type. A place outside the array, -1 included, gives
        /// __Count__, the same value the tests pass to playAnimation() for no follow-up.
        /// </summary>
        public AnimType getAnimType(int clipIndex) => clipIndex >= 0 && clipIndex < clips.Length ? clips[clipIndex].type : AnimType.__Count__;

        public bool isAnimEnable(AnimType type) => Array.Exists(clips, c => c.type == type);

        /// <summary>
        /// Needs a valid place: unlike getAnimType(), a place outside the array throws here and in
        /// isAnimLooping().
        /// </summary>
        public float getAnimClipLength(int clipIndex) => clips[clipIndex].clip.Length;

        public bool isAnimLooping(int clipIndex) => clips[clipIndex].clip.Loops;
    }

    public EnemyModelTests()
    {
        // The order of the clips fixes the indices the tests expect: Wait is 0, Attack 1, Damage
        // 2.
        Provide(ResourceType.Enemy, Drone, Template("Pf_Enemy99", "Body"));
        EnemySources[Drone] = new Source(Template("Pf_Enemy99", "Body"),
            [(AnimType.Wait, Clip("Wait", 2f, loops: true)), (AnimType.Attack, Clip("Attack", 1f)), (AnimType.Damage, Clip("Damage", 0.5f))]);
    }

    private InGameEnemyModel Built(string shader = "", float alpha = 1f)
    {
        var model = ModelCache.getEnemyModel(Drone, shader, alpha, false);
        RunUntil(() => model.getAnimator()?.isScriptReady() == true);
        return model;
    }

    /// <summary>
    /// Attack lasts 1 s, so 1.5 s is 0.5 s into the 2 s Wait, a share of 0.25 of clip 0. Without a
    /// follow-up the model stays on clip 1, and the share of -1 skips the time check. Wait loops,
    /// so 5 s wraps to 1 s of 2, a share of 0.5.
    /// </summary>
    [Theory]
    [InlineData(AnimType.Attack, 1.5f, AnimType.Wait, 0, 0.25f)]
    [InlineData(AnimType.Attack, 1.5f, AnimType.__Count__, 1, -1f)]
    [InlineData(AnimType.Wait, 5.0f, AnimType.__Count__, 0, 0.5f)]
    public void A_clip_asked_for_past_its_end_runs_into_its_follow_up_or_wraps(AnimType anim, float time, AnimType next, int clip, float share)
    {
        var model = Built();
        model.playAnimation(anim, time, false, next, 1f);
        var animator = model.getAnimator()!;
        Assert.Equal(clip, animator.getCurrentAnimIndex());
        if (share >= 0f)
            Assert.Equal(share, animator.getCurrentNormalizeTime(), 2);
    }

    [Fact]
    public void The_clip_already_playing_goes_on_untouched_and_a_fade_holds_new_clips_back_for_its_time()
    {
        var model = Built();
        model.playAnimation(AnimType.Wait, 0f, true, AnimType.__Count__, 1f);
        Assert.False(model.isAnimationFadeEnd());
        // Wait is already playing, so the new start time and the speed of 3 are ignored and the
        // speed stays 1.
        model.playAnimation(AnimType.Wait, 1f, false, AnimType.__Count__, 3f);
        Assert.Equal(1f, model.getAnimator()!.getAnimSpeed());
        RunSeconds(0.25f);
        Assert.True(model.isAnimationFadeEnd());

        // A type the enemy lacks leaves it standing on the last frame of what it played.
        model.playAnimation(AnimType.Jump, 0f, false, AnimType.__Count__, 1f);
        Assert.False(model.getAnimator()!.isPlayingAnimation());
    }

    [Fact]
    public void A_parked_model_shows_its_next_enemy_at_once_not_fading_from_how_the_last_one_fell()
    {
        const uint Sinker = 6;
        Provide(ResourceType.Enemy, Sinker, Template("Pf_Enemy98", "Body"));
        EnemySources[Sinker] = new Source(Template("Pf_Enemy98", "Body"),
            [(AnimType.Wait, Lift("Wait", 0f, loops: true)), (AnimType.Dead, Lift("Dead", -2f))]);
        var fallen = ModelCache.getEnemyModel(Sinker, "", 1f, false);
        RunUntil(() => fallen.getAnimator()?.isScriptReady() == true);
        fallen.playAnimation(AnimType.Dead, 0f, true, AnimType.__Count__, 1f);
        // One second outlasts the 0.5 s Dead clip, so the body is at rest at -2 before the model
        // is parked.
        RunSeconds(1f);
        var body = fallen.Transform.FindDescendant("Body")!;
        Assert.Equal(-2f, body.LocalPosition.Y, 3);

        ModelCache.releaseModel(fallen);
        var next = ModelCache.getEnemyModel(Sinker, "", 1f, false);
        Assert.Same(fallen, next);
        // A fade is asked for, but it would blend up from the fallen pose. After a single frame
        // the body must be at 0 and the fade already over.
        next.playAnimation(AnimType.Wait, 0f, true, AnimType.__Count__, 1f);
        RunFrames(1);
        Assert.Equal(0f, body.LocalPosition.Y, 3);
        Assert.True(next.isAnimationFadeEnd());
    }

    /// <summary>A clip that holds the body at a height.</summary>
    private static AnimationClip Lift(string name, float height, bool loops = false) => new()
    {
        Name = name,
        Length = 0.5f,
        Loops = loops,
        Tracks = [new() { Path = "Body", Property = "position", Times = [0f, 0.5f], Values = [0f, height, 0f, 0f, height, 0f] }],
    };

    [Fact]
    public void A_clone_is_parked_apart_from_the_real_enemy_and_is_see_through_even_when_built_late()
    {
        // Holding the load back means the model is requested before its resource is there, so the
        // clone's shader and alpha must be remembered and applied once it is built.
        Hold(ResourceType.Enemy, Drone);
        var clone = ModelCache.getEnemyModel(Drone, InGameGraphicsEnemy.CLONE_SHADER_NAME, 0.7f, false);
        Finish(ResourceType.Enemy, Drone);
        RunUntil(() => clone.getAnimator() != null);
        var material = clone.GetComponentInChildren<MeshRenderer>(true)!.Materials[0]!;
        Assert.Equal(InGameGraphicsEnemy.CLONE_SHADER_NAME, material.Shader.Name);
        Assert.Equal(0.7f, material.Color.A, 3);

        ModelCache.releaseModel(clone);
        // Parked models are told apart by look as well as by enemy id: the plain request passes
        // over the parked clone, and with both parked the clone request still gets the clone.
        var real = ModelCache.getEnemyModel(Drone, "", 1f, false);
        Assert.NotSame(clone, real);
        ModelCache.releaseModel(real);
        Assert.Same(clone, ModelCache.getEnemyModel(Drone, InGameGraphicsEnemy.CLONE_SHADER_NAME, 0.7f, false));
    }
}
