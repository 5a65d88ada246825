using System.Collections;
using Lorvane.Game.Screens;
using Flags = Lorvane.Game.Battle.InGameManager.TutorialFlags;
using Guide = Lorvane.Game.Battle.InGameTutorialDef.GuideMesseage;
using Log = Lorvane.Game.Screens.TutorialManager.eLog;
using Pos = Lorvane.Game.Battle.InGameDef.DockingPos;
using Tips = Lorvane.Game.Screens.TutorialManager.eTips;
using UIGroup = Lorvane.Game.Battle.InGameTutorialDef.VisibleUI;

namespace Lorvane.Game.Battle;

/// <summary>
/// The first flight's lesson: steering to a marker alone, choosing how to steer, the first fight, docking on the base as the crew
/// arrives, a cube, and the boss. It steers the battle only through the root's tutorial switches, a few direct calls and the
/// tutorial messages; the battle's own clear condition ends the fight.
/// </summary>
public sealed partial class InGameTutorialScript : FwScriptBase
{
    /// <summary>How dark the screen gets behind a story line.</summary>
    public const float TALK_BACK_ALPHA = 0.5f;

    // The lesson's ground, in the tutorial stage's coordinates: where the base and the first ship start, and the four markers.
    private static readonly Vector3 BaseStart = new(5f, 0f, -55f);
    private static readonly Vector3 FrontShipStart = new(-125f, 0f, -300f);
    private static readonly Vector2 FirstMarker = new(-125f, -170f);
    private static readonly Vector2 BaseMarker = new(-20f, -55f);
    private static readonly Vector2 CubeMarker = new(90f, 110f);
    private static readonly Vector2 BossMarker = new(90f, 250f);

    private readonly MarkerController _markerCtrl = new();
    private InGameGraphicsObjectId _markerHandle;
    private Routine? _script;

    /// <summary>The step that the lesson has reached, for tests and the playtest; it runs 0 to 29 and then 30 when it is over.</summary>
    public int CurrentStep { get; private set; }

    private const int LastStep = 29;

    private static InGameManager? Battle => InGameManager.Instance;

    protected override void processInitialize()
    {
        base.processInitialize();
        _script = StartRoutine(script());
    }

    protected override void processOnDestroy()
    {
        _script?.Stop();
        base.processOnDestroy();
    }

    /// <summary>The lesson, one step after the other; each step waits for what it yields.</summary>
    private IEnumerator script()
    {
        yield return step(0, cmd_WaitInitializeManager());

        CurrentStep = 1;
        cmd_InitializeResource();
        cmd_SetFlags(Flags.Pause | Flags.EnemySpawnStop | Flags.AttackDisable | Flags.DisableMenu, true);
        for (var wall = 0; wall < 3; wall++)
            cmd_SetVisibleAreaWall(wall, true);
        cmd_SetVisibleAreaWall(3, false);
        cmd_SetBasePos(BaseStart);
        cmd_SetShipPos(Pos.Front, FrontShipStart);
        cmd_SetUIInvisibleAll();
        cmd_SetUIVisible(UIGroup.Menu);
        cmd_SetUIVisible(UIGroup.Timer);
        sendEventLog(Log.Log_1040);
        yield return cmd_StartGame();

        yield return step(2, cmd_WaitEndMissionStart());

        CurrentStep = 3;
        cmd_PlayNormalBGM();
        yield return cmd_Talk(FirstRunScenes.BattleStart);

        yield return step(4, cmd_Tips(Tips.Tips_001));

        yield return step(5, firstMarker());
        yield return step(6, chooseControls());
        yield return step(7, afterControls());
        yield return step(8, cmd_Talk(FirstRunScenes.BattleControls));
        yield return step(9, enemiesArrive());
        yield return step(10, enemiesExplained());
        yield return step(11, cmd_Tips(Tips.Tips_002));
        yield return step(12, firstFight());
        yield return step(13, firstFightWon());
        yield return step(14, toTheBase());
        yield return step(15, atTheBase());

        CurrentStep = 16;
        StartRoutine(cmd_AddCharacter(Pos.Back, new Vector3(-15f, 0f, -50f)));
        yield return cmd_Wait(0.3f);
        CurrentStep = 17;
        StartRoutine(cmd_AddCharacter(Pos.Left, new Vector3(-15f, 0f, -60f)));
        yield return cmd_Wait(0.3f);
        CurrentStep = 18;
        StartRoutine(cmd_AddCharacter(Pos.Right, new Vector3(-7f, 0f, -55f)));
        yield return cmd_Wait(1f);

        yield return step(19, cmd_Talk(FirstRunScenes.BattleAllies));
        yield return step(20, cmd_Tips(Tips.Tips_003));
        yield return step(21, toTheCube());
        yield return step(22, cubeTaken());
        yield return step(23, cmd_Tips(Tips.Tips_004));
        yield return step(24, toTheArena());
        yield return step(25, arenaSealed());
        yield return step(26, bossExplained());
        yield return step(27, cmd_Tips(Tips.Tips_005));
        yield return step(28, bossFight());

        CurrentStep = 29;
        sendEventLog(Log.Log_1140);
        cmd_SetFlags(Flags.DisableMenu, true);
        cmd_ReleaseResource();
        CurrentStep = LastStep + 1;
    }

    private IEnumerator step(int number, IEnumerator body)
    {
        CurrentStep = number;
        yield return body;
    }

    private IEnumerator firstMarker()
    {
        sendEventLog(Log.Log_1050);
        cmd_SetVisibleMarker(FirstMarker.X, FirstMarker.Y);
        cmd_SetTargetText(Guide.Marker);
        cmd_SetUIVisible(UIGroup.Calibration);
        cmd_SetFlags(Flags.Pause | Flags.DisableMenu, false);
        cmd_Caribration();
        yield return cmd_WaitHitMarker();
    }

    private IEnumerator chooseControls()
    {
        sendEventLog(Log.Log_1060);
        markerDone();
        cmd_SetFlags(Flags.Pause, true);
        yield return cmd_SelectControl();
    }

    private IEnumerator afterControls()
    {
        sendEventLog(Log.Log_1070);
        yield return cmd_Tips(Tips.Tips_008);
    }

    // The first drones come in while the player watches, unable to steer for a moment.
    private IEnumerator enemiesArrive()
    {
        cmd_SetFlags(Flags.Pause, false);
        cmd_SetFlags(Flags.InputStop, true);
        cmd_SetFlags(Flags.EnemySpawnStop, false);
        yield return cmd_Wait(1.5f);
    }

    private IEnumerator enemiesExplained()
    {
        cmd_SetFlags(Flags.EnemySpawnStop | Flags.Pause, true);
        cmd_SetFlags(Flags.InputStop, false);
        yield return cmd_Talk(FirstRunScenes.BattleEnemies);
    }

    private IEnumerator firstFight()
    {
        sendEventLog(Log.Log_1080);
        cmd_SetFlags(Flags.Pause | Flags.AttackDisable, false);
        cmd_SetTargetText(Guide.Enemy);
        cmd_SetUIVisible(UIGroup.HPGauge);
        cmd_SetUIVisible(UIGroup.CharaSkill);
        cmd_SetUIVisible(UIGroup.ShipSkill);
        cmd_SetUIVisible(UIGroup.Dash);
        cmd_SetFlags(Flags.DisableMenu, false);
        yield return cmd_WaitEnemyDeadAll();
    }

    private IEnumerator firstFightWon()
    {
        sendEventLog(Log.Log_1090);
        cmd_ClearTargetText();
        cmd_SetVisibleAreaWall(0, false);
        yield return cmd_Wait(1f);
    }

    private IEnumerator toTheBase()
    {
        cmd_SetVisibleMarker(BaseMarker.X, BaseMarker.Y);
        cmd_SetTargetText(Guide.Marker);
        yield return cmd_WaitHitMarker();
    }

    private IEnumerator atTheBase()
    {
        sendEventLog(Log.Log_1100);
        cmd_SetInvisibleMarker();
        cmd_ClearTargetText();
        cmd_SetFlags(Flags.Pause | Flags.DisableMenu, true);
        cmd_SetVisibleAreaWall(1, false);
        yield return cmd_Wait(1f);
    }

    private IEnumerator toTheCube()
    {
        sendEventLog(Log.Log_1110);
        cmd_SetFlags(Flags.Pause, false);
        cmd_SetVisibleMarker(CubeMarker.X, CubeMarker.Y);
        cmd_SetTargetText(Guide.Marker);
        cmd_ResetAllyUI();
        cmd_SetUIVisible(UIGroup.FriendSkill);
        cmd_SetUIVisible(UIGroup.Ally);
        cmd_SetUIVisible(UIGroup.Cube);
        cmd_SetUIVisible(UIGroup.Stamp);
        cmd_SetUIVisible(UIGroup.AllyPad);
        cmd_SetFlags(Flags.EnemySpawnStop | Flags.DisableMenu, false);
        yield return cmd_WaitCubeCount(1);
    }

    private IEnumerator cubeTaken()
    {
        sendEventLog(Log.Log_1120);
        markerDone();
        cmd_EnemyAllClear();
        cmd_SetFlags(Flags.Pause, true);
        yield return cmd_Talk(FirstRunScenes.BattleCube);
    }

    private IEnumerator toTheArena()
    {
        cmd_SetVisibleAreaWall(2, false);
        cmd_SetFlags(Flags.EnemySpawnStop, true);
        cmd_SetVisibleMarker(BossMarker.X, BossMarker.Y);
        cmd_SetTargetText(Guide.Marker);
        cmd_SetFlags(Flags.Pause | Flags.DisableMenu, false);
        yield return cmd_WaitHitMarker();
    }

    // The gate closes behind the base and the boss comes in while the player watches.
    private IEnumerator arenaSealed()
    {
        markerDone();
        cmd_SetFlags(Flags.InputStop, true);
        cmd_SetVisibleAreaWall(3, true);
        cmd_SetFlags(Flags.AttackDisable, true);
        cmd_SetFlags(Flags.EnemySpawnStop, false);
        yield return cmd_Wait(1.5f);
    }

    private IEnumerator bossExplained()
    {
        cmd_SetFlags(Flags.Pause, true);
        cmd_SetFlags(Flags.InputStop, false);
        yield return cmd_Talk(FirstRunScenes.BattleBoss);
    }

    private IEnumerator bossFight()
    {
        sendEventLog(Log.Log_1130);
        cmd_SetUIVisible(UIGroup.StrikeSkill);
        cmd_SetFlags(Flags.AttackDisable | Flags.Pause | Flags.DisableMenu, false);
        yield return cmd_WaitEnemyDeadAll();
    }

    /// <summary>A marker has been reached: the menu is held back, and the marker and its goal line go.</summary>
    private void markerDone()
    {
        cmd_SetFlags(Flags.DisableMenu, true);
        cmd_SetInvisibleMarker();
        cmd_ClearTargetText();
    }

    private static void sendEventLog(Log log) => TutorialManager.Instance.OrNull()?.sendEventLog((int)log);

    /// <summary>Where the marker stands and whether it shows; the marker's view reads it every frame.</summary>
    public sealed class MarkerController : IInGameGraphicTransform
    {
        public Vector3 _pos { get; set; }

        public bool _visible { get; set; }

        public Vector3 getPosition() => _pos;

        public bool isVisible() => _visible;
    }
}
