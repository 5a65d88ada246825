/*
 * Puts the particle manager through overlapping plays, a full table, stops, speed changes,
 * following, clearing and a failed load, and checks that a looping sound ends with its effect.
 * Both constructors add effect assets, boot the game and wait for the templates, so a test can
 * play at once. A play returns a handle, through which the tests find the instance and its state.
 * Spark is short and Glow long, which decides what has ended by the time the table fills.
 */
using Lorvane.Game.Presentation;

namespace Lorvane.Game.Tests.Presentation;

public sealed class ParticleManagerTests : IDisposable
{
    private readonly SoundFixture _game = new();

    public ParticleManagerTests()
    {
        _game.AddAsset(FwParticleLoader.createResPath("Test", "Spark"), Effect("Spark", 0.2f));
        _game.AddAsset(FwParticleLoader.createResPath("Test", "Glow"), Effect("Glow", 2f));
        // The path says Misnamed but the template inside is called Other, so a load that asks for
        // the name Misnamed finds nothing. It is not loaded here, because only the failure test
        // wants it.
        _game.AddAsset(FwParticleLoader.createResPath("Test", "Misnamed"), Effect("Other", 0.2f));
        _game.BootRelease();
        Particles = _game.AddManager<FwParticleManager>();
        _game.RunUntil(Particles.isScriptReady);
        Particles.load(FwParticleLoader.createResPath("Test", "Spark"), "Spark", false);
        Particles.load(FwParticleLoader.createResPath("Test", "Glow"), "Glow", false);
        _game.RunUntil(Particles.isLoadFinish);
    }

    private FwParticleManager Particles { get; }

    public void Dispose() => _game.Dispose();

    /// <summary>An effect template: one burst of particles that live for a while.</summary>
    public static SceneObject Effect(string name, float life)
    {
        var template = SceneObject.CreateTemplate(name);
        // The burst comes at once and the emission lasts only 0.1 seconds, so the life passed in
        // decides how long an effect keeps playing.
        template.AddComponent<ParticleEmitter>().Recipe = new ParticleRecipe { Burst = 4, Duration = 0.1f, Life = life, Speed = 1f };
        template.AddComponent<ParticleRenderer>();
        template.AddComponent<FwParticle>();
        return template;
    }

    [Fact]
    public void Plays_that_overlap_get_instances_of_their_own_which_later_plays_reuse()
    {
        Assert.True(Particles.existsParticle("Spark"), "a loaded template readies one instance");
        var first = Particles.playParticleByResName(new("Spark"), Vector3.Zero, FwLayer.Layer.FwMain);
        var second = Particles.playParticleByResName(new("Spark"), Vector3.One, FwLayer.Layer.FwMain);
        // The low 16 bits of a handle tell the instance, so two plays that overlap must differ
        // there.
        Assert.NotEqual(first & 0xFFFF, second & 0xFFFF);
        Assert.True(Particles.isParticlePlaying("Spark"));

        // 40 frames outlast the sparks. The ended instances stay in the table, ready for the next
        // play.
        _game.RunFrames(40);
        Assert.True(Particles.isParticleEnd("Spark"));
        Assert.False(Particles.isParticlePlaying(first));

        var third = Particles.playParticleByResName(new("Spark"), Vector3.Zero, FwLayer.Layer.FwMain);
        Assert.Contains(third & 0xFFFF, new[] { first & 0xFFFF, second & 0xFFFF });
        // The third play takes over one of the two old instances. Should it be the first one, the
        // upper bits have to tell the plays apart, or an old handle would answer for a new play.
        Assert.NotEqual(first, third);
    }

    [Fact]
    public void An_instance_that_a_full_table_gives_up_comes_back_for_its_templates_next_play()
    {
        var spark = Particles.playParticleByResName(new("Spark"), Vector3.Zero, FwLayer.Layer.FwMain);
        // The object is remembered here because the handle no longer leads to it once the slot is
        // given up.
        var sparkObject = Particles.getParticleByHandleId(spark)!.SceneObject;
        _game.RunFrames(40);

        // The glows overlap, each in an instance of its own, until the table is full and the ended spark gives up its slot.
        for (var i = 0; i < FwParticleManager.MaxParticleBuffer; i++)
            Particles.playParticleByResName(new("Glow"), Vector3.Zero, FwLayer.Layer.FwMain);
        // No spark is left in the table, but the object has only been set aside, as the next play
        // shows.
        Assert.False(Particles.existsParticle("Spark"));

        var again = Particles.playParticleByResName(new("Spark"), Vector3.One, FwLayer.Layer.FwMain);
        Assert.Same(sparkObject, Particles.getParticleByHandleId(again)?.SceneObject);
        // The old handle must stay dead although its object plays again. Otherwise a caller still
        // holding it would be asking about, or stopping, a later play.
        Assert.False(Particles.isParticlePlaying(spark));

        // Clearing takes the instances given up with it.
        Particles.stopParticle(again, isClear: true);
        // Filling the table again pushes the stopped spark out once more, so that clearing meets
        // it outside the table.
        for (var i = 0; i < FwParticleManager.MaxParticleBuffer; i++)
            Particles.playParticleByResName(new("Glow"), Vector3.Zero, FwLayer.Layer.FwMain);
        Particles.clearAllParticle();
        _game.RunFrames(1);
        Assert.False(sparkObject.IsAlive());
    }

    [Fact]
    public void A_wave_of_one_look_given_up_by_a_full_table_comes_back_whole_with_no_new_copy()
    {
        // A crowd's arrivals: many sparks at once, all ended before the hits fill the table.
        const int wave = 24;
        var sparks = new HashSet<SceneObject>();
        for (var i = 0; i < wave; i++)
            sparks.Add(Particles.getParticleByHandleId(Particles.playParticleByResName(new("Spark"), Vector3.Zero, FwLayer.Layer.FwMain))!.SceneObject);
        // A set drops duplicates, so a full count proves that no two of the overlapping plays
        // shared an object.
        Assert.Equal(wave, sparks.Count);
        _game.RunFrames(40);
        for (var i = 0; i < FwParticleManager.MaxParticleBuffer; i++)
            Particles.playParticleByResName(new("Glow"), Vector3.Zero, FwLayer.Layer.FwMain);
        Assert.False(Particles.existsParticle("Spark"));

        // The next wave takes back every spark given up, and copies none anew.
        for (var i = 0; i < wave; i++)
        {
            var again = Particles.getParticleByHandleId(Particles.playParticleByResName(new("Spark"), Vector3.One, FwLayer.Layer.FwMain))!.SceneObject;
            // A new copy would not be in the set, so this fails as soon as one play makes an
            // object instead of taking one back.
            Assert.Contains(again, sparks);
        }

        Assert.All(sparks, spark => Assert.True(spark.IsAlive()));
    }

    [Fact]
    public void A_gentle_stop_waits_for_the_last_particle_and_a_clearing_stop_ends_at_once()
    {
        var gentle = Particles.playParticleByResName(new("Glow"), Vector3.Zero, FwLayer.Layer.FwMain);
        // Two frames let the burst out, so the gentle stop has living particles to wait for.
        _game.RunFrames(2);
        Particles.stopParticle(gentle, isClear: false);
        _game.RunFrames(10);
        // Ten frames are far fewer than the glow's two seconds of life. An instance that is
        // stopping still counts as playing until its particles are gone.
        Assert.True(Particles.isParticlePlaying(gentle));
        Assert.Equal(FwParticle.State.Stopping, Particles.getParticleByHandleId(gentle)!.getState());

        // The stop resets the variable it is given. Passing a copy leaves the old number in
        // gentle, so the manager can still be asked about it.
        var handle = gentle;
        Particles.stopParticle(ref handle, isClear: true);
        Assert.Equal(FwParticle.INVALID_HANDLE, handle);
        Assert.False(Particles.isParticlePlaying(gentle));
    }

    [Fact]
    public void The_system_speed_freezes_what_plays_and_is_told_only_on_a_change()
    {
        var handle = Particles.playParticleByResName(new("Glow"), Vector3.Zero, FwLayer.Layer.FwMain);
        _game.RunFrames(1);
        Particles.setSystemSpeed(0f);
        var system = Particles.getParticleByHandleId(handle)!.SceneObject.GetComponent<ParticleEmitter>()!;
        // No frame runs after the speed is set, so the manager has to pass it on within the call
        // to effects that are already playing.
        Assert.Equal(0f, system.Speed);

        Particles.setSystemSpeed(1f);
        Assert.Equal(1f, system.Speed);
    }

    [Fact]
    public void An_effect_follows_its_target_until_the_target_is_gone()
    {
        var target = new SceneObject("Target") { Layer = (int)FwLayer.Layer.FwFront };
        var handle = Particles.playParticleByResName(new("Glow"), target.Transform, isFollowRotation: true, isFollowScale: false);
        // The target moves after the play has begun, so the match below proves following and not
        // merely the right starting place.
        target.Transform.Position = new Vector3(2, 3, 4);
        _game.RunFrames(1);
        var particle = Particles.getParticleByHandleId(handle)!;
        Assert.Equal(new Vector3(2, 3, 4), particle.Transform.Position);
        // This play was given no layer, so the effect has to take it from its target.
        Assert.Equal((int)FwLayer.Layer.FwFront, particle.SceneObject.Layer);

        target.DestroyNow();
        _game.RunFrames(1);
        Assert.True(Particles.isParticlePlaying(handle), "the effect plays on where it was");
    }

    [Fact]
    public void Names_without_instances_are_neither_playing_nor_ended_and_play_nothing()
    {
        Assert.False(Particles.isParticlePlaying("Nothing"));
        // A name without instances is neither playing nor ended. Code that waits for isParticleEnd
        // on such a name would go on waiting.
        Assert.False(Particles.isParticleEnd("Nothing"));
        Assert.Equal(FwParticle.INVALID_HANDLE, Particles.playParticleByResName(new("Nothing"), Vector3.Zero, FwLayer.Layer.FwMain));
        Assert.False(Particles.isParticlePlaying(FwParticle.INVALID_HANDLE));
    }

    [Fact]
    public void A_load_that_finds_no_template_of_its_name_ends_as_failed_and_says_so()
    {
        Particles.load(FwParticleLoader.createResPath("Test", "Misnamed"), "Misnamed", false);
        // A failed load also counts as finished, so the wait ends. Whether it succeeded has to be
        // asked through existsParticle.
        _game.RunUntil(Particles.isLoadFinish);
        Assert.False(Particles.existsParticle("Misnamed"));
        Assert.Contains(_game.Log, entry => entry.Message.Contains("The effect template Misnamed is not in what was loaded for it."));
    }

    [Fact]
    public void Clearing_spares_instances_marked_to_stay()
    {
        var kept = Particles.playParticleByResName(new("Glow"), Vector3.Zero, FwLayer.Layer.FwMain);
        // The mark goes on this one instance and not on the template, and it has to hold through
        // both the clearing and the unloading below.
        Particles.getParticleByHandleId(kept)!.setDontDestroyScript();
        Particles.playParticleByResName(new("Spark"), Vector3.Zero, FwLayer.Layer.FwMain);

        Particles.clearAllParticle();
        Particles.unload();
        _game.RunFrames(1);
        Assert.True(Particles.isParticlePlaying(kept));
        Assert.False(Particles.existsParticle("Spark"));
    }
}

public sealed class EffectSoundTests : IDisposable
{
    private readonly SoundFixture _game = new();

    public EffectSoundTests()
    {
        _game.AddSheet("SE", "SE_Loops", SoundCategory.Effects, SoundFixture.Tone(0, "SE_hum", 1f, loops: true));
        _game.AddDictionary("SndCueDicBGM", "");
        // The row leaves out the prefix SE_ that the sheet and the cue carry, while the play in
        // the test asks for the full name SE_hum.
        _game.AddDictionary("SndCueDicSE", "Loops,0,hum\n");
        _game.AddDictionary("SndCueDicVOICE", "");
        // With a life of five seconds the effect does not end by itself within the frames of the
        // test, so only the stop can end it.
        _game.AddAsset(FwParticleLoader.createResPath("Test", "Hum"), ParticleManagerTests.Effect("Hum", 5f));
        _game.BootSound();
        // The sound data is loaded, waited for and set up before an effect plays, because the
        // effect asks for its sound by cue name.
        _game.Sound.loadDownloadData(false);
        _game.RunUntil(_game.Sound.isLoadDownloadDataFinish);
        _game.Sound.downloadDataSetup();
        Particles = _game.AddManager<FwParticleManager>();
        _game.RunUntil(Particles.isScriptReady);
        Particles.load(FwParticleLoader.createResPath("Test", "Hum"), "Hum", false);
        _game.RunUntil(Particles.isLoadFinish);
    }

    private FwParticleManager Particles { get; }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_effect_ended_while_its_looping_sound_still_loads_leaves_no_sound_behind()
    {
        var handle = Particles.playParticleByResName(new("Hum", "SE_hum", isLoopSE: true), Vector3.Zero, FwLayer.Layer.FwMain);
        _game.RunFrames(2);
        Assert.Equal(1, _game.Sound.getPlaySoundRequestCount());

        // The stop comes while the sound request is still open. If the request outlived the
        // effect, the loop would start once loaded, with nothing left to end it.
        Particles.stopParticle(handle, isClear: true);
        // These frames give a leftover load time to finish. Both checks are needed: no request may
        // remain, and no source may have started.
        _game.RunFrames(30);
        Assert.Equal(0, _game.Sound.getPlaySoundRequestCount());
        Assert.DoesNotContain(_game.Sound.getSourceTable().getUsedSources(), source => source.isPlaying());
    }
}
