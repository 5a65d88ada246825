/*
 * Checks the static helpers that play, stop and hide effects by database row, and the one that
 * turns the device's attitude into a viewing rotation. The constructor builds what a row needs, in
 * order: the effect asset, a booted game, the master database, the particle manager and a finished
 * load. ParticleAcc then turns ids and labels into plays and returns handles, which the tests
 * check against the manager.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Presentation;

namespace Lorvane.Game.Tests.Presentation;

public sealed class ParticleAccTests : IDisposable
{
    private const uint Hit = (uint)DataRecordParticle.Particle.At_Hit0;
    private readonly SoundFixture _game = new();

    public ParticleAccTests()
    {
        // The rows below name the resource "Spark", while the asset and its template carry the
        // prefix PfPtc_, so the prefix has to be added on the way from row to asset.
        _game.AddAsset(FwParticleLoader.createResPath("Test", "PfPtc_Spark"), ParticleManagerTests.Effect("PfPtc_Spark", 2f));
        _game.BootRelease();
        var master = _game.AddManager<FwMasterDataManager>();
        _game.RunUntil(master.isScriptReady);
        master.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(
        [
            new DataRecordParticleGroup { id = 0, label = "Game" },
            new DataRecordParticle { id = 0, label = "BoxGet0", res_path = "Test", res_name = "Spark" },
            new DataRecordParticle { id = Hit, label = "At_Hit0", res_path = "Test", res_name = "Spark" },
        ])));
        Particles = _game.AddManager<FwParticleManager>();
        _game.RunUntil(Particles.isScriptReady);
        // Enemy00_Dead0 has no row, yet the load must still finish. Loading BoxGet0 also serves
        // At_Hit0, whose row names the same resource.
        ParticleAcc.load([DataRecordParticle.Particle.BoxGet0, DataRecordParticle.Particle.Enemy00_Dead0]);
        _game.RunUntil(() => ParticleAcc.isParticleLoadFinish());
    }

    private FwParticleManager Particles { get; }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Rows_play_their_template_and_a_missing_row_plays_nothing()
    {
        Assert.True(ParticleAcc.isParticleLoadFinish(DataRecordParticle.Particle.Enemy00_Dead0), "a missing row never keeps anyone waiting");
        Assert.Equal(ParticleAcc.INVALID_HANDLE, ParticleAcc.playParticleByParticleId(DataRecordParticle.Particle.Enemy00_Dead0, Vector3.Zero, FwLayer.Layer.FwMain));

        var byLabel = ParticleAcc.playParticleByParticleLabel("BoxGet0", Vector3.Zero, Quaternion.Identity, FwLayer.Layer.FwMain);
        var byId = ParticleAcc.playParticleByParticleId(Hit, Vector3.One, FwLayer.Layer.FwMain);
        Assert.True(Particles.isParticlePlaying(byLabel));
        Assert.Equal(Vector3.One, Particles.getParticleByHandleId(byLabel)!.Transform.LocalScale);

        // Both rows share one template, so stopping by either row stops both.
        ParticleAcc.stopParticleByParticleId(DataRecordParticle.Particle.BoxGet0, isClear: true);
        Assert.False(Particles.isParticlePlaying(byLabel));
        Assert.False(Particles.isParticlePlaying(byId));
    }

    [Fact]
    public void The_invalid_id_hides_nothing_and_a_stop_by_reference_forgets_the_handle()
    {
        var handle = ParticleAcc.playParticleByParticleId(DataRecordParticle.Particle.BoxGet0, Vector3.Zero, FwLayer.Layer.FwMain);
        // The invalid handle is passed where a particle id belongs. It must match no row and so
        // leave the playing effect visible.
        ParticleAcc.setDrawFlagByParticleId(ParticleAcc.INVALID_HANDLE, false);
        Assert.True(Particles.getParticleByHandleId(handle)!.SceneObject.IsActive);

        ParticleAcc.stopParticle(ref handle, isClear: true);
        Assert.Equal(ParticleAcc.INVALID_HANDLE, handle);
        // This number came from no play, so there is nothing to stop, but the caller's variable
        // must still be reset.
        var stale = 12345u;
        ParticleAcc.stopParticle(ref stale);
        Assert.Equal(ParticleAcc.INVALID_HANDLE, stale);
    }

    [Fact]
    public void The_gyroscope_at_rest_looks_ahead_a_quarter_turn_up()
    {
        Gyroscope.Attitude = Quaternion.Identity;
        // A quarter turn about X: the half angle is 45 degrees, whose sine and cosine are both
        // 0.7071, giving X and W.
        Assert.Equal(new Quaternion(0.70710677f, 0f, 0f, 0.70710677f), GyroAcc.getQuaternion());
        var euler = GyroAcc.getEulerAngle();
        Assert.Equal(90f, euler.X, 1);
        Assert.Equal(0f, euler.Y, 2);
        Assert.Equal(0f, euler.Z, 2);
        Gyroscope.RotationRateUnbiased = new Vector3(MathF.PI, 0f, 0f);
        // Rates come in as radians and go out as degrees, so pi reads as 180.
        Assert.Equal(180f, GyroAcc.getRotationRate().X, 3);
        // The gyroscope is static state, so the rate is put back to zero to keep it from reaching
        // other tests.
        Gyroscope.RotationRateUnbiased = Vector3.Zero;
    }
}
