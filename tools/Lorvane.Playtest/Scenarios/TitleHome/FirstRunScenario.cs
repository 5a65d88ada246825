using Lorvane.Data;
using Lorvane.Game.Framework;
using Lorvane.Game.Network;
using Lorvane.Game.Network.RequestAPI;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>A new pilot's first start, from the terms to the home hub, as the player clicks through it.</summary>
internal static class FirstRunScenario
{
    [Scenario("first-run", Description = "A new player passes the terms, the title, the opening and the first story, and flies the first flight into its first fight.")]
    private static void FirstRun(PlaytestGame game)
    {
        EnglishDialogWatch.Start(game);
        Boot(game);
        var terms = WaitForDialog<TermsOfUseAndPrivacyPolicyDialog>(game);
        game.Shot("terms");
        terms = ReadTheTerms(game, terms);
        game.ClickWhenShown("Agree");
        game.WaitUntil(() => !IsOpen(terms), "the terms to close");

        WaitForScreen<TitleTopScreen>(game, screen => screen.currentState == TitleTopScreen.eState.InputWait);
        game.RunSeconds(1);
        game.Shot("title");

        // A new pilot first hears how much the first flight fetches; its OK goes on with the launch, with no second click.
        game.Click("Click to launch");
        var notice = WaitForDialog<GeneralDialog>(game);
        game.Shot("first-download-notice");
        // Its size and its click each stand on a line of their own, with no word left alone under the size.
        var size = ShownTexts.GraphicsOf(notice).FirstOrDefault(text => text.Text.Contains("MB", StringComparison.Ordinal))
            ?? game.Fail<TextGraphic>("The first download's notice gives no size.");
        if (size.LineCount != 2)
            game.Fail($"The first download's notice reads \"{size.Text}\" on {size.LineCount} lines, not 2.");
        game.Click("OK");
        game.WaitUntil(() => !IsOpen(notice), "the notice to close");

        WatchTheOpening(game);
        ReadTheFirstStory(game);
        var (shownLevels, shownRewards) = FlyTheFirstFlight(game, fightShot: "first-fight");
        NameThePilot(game, "Vega");
        ReadTheWelcome(game);
        ArriveHome(game);
        PilotLevelsHeld(game, shownLevels);
        RewardsHeld(game, shownRewards);
        // The opening and the debrief were read before the account was made: their pictures came with it.
        foreach (var picture in (long[])[0x0900000000000006, 0x0900000000000007])
        {
            if (!NetCacheStillPictureInfo.Instance.isObjIdExists(new ObjectIDValue(picture)))
                game.Fail($"After the opening and the debrief the logbook holds no picture {picture:X16}.");
        }
    }

    /// <summary>
    /// Contact us before the first launch: the pilot has no id yet and is told so, with the game's version and system to pass on
    /// to whoever runs the server; no address of a page that the server does not serve.
    /// </summary>
    private static void AskForSupport(PlaytestGame game, TitleMenuDialog menu)
    {
        game.Click("Contact us");
        var details = WaitForDialog<GeneralDialog>(game, after: menu);
        game.RunSeconds(0.5f);
        game.Shot("contact-us");
        var words = string.Join(" | ", ShownTexts.Of(details)).ReplaceLineEndings(" ");
        if (!words.Contains("Pilot ID none yet", StringComparison.Ordinal) || words.Contains("http", StringComparison.OrdinalIgnoreCase))
            game.Fail($"Contact us before the first launch reads: {words}.");
        game.Click("Close");
        game.WaitUntil(() => !IsOpen(details), "the contact details to close");
    }

    [Scenario("full-download", Description = "A new player reads Contact us, then fetches all the data from the title's menu, and the launch then goes straight into the opening with no second download question.")]
    private static void FullDownload(PlaytestGame game)
    {
        EnglishDialogWatch.Start(game);
        Boot(game);
        AgreeToTerms(game);
        WaitForScreen<TitleTopScreen>(game, screen => screen.currentState == TitleTopScreen.eState.InputWait);
        game.Click("Menu");
        var menu = WaitForDialog<TitleMenuDialog>(game);
        AskForSupport(game, menu);
        game.Click("Download all data");
        var question = WaitForDialog<GeneralDialog>(game);
        game.Shot("full-download-question");
        game.Click("Download");
        var done = WaitForDialog<GeneralDialog>(game, seconds: 120, after: question);
        game.RunSeconds(0.5f);
        game.Shot("full-download-done");
        DownloadCard.Check(game, "the whole data's download, done");
        if (!ShownTexts.Of(done).Contains("The download is complete."))
            game.Fail($"The download's end reads: {string.Join(" | ", ShownTexts.Of(done))}.");
        game.Click("OK");
        game.WaitUntil(() => !IsOpen(done), "the download's notice to close");
        WaitForScreen<TitleTopScreen>(game, screen => screen.currentState == TitleTopScreen.eState.InputWait);
        if (IsOpen(menu))
            game.Fail("The title's menu stayed open under the download.");

        game.RunSeconds(1);
        game.Click("Click to launch");
        game.WaitUntil(() =>
        {
            if (FwUISSManager.ScreenManager?.dialogStack.Any(dialog => !dialog.isRequestDead) == true)
                game.Fail("With all the data fetched, the launch still asked about a download.");
            return tutorial.checkStep(TutorialManager.eStep001.WaitMovie1);
        }, "the first movie", seconds: 60);
    }

    private static TutorialManager tutorial => TutorialManager.Instance;

    /// <summary>The two movies and the download of the first flight.</summary>
    internal static void WatchTheOpening(PlaytestGame game)
    {
        game.WaitUntil(() => tutorial.checkStep(TutorialManager.eStep001.WaitMovie1), "the first movie", seconds: 60);
        game.RunSeconds(3);
        game.Shot("opening-movie");
        game.WaitUntil(() => tutorial.checkStep(TutorialManager.eStep001.WaitMovie2), "the prologue", seconds: 60);
        game.RunSeconds(3);
        game.Shot("prologue-movie");
        game.WaitUntil(() => FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) is DownloadScreen { isStarted: true }
            || tutorial.step > (int)TutorialManager.eStep001.WaitWaitDownload2, "the tutorial's download", seconds: 60);
        game.Shot("tutorial-download");
        DownloadCard.Check(game, "the first flight's download");
    }

    internal static void ReadTheFirstStory(PlaytestGame game)
    {
        game.WaitUntil(() => tutorial.checkStep(TutorialManager.eStep001.WaitTalkEvent01), "the first story scene", seconds: 120);
        game.WaitUntil(() => FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) is TutorialScreen { isStarted: true }, "the tutorial scene");
        StoryReader.ReadUntil(game, () => tutorial.phase != TutorialManager.ePhase.Phase001 || tutorial.step >= (int)TutorialManager.eStep001.StartInGame,
            "the first flight", "first-story");
    }

    /// <summary>
    /// The first flight: the lead ship alone to the first marker, the choice of controls, the tips, the fights and the result.
    /// Returns the level that the result showed for each pilot, by name, and the rewards it listed, by object id.
    /// </summary>
    internal static (IReadOnlyDictionary<string, string> Levels, IReadOnlyDictionary<long, long> Rewards) FlyTheFirstFlight(PlaytestGame game, string fightShot)
    {
        var pilot = new FirstFlightPilot(game);
        pilot.FlyLesson(() => pilot.Script is { CurrentStep: >= FirstFightStep });
        pilot.FlyFor(seconds: 10);
        game.Shot(fightShot);
        pilot.FlyLesson(() => tutorial.phase != TutorialManager.ePhase.Phase001);
        if (SavedSettings.player._tutorialPhase != (int)TutorialManager.ePhase.Phase002)
            game.Fail($"After the first flight the saved tutorial phase is {SavedSettings.player._tutorialPhase}, not the name entry's.");
        return (pilot.ShownPilotLevels, pilot.ShownRewards);
    }

    /// <summary>
    /// Each reward the first flight's result listed is in the hold afterwards, on top of what a new account starts with, and no
    /// more of it: the list showed what was paid.
    /// </summary>
    private static void RewardsHeld(PlaytestGame game, IReadOnlyDictionary<long, long> shown)
    {
        if (shown.Count == 0)
            game.Fail("The first flight's result listed no rewards.");
        foreach (var (objId, amount) in shown)
        {
            long start = ShippedContentLists.StartingCount(objId), held = NetCacheItemInfo.Instance.getCount(new ObjectIDValue(objId));
            if (held != start + amount)
                game.Fail($"The first flight's result listed {amount} of {objId:X16}, but the hold has {held} of it where a new account starts with {start}.");
        }
    }

    /// <summary>
    /// The first flight's result showed each pilot at the level the pilot stands at in the hangar afterwards; one that the new
    /// account does not hold yet, at the level a pilot starts at.
    /// </summary>
    private static void PilotLevelsHeld(PlaytestGame game, IReadOnlyDictionary<string, string> shown)
    {
        if (shown.Count == 0)
            game.Fail("The first flight's result showed no pilots.");
        var held = NetCacheCharaInfo.Instance.getAll().Values.ToDictionary(chara => GameTextUtility.getName(chara.commonMaster.objId), chara => chara.lv);
        foreach (var (name, level) in shown)
        {
            var expected = held.TryGetValue(name, out var lv) ? lv : FirstLevel;
            if (level != ShownAmount.Of(expected))
                game.Fail($"The first flight's result showed {name} at level {level}, where the pilot stands at level {expected} afterwards.");
        }
    }

    private const int FirstLevel = 1;

    /// <summary>Back in the hangar: the debrief, then the pilot's name and the registration.</summary>
    internal static void NameThePilot(PlaytestGame game, string name)
    {
        StoryReader.ReadUntil(game, () => tutorial.step >= (int)TutorialManager.eStep002.StartNameEntry, "the name entry", "debrief");
        EnterName(game, name);
        game.WaitUntil(() => tutorial.phase == TutorialManager.ePhase.Phase003, "the registration", seconds: 60);
    }

    internal static void ReadTheWelcome(PlaytestGame game) =>
        StoryReader.ReadUntil(game, () => tutorial.phase != TutorialManager.ePhase.Phase003 || tutorial.step >= (int)TutorialManager.eStep003.StartWaitDownload,
            "the download of the rest", "welcome");

    /// <summary>The rest of the data, then the home hub: the day's login bonus, the notice and the last tip end the tutorial.</summary>
    internal static void ArriveHome(PlaytestGame game)
    {
        AnswerTheWayHome(game);
        if (SavedSettings.player._tutorialPhase != (int)TutorialManager.ePhase.__Count__)
            game.Fail($"At home the saved tutorial phase is {SavedSettings.player._tutorialPhase}, not the end.");
        game.WaitUntil(() => ConnectingIndicator.ConnectingIndicatorCounter == 0, "the base to answer", seconds: 30);
        game.RunSeconds(2);
        game.Shot("home");
    }

    /// <summary>Answers what the way home shows, each as a player would, until the home screen stands with the tutorial over.</summary>
    private static void AnswerTheWayHome(PlaytestGame game)
    {
        var shots = new HashSet<string>();
        // The first day's stamp lands on the way too: as on the later days, its ring keeps off "Day 1" and the gift's count.
        void stampsOffWords() => LoginStampCheck.RingOffWords(game, "the first day's login calendar");
        game.AfterEachFrame.Add(stampsOffWords);
        game.WaitUntil(() =>
        {
            var dialog = FwUISSManager.ScreenManager?.dialogStack.LastOrDefault(open => open.isStarted && !open.isRequestDead);
            if (dialog != null && shots.Add(dialog.GetType().Name))
            {
                game.RunSeconds(0.5f);
                game.Shot("home-arrival-" + dialog.GetType().Name);
            }

            switch (dialog)
            {
                case LoginBonusGetItemDialog:
                    game.Click(new Vector2(960, 120));
                    break;
                case TipsDialog:
                    game.Click(ClickTargets.Find("Next") != null ? "Next" : "Close");
                    break;
                case not null when ClickTargets.Find("OK") != null:
                    game.Click("OK");
                    break;
                case not null when ClickTargets.Find("Close") != null:
                    game.Click("Close");
                    break;
                default:
                    game.RunFrames(2);
                    break;
            }

            return tutorial.isTutorialEnd() && FwUISSManager.ScreenManager?.dialogStack.Any(open => !open.isRequestDead) == false
                && FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) is HomeScreen { isStarted: true };
        }, "the home hub with the tutorial over", seconds: 300);
        game.AfterEachFrame.Remove(stampsOffWords);
        if (!shots.Contains(nameof(TipsDialog)))
            game.Fail("The home hub ended the tutorial without its last tip.");
    }

    internal static void EnterName(PlaytestGame game, string name)
    {
        var entry = WaitForDialog<NickNameInputDialog>(game, seconds: 60);
        game.Shot("name-entry");
        // The limit says what it counts, under the field and apart from the words below it.
        var form = entry.uiController!;
        if (form._maxLenText?.getText() is not { } limit || !limit.EndsWith(" characters.", StringComparison.Ordinal) || !limit.Any(char.IsDigit))
            game.Fail($"The name entry gives its limit as \"{form._maxLenText?.getText()}\".");
        LayoutCheck.TextsApart(game, "the name entry", form.SceneObject);
        CaptionFit.CheckTexts(game, "the name entry", form.SceneObject);
        game.Click("field");
        game.Type(name);
        game.RunFrames(2);

        // OK is lit by the typed name: the click both ends the edit and decides.
        game.Click("OK");
        var confirm = WaitForDialog<GeneralDialog>(game);
        game.Shot("name-confirm");
        game.Click("Yes");
        game.WaitUntil(() => !IsOpen(confirm) && !IsOpen(entry), "the name entry to close");
    }

    /// <summary>The lesson's step in which the drones of the launch lane are fought.</summary>
    private const int FirstFightStep = 12;

    [Scenario("home-return", Description = "A pilot whose first flight is over starts the game, clicks once on the title, fetches the data and heads for the home hub.")]
    private static void HomeReturn(PlaytestGame game)
    {
        var firstTitle = BattleLaunch.RegisterPastFirstFlight(game, "Vega");
        FwAppManager.Instance.requestRebootApp(isCacheClear: false);
        BattleLaunch.LaunchFromTitle(game, firstTitle, shots: true);
        game.WaitUntil(() => FwUISSManager.SceneManagerOrNull?.CurrentScene is HomeScene, "the home scene", seconds: 60);

        // The home hub comes alive once its start-up requests have found the pilot's stock in the master data.
        WaitForHome(game);
        game.WaitUntil(() => ConnectingIndicator.ConnectingIndicatorCounter == 0, "the base to answer", seconds: 30);
        game.RunSeconds(2);
        game.Shot("home");

        WaitForScreen<HomeScreen>(game);
    }

    [Scenario("account-transfer", Description = "A pilot sets a transfer password, the machine forgets the account, and the pilot is moved back by its id and password.")]
    private static void AccountTransfer(PlaytestGame game)
    {
        Boot(game);
        AgreeToTerms(game);
        var firstTitle = WaitForScreen<TitleTopScreen>(game, screen => screen.currentState == TitleTopScreen.eState.InputWait);

        // The pilot's other machine: an account with a transfer password. Then this machine forgets it, as a new one would not know it.
        var registration = new RegistrationAndLoginRequest(new RegistrationAndLoginRequest.RequestData { _nickName = "Orion" });
        registration.request();
        game.WaitUntil(() => registration.IsFinished, "the registration");
        long pilotId = NetworkClient.Instance.UserLoginCache!.userId;
        var password = new TransferInfoSetRequest(new TransferInfoSetRequest.RequestData { password = "starship42" });
        password.request();
        game.WaitUntil(() => password.IsFinished, "the transfer password");
        if (!registration.IsSuccess || !password.IsSuccess)
            game.Fail("The account on the other machine could not be made.");
        NetworkClient.Instance.deleteUDID();
        FwAppManager.Instance.requestRebootApp(isCacheClear: false);
        var title = WaitForScreen<TitleTopScreen>(game, screen => screen != firstTitle && screen.currentState == TitleTopScreen.eState.InputWait, seconds: 90);

        game.Click("Transfer");
        WaitForDialog<MenuListDialog>(game);
        game.Click("Pilot ID and password");
        var entry = WaitForDialog<AccountTransferDialog>(game);
        game.Click("PlayerIdField");
        game.Type(pilotId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.Click("PasswordField");
        game.Type("starship42");
        game.Shot("transfer-entry");
        game.Click("OK");
        var confirm = WaitForDialog<AccountTransferDialog>(game, after: entry);
        game.Shot("transfer-confirm");
        game.Click("Transfer");
        var done = WaitForDialog<GeneralDialog>(game, seconds: 60);
        game.Shot("transfer-done");
        game.Click("OK");

        // A transfer starts the settings afresh, so the terms are asked for again.
        AgreeToTerms(game);

        WaitForScreen<TitleTopScreen>(game, screen => screen != title && screen.currentState == TitleTopScreen.eState.InputWait, seconds: 90);
        if (NetworkClient.Instance.UserLoginCache?.userId != pilotId)
            game.Fail($"After the transfer the title logged in as {NetworkClient.Instance.UserLoginCache?.userId}, not {pilotId}.");
        var shownId = pilotId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!ShownTexts.OnScreen().Contains(shownId))
            game.Fail($"The title does not show the pilot id as the digits {shownId} that the transfer asks for.");
        game.Shot("title-after-transfer");
    }

    /// <summary>
    /// The terms of use, then the commerce notice by the terms' own link: each page carries its own title. Closing the page brings
    /// the terms back to agree to.
    /// </summary>
    private static TermsOfUseAndPrivacyPolicyDialog ReadTheTerms(PlaytestGame game, TermsOfUseAndPrivacyPolicyDialog terms)
    {
        // Escape declines: a player hears why the terms must be agreed to, and the terms stay.
        game.WaitUntil(() => ClickTargets.Find("Agree") is { } agree && ClickTargets.HitAt(agree.Point)?.Owner == agree.Owner, "the terms to take input");
        game.Back();
        var why = WaitForDialog<GeneralDialog>(game);
        if (!ShownTexts.Of(why).Any(text => text.Contains("once you agree", StringComparison.Ordinal)))
            game.Fail($"Escape on the terms says: {string.Join(" | ", ShownTexts.Of(why))}.");
        game.Click("OK");
        game.WaitUntil(() => !IsOpen(why) && IsOpen(terms), "the terms to stay after the word on declining");

        game.ClickWhenShown("Terms of use");
        var page = WaitForDialog<WebViewDialog>(game);
        ExpectPage(game, page, "Terms of use");
        game.Click("Commerce");
        ExpectPage(game, page, "Commerce");
        game.Shot("terms-commerce");
        game.Click("Close");
        return WaitForDialog<TermsOfUseAndPrivacyPolicyDialog>(game, after: terms);
    }

    private static void ExpectPage(PlaytestGame game, WebViewDialog page, string title)
    {
        game.WaitUntil(() => page.webView is { isLoading: false } view && view.pageTitle == title, $"the {title} page to load");
        game.RunSeconds(0.5f);
        var shown = page.uiController?.dialogSet?.m_titleText?.text;
        if (shown != title)
            game.Fail($"The {title} page is titled \"{shown}\".");
    }

    internal static void AgreeToTerms(PlaytestGame game)
    {
        var terms = WaitForDialog<TermsOfUseAndPrivacyPolicyDialog>(game);
        // The dialog takes no click until its opening clip has played, and a busy machine's long frames each give the clip only
        // the longest frame's time: half a second after it opened the clip may still be playing. A player waits to see it open.
        game.ClickWhenShown("Agree");
        game.WaitUntil(() => !IsOpen(terms), "the terms to close");
    }

    internal static void Boot(PlaytestGame game)
    {
        if (!FwAppManager.bootFromEntryScene())
            game.Fail("The entry scene did not open.");
    }

    private static bool IsOpen(GameScreenInternalBase screen) => FwUISSManager.ScreenManager!.dialogStack.Contains(screen);
}
