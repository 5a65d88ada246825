using Lorvane.Data;
using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.Foundation;
using Lorvane.Game.Presentation;
using Lorvane.Game.Tests.Battle.Units.Ships;
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Game.Tests.Battle.Graphics;

/// <summary>The battle's camera rig over a solo squad: which view it takes, how far off it stands, and where it aims.</summary>
public sealed class CameraRigTests : IDisposable
{
    private const float DockedLens = 28f;
    private const float UndockedLens = 26f;

    // The rig makes a preset of each row; the views themselves come from the stage.
    private readonly ShipRig _rig = new(new DataRecordBattleCharaCameraParam { id = 0, LookAtOffsetY = 1f }, new DataRecordBattleCharaCameraParam { id = 1, LookAtOffsetY = 1f });
    private readonly InGameGraphicsManager _graphics;
    private readonly InGameStrikeShip _ship;

    public CameraRigTests()
    {
        // The loader answers the rig's asks for its cut-in and aim cameras, which this battle has none of.
        _rig.Game.AddManager<FwResourceLoader>();
        _rig.Game.AddManager<FwCameraManager>();
        InGameBattleResources.Current = new Views();
        _rig.AddPlayer(DockingPos.Front);
        _ship = _rig.Ship(DockingPos.Front);
        _graphics = GameFixture.Spawn<InGameGraphicsManager>();
        _rig.Game.RunUntil(() => _graphics.isScriptReady() && FwCameraManager.Instance!.getFwCamera(FwCameraManager.CameraType.Main)?.isScriptReady() == true);
    }

    public void Dispose()
    {
        Option.reset(Option.Type.BattleViewDock);
        Option.reset(Option.Type.BattleViewUndock);
        InGameBattleResources.Current = null;
        _rig.Dispose();
    }

    private Transform Camera => _graphics.getCameraTransform() ?? throw new InvalidOperationException("The rig has no main camera.");

    private float Distance => Vector3.Distance(Camera.Position, _graphics.getCameraTargetPosition());

    private float Lens => FwCameraManager.Instance!.getFwCamera(FwCameraManager.CameraType.Main)!.getCameraFOV();

    /// <summary>A battle step of the squad, then the rig's step, as the battle root runs them.</summary>
    private void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            _rig.Tick();
            _graphics.update(ShipRig.Step);
        }
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(75, 0.75f)]
    [InlineData(100, 1f)]
    [InlineData(250, 1f)]
    public void The_view_setting_of_the_ships_state_picks_the_distance_between_the_nearest_and_the_farthest(int setting, float share)
    {
        Option.setValue(Option.Type.BattleViewDock, setting);
        Option.setValue(Option.Type.BattleViewUndock, 100 - Math.Min(setting, 100));
        _rig.TickUntil(_ship.isDocking);
        Step();

        var expected = InGameConfig.CAMERA_DISTANCE_MIN + ((InGameConfig.CAMERA_DISTANCE_MAX - InGameConfig.CAMERA_DISTANCE_MIN) * share);
        Assert.Equal(expected, Distance, 2);
    }

    [Fact]
    public void Docking_takes_the_docked_view_and_flying_alone_the_other_each_at_its_own_setting()
    {
        Option.setValue(Option.Type.BattleViewDock, 0);
        Option.setValue(Option.Type.BattleViewUndock, 100);
        Step();
        Assert.False(_ship.isDocking());
        Assert.Equal(UndockedLens, Lens, 2);
        Assert.Equal(InGameConfig.CAMERA_DISTANCE_MAX, Distance, 2);

        _rig.TickUntil(_ship.isDocking);
        Step();
        Assert.Equal(DockedLens, Lens, 2);
        Assert.Equal(InGameConfig.CAMERA_DISTANCE_MIN, Distance, 2);
    }

    [Fact]
    public void A_docked_ship_is_looked_at_from_above_the_base_middle_and_the_view_eases_there_rather_than_jumping()
    {
        _rig.TickUntil(_ship.isDocking);
        var before = _graphics.getCameraTargetPosition();
        Step();
        var goal = DockedGoal();
        var first = _graphics.getCameraTargetPosition();
        Assert.True(Vector3.Distance(first, goal) < Vector3.Distance(before, goal) && Vector3.Distance(first, goal) > 1e-4f,
            $"After one step the view's target stood at {first}, between {before} and {goal} it should be.");

        Step(240);
        Assert.Equal(0f, Vector3.Distance(_graphics.getCameraTargetPosition(), DockedGoal()), 1);
        var forward = Camera.Rotation * Vector3.Forward;
        Assert.True(forward.Y < -0.3f && forward.Z > 0.3f, $"The camera looks along {forward}, not down over the base and ahead.");
    }

    /// <summary>
    /// A docked ship is watched from above the base's middle, as high as the base's full load of cubes stands: from above its own
    /// place, the host's ship, docked at the side nearest the camera, had the deck reach up under the HUD where a guest's was centred.
    /// </summary>
    private Vector3 DockedGoal()
    {
        var strikeBase = _rig.Manager.StrikeBases[0];
        return new Vector3(strikeBase.getPosition().X, _ship.getPosition().Y + (strikeBase.getScaleRate() * InGameConfig.BASE_CUBE_VISIBLE_MAX * 1.2f), strikeBase.getPosition().Z);
    }

    /// <summary>The battle's two views as the first world's stages give them, and nothing else to load.</summary>
    private sealed class Views : IInGameBattleResources
    {
        public InGameModelCache ModelCache { get; } = new();

        public void loadResource(ResourceType type, uint id)
        {
        }

        public IFwAssetRequest? getRequest(ResourceType type, uint id) => null;

        public bool isLoadEnd(ResourceType type, uint id) => true;

        public IInGameGimmickEnemyModelSource? getEnemyModelSource(uint enemyId) => null;

        public IInGameGimmickEnemyModelSource? getGimmickModelSource(uint gimmickId) => null;

        public void loadResourceParticle(uint particleId)
        {
        }

        public bool isLoadEndParticle(uint particleId) => true;

        public FwCameraParameter? getJoinCameraParameter() => View(new Vector3(0f, 20f, -24f), 40f, DockedLens);

        public FwCameraParameter? getSeparationCameraParameter() => View(new Vector3(0f, 18f, -24f), 37f, UndockedLens);

        public SceneObject? getStageRootObject() => null;

        public string? getQuestStagePostEffect() => null;

        private static FwCameraParameter View(Vector3 position, float pitch, float lens)
        {
            var parameter = new FwCameraParameter();
            parameter.setup(position, Quaternion.FromEuler(pitch, 0f, 0f), false, 5f, lens, 0.3f, 400f, new Rect(0f, 0f, 1f, 1f));
            return parameter;
        }
    }
}
