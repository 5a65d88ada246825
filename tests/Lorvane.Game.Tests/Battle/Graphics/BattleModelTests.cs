/*
 * Checks the models handed out by the real battle model cache over the fixture's hand-made
 * resources. A test provides templates, asks the cache for a model, runs frames so that the model
 * can build itself, then inspects its renderers and transforms. Where loading matters, the pair is
 * held before the model is asked for and finished later, because a request's state is set when it
 * is first made. The models cover the strike base and ship, the marker and the cubes.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Game.Tests.Battle.Graphics;

public sealed class BattleModelTests : BattleViewFixture
{
    [Fact]
    public void A_hide_asked_for_while_loading_holds_once_the_model_is_built()
    {
        Provide(ResourceType.StrikeBase, 0, Template(InGameStrikeBaseModel.ASSET_NAME, "Deck", "Rail"));
        Provide(ResourceType.StrikeShip, 3, Template("Pf_SS0003", "Hull"));
        Hold(ResourceType.StrikeBase, 0);
        Hold(ResourceType.StrikeShip, 3);
        var baseModel = ModelCache.getStrikeBaseModel(0);
        var ship = ModelCache.getStrikeShipModel(3);
        // Both models are still loading, so there are no renderers to switch yet; the wish has to
        // be remembered and applied when the model is built.
        baseModel.setRendererEnable(false);
        ship.setRendererEnable(false);
        RunFrames(2);

        Finish(ResourceType.StrikeBase, 0);
        Finish(ResourceType.StrikeShip, 3);
        RunFrames(4);
        Assert.All(baseModel.GetComponentsInChildren<MeshRenderer>(true), renderer => Assert.False(renderer.Enabled));
        // The ship hides by making its model object inactive, whereas the base switches off its
        // renderers one by one.
        Assert.False(ship.getModel()!.SceneObject.IsActive);
        Assert.Equal(new Vector3(0f, 2.25f, -2.3f), ship.getModel()!.Transform.LocalPosition);
        Assert.Equal(Vector3.One * 1.25f, ship.getModel()!.Transform.LocalScale);

        // Asking for the state already held changes nothing, even where renderers were switched by other means.
        var deck = baseModel.GetComponentsInChildren<MeshRenderer>(true)[0];
        // The deck is switched on behind the model's back. The model still counts itself as
        // hidden, so the repeated hide returns early and leaves the deck visible.
        deck.Enabled = true;
        baseModel.setRendererEnable(false);
        Assert.True(deck.Enabled);
    }

    [Fact]
    public void A_released_model_comes_back_built_and_a_second_ask_without_release_makes_another()
    {
        Provide(ResourceType.Marker, 0, Template("Pf_MarkCircle0", "Ring"));
        var first = ModelCache.getMarkerModel();
        var second = ModelCache.getMarkerModel();
        RunFrames(2);
        Assert.NotSame(first, second);
        // The fixture counts a load once for each type and id, so both markers were built from the
        // same request.
        Assert.Equal(1, LoadCalls);

        ModelCache.releaseModel(first);
        Assert.False(first.SceneObject.IsActive);
        // The released marker was kept, inactive but built, and is handed out again instead of a
        // third one being made.
        Assert.Same(first, ModelCache.getMarkerModel());
        Assert.True(first.SceneObject.IsActive);
        Assert.Equal(Vector3.One * 5f, first.GetComponentInChildren<MeshRenderer>(true)!.Transform.Parent!.LocalScale);
        // Releasing null must be harmless.
        ModelCache.releaseModel(null);
    }

    [Fact]
    public void The_seats_of_the_base_follow_the_docking_positions_and_are_hidden_marks()
    {
        var template = Template(InGameStrikeBaseModel.ASSET_NAME, "Deck");
        var marks = template.AddComponent<CubeBaseObjects>();
        var seats = Enumerable.Range(0, 4).Select(i =>
        {
            var seat = new SceneObject($"Seat{i}");
            seat.Transform.setParent(template.Transform, false);
            // The seats carry renderers of their own so that the test can tell whether they are
            // hidden with the rest.
            seat.AddComponent<MeshRenderer>();
            return seat.Transform;
        }).ToArray();
        marks._posPlayers = seats;
        Provide(ResourceType.StrikeBase, 0, template);
        Hold(ResourceType.StrikeBase, 0);
        var model = ModelCache.getStrikeBaseModel(0);
        // Before the template has loaded there are no seats, and the result says so through
        // IsValid instead of failing.
        Assert.False(model.getPosPlayers().IsValid);

        Finish(ResourceType.StrikeBase, 0);
        RunFrames(2);
        var built = model.getPosPlayers();
        Assert.True(built.IsValid);
        // The seats aren't stored in ring order: index 1 is Back and index 2 is Right. Reading
        // them clockwise would swap two players.
        Assert.Equal("Seat2", built[InGameDef.DockingPos.Right]!.Name);
        Assert.Equal("Seat1", built[InGameDef.DockingPos.Back]!.Name);
        // A position outside the four gives null and not an index error.
        Assert.Null(built[InGameDef.DockingPos.__Invalid__]);
        // Seats only mark places, so they are inactive even while the base itself is shown.
        Assert.All(built.ToSpan().ToArray(), seat => Assert.False(seat!.SceneObject.IsActive));
        model.setRendererEnable(false);
        Assert.All(model.GetComponentsInChildren<MeshRenderer>(true), renderer => Assert.False(renderer.Enabled));
    }

    [Fact]
    public void A_cube_without_a_hop_clip_rests_on_its_last_frame_and_each_kind_has_its_size()
    {
        // This is the only animation clip provided, so any animation that needs another clip has
        // none to play.
        Provide(ResourceType.CubeAnim, 0, Clip("Anim_CubeTalunHomeAction00", 0.5f));
        Provide(ResourceType.Cube, 7, Template("Pf_CubeTalun0007", "Body"));
        Provide(ResourceType.HatenaCube, 0, Template("Pf_Box00", "Body"));
        var chara = (InGameCubeModel)ModelCache.getCubeModel(ResourceType.Cube, 7)!;
        var hatena = (InGameCubeModel)ModelCache.getCubeModel(ResourceType.HatenaCube, 0)!;
        // An item isn't a cube kind, so the cache answers null instead of making an empty model.
        Assert.Null(ModelCache.getCubeModel(ResourceType.Item, 1));
        RunFrames(3);

        var charaBody = chara.GetComponentInChildren<MeshRenderer>(true)!.Transform.Parent!;
        Assert.Equal(1f, charaBody.LocalScale.X, 4);
        // The character cube is turned by half a circle and keeps its full size, while the box is
        // scaled to 0.6.
        Assert.Equal(180f, charaBody.LocalRotation.Euler.Y, 1);
        Assert.Equal(0.6f, hatena.GetComponentInChildren<MeshRenderer>(true)!.Transform.Parent!.LocalScale.X, 4);

        hatena.playAnimation(InGameCubeModel.AnimType.Jump);
        // The jump has a clip and has only just begun, so it can't have ended yet.
        Assert.False(hatena.isAnimationEnd());
        hatena.playAnimation(InGameCubeModel.AnimType.SpinJump);
        // The spin jump has no clip and counts as ended at once; code that waits for the end would
        // otherwise wait forever.
        Assert.True(hatena.isAnimationEnd());
    }
}
