using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// One member's fight in a room whose clock runs out: the squad stands still until the time is up, every member is offered the
/// continue (the host its question, the others word that the host decides) with no failure told behind it, and the host answers
/// as the scenario says. Continued, the squad flies the fight to a clear; turned down, every member is told the mission failed.
/// Each member then reads its result and goes back to the room.
/// </summary>
internal static class TimeUpFlight
{
    /// <summary>The seconds that the host leaves on the room's clock as the fight begins, so that the time runs out soon.</summary>
    private const long ClockLeftMicroseconds = 5_000_000;

    /// <summary>The fight's last moment, and the question's own opening on a member who waits for the host's pause, at the most.</summary>
    private const double OfferWithin = 2.5;

    /// <summary>Game seconds that a member waits for the host's answer, which waits on the others' looks at their offers.</summary>
    private const float AnswerPatience = 120;

    /// <summary>Game seconds within which the failure is told once the host has turned the continue down.</summary>
    private const float FailureToldWithin = 5;

    /// <summary>The word that tells the host how to answer, followed by <see cref="Continue"/> or <see cref="Retreat"/>.</summary>
    public const string AnswerWord = "answer";

    public const string Continue = "continue";
    public const string Retreat = "retreat";

    /// <summary>The host closes its game with its question still open, as a player closes the window.</summary>
    public const string Close = "close";

    /// <summary>What the scenario tells the host that closes its game the moment its clock runs out, before anyone is asked.</summary>
    public const string CloseAtTimeUpWord = "close-at-time-up";

    /// <summary>
    /// Plays the member's fight from its start to the room's launch bay, reporting each step to the scenario. True when the host
    /// is to close its game at its question instead.
    /// </summary>
    public static bool Fly(PlaytestGame game, InGameManager root, PeerLink link, bool isHost, uint stageId, Holdings before)
    {
        var progress = root.ReplicatorManager!.Progress!;
        if (isHost)
            WindClock(game, progress);

        var failure = new FailureWatch(root);
        game.AfterEachFrame.Add(failure.Look);
        try
        {
            var waiting = new BattleBot(game, root, BattlePlan.StandStill);
            waiting.FlyUntilDecided();
            if (waiting.Outcome != "TimeUp")
                game.Fail($"{CoopRoad.Nickname}'s fight was to run out of time. {waiting.Report()}");
            if (isHost && link.HasSaid(CloseAtTimeUpWord))
                return true;
            var flownBefore = root.getNoiseTimemMicroseconds() / 1_000_000;

            var (ask, decides) = Offer(game, root, failure);

            var answer = decides ? link.WaitFor(game, AnswerWord, TimeSpan.FromSeconds(AnswerPatience)) : AwaitHost(game, progress, failure);
            if (decides && failure.SeenAt is not null)
                game.Fail($"{CoopRoad.Nickname}'s screen told the mission as failed while its continue was still offered.");
            if (answer == Close)
                return true;
            if (answer == Continue)
                FlyOn(game, root, isHost, decides, ask, failure, flownBefore, stageId, before);
            else
                BeToldOfFailure(game, isHost, decides, failure);
            return false;
        }
        finally
        {
            game.AfterEachFrame.Remove(failure.Look);
        }
    }

    /// <summary>
    /// The host's game keeps the room's clock: it leaves only a few seconds on it, and the others' clocks follow its word. The
    /// stage's own clock would make the squad wait minutes for the time to run out.
    /// </summary>
    private static void WindClock(PlaytestGame game, InGameProgress progress)
    {
        if (!progress.IsMaster)
            game.Fail($"{CoopRoad.Nickname}, the host, does not keep the room's clock.");
        progress._gameRemainTimeUs = ClockLeftMicroseconds;
        progress.Work.syncRequest();
    }

    /// <summary>
    /// The continue is offered as the time runs out, over the field and with nothing of the HUD over it: the host its question,
    /// every other member word that the host decides. Once the host has gone, the guest whose ship leads the squad is the one asked.
    /// Gives the dialog that offers it, and whether this member is the one who decides.
    /// </summary>
    private static (GeneralDialog Ask, bool Decides) Offer(PlaytestGame game, InGameManager root, FailureWatch failure)
    {
        // On the room's clock, which the fight's end keeps: a slow machine's game draws fewer frames of it, not more.
        var decidedAt = root.LocalTime.Microseconds;
        GeneralDialog? ask = null;
        game.WaitUntil(() => (ask = openDialog()) != null, "the continue's offer", seconds: 30);
        var offeredAfter = (root.LocalTime.Microseconds - decidedAt) / 1e6;
        game.RunSeconds(0.5f);
        game.Shot($"coop-time-up-offer-{CoopRoad.Nickname}");
        var words = string.Join(" / ", ShownTexts.Of(ask!)).ReplaceLineEndings(" ");
        var decides = root.ReplicatorManager?.Progress?.isContinuePlayer() == true;
        if (offeredAfter > OfferWithin)
            game.Fail(string.Create(CultureInfo.InvariantCulture, $"{CoopRoad.Nickname} was offered the continue {offeredAfter:0.0} s after the time ran out: {words}"));
        if (failure.SeenAt is not null)
            game.Fail($"{CoopRoad.Nickname}'s screen told the mission as failed before the continue was offered: {words}");
        LinesOverDialog.Check(game, ask!, $"{CoopRoad.Nickname}'s offer");
        string[] buttons = decides ? ["Continue", "Retreat"] : ["Retreat"];
        if (buttons.FirstOrDefault(label => !isClickable(label)) is { } covered)
            game.Fail($"{CoopRoad.Nickname}'s offer has no {covered} to press, or something stands over it: {words}");
        var said = decides ? "Spend " : "The host is deciding";
        if (!words.StartsWith("Time is up", StringComparison.Ordinal) || !words.Contains(said, StringComparison.Ordinal) && !decidedByNewLead(root, decides, words))
            game.Fail($"{CoopRoad.Nickname}'s offer does not say that the time is up and \"{said}...\": {words}");

        // Once the host has gone, a guest decides: the others must read who, and that guest that its word goes for everyone.
        if (FwMultiplayManager.CurrentRoom is { IsExistGameHost: false } && !decidedByNewLead(root, decides, words))
            game.Fail($"{CoopRoad.Nickname}'s offer, with the host gone, does not say who now decides for the squad: {words}");
        PeerLink.Report(string.Create(CultureInfo.InvariantCulture, $"offered {offeredAfter:0.0} s after the time ran out: \"{words}\""));
        return (ask!, decides);
    }

    /// <summary>The offer names the guest who leads the squad in the host's place, to the others, or tells that guest it does.</summary>
    private static bool decidedByNewLead(InGameManager root, bool decides, string words)
    {
        if (decides)
            return words.Contains("Spend ", StringComparison.Ordinal) && words.Contains("You lead the squad now", StringComparison.Ordinal);
        var lead = root.ReplicatorManager?.BattleField?.getFirstShipMember() is { } id ? FwMultiplayManager.CurrentRoom?.getMember(id)?.NickName : null;
        return lead != null && words.Contains($"{lead} now leads the squad", StringComparison.Ordinal);
    }

    /// <summary>A member who is not the host waits for its answer: the fight goes on, or the failure is told. Gives which.</summary>
    private static string AwaitHost(PlaytestGame game, InGameProgress progress, FailureWatch failure)
    {
        game.WaitUntil(() => progress.CurrentState == InGameProgress.State.Stay || progress.CurrentState >= InGameProgress.State.Result || failure.SeenAt is not null,
            "the host's answer to the continue", AnswerPatience);
        return progress.CurrentState == InGameProgress.State.Stay ? Continue : Retreat;
    }

    /// <summary>
    /// The host continues; every member's fight goes on with the squad mended and the offer gone, and the squad flies it to a
    /// clear. Each member's result tells of the continue and of its time.
    /// </summary>
    private static void FlyOn(
        PlaytestGame game, InGameManager root, bool isHost, bool decides, GeneralDialog ask, FailureWatch failure, long flownBefore, uint stageId, Holdings before)
    {
        if (decides)
            BattleContinueDialogs.Continue(game, root);
        game.WaitUntil(() => openDialog() == null && ask.isRequestDead, "the continue's offer to close once the fight went on", seconds: 5);
        if (failure.SeenAt is not null)
            game.Fail($"{CoopRoad.Nickname}'s screen told the mission as failed, and then the fight went on.");
        if (decides)
            PeerLink.Report("continued");
        game.RunSeconds(1);
        game.Shot($"coop-time-up-continued-{CoopRoad.Nickname}");

        var bot = CoopBattle.Fly(game, root);
        PeerLink.Report("decided " + bot.Report());
        if (bot.Outcome != "StageClear")
            game.Fail($"The squad did not clear the stage after the continue. {bot.Report()}{CampaignScenario.standingEnemies(root)}");
        var score = ReadScore(game, isHost, continues: 1, flownBefore);
        PeerLink.Report($"back {LeaveTheResult(game, isHost, () => Holdings.CheckRewards(game, stageId, before))} | {score.Write()}");
    }

    /// <summary>The host turns the continue down; every member is told the mission failed, reads the loss and goes back to the room.</summary>
    private static void BeToldOfFailure(PlaytestGame game, bool isHost, bool decides, FailureWatch failure)
    {
        var answeredAt = Clock.Uptime;
        if (decides)
            RetreatAtOffer(game);
        game.WaitUntil(() => failure.SeenAt is not null, "MISSION FAILED once the host retreated", FailureToldWithin + (float)(Clock.Uptime - answeredAt).TotalSeconds);
        game.WaitUntil(() => openDialog() == null, "the offer to close once the host retreated", seconds: 5);
        game.RunSeconds(1);
        game.Shot($"coop-time-up-failed-{CoopRoad.Nickname}");
        PeerLink.Report("told-failed");

        var score = ReadScore(game, isHost, continues: 0, flownBefore: 0);
        PeerLink.Report($"back {LeaveTheResult(game, isHost, () => "lost")} | {score.Write()}");
    }

    /// <summary>
    /// Leaves the result for the room, and says what the way out brought. A host that closed its game took the room with it: a
    /// guest's way back then leads out of the room, and the guest is told why.
    /// </summary>
    private static string LeaveTheResult(PlaytestGame game, bool isHost, Func<string> brought)
    {
        var reached = CoopBattle.LeaveResult(game);
        if (!isHost && FwMultiplayManager.CurrentRoom is { HasGameHostLeft: true })
        {
            var notice = CoopBattle.ResultNotice
                ?? game.Fail<string>($"{CoopRoad.Nickname}, whose host has gone, left the result for {reached.GetType().Name} without a word of why.");
            return $"{brought()} at {reached.GetType().Name} told \"{notice}\"";
        }

        if (reached is not QuestFormationScreen)
            game.Fail($"{CoopRoad.Nickname} did not come back to the room after the result.");
        return brought();
    }

    /// <summary>Retreat, then its confirmation: the cubes gathered are left behind.</summary>
    private static void RetreatAtOffer(PlaytestGame game)
    {
        var ask = openDialog() ?? game.Fail<GeneralDialog>("The host's offer has gone before it answered.");
        game.Click("Retreat");
        var confirm = ScreenWaits.WaitForDialog<CommonDialogScreenBase>(game, seconds: 10, after: ask);
        game.Shot($"coop-time-up-retreat-confirm-{CoopRoad.Nickname}");
        LinesOverDialog.Check(game, confirm, $"{CoopRoad.Nickname}'s question whether to retreat");
        game.Click(confirm is Lorvane.Game.Screens.RetireConfirmDialog ? "OK" : "Yes");
    }

    /// <summary>
    /// Waits for the result's score to count up and gives what it shows, with the seconds left on the battle's last clock as every
    /// member reported them to the server; its Time line must tell the flight, and a continue beside it.
    /// </summary>
    /// <remarks>
    /// The flight is the host's to count: its game decides the fight, and it alone sees the fight stop and go on again at the moments
    /// that it did. Another member hears of each a little late, by as much as a busy machine keeps it waiting, so its own count of the
    /// flight and of the continue's wait parts from the room's by that much (two seconds on a loaded machine). So the host holds its
    /// Time line to its own count, and the scenario holds every other member's line to the host's.
    /// </remarks>
    private static ResultReport ReadScore(PlaytestGame game, bool isHost, int continues, long flownBefore)
    {
        InGameResult? result = null;
        game.WaitUntil(() => (result = Scenes.FindAll<InGameResult>().Find(found => found.IsRunning))?.ResultUI?.Score.CurrentState == InGameResultScoreUI.State.End,
            "the result's score to count up", seconds: 90);
        game.RunSeconds(0.5f);
        game.Shot($"coop-time-up-result-{CoopRoad.Nickname}");
        ResultTime.Check(game, result!, $"{CoopRoad.Nickname}'s result", continues, isHost ? flownBefore : null);
        var left = (long)MathF.Ceiling(InGameManager.Instance?.ReplicatorManager?.Progress?.RemainTime ?? 0);
        return ResultReport.Of(game, result!.ResultUI!.Score, left);
    }

    private static GeneralDialog? openDialog() =>
        FwUISSManager.ScreenManager?.dialogStack.OfType<GeneralDialog>().FirstOrDefault(dialog => dialog.isStarted && !dialog.isRequestDead);

    private static bool isClickable(string label) => ClickTargets.Find(label) is { } target && ClickTargets.HitAt(target.Point)?.Owner == target.Owner;

    /// <summary>Notes, after every frame, when the HUD first told the mission as failed.</summary>
    private sealed class FailureWatch(InGameManager root)
    {
        public TimeSpan? SeenAt { get; private set; }

        public void Look()
        {
            if (SeenAt is null && root.UIManager?.UIController?._signal._animators.ElementAtOrDefault((int)InGameUISignal.SignalType.GameOver) is { } banner
                && banner.SceneObject.IsActiveInTree)
                SeenAt = Clock.Uptime;
        }
    }
}
