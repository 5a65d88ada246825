/*
 * Follows screens, dialogs, huds and backgrounds through their life on the shared screen stacks.
 * Open puts a screen on its stack, frames carry it through load, start, update and end, and a
 * Calls list records the hooks it passed. Around that path the tests check input locks, the back
 * key, the log used for going back, and what a screen shares with others: huds, backgrounds and
 * message books. Changes of state need frames, so a test waits for a state before it acts on it.
 */
using Lorvane.Game.MessageLabels;
using Lorvane.Game.UI;
using static Lorvane.Game.UI.GameScreenInternalBase;

namespace Lorvane.Game.Tests.UI;

public class ScreenLifecycleTests : ScreenTestBed
{
    /// <summary>
    /// With loadStepMax 3 the steps are 0, 1 and 2, and each ends before the next begins. With 0,
    /// step 0 runs all the same.
    /// </summary>
    [Theory]
    [InlineData(3u, new[] { "initialize", "load0", "loadEnd0", "load1", "loadEnd1", "load2", "loadEnd2", "start" })]
    [InlineData(0u, new[] { "initialize", "load0", "loadEnd0", "start" })]
    public void EveryLoadStepRunsInTurnAndAtLeastOneRuns(uint loadStepMax, string[] expected)
    {
        var screen = Open(new TestScreen(loadStepMax: loadStepMax));
        RunUntilUpdating(screen);

        Assert.Equal(expected, screen.Calls);
        Assert.True(screen.isStarted);
        Assert.True(screen.isInteractable);
    }

    [Fact]
    public void AScreenClosedWhileLoadingFinishesItsLoadAndIsReleasedWithoutStarting()
    {
        // The held wait keeps the screen in LoadWait long enough for the close to arrive in the
        // middle of its load.
        var screen = Open(new TestScreen { HoldLoadWait = 5 });
        RunUntil(() => screen.screenState == eScreenState.LoadWait);
        Screens.closeScreen(screen, isLeaveBackLog: false);

        RunUntil(() => !Screens.screenStack.Contains(screen));

        // loadEnd0 still runs after the close, while start is left out, and with it end and
        // onClose.
        Assert.Equal(["initialize", "load0", "loadEnd0", "release"], screen.Calls);
    }

    [Fact]
    public void AClosedScreenEndsButAReleasedOneSkipsItsEnd()
    {
        var closed = Open(new TestScreen());
        var released = Open(new TestScreen());
        RunUntil(() => closed.isStarted && released.isStarted && released.screenState == eScreenState.Update);

        // The frame between the two calls lets this close get under way before the scene release
        // arrives.
        Screens.closeScreen(closed, isLeaveBackLog: false);
        RunFrames();
        Screens.releaseScreenByScene(scene: null);
        RunUntil(() => Screens.screenStack.Count == 0);

        // Skipping four leaves out initialize, load0, loadEnd0 and start, which both screens went
        // through alike.
        Assert.Equal(["end", "onClose", "release"], closed.Calls.Skip(4));
        Assert.Equal(["release"], released.Calls.Skip(4));
    }

    [Fact]
    public void ScreensTakeLevelsAndIdsInTurnAndAFullLayerRefusesMore()
    {
        var first = Open(new TestScreen());
        var child = Open(new TestScreen(), parent: first);
        var third = Open(new TestScreen());

        // Ids count from 1 and levels from 0. A child opened on a parent simply takes the next
        // level.
        Assert.Equal((1, 0), (first.screenUniqueId, first.screenLevelInLayer));
        Assert.Equal(1, child.screenLevelInLayer);
        Assert.Equal(2, third.screenLevelInLayer);

        // Dialogs take their levels from a range of their own that starts at 160, so the three
        // open screens do not shift them.
        var dialogs = Enumerable.Range(0, 2).Select(_ => Open(new TestDialog())).ToArray();
        Assert.Equal([160, 161], dialogs.Select(dialog => dialog.screenLevelInLayer));

        // A child of a screen at level 127 would need level 128, which the layer refuses. The
        // refused screen keeps the id -1.
        third.screenLevelInLayer = 127;
        var refused = new TestScreen();
        Open(refused, parent: third);
        Assert.Equal(-1, refused.screenUniqueId);
        Assert.Contains(Log, entry => entry.Message.Contains("layerType=UI\nscreenLevel=128"));
    }

    [Fact]
    public void AScreenAboveLocksThoseBelowUntilItReachesRelease()
    {
        var bottom = Open(new TestScreen());
        var middle = Open(new TestScreen());
        RunUntil(() => bottom.isStarted && middle.isStarted && middle.isInteractable);
        Assert.False(bottom.isInteractable);

        var top = Open(new TestScreen());
        RunUntilUpdating(top);
        // Each screen above adds one lock: the bottom one has two over it, the middle one has one.
        Assert.Equal((2, 1), (bottom.prohibitInputCounter, middle.prohibitInputCounter));

        Screens.closeScreen(top, isLeaveBackLog: false);
        RunUntil(() => !Screens.screenStack.Contains(top));
        Assert.True(middle.isInteractable);
        // The bottom screen gets back only the top screen's lock; the middle screen still stands
        // over it.
        Assert.Equal(1, bottom.prohibitInputCounter);
    }

    [Fact]
    public void AScreensOwnHoldCountsOnceAndLeavesTheOtherLocksStanding()
    {
        var screen = Open(new TestScreen());
        RunUntilUpdating(screen);

        // Hold returns true only when it changes something, so the second call adds no lock.
        Assert.Equal([true, false], new[] { screen.Hold(true), screen.Hold(true) });
        // Stands for a lock taken by someone else, which the screen's own release must leave in
        // place.
        screen.prohibitInputCounter++;
        Assert.Equal(2, screen.prohibitInputCounter);

        Assert.Equal([true, false], new[] { screen.Hold(false), screen.Hold(false) });
        Assert.Equal(1, screen.prohibitInputCounter);
        Assert.False(screen.isInteractable);
    }

    [Fact]
    public void BriefHoldsAreGivenBackOneAtATimeOrAllAtOnceAndNeverBeyondWhatWasTaken()
    {
        var screen = Open(new TestScreen());
        RunUntilUpdating(screen);
        screen.Hold(true);

        screen.HoldBriefly();
        screen.HoldBriefly();
        screen.ReleaseBriefHold();
        // One own hold and two brief ones make 3, and giving one back leaves 2.
        Assert.Equal(2, screen.prohibitInputCounter);

        screen.HoldBriefly();
        screen.ReleaseBriefHolds();
        // No brief hold is left at this point. If this call still lowered the counter, it would
        // use up the screen's own hold and open the screen to input.
        screen.ReleaseBriefHold();
        Assert.Equal(1, screen.prohibitInputCounter);
        Assert.False(screen.isInteractable);
    }

    [Fact]
    public void TheBackKeyReachesOnlyTheFrontScreenOrDialogWhenItTakesInput()
    {
        var screen = Open(new TestScreen());
        RunUntilUpdating(screen);
        var dialog = Open(new TestDialog());
        // The dialog is in front but does not take input yet. The key is lost rather than passed
        // down to the screen behind.
        Screens.onBackButton();
        Assert.Equal((0, 0), (screen.BackKeys, dialog.BackKeys));

        RunUntilUpdating(dialog);
        RunFrames();
        Screens.onBackButton();
        Assert.Equal((0, 1), (screen.BackKeys, dialog.BackKeys));
    }

    // The screen goes back on the key itself; its topic bar, which also hears the key, must not take the player back again.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AScreenThatLeavesOnTheBackKeyKeepsItFromItsHuds(bool goesBack, int hudKeys)
    {
        var screen = Open(new TestScreen { GoesBackOnKey = goesBack });
        var hud = screen.reserveHud<TestHud>()!;
        RunUntilUpdating(screen);
        // A hud takes no input until it is shown; without this call its count would be 0 in both
        // cases and prove nothing.
        hud.internalShow();

        Screens.onBackButton();

        Assert.Equal((1, hudKeys), (screen.BackKeys, hud.BackKeys));
        Assert.Equal(goesBack, screen.isRequestDead);
    }

    [Fact]
    public void GoingBackRebuildsTheReplacedScreenAtItsLevelFromItsOpenData()
    {
        var openData = new TestOpenData();
        // Opened from its data rather than from an instance, because going back has to build the
        // screen again from this same object.
        Screens.openScreen(null, openData, LayerManager.eLayerType.UI);
        var first = (TestScreen)Screens.screenStack[0];
        RunUntilUpdating(first);

        // isLeaveBackLog writes the first screen to the log that backScreen reads. The second
        // screen joins the stack at once, at index 1, while the first is still there.
        first.changeScreen(new TestOpenData(), isWaitParentScreenEnd: true, isLeaveBackLog: true);
        var second = (TestScreen)Screens.screenStack[1];
        RunUntil(() => second.screenState == eScreenState.Update && Screens.screenStack.Count == 1);
        Assert.Equal(["initialize", "load0", "loadEnd0", "start", "end", "onClose", "release"], first.Calls);

        second.backScreen();
        // The stack can hold one screen before and after the exchange, so the wait also asks for a
        // screen other than the second.
        RunUntil(() => Screens.screenStack.Count == 1 && Screens.screenStack[0] != second && Screens.screenStack[0].isStarted);
        var rebuilt = Screens.screenStack[0];
        Assert.Same(openData, rebuilt.screenOpenData);
        Assert.Equal(0, rebuilt.screenLevelInLayer);
        // Going back uses up its log entry.
        Assert.Empty(Screens.screenOpenLog);
    }

    [Fact]
    public void AFailedGoingBackLosesTheLogEntryAndLeavesTheScreenOpen()
    {
        var first = Open(new TestScreen());
        RunUntilUpdating(first);
        first.changeScreen(new TestOpenData());
        var second = (TestScreen)Screens.screenStack[1];
        RunUntil(() => Screens.screenStack.Count == 1 && second.screenState == eScreenState.Update);

        // The log remembers the level of the replaced screen, 0. Moving the second screen to 3
        // makes the two disagree, and going back fails.
        second.screenLevelInLayer = 3;
        Screens.openPrevScreen(second, isWaitParentScreenEnd: true);

        Assert.Empty(Screens.screenOpenLog);
        Assert.False(second.isRequestDead);
        Assert.Contains(Log, entry => entry.Message.Contains("ScreenLevelが異なります"));
    }

    [Fact]
    public void AHudFollowsTheFrontScreenAmongThoseThatReservedItAndClosesWithTheLastReservation()
    {
        var home = Open(new TestScreen());
        var hud = home.reserveHud<TestHud>((type, _, _, _) => Clicked = type)!;
        RunUntilUpdating(home);
        var list = Open(new TestScreen());
        // Both screens get the same hud, each with its own callback. The factor of 10 shows whose
        // callback ran: a click of 3 gives 30 from the list and would give 3 from home.
        Assert.Same(hud, list.reserveHud<TestHud>((type, _, _, _) => Clicked = type * 10));
        RunUntil(() => hud.parentScreenUniqueID == list.screenUniqueId);

        hud.onClickHudCallback(3, 0, 0, false);
        Assert.Equal(30, Clicked);

        Screens.closeScreen(list, isLeaveBackLog: false);
        // The hud returns to the home screen and lives on, because that reservation still stands.
        RunUntil(() => hud.parentScreenUniqueID == home.screenUniqueId && !Screens.screenStack.Contains(list));
        Assert.False(hud.isRequestDead);

        Screens.closeScreen(home, isLeaveBackLog: false);
        RunUntil(() => Screens.hudScreenStack.Count == 0);
    }

    [Fact]
    public void AHudTakesNoInputUntilItIsFullyShown()
    {
        var screen = Open(new TestScreen());
        var hud = screen.reserveHud<TestHud>()!;
        RunUntilUpdating(screen);
        Assert.False(hud.isInteractable);

        hud.internalShow();
        Assert.True(hud.isInteractable);
        // The in animation takes input away again even from a hud already shown, until its wait is
        // done.
        hud.internalPlayInAnimation();
        Assert.False(hud.isInteractable);
        hud.internalWaitInAnimation();
        Assert.True(hud.isInteractable);
        // The hud was reserved without a callback, and a click returns false even while it takes
        // input.
        Assert.False(hud.onClickHudCallback(1, 0, 0, false));
    }

    [Fact]
    public void AReplacingScreenThatAsksForAnEqualBackgroundKeepsIt()
    {
        var first = Open(new TestScreen());
        first.loadBG(new TestBGOpenData(7));
        RunUntilUpdating(first);
        var bg = Screens.bgScreenStack.Single();

        first.changeScreen(new TestOpenData());
        var second = Screens.screenStack[1];
        // This is a separate object with the same value, so the match is made by equality and not
        // by reference.
        second.loadBG(new TestBGOpenData(7));
        RunUntil(() => Screens.screenStack.Count == 1 && second.screenState == eScreenState.Update);

        Assert.Same(bg, Screens.bgScreenStack.Single());
        // The background now belongs to the second screen, so the end of the first does not take
        // it along.
        Assert.Equal(second.screenUniqueId, bg.parentScreenUniqueID);
        Assert.False(bg.isRequestDead);
    }

    [Fact]
    public void ScreensBelowAnotherTurnBackAsItStartsAndFrontAgainAsItGoes()
    {
        var bottom = Open(new TestScreen());
        RunUntilUpdating(bottom);
        var top = Open(new TestScreen());
        RunFrames();
        // The top screen is still on its way to updating, so the one below remains in front for
        // now.
        Assert.Equal(GameScreenBase.eActiveState.Front, bottom.ActiveState);

        RunUntilUpdating(top);
        RunFrames();
        Assert.Equal(GameScreenBase.eActiveState.Back, bottom.ActiveState);

        Screens.closeScreen(top, isLeaveBackLog: false);
        RunFrames();
        // The close alone brings PreFront; Front follows only once the top screen has left the
        // stack.
        Assert.Equal(GameScreenBase.eActiveState.PreFront, bottom.ActiveState);
        RunUntil(() => Screens.screenStack.Count == 1);
        RunFrames();
        Assert.Equal(GameScreenBase.eActiveState.Front, bottom.ActiveState);
    }

    /// <summary>
    /// Written by the hud callbacks. xUnit creates a new instance for each test, so it starts at 0.
    /// </summary>
    private long Clicked { get; set; }

    [Fact]
    public void AScreenReleasedWhileItStillLoadsKeepsTheBookItReadsUntilItGoes()
    {
        var messages = FwUISSManager.MessageManager!;
        // The test takes a hold of its own, as a scene would, so the book has two users once the
        // screen loads.
        messages.requestLoadBook(Book.eBookKeys.home, isResident: false);
        RunUntil(() => messages.isLoadedBook(Book.eBookKeys.home));
        var screen = Open(new HomeBookScreen { HoldLoadWait = 10_000 });
        RunUntil(() => screen.Calls.Contains("load0"));

        // The scene's cleanup: its director lets its book go, then every screen is released, this one in the midst of its load.
        messages.releaseBook(Book.eBookKeys.home, isForce: false);
        Screens.releaseAllScreen();
        // A book without users would be gone after a third of these frames, so the message below
        // shows that the loading screen still holds it.
        RunFrames(MessageManager.RELEASE_WAIT_FRAME * 3);
        Assert.Equal("Coming soon", messages.getMessage(MessageLabels.home.quest.WORLD_COMINGSOON_TEXT));

        screen.HoldLoadWait = 0;
        RunUntil(() => screen.Calls.Contains("release"));
        // The screen gave up the last hold at its release, and the normal wait then has to run
        // out.
        RunFrames(MessageManager.RELEASE_WAIT_FRAME + 1);
        Assert.False(messages.isLoadedBook(Book.eBookKeys.home));
    }

    [Fact]
    public void AScreenThatARebootDropsBeforeItsReleaseLetsItsBookGo()
    {
        var messages = FwUISSManager.MessageManager!;
        var screen = Open(new HomeBookScreen { HoldLoadWait = 10_000 });
        RunUntil(() => screen.Calls.Contains("load0") && messages.isLoadedBook(Book.eBookKeys.home));

        Screens.releaseAllScreen();
        // The screen is still held in its load and never reaches release, so the cleanup itself
        // has to give back its book.
        Hub.rebootCleanup();
        RunFrames(MessageManager.RELEASE_WAIT_FRAME + 1);

        Assert.False(messages.isLoadedBook(Book.eBookKeys.home));
        Assert.DoesNotContain("release", screen.Calls);
    }

    /// <summary>A screen that reads the home hub's book, as the quest road's screens do.</summary>
    private sealed class HomeBookScreen : TestScreen
    {
        /// <summary>
        /// Naming the book here makes the screen hold it by the time load0 runs.
        /// </summary>
        public override IEnumerable<Book.eBookKeys> getLoadMessageBookKeyList() => [Book.eBookKeys.home];
    }
}
