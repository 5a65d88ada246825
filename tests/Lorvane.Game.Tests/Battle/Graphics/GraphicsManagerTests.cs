/*
 * Checks the registry of battle views: handing out ids, pooling, showing and hiding, and the
 * compound views for lasers and cube bursts. Views are made through the manager's create methods
 * with a Spot as the state they follow, and are reached afterwards by id. Creating a view doesn't
 * show it; updateRender() or updateRenderPause() has to run first. The gimmick tests also read the
 * ModelCache to see whether a model is in use or parked.
 */
using Lorvane.Game.Battle;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Game.Tests.Battle.Graphics;

public sealed class GraphicsManagerTests : BattleViewFixture
{
    private readonly InGameGraphicsManager _graphics;

    /// <summary>
    /// A state that stands still at one position and stays in Wait, so changes in a view come from
    /// the manager's calls and not from its subject.
    /// </summary>
    private sealed class Spot(Vector3 position) : IInGameGraphicTransformState
    {
        public bool Visible { get; set; } = true;

        public Vector3 getPosition() => position;

        public bool isVisible() => Visible;

        public InGameObjectState getObjectState() => InGameObjectState.Wait;

        public float getObjectStateTime() => 0f;
    }

    public GraphicsManagerTests()
    {
        _graphics = Spawn<InGameGraphicsManager>();
        Provide(ResourceType.Gimmick, 4, Template("Pf_Gimmick04", "Body"));
    }

    [Fact]
    public void Ids_are_fresh_and_nonzero_and_a_release_of_an_unknown_or_released_id_does_nothing()
    {
        var first = _graphics.createGimmick(new Spot(Vector3.Zero), 4);
        var second = _graphics.createGimmick(new Spot(Vector3.Zero), 4);
        Assert.True(first.IsValid && second.Value == first.Value + 1);
        Assert.NotEqual(first, second);
        // A live id asked for as the wrong type gives null, while an id that is no longer
        // registered throws, as checked below.
        Assert.Null(_graphics.getObject<InGameGraphicsParticle>(first));

        _graphics.releaseObject(first);
        _graphics.releaseObject(first);
        _graphics.releaseObject(InGameGraphicsObjectId.Invalid);
        Assert.Throws<KeyNotFoundException>(() => _graphics.getObject<InGameGraphicsGimmick>(first));

        // The pool hands the released object out again, hidden.
        var third = _graphics.createGimmick(new Spot(Vector3.Zero), 4);
        Assert.False(_graphics.getObject<InGameGraphicsGimmick>(third)!.IsVisible);
    }

    [Fact]
    public void A_forced_hide_gives_the_model_back_and_a_pause_only_brings_views_and_takes_them_away()
    {
        var spot = new Spot(new Vector3(3f, 0f, 0f));
        var id = _graphics.createGimmick(spot, 4);
        var view = _graphics.getObject<InGameGraphicsGimmick>(id)!;
        // The paused update makes the view visible without moving its model, so the position
        // matches the spot only after the full update below.
        _graphics.updateRenderPause();
        Assert.True(view.IsVisible);
        Assert.NotEqual(new Vector3(3f, 0f, 0f), view.Model!.Transform.Position);

        _graphics.updateRender();
        Assert.Equal(new Vector3(3f, 0f, 0f), view.Model!.Transform.Position);

        // Hiding by force returns the model to the cache, so ParkedCount goes to 1. Lifting it
        // takes a model out again on the next render, and the count falls back to 0.
        view.setForceInvisible(true);
        _graphics.updateRender();
        Assert.Null(view.Model);
        Assert.Equal(1, ModelCache.ParkedCount);
        view.setForceInvisible(false);
        _graphics.updateRender();
        Assert.NotNull(view.Model);
        Assert.Equal(0, ModelCache.ParkedCount);
    }

    [Fact]
    public void After_the_result_is_announced_every_view_is_hidden_and_stays_hidden()
    {
        var id = _graphics.createGimmick(new Spot(Vector3.Zero), 4);
        _graphics.updateRender();
        _graphics.receiveMessage(new InGameMessage.VisibleResultUI());
        // The second render makes sure that a later pass doesn't bring the view back, although its
        // state still reports itself visible.
        _graphics.updateRender();
        _graphics.updateRender();
        Assert.False(_graphics.getObject<InGameGraphicsGimmick>(id)!.IsVisible);
    }

    [Fact]
    public void Views_that_cull_by_the_camera_stay_hidden_before_the_camera_has_run()
    {
        // Even a radius of 1000 around the origin counts as outside, because the manager's
        // update() hasn't run in this test.
        Assert.False(_graphics.isSphereWithinCamera(Vector3.Zero, 1000f));
        var item = _graphics.createItem(new Spot(Vector3.Zero), 1);
        _graphics.updateRender();
        Assert.False(_graphics.getObject<InGameGraphicsItem>(item)!.IsVisible);
    }

    [Fact]
    public void A_laser_of_four_nodes_has_three_segments_and_bounces_at_the_inner_nodes_and_a_short_path_hides_them()
    {
        Provide(ResourceType.ReflectionLaser, 2, new Lorvane.Game.UI.MaterialLoadAsset { Name = "Sto_MaterialLoadAsset_00000002", m_material = new Material(Shader.Additive) });
        var id = _graphics.createReflectionLaserSkillLine(2, 0.5f, 0, 0, 11, 1f, 12, 1f, 13, 1f, default);
        var laser = _graphics.getObject<InGameGraphicsReflectionLaserSkillLine>(id)!;
        InGameGraphicsReflectionLaserSkillLine.PositionNode Node(float x) => new(new Vector3(x, 0f, 0f), Quaternion.Identity);
        laser.setLine(4, [Node(0), Node(1), Node(2), Node(3)]);
        RunFrames(2);
        laser.setLine(4, [Node(0), Node(1), Node(2), Node(3)]);
        // A path of n nodes has n - 1 segments and n - 2 bounces: 4 nodes give 3 and 2, 5 give 4
        // and 3. Setting the same path twice adds nothing. Segment 1 runs from node 1 to node 2,
        // so its end point is at x = 2.
        Assert.Equal(3, laser.LineModels.Count);
        Assert.Equal(new Vector3(2f, 0f, 0f), laser.LineModels[1].getLine()!.GetPoint(1));
        Assert.Equal(2, laser.ReflectParticleIds.Count);
        Assert.Equal([0, 1, 2], laser.LineModels.Select(model => model.getLine()!.SortingOrder));

        laser.setLine(5, [Node(0), Node(1), Node(2), Node(3), Node(4)]);
        Assert.Equal(4, laser.LineModels.Count);
        Assert.Equal(3, laser.ReflectParticleIds.Count);

        laser.setLine(2, [Node(0), Node(1)]);
        // Two nodes leave no inner node. The bounce particles stay registered and are only forced
        // invisible, so their ids can still be looked up here.
        Assert.All(laser.ReflectParticleIds, bounce => Assert.True(_graphics.getObject<InGameGraphicsParticle>(bounce)!.isForceInvisible()));

        // The ids are copied before the release, so the check doesn't depend on the list of a
        // laser that has gone back. Releasing the laser must also unregister its bounces.
        var ids = laser.ReflectParticleIds.ToList();
        _graphics.releaseObject(id);
        Assert.All(ids, bounce => Assert.False(_graphics.isRegistered(bounce)));
    }

    [Fact]
    public void Three_boss_bursts_in_a_row_cut_the_first_short()
    {
        var effect = _graphics.CubeEffect;
        for (var i = 0; i < 3; i++)
            effect.create(Element.Fire, InGameEnemyBossType.Boss, Vector3.Zero, 3f);
        // Only two of the three groups remain, and the 40 cubes in use belong to them, so the
        // cubes of the group cut short have returned to the pool.
        Assert.Equal(2, effect.GroupCount);
        Assert.Equal(40, effect.Pools.CacheUsedCount);
        effect.create(Element.Fire, (InGameEnemyBossType)9, Vector3.Zero, 3f);
        // The newest group is last in the list, and a boss type of 9 gives it a single cube.
        Assert.Equal(1, effect.Groups[^1].Count);
    }
}
