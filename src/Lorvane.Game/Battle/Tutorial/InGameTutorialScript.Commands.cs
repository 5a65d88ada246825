using System.Collections;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.Talk;
using Flags = Lorvane.Game.Battle.InGameManager.TutorialFlags;
using Guide = Lorvane.Game.Battle.InGameTutorialDef.GuideMesseage;
using Pos = Lorvane.Game.Battle.InGameDef.DockingPos;
using UIGroup = Lorvane.Game.Battle.InGameTutorialDef.VisibleUI;

namespace Lorvane.Game.Battle;

// The lesson's commands. A command that waits is a routine the script yields; every other one acts at once.
public sealed partial class InGameTutorialScript
{
    /// <summary>Within this horizontal distance of a marker the ship has reached it.</summary>
    private const float MARKER_REACH = 5f;

    private const float TALK_FADE_TIME = 0.2f;

    /// <summary>A story line holds the lesson at least this long, even one that ends at once.</summary>
    private const float TALK_MIN_TIME = 1f;

    private const float APPEARANCE_TIME = 1f;

    private static float RealNow => FwGameTime.getRealTime();

    private static InGameReplicatorManager? Replicators => Battle?.ReplicatorManager;

    public IEnumerator cmd_WaitInitializeManager()
    {
        while (Battle is not { } battle || !battle.isScriptReady())
            yield return null;
    }

    /// <summary>The screen goes dark, the loading comic goes, the screen comes back and the battle starts.</summary>
    public IEnumerator cmd_StartGame()
    {
        ScreenFade.startFadeOut(isImmediate: false);
        while (ScreenFade.isPlayingFadeInOut())
            yield return null;
        ScreenFade.startFadeIn(isImmediate: false);
        FwUISSManager.Instance?.hideLoadingComicImmediate();
        Battle?.startGame();
    }

    public IEnumerator cmd_WaitEndMissionStart()
    {
        while (Replicators?.Progress is not { CurrentState: >= InGameProgress.State.Stay })
            yield return null;
    }

    public void cmd_SetFlags(Flags flags, bool on) => Battle?.setTutorialFlags(flags, on);

    public void cmd_Caribration() => Battle?.InputController?.calibration();

    /// <summary>A story line over a darkened battle: the veil comes and goes in its own time, and the line holds at least a second.</summary>
    public IEnumerator cmd_Talk(uint talkEventId)
    {
        StartRoutine(cmd_SetTalkFadeOut(TALK_FADE_TIME));
        FwMessage2Manager.create<TalkEventCtrlMessage.EventPlay>().send(talkEventId);
        yield return cmd_Wait(TALK_MIN_TIME);
        while (Battle?.TalkEventManager?.TalkEventManager is { } talk && !talk.isEnd())
            yield return null;
        StartRoutine(cmd_SetTalkFadeIn(TALK_FADE_TIME));
    }

    public IEnumerator cmd_Wait(float seconds)
    {
        var end = RealNow + seconds;
        while (RealNow < end)
            yield return null;
    }

    public IEnumerator cmd_Tips(TutorialManager.eTips tips)
    {
        var dialog = new TipsDialog(tips);
        FwUISSManager.ScreenManager?.openDialog(null, dialog, LayerManager.eLayerType.UI);
        while (dialog.isAlive)
            yield return null;
    }

    /// <summary>Whether a strike machine of team 0 has entered a stage area; the lesson itself waits on markers instead.</summary>
    public IEnumerator waitAreaIn(uint areaId)
    {
        while (Replicators?.AreaManager?.isEntered(areaId) != true)
            yield return null;
    }

    public void cmd_SetVisibleMarker(float x, float z)
    {
        _markerCtrl._pos = new Vector3(x, 0f, z);
        _markerCtrl._visible = true;
    }

    public void cmd_SetInvisibleMarker() => _markerCtrl._visible = false;

    /// <summary>
    /// Height does not count: a ship over the marker has reached it, and so has the base that stands on it, however it came
    /// there. A ship docked on the rim of a base sits well off the base's middle, so the ship alone could stand beside a ring
    /// that lies under the deck and never count. A hidden marker counts as reached.
    /// </summary>
    public IEnumerator cmd_WaitHitMarker()
    {
        while (_markerCtrl._visible && !isOnMarker(Replicators?.SelfPlayer))
            yield return null;
    }

    // Looked up each frame: the steered ship changes when the one flown goes down.
    private bool isOnMarker(InGamePlayer? player) =>
        player != null && (isNearMarker(player.ControlStrikeShip?.getPosition()) || isNearMarker(player.StrikeBase?.getPosition()));

    private bool isNearMarker(Vector3? at) => at is { } position && isWithinMarkerReach(position, _markerCtrl._pos);

    /// <summary>Within the marker's reach on the floor plan, whatever the height.</summary>
    public static bool isWithinMarkerReach(Vector3 at, Vector3 marker)
    {
        var dx = at.X - marker.X;
        var dz = at.Z - marker.Z;
        return (dx * dx) + (dz * dz) <= MARKER_REACH * MARKER_REACH;
    }

    /// <summary>
    /// Until every enemy that has come on is down. The manager makes an actor before its spawn rule lets it come on; one still
    /// waiting there is not yet living, or the warden waiting in the arena would hold up the first fight for good.
    /// </summary>
    public IEnumerator cmd_WaitEnemyDeadAll()
    {
        while (InGameEnemyManager.Instance is { } enemies && enemies.getLivingCount() > 0)
            yield return null;
    }

    public void cmd_EnemyAllClear() => InGameEnemyManager.Instance?.allEnd();

    /// <summary>The marker's view, and the models of all four crew members, so that those who join later appear at once.</summary>
    public void cmd_InitializeResource()
    {
        if (Battle?.GraphicsManager is { } graphics)
            _markerHandle = graphics.createMarker(_markerCtrl);
        if (Battle?.ResourceManager is not { } resources)
            return;
        for (var pos = Pos.Front; pos < Pos.__Count__; pos++)
        {
            if (Battle.getEquipData(pos) is not { } equip)
                continue;
            if (DataTableStrikeship._Data?.getRecordFromIndexKey((uint)equip.strikeShip.id, false) is { } ship)
                resources.loadResource(ResourceType.StrikeShip, ship.res_id);
            if (DataTableCharacter._Data?.getRecordFromIndexKey((uint)equip.chara.id, false) is { } chara)
                resources.loadResource(ResourceType.Character, chara.res_id);
        }
    }

    public void cmd_ReleaseResource() => Battle?.GraphicsManager?.releaseObject(_markerHandle);

    public void cmd_PlayNormalBGM() => Battle?.SoundManager?.playBGM(InGameSoundManager.QuestBgmType.Normal);

    public void cmd_SetVisibleAreaWall(int index, bool visible) =>
        FwMessage2Manager.create<InGameTutorialMessage.SetVisibleAreaWall>().send((index, visible));

    /// <summary>A crew member docks in: its ship appears at the spot, facing the lead ship, and settles over a second.</summary>
    public IEnumerator cmd_AddCharacter(Pos dockingPos, Vector3 position)
    {
        if (Replicators is not { } replicators || Battle?.getEquipData(dockingPos) is not { } equip)
            yield break;
        replicators.createReplicator(ReplicatorType.StrikeShip, (int)dockingPos, new InGameStrikeShip.InitializeParameter(0, dockingPos, equip));
        InGameStrikeShip? ship;
        while ((ship = replicators.getStrikeShip(0, dockingPos)) == null)
            yield return null;

        ship.warpPosition(position);
        if (replicators.getStrikeShip(0, Pos.Front) is { } front)
            ship.setRotation(Quaternion.LookRotation(front.getPosition() - position, Vector3.Up));
        var end = RealNow + APPEARANCE_TIME;
        while (RealNow < end)
        {
            ship.updateAppearance();
            yield return null;
        }

        ship.updateAppearanceForce(true);
    }

    public void cmd_SetBasePos(Vector3 position)
    {
        if (Replicators?.SelfPlayer?.StrikeBase is { } strikeBase)
            strikeBase.warpPosition(position);
    }

    public void cmd_SetShipPos(Pos dockingPos, Vector3 position) => Replicators?.getStrikeShip(0, dockingPos)?.warpPosition(position);

    public void cmd_SetShipRot(Pos dockingPos, Quaternion rotation) => Replicators?.getStrikeShip(0, dockingPos)?.setRotation(rotation);

    public IEnumerator cmd_WaitCubeCount(int count)
    {
        while ((Replicators?.SelfPlayer?.StrikeBase?.getCubeCount() ?? 0) < count)
            yield return null;
    }

    /// <summary>The goal line of a guide; a guide the lesson does not know shows the text of message 0.</summary>
    public void cmd_SetTargetText(Guide guide) => cmd_SetTargetText(FwUISSManager.MessageManager?.getMessage(guideMessageId(guide)) ?? "");

    public static ulong guideMessageId(Guide guide) => guide switch
    {
        Guide.Marker => MessageLabels.ingame.battle.TUTORIAL_GUIDE_MARKER,
        Guide.Enemy => MessageLabels.ingame.battle.TUTORIAL_GUIDE_ENEMY,
        _ => 0,
    };

    public void cmd_SetTargetText(string text) => FwMessage2Manager.create<InGameTutorialMessage.SetTargetText>().send(text);

    public void cmd_ClearTargetText() => FwMessage2Manager.create<InGameTutorialMessage.SetTargetText>().send(null);

    /// <summary>The veil lifts: from half dark to clear over the given time.</summary>
    public IEnumerator cmd_SetTalkFadeIn(float seconds) => talkFade(seconds, remaining => remaining * TALK_BACK_ALPHA / seconds, 0f);

    /// <summary>The veil falls: from clear to half dark over the given time.</summary>
    public IEnumerator cmd_SetTalkFadeOut(float seconds) => talkFade(seconds, remaining => (1f - (remaining / seconds)) * TALK_BACK_ALPHA, TALK_BACK_ALPHA);

    private static IEnumerator talkFade(float seconds, Func<float, float> alphaAt, float finalAlpha)
    {
        var remaining = seconds;
        while (remaining > 0f)
        {
            sendTalkFade(alphaAt(remaining));
            yield return null;
            remaining -= FwGameTime.getUnscaledDeltaTime();
        }

        sendTalkFade(finalAlpha);
    }

    private static void sendTalkFade(float alpha) =>
        FwMessage2Manager.create<InGameTutorialMessage.SetTalkFadeColor>().send(new Color(0f, 0f, 0f, alpha));

    public void cmd_SetUIInvisibleAll() => FwMessage2Manager.create<InGameTutorialMessage.SetUIInvisibleAll>().send();

    public void cmd_SetUIVisible(UIGroup group) => FwMessage2Manager.create<InGameTutorialMessage.SetUIVisible>().send((group, true));

    public void cmd_ResetAllyUI() => FwMessage2Manager.create<InGameTutorialMessage.ResetAllyUI>().send();

    /// <summary>The player picks pad or tilt; once the choice screen has gone, the input and the HUD follow it.</summary>
    public IEnumerator cmd_SelectControl()
    {
        SelectControl? screen = null;
        FwUISSManager.ScreenManager?.openScreen(null, new SelectControlOpenData(created => screen = created), LayerManager.eLayerType.UI);
        while (screen?.isEnd() != true)
            yield return null;
        FwUISSManager.ScreenManager?.closeScreen(screen, isLeaveBackLog: false);
        FwMessage2Manager.create<InGameTutorialMessage.UpdateControlType>().send();
        FwMessage2Manager.create<InGameTutorialMessage.UpdateControlUI>().send();
    }
}
