using Lorvane.Game.Battle;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The first quest flown with the mouse alone, as a player without a keyboard would: every move is a drag on the steering pad or
/// a click on the HUD, and no key is pressed.
/// </summary>
internal static class BattleMouseScenario
{
    /// <summary>A point of the steering pad, in reference units: the pad takes the lower left of the screen.</summary>
    private static readonly Vector2 PadPoint = new(420f, 320f);

    /// <summary>How far a drag goes to steer at full stick; the pad's own full reach is shorter.</summary>
    private const float FullDrag = 150f;

    [Scenario("battle-mouse", Description = "Flies the first quest with the mouse alone: steers on the pad, steers on through a skill, undocks, dashes, flies back to dock, picks an ally and pauses.")]
    private static void BattleMouse(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Tamsin");
        BattleLaunch.StartSoloBattle(game, game.Options.Stage ?? BattleLaunch.DefaultStage, BattleLaunch.StarterEquipment(pilotId: 1, shipId: 1));
        var root = BattleScenario.WaitForFight(game);
        var hud = root.UIManager?.UIController ?? game.Fail<InGameUIController>("The battle has no HUD.");
        game.WaitUntil(() => BattleHud.skillButton("charaSkill") is { } skill && BattleHud.isLit(skill), "the HUD to come in and the pilot skill to charge", seconds: 90);

        SteerOnThePad(game, root, hud);
        SteerThroughASkill(game, root);
        UndockAndDash(game, root);
        FlyBackToDock(game, root);
        PickAnAlly(game, root, hud);
        Pause(game, hud);
    }

    /// <summary>A drag down the pad puts the stick under the pointer and drives the base back; letting go stops it.</summary>
    private static void SteerOnThePad(PlaytestGame game, InGameManager root, InGameUIController hud)
    {
        var hand = new PadHand(game);
        var strikeBase = root.ReplicatorManager?.StrikeBases.GetValueOrDefault(0) ?? game.Fail<InGameStrikeBase>("The squad has no base.");
        var from = strikeBase.getPosition();
        hand.Press();
        // Back, away from the first enemies: they stand ahead of the base by now, and one in its way holds it.
        hand.Drag(new Vector2(0f, -1f));
        game.RunSeconds(0.8f);
        var stick = hud._vpadArea?._vpadTop ?? game.Fail<RectTransform>("The HUD has no steering pad.");
        var stickAt = EventSystem.ScreenCenterOf(stick);
        if (!stick.SceneObject.IsActiveInTree || Vector2.Distance(stickAt, PadPoint) > 12f)
            game.Fail($"The pad's stick shows at {stickAt}, not under the pointer that pressed at {PadPoint}.");
        var stickVector = root.InputController?.getInputVec() ?? Vector2.Zero;
        game.Shot("mouse-steer");
        hand.LetGo();
        var moved = strikeBase.getPosition() - from;
        if (stickVector.Y > -0.9f || moved.Z > -2f)
            game.Fail($"A drag down the pad gave the stick {stickVector} and moved the base by {moved}.");
        if (root.InputController?.getInputVec() is { LengthSquared: > 0f } left)
            game.Fail($"The stick stays at {left} after the mouse let go.");
    }

    /// <summary>A click on the pilot skill, and the drag that follows it steers the base while the skill plays.</summary>
    private static void SteerThroughASkill(PlaytestGame game, InGameManager root)
    {
        var hand = new PadHand(game);
        var skill = BattleHud.skillButton("charaSkill") ?? game.Fail<InGameUISkillIcon>("The HUD has no pilot skill button.");
        game.Tap((RectTransform)skill.Transform);
        game.WaitUntil(() => skill.ActiveState is not (InGameUISkillIcon.State.On or InGameUISkillIcon.State.OverFull), "the pilot skill to go off", seconds: 5);
        var strikeBase = root.ReplicatorManager!.StrikeBases[0];
        var from = strikeBase.getPosition();
        hand.Press();
        hand.Drag(new Vector2(1f, 0f));
        game.RunSeconds(0.8f);
        hand.LetGo();
        var moved = strikeBase.getPosition() - from;
        if (moved.X < 2f)
            game.Fail($"Steering right while the skill played moved the base by {moved}.");
    }

    /// <summary>The undock button lets the own ship fly alone; the same button, turned to dash, throws it forward.</summary>
    private static void UndockAndDash(PlaytestGame game, InGameManager root)
    {
        var hand = new PadHand(game);
        var ship = ControlShip(game, root);
        var button = BattleHud.dashButton() ?? game.Fail<InGameUISeparationButton>("The HUD has no undock button.");
        game.WaitUntil(() => button.IsOn, "the undock button to be ready", seconds: 10);
        game.Tap((RectTransform)button.Transform);
        game.WaitUntil(() => !ship.isDocking(), "the ship to undock", seconds: 5);

        // Fly off a little first, so that the dash carries the ship clear of the base and it can dock again. The one mouse lets
        // go of the pad to reach the button.
        hand.Press();
        hand.Drag(new Vector2(0f, 1f));
        game.RunSeconds(0.5f);
        hand.LetGo();
        game.WaitUntil(() => button.IsOn, "the dash to be ready", seconds: 10);
        game.Tap((RectTransform)button.Transform);
        game.WaitUntil(ship.isDashMoving, "the ship to dash", seconds: 2);
        game.Shot("mouse-dash");
    }

    /// <summary>Steering the ship back onto the base by the pad docks it again.</summary>
    private static void FlyBackToDock(PlaytestGame game, InGameManager root)
    {
        var hand = new PadHand(game);
        var ship = ControlShip(game, root);
        var strikeBase = root.ReplicatorManager!.StrikeBases[0];
        hand.Press();
        for (var waited = 0f; !ship.isDocking(); waited += 0.1f)
        {
            if (waited > 20f)
                game.Fail($"The ship flew by the pad for 20 s without docking: it is at {ship.getPosition()}, the base at {strikeBase.getPosition()}.");
            var home = strikeBase.getPosition() - ship.getPosition();
            var way = new Vector2(home.X, home.Z);
            hand.Drag(way.LengthSquared > 0.01f ? way.Normalized : Vector2.Zero);
            game.RunSeconds(0.1f);
        }

        hand.LetGo();
    }

    /// <summary>A click on an ally's panel hands the controls to that ship, and a click on the first ship's panel takes them back.</summary>
    private static void PickAnAlly(PlaytestGame game, InGameManager root, InGameUIController hud)
    {
        var first = ControlShip(game, root);
        // The panels stand where the steering layout puts them: one set for the pad, one for tilting.
        var panels = hud._allys.Concat(hud._allysPad).ToList();
        var panel = panels.FirstOrDefault(ally => ally?._charaImage?.Transform is RectTransform picture && picture.SceneObject.IsActiveInTree
                && PlaytestGame.CanTap(picture) && ally.ShipId != first.ReplicatorId)
            ?? game.Fail<InGameUIPlayerSub>("No ally's panel shows to click.");
        game.Tap((RectTransform)panel._charaImage!.Transform);
        game.WaitUntil(() => ControlShip(game, root) != first, "the controls to go to the ally's ship", seconds: 3);
        game.Shot("mouse-ally");
        var back = panels.FirstOrDefault(ally => ally?.ShipId == first.ReplicatorId && ally.SceneObject.IsActiveInTree)?._charaImage?.Transform as RectTransform
            ?? game.Fail<RectTransform>("The first ship's panel is not there to take the controls back.");
        game.Tap(back);
        game.WaitUntil(() => ControlShip(game, root) == first, "the controls to come back to the first ship", seconds: 3);
    }

    /// <summary>
    /// The pause button, pressed as a hit shakes the HUD, opens the menu over a stopped fight with the HUD come home from its
    /// shake; its close button lets the fight go on with the HUD where it belongs.
    /// </summary>
    private static void Pause(PlaytestGame game, InGameUIController hud)
    {
        var pause = hud._buttons?._menuButton ?? game.Fail<InGameUIButton>("The HUD has no pause button.");
        var rest = hud.Transform.LocalPosition;
        hud.startShake();
        game.Tap((RectTransform)pause.Transform);
        if (InGameManager.Instance?.ReplicatorManager?.Progress?.isPause() != true || hud.CurrentShake == InGameUIController.ShakeState.Normal)
            game.Fail($"The pause did not come while the HUD shook (paused {InGameManager.Instance?.ReplicatorManager?.Progress?.isPause()}, shake {hud.CurrentShake}).");
        ScreenWaits.WaitForDialog<InGameMenuDialog>(game, seconds: 10);
        if (InGameManager.Instance?.ReplicatorManager?.Progress?.isPause() != true)
            game.Fail("The menu is open but the fight goes on.");
        game.RunSeconds(0.5f);
        AtRest(game, hud, rest, "under the menu opened during a hit's shake");
        game.Shot("mouse-pause");
        game.ClickWhenShown("Close");
        game.WaitUntil(() => InGameManager.Instance?.ReplicatorManager?.Progress?.isPause() == false, "the fight to go on after the menu", seconds: 10);
        AtRest(game, hud, rest, "as the fight went on after the menu");
        // The fight goes on, and a hit in the half second after it shakes the HUD anew, as it must: the HUD then comes home as
        // that shake ends. At 20 frames a second a drone's shot came a quarter second after the menu closed.
        game.RunSeconds(0.5f);
        game.WaitUntil(() => hud.CurrentShake == InGameUIController.ShakeState.Normal, "the HUD's shake to end after the menu", seconds: ShakeEndSeconds);
        AtRest(game, hud, rest, "after the menu closed");
    }

    /// <summary>Well past a hit's quarter second of shaking, and short of a fight's hits coming one on the other for good.</summary>
    private const float ShakeEndSeconds = 2f;

    private static void AtRest(PlaytestGame game, InGameUIController hud, Vector3 rest, string when)
    {
        if (hud.CurrentShake != InGameUIController.ShakeState.Normal || Vector3.Distance(hud.Transform.LocalPosition, rest) > 0.01f)
            game.Fail($"The HUD stands at {hud.Transform.LocalPosition}, shake {hud.CurrentShake}, {when}; its rest is {rest}.");
    }

    private static InGameStrikeShip ControlShip(PlaytestGame game, InGameManager root) =>
        root.ReplicatorManager?.SelfPlayer?.ControlStrikeShip ?? game.Fail<InGameStrikeShip>("The player steers no ship.");

    /// <summary>The one mouse, held down on the steering pad and moved about from where it pressed.</summary>
    private sealed class PadHand(PlaytestGame game)
    {
        private Vector2 _pressedAt;
        private Vector2 _at;

        public void Press()
        {
            (_pressedAt, _at) = (PadPoint, PadPoint);
            InputQueue.MovePointer(_at);
            InputQueue.SetButton(_at, isDown: true);
            game.RunFrames(2);
        }

        /// <summary>Moves the held pointer a full drag from where it pressed, along <paramref name="stick"/>.</summary>
        public void Drag(Vector2 stick)
        {
            _at = _pressedAt + (stick * FullDrag);
            InputQueue.MovePointer(_at);
            game.RunFrames(2);
        }

        public void LetGo()
        {
            InputQueue.SetButton(_at, isDown: false);
            game.RunFrames(2);
        }
    }
}
