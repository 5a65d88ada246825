/*
 * Builds the set that the result camera films, from the battle's own models on a separately loaded
 * stage. The load phase runs loadScene, whose ship count picks the camera template, then polls
 * isSceneLoaded until stage and pilots are ready. Initialisation calls placeScene, which fills
 * _targetPos and _targetRot before the camera is posed with them. After that each update lets
 * startRiderAnimations compare the shared clock _animTime with the camera's times, and
 * destroyScene ends it.
 */
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;
using RiderAnim = Lorvane.Game.Battle.InGameCharacterModel.Anim;

namespace Lorvane.Game.Battle;

// The result's stage, the team's base at its spawn point and the ships with their pilots around it, the player's own in slot 0.
public sealed partial class InGameResult3DController
{
    private const float RiderCrossFadeSeconds = 0.2f;

    /// <summary>
    /// Indexed by scene slot, not by battle position; a slot with no ship stays null, so every
    /// reader must test it.
    /// </summary>
    private readonly (InGameStrikeShipModel Ship, InGameCharacterModel Rider)?[] _strikeShips = new (InGameStrikeShipModel, InGameCharacterModel)?[4];
    private StageModelLoader? _stageLoader;
    private InGameStrikeBaseModel? _strikeBase;
    private Vector3 _targetPos;
    private Quaternion _targetRot = Quaternion.Identity;

    /// <summary>Starts the result stage's load and takes the base and every member's ship and pilot from the battle's models.</summary>
    private int loadScene()
    {
        var resources = InGameBattleResources.Current;
        if (InGameResourceManager.Instance is { } manager)
        {
            _stageLoader = SceneObject.AddComponent<StageModelLoader>();
            _stageLoader.loadStageModel(manager.getResultMapId());
        }

        var replicators = InGameManager.Instance?.ReplicatorManager;
        // The stage load has already begun here. The caller raises a count of 0 to 1, so a camera
        // is still chosen.
        if (resources == null || replicators == null)
            return 0;
        _strikeBase = resources.getStrikeBaseModel(0);
        var selfPos = replicators.SelfPlayer?.ControlStrikeShip?.Param?.StartDockingPos ?? DockingPos.Front;
        var count = 0;
        for (var slot = 0; slot < _strikeShips.Length; slot++)
        {
            // Turns the scene slot into a battle position: for a player docked at Right, slots 0
            // to 3 take the ships at Right, Back, Front and Left.
            if (replicators.getStrikeShip(0, getDockingPos(selfPos, slot)) is not { } ship)
                continue;
            var equip = ship.EquipData;
            // Without a master row, or with no res_id from it, the equipped id itself serves as
            // the model's id.
            var charaRes = DataTableCharacter._Data?.getRecordFromIndexKey((uint)equip.chara.id, false)?.res_id ?? (uint)equip.chara.id;
            var shipRes = DataTableStrikeship._Data?.getRecordFromIndexKey((uint)equip.strikeShip.id, false)?.res_id ?? (uint)equip.strikeShip.id;
            var hull = resources.getStrikeShipModel(shipRes);
            var rider = resources.getCharacterModel(charaRes);
            InGameGraphicsStrikeShip.setCharacterParent(rider, hull);
            hull.setRendererEnable(true);
            rider.setRendererEnable(true);
            _strikeShips[slot] = (hull, rider);
            count++;
        }

        return count;
    }

    /// <summary>
    /// A stage that failed to load counts as done, and empty slots pass, so neither holds up the
    /// result.
    /// </summary>
    private bool isSceneLoaded() =>
        (_stageLoader == null || _stageLoader.isLoadEnd() || _stageLoader.IsError)
        && _strikeShips.All(pair => pair is not { } ship || ship.Rider.isInitialize());

    /// <summary>The base stands at the result's spawn point and the ships around it, facing outward.</summary>
    private void placeScene()
    {
        _targetPos = InGameResourceManager.Instance?.getResultPlayerSpawnPos() ?? Vector3.Zero;
        _targetRot = Quaternion.Identity;
        _stageLoader?.getRootObject()?.SetActive(true);
        if (_strikeBase != null)
        {
            _strikeBase.Transform.SetPose(_targetPos, _targetRot);
            _strikeBase.setRendererEnable(true);
            placeBaseAnchors(_strikeBase);
        }

        var reach = InGameConfig.SHIP_BASE_OFFSET + InGameConfig.SHIP_SCALE_OFFSET_ADD_MAX;
        for (var slot = 0; slot < _strikeShips.Length; slot++)
        {
            if (_strikeShips[slot] is not { } pair)
                continue;
            // The slot itself is the position here, so the player's ship stands at Front wherever
            // it docked in battle.
            var offset = InGameDef.toWorld((DockingPos)slot, new Vector2(0f, reach));
            // One vector is both the offset from the base and the facing, which turns each ship
            // outward; the 2D Y becomes the world's Z.
            var forward = _targetRot * new Vector3(offset.X, 0f, offset.Y);
            pair.Ship.Transform.SetPose(_targetPos + forward, Quaternion.LookRotation(forward, Vector3.Up));
        }
    }

    private static void placeBaseAnchors(InGameStrikeBaseModel strikeBase)
    {
        var anchors = strikeBase.getPosPlayers();
        foreach (var pos in (ReadOnlySpan<DockingPos>)[DockingPos.Front, DockingPos.Right, DockingPos.Left, DockingPos.Back])
        {
            if (anchors[pos] is not { } anchor)
                continue;
            // Local to the base, and without the extra scale offset that the ships' reach adds.
            var at = InGameDef.toWorld(pos, new Vector2(0f, InGameConfig.SHIP_BASE_OFFSET));
            anchor.LocalPosition = new Vector3(at.X, 0f, at.Y);
        }
    }

    /// <summary>Each pilot cheers, or hangs its head, once the camera reaches its place.</summary>
    private void startRiderAnimations()
    {
        if (_resultCamera == null)
            return;
        for (var slot = 0; slot < _winAnims.Length; slot++)
        {
            var at = _resultCamera.getAnimationTime((DockingPos)slot);
            if (_winAnims[slot] || _animTime < at)
                continue;
            // Set before the ship is looked up, so each slot is handled once, even an empty one.
            _winAnims[slot] = true;
            if (_strikeShips[slot] is not { Rider: var rider })
                continue;
            // A win timed at 0 starts outright, while a later one, say at 1.5 seconds, blends in
            // over 0.2 seconds.
            if (_resultType != InGameProgress.ResultType.StageClear)
                rider.playAnimation(RiderAnim.Lose_loop);
            else if (at > 0f)
                rider.crossFadeAnimation(RiderAnim.Win_in, RiderCrossFadeSeconds);
            else
                rider.playAnimation(RiderAnim.Win_in);
        }
    }

    /// <summary>
    /// Removes only the stage loaded for the result; the base, ships and pilots came from the
    /// battle's resources and are left alone.
    /// </summary>
    private void destroyScene()
    {
        if (_stageLoader != null)
        {
            _stageLoader.getRootObject()?.Destroy();
            _stageLoader.Destroy();
        }
    }
}
