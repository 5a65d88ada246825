using Lorvane.Game.DevTools;
using Lorvane.Game.Foundation;
using Lorvane.Game.Framework;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;
using State = Lorvane.Game.DevTools.MultiplayTestSceneController.State;

namespace Lorvane.Playtest;

/// <summary>The steps that the developer games of the multiplay test share, whether they open the room or join it.</summary>
internal static class MultiplayTestSteps
{
    private const int RoomListStep = 2;
    private const int RoomStep = 1;

    /// <summary>
    /// A developer with an account of their own: the game starts at the developer menu, the pilot is registered, and the game is
    /// started again, as a developer comes back to it, so that the menu signs the pilot in. Leaves the game on the menu.
    /// </summary>
    public static DeveloperMenuSceneController SignUp(PlaytestGame game, string name)
    {
        FirstRunScenario.Boot(game);
        DeveloperScenario.WaitForMenu(game);
        var registration = new RegistrationAndLoginRequest(new RegistrationAndLoginRequest.RequestData { _nickName = name });
        registration.request();
        game.WaitUntil(() => registration.IsFinished, "the registration");
        if (!registration.IsSuccess)
            game.Fail("The registration failed.");
        Lorvane.Game.Screens.TutorialManager.Instance.setTutorialEnd();

        game.Restart();
        FirstRunScenario.Boot(game);
        var menu = DeveloperScenario.WaitForMenu(game);
        if (!DeveloperSignIn.isSignedIn)
            game.Fail("The developer menu did not sign the pilot in.");
        return menu;
    }

    /// <summary>From the menu through the download step to the scene's first panel, answering the download's questions.</summary>
    public static MultiplayTestSceneController Open(PlaytestGame game, DeveloperMenuSceneController menu)
    {
        DeveloperScenario.Decide(game, menu, "MultiplayTest");
        GeneralDialog? answered = null;
        game.WaitUntil(() =>
        {
            if (Scenes.FindAll<MultiplayTestSceneController>().FirstOrDefault() is { currentState: State.Login, stateStep: 1 })
                return true;
            if (FwUISSManager.ScreenManager?.dialogStack.OfType<GeneralDialog>().FirstOrDefault(dialog => dialog.isStarted && dialog != answered) is { } dialog
                && ClickTargets.Find("OK") is { } ok && ClickTargets.HitAt(ok.Point)?.Owner == ok.Owner)
            {
                answered = dialog;
                game.Click("OK");
            }

            return false;
        }, "the multiplay test's first panel", seconds: 120);
        if (FwAppManager.Instance?.currentSceneDirector is not AppMultiplayTestSceneDirector)
            game.Fail("The multiplay test runs under another director.");
        game.RunSeconds(0.5f);
        return game.WaitFor<MultiplayTestSceneController>();
    }

    /// <summary>Into the lobby: the room list, as the relay gave it.</summary>
    public static void EnterLobby(PlaytestGame game, MultiplayTestSceneController scene)
    {
        game.Click("StartButton");
        WaitForRoomList(game, scene);
    }

    public static void WaitForRoomList(PlaytestGame game, MultiplayTestSceneController scene) =>
        game.WaitUntil(() => scene is { currentState: State.SelectRoom, stateStep: RoomListStep }, "the room list", seconds: 60);

    public static void WaitForRoom(PlaytestGame game, MultiplayTestSceneController scene)
    {
        game.WaitUntil(() => scene is { currentState: State.Preparation, stateStep: RoomStep }, "the room's panel", seconds: 60);
        game.RunSeconds(0.5f);
    }

    /// <summary>The battle that the room's start led to, its fight begun on the room's stage.</summary>
    public static Lorvane.Game.Battle.InGameManager WaitForBattle(PlaytestGame game, uint stageId)
    {
        var root = BattleScenario.WaitForFight(game);
        if (FwAppManager.Instance?.currentSceneDirector is not AppInGameSceneDirector { initParam: { } param } || param.getStageId() != stageId
            || param.getPrevDirector() != FwSceneDirectorDef.AppSceneDirectorType.MultiplayTest)
            game.Fail($"The battle is not the room's stage 0x{stageId:X8} started from the multiplay test.");
        return root;
    }
}
