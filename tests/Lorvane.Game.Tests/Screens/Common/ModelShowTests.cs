/*
 * Shows pilots through UIModelShowManager from a small asset release that the constructor writes
 * and boots. The test class itself is the manager's position reference and answers with three
 * anchors, which a request picks by its posId. Requests are only queued when made, so Settle() has
 * to pump the manager's update until none is left before shownModels can be checked. The last test
 * needs no release and checks the clip table alone.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Presentation;
using Lorvane.Game.Screens;
using Lorvane.Game.Tests.Assets;

namespace Lorvane.Game.Tests.Screens.Common;

/// <summary>A set's models stood at its anchors from bundles of a release: two pilots, a ship, and a set of three anchors.</summary>
public sealed class ModelShowTests : AssetFixture, IModelPosReference
{
    private readonly List<Transform?> _anchors;
    private readonly UIModelShowManager _manager = new();

    public ModelShowTests()
    {
        // The release must be written to disk before BootAssets runs. The number in each bundle's
        // path matches the resId a request asks for, so 1 leads to sc0001.
        var writer = new AssetReleaseWriter(FwSysDef.getAppVersion());
        writer.Add("_builtin_/_res_/model/chara/shootingchar/sc0001_abpack", "sc1", Pilot("Pf_SC0001"), "builtin", isRemote: false);
        writer.Add("_builtin_/_res_/model/chara/shootingchar/sc0002_abpack", "sc2", Pilot("Pf_SC0002"), "builtin", isRemote: false);
        writer.Write(new AssetRelease(ReleaseFolder));
        BootAssets();
        var set = new SceneObject("Set");
        _anchors = [.. Enumerable.Range(0, 3).Select(i => (Transform?)new SceneObject($"Anchor{i}").Transform)];
        foreach (var anchor in _anchors)
            anchor!.SetParent(set.Transform);
        _manager.initialize(this, null);
    }

    /// <summary>
    /// The same three anchors serve each request, so a posId of 3 or more has no place to stand.
    /// </summary>
    public IReadOnlyList<Transform?> getPosList(ShowModelRequest request) => _anchors;

    /// <summary>
    /// Packs a model with a plain animation script, one child and two clips. The child lets the
    /// layer test see whether a change reaches below the root.
    /// </summary>
    private static byte[] Pilot(string name)
    {
        var model = SceneObject.CreateTemplate(name);
        model.AddComponent<FwAnimModelBase>();
        SceneObject.CreateTemplate("Chest").Transform.SetParent(model.Transform);
        AnimationClip[] clips = [new() { Name = "Anim_HomeWait", Length = 1, Loops = true }, new() { Name = "Anim_BattleWait", Length = 1, Loops = true }];
        return AssetPack.Write([model, .. clips], _ => null, new HashSet<EngineObject>());
    }

    private static ShowModelRequest Pilot(uint resId, uint posId) => new() { modelType = eShowModelType.ShootingChara, resId = resId, posId = posId };

    /// <summary>
    /// The update is called inside the condition because the frames alone do not drive this
    /// manager.
    /// </summary>
    private void Settle() => RunUntil(() =>
    {
        _manager.update();
        return _manager.IsShowRequestEmpty();
    });

    /// <summary>
    /// Throws if two models are listed for one anchor, so each lookup also checks that an anchor
    /// holds at most one.
    /// </summary>
    private UIModelShowManager.ModelCacheData? At(uint posId) => _manager.shownModels.SingleOrDefault(shown => shown.posId == posId);

    [Fact]
    public void A_pilot_stands_at_its_anchor_with_its_clips_in_kind_order_and_is_swapped_only_for_another()
    {
        _manager.showModelRequest(Pilot(1, 1));
        Settle();

        var first = At(1)!.modelObj!;
        Assert.IsType<UIModelShootingChara>(first);
        Assert.Same(_anchors[1], first.Transform.Parent);
        Assert.True(_anchors[1]!.SceneObject.IsActive);
        // Compares the exact type, so only the plain script from the bundle is looked for and the
        // UIModelShootingChara in its place does not count.
        Assert.Null(first.SceneObject.GetComponents<FwAnimModelBase>().Find(script => script.GetType() == typeof(FwAnimModelBase)));
        Assert.Equal("Anim_HomeWait", first.getAnimClips(0)?.Name);
        Assert.Equal("Anim_BattleWait", first.getAnimClips(1)?.Name);

        // Asking again for the pilot already standing there must keep the very same object.
        _manager.showModelRequest(Pilot(1, 1));
        Settle();
        Assert.Same(first, At(1)!.modelObj);

        _manager.showModelRequest(Pilot(2, 1));
        Settle();
        // The replaced model is checked only after further frames, which give its destruction time
        // to take effect.
        RunFrames();
        Assert.False(first.IsAlive());
        Assert.Equal(2u, At(1)!.resId);
    }

    [Fact]
    public void A_model_that_stands_on_a_filmed_set_takes_the_sets_layer_and_elsewhere_keeps_its_own()
    {
        // The layer is set before the request, so the model finds it when it is placed. Anchor 0
        // keeps layer 0 for comparison.
        _anchors[2]!.SceneObject.Layer = Lorvane.Game.Screens.Quest.UIStageViewer.StageLayer;
        _manager.showModelRequest([Pilot(1, 2), Pilot(2, 0)]);
        Settle();

        var filmed = At(2)!.modelObj!.SceneObject;
        Assert.All(filmed.GetComponentsInChildren<Transform>(includeInactive: true),
            node => Assert.Equal(Lorvane.Game.Screens.Quest.UIStageViewer.StageLayer, node.SceneObject.Layer));
        Assert.Equal(0, At(0)!.modelObj!.SceneObject.Layer);
    }

    [Fact]
    public void Of_two_requests_in_flight_for_one_anchor_the_later_stands_and_a_missing_anchor_or_model_shows_nothing()
    {
        // Two pilots compete for anchor 0, position 7 lies beyond the three anchors, and model 9
        // is in no bundle. Only pilot 2 at anchor 0 may remain.
        _manager.showModelRequest([Pilot(1, 0), Pilot(2, 0), Pilot(1, 7), Pilot(9, 2)]);
        Settle();

        var only = Assert.Single(_manager.shownModels);
        Assert.Equal((0u, 2u), (only.posId, only.resId));
        Assert.All(_anchors, anchor => Assert.True(anchor!.SceneObject.IsActive));
        // Counts the children as well, since the losing model could be missing from the list and
        // still hang under the anchor.
        Assert.Equal(1, _anchors[0]!.Children.Length);
    }

    [Fact]
    public void A_queued_action_waits_for_its_model_and_reaches_every_anchor_of_its_kind()
    {
        var waiting = new ShowModelActionRequest(new(ShowModelActionRequest.eActionType.BattleWait), new(eShowModelType.ShootingChara));
        _manager.actionModelRequest(waiting);
        // This update finds no model to act on, so the action must stay queued. It names a kind
        // and no position, and so reaches both pilots once they stand.
        _manager.update();
        _manager.showModelRequest([Pilot(1, 0), Pilot(2, 1)]);
        Settle();
        RunFrames(2);
        _manager.update();

        Assert.All(_manager.shownModels, shown => Assert.Equal(UIModelShootingChara.eState.PlaySimpleLoopAnim, ((UIModelShootingChara)shown.modelObj!).currentState));
    }

    /// <summary>
    /// Names are matched at their end only, so Wait_x is dropped. The table is ordered by kind and
    /// has no gaps, which means an index equals its kind only when no earlier kind is missing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "x_Wait", "x_Run", "x_Jump" }, new[] { "x_Wait", "x_Run", "x_Jump" })]
    [InlineData(new[] { "x_Jump", "x_Wait" }, new[] { "x_Wait", "x_Jump" })]
    [InlineData(new[] { "x_Wait", "x_Jump" }, new[] { "x_Wait", "x_Jump" })] // no Run: the later kinds move down one
    [InlineData(new[] { "Wait_x", "x_Wait" }, new[] { "x_Wait" })]
    public void Clips_are_taken_by_the_end_of_their_names_in_kind_order(string[] names, string[] table)
    {
        string[] suffixes = ["Wait", "Run", "Jump"];
        var clips = names.Select(name => (AnimationClip?)new AnimationClip { Name = name }).ToList();

        var built = UIAnimModelBaseObject.buildClipTable(clips, suffixes.Length, kind => suffixes[kind]);

        Assert.Equal(table, built.Select(clip => clip!.Name));
    }

    public override void Dispose()
    {
        // The manager lets go of its models first, while the assets set up by the base fixture
        // still exist.
        _manager.release();
        base.Dispose();
    }
}
