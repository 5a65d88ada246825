using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Network.RequestAPI;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// One co-op player's fight: the battle bot takes this player's controls once the battle has begun, plays until the squad has won or
/// lost, then clicks through the result back to the room, where the player asks the server what the flight has brought.
/// </summary>
internal static class CoopBattle
{
    private const string NextLabel = "Next";
    private const string BackLabel = "Back to room";
    internal const string ExitLabel = "Leave room";

    /// <summary>The battle has loaded on every member and the fight is on.</summary>
    public static InGameManager WaitForFight(PlaytestGame game)
    {
        var root = BattleScenario.WaitForFight(game);
        game.Shot($"coop-fight-{CoopRoad.Nickname}");
        AllyNames.Check(game);
        return root;
    }

    /// <summary>As <see cref="WaitForFight"/>, unless the game first says that the room is lost: then null.</summary>
    public static InGameManager? WaitForFightOrLoss(PlaytestGame game)
    {
        game.WaitUntil(() => HasLostRoom || CoopRoad.HasLostRoomInBay
            || (InGameManager.Instance is { } root && root.isScriptReady() && root.ReplicatorManager?.Progress?.CurrentState >= InGameProgress.State.Stay),
            "the fight to begin, or word that the room is lost", seconds: 180);
        return HasLostRoom || CoopRoad.HasLostRoomInBay ? null : WaitForFight(game);
    }

    /// <summary>
    /// Seconds of the fight between the pictures that each player takes of it. The fight's clock is the room's, so the four players'
    /// pictures of one moment can be laid side by side.
    /// </summary>
    private const float ShotEvery = 15f;

    /// <summary>When, in seconds of the fight, this player saw a member drop out while the fight was still on; null if none did.</summary>
    public static float? MemberLostAt { get; private set; }

    /// <summary>The HUD's line that told this player of a member gone, and when, in seconds of the fight; null if none did.</summary>
    public static (string Line, float At)? LossToldAt { get; private set; }

    /// <summary>The names on the result's member rows, as the player last saw them.</summary>
    public static List<string> ResultNames { get; } = [];

    /// <summary>The HUD's cube count as this player last saw it in the fight, for the result to match.</summary>
    private static string? s_hudCubes;

    /// <summary>
    /// Plays the fight until it is decided, until the game says the room is lost, or until <paramref name="leaves"/> says this player
    /// goes; <paramref name="watch"/> sees every step. With <paramref name="undockAfter"/>, the player flies off the base once, that
    /// many seconds into the fight.
    /// </summary>
    public static BattleBot Fly(PlaytestGame game, InGameManager root, Action? watch = null, Func<bool>? leaves = null, float? undockAfter = null)
    {
        var bot = new BattleBot(game, root, BattlePlan.Fight) { IsInterrupted = () => HasLostRoom || leaves?.Invoke() == true, UndockOnceAfter = undockAfter };
        var crew = activeMembers();
        var nextShot = ShotEvery;
        MemberLostAt = null;
        LossToldAt = null;
        float? noticeShotAt = null;
        InGameUIPlayerSub? toldBy = null;
        float? downSince = null;
        float? undockedSince = null;
        s_hudCubes = null;
        bot.Watch = () =>
        {
            s_hudCubes = ResultCubes.ShownInHud() ?? s_hudCubes;
            var progress = root.ReplicatorManager?.Progress;
            downSince = OwnDownTold(game, root, progress, downSince);
            undockedSince = UndockedPicture(game, root, progress, undockedSince);
            if (MemberLostAt is null && activeMembers() < crew && progress is not null)
                MemberLostAt = progress.ElapsedTime;
            if (LossToldAt is null && progress is not null
                && Scenes.FindAll<InGameUIPlayerSub>().FirstOrDefault(panel => isNoticeOfMemberGone(panel.shownLog)) is { } told)
            {
                LossToldAt = (told.shownLog!, progress.ElapsedTime);
                NoticeInView(game, told);
                toldBy = told;
                noticeShotAt = progress.ElapsedTime + NoticeSlideIn;
            }

            // The picture waits for the notice to finish sliding in, as a player reads it.
            if (noticeShotAt is { } shootAt && progress is not null && progress.ElapsedTime >= shootAt)
            {
                game.Shot($"coop-loss-told-{CoopRoad.Nickname}");
                noticeShotAt = null;
                GonePanel(game, toldBy);
            }

            if (progress is not null && progress.ElapsedTime >= nextShot)
            {
                game.Shot(string.Create(CultureInfo.InvariantCulture, $"coop-flying-{nextShot:000}-{CoopRoad.Nickname}"));
                nextShot += ShotEvery;
            }

            watch?.Invoke();
        };
        bot.FlyUntilDecided();
        game.Shot($"coop-decided-{CoopRoad.Nickname}");
        return bot;
    }

    /// <summary>How long the player's own ship flies apart before its picture is taken: the camera has followed it off the base.</summary>
    private const float UndockedPictureSeconds = 1f;

    /// <summary>Takes one picture of the player's own ship flying apart from the base; returns since when it has flown so.</summary>
    private static float? UndockedPicture(PlaytestGame game, InGameManager root, InGameProgress? progress, float? since)
    {
        if (since == float.MaxValue || progress is null)
            return since;
        if (root.ReplicatorManager?.SelfPlayer?.ControlStrikeShip is not { } ship || ship.isDocking() || ship.isDead())
            return null;
        since ??= progress.ElapsedTime;
        if (progress.ElapsedTime - since < UndockedPictureSeconds)
            return since;
        game.Shot($"coop-undocked-{CoopRoad.Nickname}");
        return float.MaxValue;
    }

    /// <summary>Seconds of the fight within which a member whose ship is down reads so over the HUD.</summary>
    private const float OwnDownToldWithin = 1f;

    /// <summary>A down ship that has been looked at: the watch rests until the ship flies again.</summary>
    private const float CheckedDown = float.MaxValue;

    /// <summary>
    /// A member whose own ship is shot down reads so, and how it comes back, over the HUD, not only an empty HP bar; gives since
    /// when the ship has been down, or null while it flies.
    /// </summary>
    private static float? OwnDownTold(PlaytestGame game, InGameManager root, InGameProgress? progress, float? downSince)
    {
        if (root.ReplicatorManager?.SelfPlayer?.ControlStrikeShip is not { } own || !own.isDead() || progress is not { CurrentState: InGameProgress.State.Stay })
            return null;
        var since = downSince ?? progress.ElapsedTime;
        if (progress.ElapsedTime - since < OwnDownToldWithin || downSince is null)
            return since;
        if (root.UIManager?.isOwnDownTold != true)
            game.Fail($"{CoopRoad.Nickname}'s ship has been down {progress.ElapsedTime - since:0.0} s and the HUD says nothing of it.");
        game.Shot($"coop-own-down-{CoopRoad.Nickname}");
        return CheckedDown;
    }

    /// <summary>The words of each notice that the result opened on the way out, if any.</summary>
    public static string? ResultNotice { get; private set; }

    /// <summary>
    /// Clicks on through the result, and any notice it opens, back to the room; or, when the room has gone meanwhile, to the
    /// screen that the notice leads to. Gives the screen it came to.
    /// </summary>
    /// <param name="holdBack">While it holds, Back to room is shown but not pressed.</param>
    public static GameScreenBase LeaveResult(PlaytestGame game, Func<bool>? holdBack = null)
    {
        ResultNotice = null;
        var shots = new HashSet<string>();
        var notices = new HashSet<GeneralDialog>();
        GameScreenBase? reached = null;
        game.WaitUntil(() =>
        {
            reached = FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI);
            if (reached is QuestFormationScreen { isStarted: true, currentState: QuestFormationScreen.State.Stay })
                return true;
            if (reached is { isStarted: true } and not QuestFormationScreen && Scenes.FindAll<InGameSceneController>().Find(scene => scene.IsRunning) == null
                && FwUISSManager.ScreenManager?.dialogStack.Any(dialog => !dialog.isRequestDead) != true)
                return true;
            if (FwUISSManager.ScreenManager?.dialogStack.OfType<GeneralDialog>().FirstOrDefault(dialog => dialog.isStarted && !dialog.isRequestDead) is { } dialog)
            {
                game.RunSeconds(0.5f);
                if (shots.Add("dialog"))
                    game.Shot($"coop-result-dialog-{CoopRoad.Nickname}");
                if (notices.Add(dialog))
                    ResultNotice = (ResultNotice == null ? "" : ResultNotice + " | ") + string.Join(" / ", ShownTexts.Of(dialog)).ReplaceLineEndings(" ");
                if (isClickable("OK"))
                    game.Click("OK");
                return false;
            }

            if (Scenes.FindAll<InGameResultUI>().FirstOrDefault(result => result.IsRunning) is { } rows)
            {
                ResultNames.Clear();
                ResultNames.AddRange(rows.Members.OfType<InGameResultMemberUI>().Where(row => row.SceneObject.IsActiveInTree).Select(row => row.ShownName));
            }

            if (Scenes.FindAll<InGameResult>().FirstOrDefault(result => result.IsRunning) is { } shown && shown.CurrentState != InGameResult.State.In
                && (ClickTargets.Find(BackLabel) != null ? BackLabel : ClickTargets.Find(NextLabel) != null ? NextLabel : null) is { } label)
            {
                if (shown.ResultUI?.Score.CurrentState == InGameResultScoreUI.State.End && shots.Add("cubes"))
                    ResultCubes.Check(game, shown, s_hudCubes, $"{CoopRoad.Nickname}'s result");
                if (shown.ResultUI?.Reward.CurrentState > InGameResultRewardUI.State.Init && shots.Add("coins"))
                    ResultCoins.Check(game, shown, $"{CoopRoad.Nickname}'s result");
                game.RunSeconds(0.6f);
                if (shots.Add(shown.CurrentState.ToString()))
                    game.Shot($"coop-result-{shown.CurrentState}-{CoopRoad.Nickname}".ToLowerInvariant());
                if (label != BackLabel || holdBack?.Invoke() != true)
                    game.Click(label);
                return false;
            }

            game.RunSeconds(0.1f);
            return false;
        }, "the room, or another screen, after the result", seconds: 180);
        game.WaitUntil(() => ConnectingIndicator.ConnectingIndicatorCounter == 0, "the requests after the battle", seconds: 30);
        game.RunSeconds(1);
        game.Shot($"coop-{(reached is QuestFormationScreen ? "back" : "after-result")}-{CoopRoad.Nickname}");
        if (ResultNotice != null)
            NoticeLanding.Check(game, ResultNotice, reached!.GetType().Name, $"{CoopRoad.Nickname}, leaving the result,");
        return reached!;
    }

    /// <summary>
    /// The host leaves the room from the result, as a player would: on past the score to the rewards, Leave room, and Yes to the one
    /// question. Gives the question's words and the screen that follows.
    /// </summary>
    public static string LeaveRoomAtResult(PlaytestGame game)
    {
        ReachRewards(game);
        game.RunSeconds(0.6f);
        game.Click(ExitLabel);
        var question = WaitForDialog<GeneralDialog>(game, seconds: 10);
        game.Shot($"coop-result-leave-ask-{CoopRoad.Nickname}");
        var words = string.Join(" / ", ShownTexts.Of(question)).ReplaceLineEndings(" ");
        game.Click("Yes");

        GameScreenBase? screen = null;
        game.WaitUntil(() => Scenes.FindAll<InGameSceneController>().Find(scene => scene.IsRunning) == null
            && (screen = FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI)) is { isStarted: true }
            && FwUISSManager.ScreenManager?.dialogStack.Any(dialog => !dialog.isRequestDead) != true, "a screen after leaving from the result", seconds: 60);
        game.RunSeconds(1);
        game.Shot($"coop-result-left-{CoopRoad.Nickname}");
        NoticeLanding.Check(game, words, screen!.GetType().Name, $"{CoopRoad.Nickname}, leaving the room from the result,");
        return $"at {screen!.GetType().Name} asked \"{words}\"";
    }

    /// <summary>On past the result's score, as a player reads it, to the rewards with their ways out of the room.</summary>
    public static void ReachRewards(PlaytestGame game) => game.WaitUntil(() =>
    {
        if (ClickTargets.Find(ExitLabel) != null)
            return true;
        game.RunSeconds(0.1f);
        if (Scenes.FindAll<InGameResult>().FirstOrDefault(result => result.IsRunning) is { } shown && shown.CurrentState != InGameResult.State.In
            && ClickTargets.Find(NextLabel) != null)
        {
            game.RunSeconds(0.6f);
            game.Click(NextLabel);
        }

        return false;
    }, "the result's way out of the room", seconds: 180);

    /// <summary>Seconds a panel's notice takes to slide in, and a little more.</summary>
    private const float NoticeSlideIn = 0.4f;

    /// <summary>The notice's box lies whole on the screen, beside its panel on the field's side, in either column of panels.</summary>
    private static void NoticeInView(PlaytestGame game, InGameUIPlayerSub panel)
    {
        if (panel._log?.Transform is not RectTransform box)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        box.GetWorldCorners(corners);
        var camera = box.Canvas?.EventCamera;
        var xs = corners.ToArray().Select(corner => camera is null ? corner.X : camera.WorldToScreen(corner).X).ToList();
        if (xs.Min() < 0 || xs.Max() > Display.Width)
            game.Fail(string.Create(CultureInfo.InvariantCulture, $"The notice \"{panel.shownLog}\" stands from x {xs.Min():0} to {xs.Max():0}, off the {Display.Width}-wide screen."));
    }

    /// <summary>
    /// The panel that told of a member gone, once their ship has left the fight, shows them gone while its notice is read: a grey
    /// face and an empty HP bar, not the full bar of a ship still flying.
    /// </summary>
    private static void GonePanel(PlaytestGame game, InGameUIPlayerSub? panel)
    {
        if (panel is null || !panel.SceneObject.IsActiveInTree || panel.getShip() is not null)
            return;
        if (!panel.showsMemberGone)
            game.Fail($"After \"{panel.shownLog}\" the member's panel still shows a ship in the fight: an HP bar filled to {panel._gauge?.ShownRate:P0}, a face coloured {panel._charaImage?._image?.Color}.");
    }

    /// <summary>A HUD line that names a member who went: lost, or leaving by choice.</summary>
    private static bool isNoticeOfMemberGone(string? line) =>
        line is not null && (line.EndsWith(" lost contact.", StringComparison.Ordinal) || line.EndsWith(" left the fight.", StringComparison.Ordinal));

    private static int activeMembers() => Lorvane.Game.Multiplay.FwMultiplayManager.CurrentRoom?.Members.Count(member => !member.IsInactive) ?? 0;

    /// <summary>The battle has told the player that the room is gone, or is about to.</summary>
    public static bool HasLostRoom =>
        Scenes.FindAll<InGameSceneController>().Find(scene => scene.IsRunning) is { _state: InGameSceneController.State.DisconnectDialog }
        || Lorvane.Game.Multiplay.FwMultiplayManager.CurrentRoom?.IsJoined != true;

    /// <summary>Answers the game's notice of the lost room and waits for the screen it leads to, which it names with the notice's words.</summary>
    public static string LeaveLostBattle(PlaytestGame game)
    {
        // What the HUD still tells of members while the battle readies its notice of the lost room, from the frame after the
        // battle took the loss in: the notice alone tells how the room went.
        string? under = null;
        var framesTold = 0;
        game.WaitUntil(() =>
        {
            framesTold = Scenes.FindAll<InGameSceneController>().Find(scene => scene.IsRunning) is { _state: InGameSceneController.State.DisconnectDialog } ? framesTold + 1 : 0;
            if (framesTold > 1)
                under ??= Scenes.FindAll<InGameUIPlayerSub>().Select(panel => panel.shownLog).FirstOrDefault(isNoticeOfMemberGone);
            return FwUISSManager.ScreenManager?.dialogStack.OfType<GeneralDialog>().Any(dialog => dialog.isStarted && !dialog.isRequestDead) == true
                || CoopRoad.HasLostRoomInBay;
        }, "the notice of the lost room", seconds: 30);
        var notice = WaitForDialog<GeneralDialog>(game, seconds: 30);
        game.Shot($"coop-lost-{CoopRoad.Nickname}");
        var words = string.Join(" / ", ShownTexts.Of(notice)).ReplaceLineEndings(" ");
        var hud = (LossToldAt is { } told ? $" The HUD said \"{told.Line}\"." : "") + (under != null ? $"{UnderNoticeMark}\"{under}\"" : "");

        // A room that went with its server leads only to the title, which that server must answer: the notice is read and left.
        if (words.Contains(ServerGoneWords, StringComparison.Ordinal))
        {
            game.IsExpectedError = error => NetworkFailureMarks.Any(mark => error.Message.Contains(mark, StringComparison.Ordinal));
            game.WaitUntil(() => isClickable("To title"), $"the notice that the server has gone to offer the way to the title: {words}", seconds: 10);
            return $"{notice.GetType().Name} told \"{words}\"{hud}";
        }

        // The notice takes no click until it has opened, which a busy machine draws late.
        game.WaitUntil(() => isClickable("OK") || isClickable("Close"), "the notice to take a click", seconds: 10);
        game.Click(isClickable("OK") ? "OK" : "Close");
        GameScreenBase? screen = null;
        game.WaitUntil(() => !notice.isStarted || notice.isRequestDead, "the notice to close", seconds: 10);
        // A room lost in the launch bay leaves the bay itself, which its notice stood over.
        game.WaitUntil(() => Scenes.FindAll<InGameSceneController>().Find(scene => scene.IsRunning) == null
            && (screen = FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI)) is { isStarted: true } and not QuestFormationScreen,
            "a screen after the lost battle", seconds: 60);
        game.RunSeconds(1);
        game.Shot($"coop-after-lost-{CoopRoad.Nickname}");
        NoticeLanding.Check(game, words, screen!.GetType().Name, $"{CoopRoad.Nickname}, whose room was lost,");

        // One notice tells that the room went: none follows it on the screen it led to, such as an error on the way there.
        game.RunSeconds(AfterNoticeSeconds);
        var then = FwUISSManager.ScreenManager?.dialogStack.OfType<CommonDialogScreenBase>().FirstOrDefault(dialog => dialog.isStarted && !dialog.isRequestDead);
        var more = then == null ? "" : $"{ThenToldMark}\"{string.Join(" / ", ShownTexts.Of(then)).ReplaceLineEndings(" ")}\"";
        if (then != null)
            game.Shot($"coop-after-lost-then-{CoopRoad.Nickname}");
        return $"{screen!.GetType().Name} told \"{words}\"{more}";
    }

    /// <summary>How long a screen reached after a lost room is watched for a second notice.</summary>
    private const float AfterNoticeSeconds = 3f;

    /// <summary>Marks in a report a HUD line of a member gone that stood while the notice of the lost room came.</summary>
    public const string UnderNoticeMark = " The HUD still said under the notice ";

    /// <summary>Marks in a report a second notice that followed the first.</summary>
    public const string ThenToldMark = " then told ";

    /// <summary>The words of a room that went with the game hosting its server.</summary>
    public const string ServerGoneWords = "The game hosting the server has closed, and the room with it";

    /// <summary>The reports of a request that reached no server: the network layer's own, and its error event's.</summary>
    public static readonly string[] NetworkFailureMarks = ["[Net]", "errorType=Network"];

    internal static bool isClickable(string label) => ClickTargets.Find(label) is { } target && ClickTargets.HitAt(target.Point)?.Owner == target.Owner;
}

/// <summary>What a pilot holds that a cleared stage adds to, as the server reports it.</summary>
internal readonly record struct Holdings(long Exp, long Gold)
{
    public static Holdings Now() =>
        new(NetCachePlayerInfo.Instance.get()?.totalExp ?? 0, NetCacheItemInfo.Instance.getGoldCount());

    /// <summary>
    /// Asks the server afresh for the stage's record and the pilot's holdings, and fails unless the stage is cleared and the flight
    /// brought experience and gold. Says what it brought.
    /// </summary>
    public static string CheckRewards(PlaytestGame game, uint stageId, Holdings before)
    {
        var list = new GetQuestListRequest(new GetQuestListRequest.RequestData { _worldId = stageId & 0xFFFF0000 });
        list.request();
        game.WaitUntil(() => list.IsFinished, "the server's quest list", seconds: 30);
        var record = (list.IsSuccess ? list.Result?.questStageList.FirstOrDefault(stage => stage.stageId == stageId) : null)
            ?? game.Fail<QuestData>($"The server listed no record of stage {stageId:X8} after the flight.");
        if (record.clearStatus != QuestData.eClearStatus.Cleared)
            game.Fail($"The server holds stage {stageId:X8} as {record.clearStatus} after a cleared flight.");

        var after = Now();
        if (after.Exp <= before.Exp || after.Gold <= before.Gold)
            game.Fail($"The flight brought no reward: experience {before.Exp} -> {after.Exp}, gold {before.Gold} -> {after.Gold}.");
        return string.Create(CultureInfo.InvariantCulture, $"exp +{after.Exp - before.Exp} gold +{after.Gold - before.Gold}");
    }
}
