/*
 * Tests how an animated model fires sounds and effects at set frames of a clip, and how it carries
 * objects on its bones. The constructor builds the effect asset, its tables and the sync records
 * before a test makes a model, and Model hands those same records to every model it builds. Tests
 * then start the clip, run a counted number of frames, and look at sound requests or at the
 * particle manager. The frame counts are chosen to land just before or after the recorded frames.
 */
using Lorvane.Game.MasterData;
using Lorvane.Game.Presentation;

namespace Lorvane.Game.Tests.Presentation;

public sealed class AnimModelTests : IDisposable
{
    private readonly SoundFixture _game = new();
    private readonly FwAnimationSESyncParamGroup _sounds = new();
    private readonly FwAnimationParticleSyncParamGroup _effects = new();

    public AnimModelTests()
    {
        // The asset carries the PfPtc_ prefix while the table row below says only Glow; the two
        // must keep matching or the effect cannot be found.
        _game.AddAsset(FwParticleLoader.createResPath("Test", "PfPtc_Glow"), ParticleManagerTests.Effect("PfPtc_Glow", 3f));
        _game.BootSound();
        Particles = _game.AddManager<FwParticleManager>();
        DataTableParticle.setup(new DataTableParticle(), new DataRecordParticleTable([new() { id = 0x10001, label = "Glow", res_path = "Test", res_name = "Glow" }]));
        DataTableParticleGroup.setup(new DataTableParticleGroup(), new DataRecordParticleGroupTable([new() { id = 0x10000, label = "Test" }]));

        AddSound("Wave", "SE_step", 30);
        AddEffect("Wave", "Glow", "Hand", playFrame: 10, pauseFrame: 20);
        // This record names a bone the model lacks. It falls due at frame 5, before the good one,
        // so a test sees if it wrongly plays.
        AddEffect("Wave", "Glow", "NoSuchBone", playFrame: 5, pauseFrame: -1);
    }

    private FwParticleManager Particles { get; }

    public void Dispose()
    {
        // The table was installed through a static call, so it outlives this object unless it is
        // taken out here.
        DataTableParticle.setup(new DataTableParticle(), null);
        _game.Dispose();
    }

    [Fact]
    public void A_sound_fires_once_at_its_frame_and_a_new_play_arms_it_again()
    {
        var model = Model();
        model.playAnimation(0);
        var fired = CountRequests(20);
        model.playAnimation(0);
        // The first play stops at frame 20, short of the sound at 30, and the restart counts from
        // 0 again. Its 40 frames pass 30 once, which gives a total of 1.
        fired += CountRequests(40);
        Assert.Equal(1, fired);

        // The clip does not loop, so 60 more frames bring no second sound.
        Assert.Equal(0, CountRequests(60));
    }

    [Fact]
    public void Two_models_on_one_clip_each_keep_their_own_time()
    {
        var first = Model();
        var second = Model();
        first.playAnimation(0);
        _game.RunFrames(15);
        second.playAnimation(0);

        // The first model reaches frame 30 after 15 more frames, the second after 30. Time kept in
        // the shared records instead of in each model would upset this count.
        Assert.Equal(2, CountRequests(60));
    }

    [Fact]
    public void An_effect_plays_at_its_bone_and_freezes_its_pause_frames_later()
    {
        var model = Model();
        model.playAnimation(0);
        _game.RunFrames(12);
        // At frame 12 the effect of frame 10 is playing. The count of 1 also shows that the record
        // with the unknown bone gave nothing.
        Assert.Equal(1, model.getPlayingSyncParticleCount());
        var emitter = Particles.getParticleByHandleId(FirstPlaying())!.SceneObject.GetComponent<ParticleEmitter>()!;
        Assert.False(emitter.IsPaused);

        // The pause frame counts from the effect's start: 10 + 20 = 30, and this run ends at 33.
        _game.RunFrames(21);
        Assert.True(emitter.IsPaused);
    }

    [Fact]
    public void A_new_play_freezes_its_own_effect_though_the_last_play_never_froze_its_own()
    {
        var model = Model();
        model.playAnimation(0);
        _game.RunFrames(15);
        model.playAnimation(0);
        // The first play was cut off at 15, before its freeze at 30. The second starts its effect
        // at 10 and has passed 30 after these 32 frames.
        _game.RunFrames(32);

        var current = Particles.SceneObject.GetComponentsInChildren<FwParticle>(includeInactive: true)
            .Single(particle => particle.getState() == FwParticle.State.Playing);
        Assert.True(current.SceneObject.GetComponent<ParticleEmitter>()!.IsPaused);
    }

    [Fact]
    public void A_resetting_loop_fires_its_sounds_on_every_pass()
    {
        var model = Model(loops: true);
        model.playAnimation(0, 0f, isResettingLoop: true);
        // With passes of 60 frames the sound falls near 30, 90 and 150; the next, near 210, lies
        // beyond the 190 frames.
        Assert.Equal(3, CountRequests(190));
    }

    [Fact]
    public void Destroying_the_model_clears_its_effects_at_once()
    {
        var model = Model();
        model.playAnimation(0);
        _game.RunFrames(12);
        var handle = FirstPlaying();
        model.SceneObject.DestroyNow();
        // No frame is run after the destruction, so the clearing may not wait for the next update.
        Assert.False(Particles.isParticlePlaying(handle));
    }

    [Fact]
    public void An_attached_object_follows_its_bone_and_a_freed_slot_is_reused()
    {
        var model = Model();
        var sword = new SceneObject("Sword").Transform;
        Assert.True(model.attach("Hand", sword));
        // The same object on the same bone is refused, as is a bone that does not exist.
        Assert.False(model.attach("Hand", sword));
        Assert.False(model.attach("NoSuchBone", sword));

        model.getBone("Hand")!.Position = new Vector3(1, 2, 3);
        _game.RunFrames(1);
        Assert.Equal(new Vector3(1, 2, 3), sword.Position);

        model.detach("Hand", sword);
        Assert.False(model.existEnableAttach());
        var shield = new SceneObject("Shield").Transform;
        model.getBone("Hand")!.LocalScale = new Vector3(2, 2, 2);
        Assert.True(model.attach("Hand", shield, new FwModelBase.AttachSettings(isRotationEnabled: true, isScaleEnabled: true)));
        // The scale is taken over by attach itself; no frame has run since the bone was scaled.
        Assert.Equal(new Vector3(2, 2, 2), shield.LocalScale);
    }

    private FwAnimModelBase Model(bool loops = false)
    {
        var root = new SceneObject("Pilot");
        new SceneObject("Hand").Transform.setParent(root.Transform, false);
        var model = root.AddComponent<FwAnimModelBase>();
        model.setAnimClips([PresentationFixture.Clip("Wave", 1f, loops)]);
        model.setSEAnimationSync(_sounds);
        model.setPtcAnimationSync(_effects);
        // Waits until the model reports itself ready, so that a test's frame count does not
        // include its set-up.
        _game.RunUntil(model.isScriptReady);
        return model;
    }

    private void AddSound(string clip, string label, int frame)
    {
        _sounds.addAnimSESync();
        // Adding appends an empty record and does not hand it back, so it is fetched by the last
        // index and then filled.
        var record = _sounds.getAnimSESync(_sounds.getAnimSESyncs().Count - 1);
        record.setAnimLabelName(clip);
        record.setSELabelName(label);
        record.setPlayFrame(frame);
    }

    private void AddEffect(string clip, string label, string bone, int playFrame, int pauseFrame)
    {
        _effects.addAnimPtcSync();
        var record = _effects.getAnimPtcSync(_effects.getAnimPtcSyncs().Count - 1);
        record.setAnimLabelName(clip);
        record.setPtcLabelName(label);
        record.setAttachBoneName(bone);
        record.setPlayFrame(playFrame);
        record.setPauseFrame(pauseFrame);
    }

    // A request for an unknown label lives for one frame, so each frame that shows one is one request.
    private int CountRequests(int frames)
    {
        var count = 0;
        for (var i = 0; i < frames; i++)
        {
            _game.RunFrames(1);
            count += _game.Sound.getPlaySoundRequestCount();
        }

        return count;
    }

    /// <summary>
    /// Throws when nothing is playing, so call it only after the effect's start frame has passed.
    /// </summary>
    private uint FirstPlaying() =>
        Particles.SceneObject.GetComponentsInChildren<FwParticle>(includeInactive: true).First(particle => particle.isParticlePlaying()).getHandleId();
}
