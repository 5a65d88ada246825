/*
 * Advances the backgrounds, screens, dialogs and HUDs by one step per frame. update settles the
 * active states and the front member, then stepStack sends each member to stepFull or
 * stepRelative. These handle close requests, load ends and running members themselves and leave
 * the other states to take, which looks up a row in FullMachine or RelativeMachine. Members wait
 * on one another by id, a new screen on its parent and an old one on its successor. States are
 * compared with < and <=, so the order of eScreenState is part of the logic.
 */
namespace Lorvane.Game.UI;

public abstract partial class GameScreenInternalBase
{
    // The per-frame step of every member.
    public abstract partial class GameScreenManagerBase
    {
        /// <summary>
        /// The front member is found once, before any step, so the four stacks are given the same
        /// one even if a step opens or closes something.
        /// </summary>
        public void update()
        {
            updateActiveStates();
            var forward = getForwardInternalScreen();

            // HUDs are stepped after screens, so one closed by releaseRelativeScreens can begin
            // its end in the same frame; a background closed there waits for the next frame.
            stepStack(_bgScreenStack, forward);
            stepStack(_screenStack, forward);
            stepStack(_dialogStack, forward);
            stepStack(_hudScreenStack, forward);

            // The query lists are emptied so that they hold no references to members that have
            // left.
            m_tmpRelativeScreenList.Clear();
            m_tmpRelativeBGScreenList.Clear();
            m_tmpRelativeHudScreenList.Clear();
        }

        // A member that ends its step in RemoveWait leaves at once, and the walk goes on at the same index. The walk makes no
        // delegate, so that a frame in which no screen changes allocates nothing.
        private void stepStack<T>(List<T> stack, GameScreenInternalBase? forward) where T : GameScreenInternalBase
        {
            // Count is read on each pass, so a member appended to this stack during the walk gets
            // its first step in the same frame.
            for (int i = 0; i < stack.Count;)
            {
                var member = stack[i];
                if (member is GameRelativeScreenBase relative)
                    stepRelative(relative, forward);
                else
                    stepFull(member, member == forward);

                if (member.screenState == eScreenState.RemoveWait)
                    stack.RemoveAt(i);
                else
                    i++;
            }
        }

        private void stepFull(GameScreenInternalBase screen, bool isForward)
        {
            // A close request takes effect only in Start or Update. A screen closed while loading
            // loads on to Start and leaves from there without internalStart, internalEnd or
            // internalOnClose; one in StartWait goes on to Update first. isSkipEnd likewise passes
            // over internalEnd, internalEndWait and internalOnClose.
            if (screen.isRequestDead)
            {
                if (screen.screenState == eScreenState.Start)
                    screen.screenState = eScreenState.NextScreenStartWait;
                else if (screen.screenState == eScreenState.Update)
                    screen.screenState = screen.isSkipEnd ? eScreenState.NextScreenStartWait : eScreenState.End;
            }

            // Sees the state chosen above, so a closing screen that moves to End runs internalEnd
            // in this same frame.
            switch (screen.screenState)
            {
                case eScreenState.LoadEnd:
                    if (endLoadStep(screen))
                        screen.screenState = screen.isWaitParentScreenEnd ? eScreenState.ParentScreenEndWait : eScreenState.ParentScreenFadeOutWait;
                    break;
                case eScreenState.Update:
                    screen.internalUpdate(isForward);
                    break;
                default:
                    take(FullMachine, screen);
                    break;
            }
        }

        // A relative screen waits for no parent, fade or successor, and its own start wait is never asked.
        private void stepRelative(GameRelativeScreenBase screen, GameScreenInternalBase? forward)
        {
            var parent = getScreenByUniqueID(screen.parentScreenUniqueID);
            // The request is honoured only in Update, so a member closed while loading still
            // finishes loading and starts. internalEnd runs here, and the EndWait row is tried in
            // the same step.
            if (screen.isRequestDead && screen.screenState == eScreenState.Update)
            {
                screen.screenState = eScreenState.End;
                screen.internalEnd();
                screen.screenState = eScreenState.EndWait;
            }

            switch (screen.screenState)
            {
                case eScreenState.LoadEnd:
                    if (endLoadStep(screen))
                    {
                        // The start follows the last load step at once, and reaching Update is
                        // what lets the parent out of RelativeScreenLoadWait.
                        screen.internalStart();
                        screen.screenState = eScreenState.Update;
                    }

                    break;
                case eScreenState.Update:
                    // Follows the parent's locks each frame, including those of a new parent; when
                    // the parent is gone, the last value stays.
                    if (parent != null)
                        screen.prohibitInputCounter = parent.prohibitInputCounter;
                    // While the in-animation holds, the member stays in Update but is not updated.
                    // The null test matters: with neither a parent nor a front member, comparing
                    // null with null would report it as being in front.
                    if (!screen.internalWaitInAnimation())
                        screen.internalUpdate(parent != null && parent == forward);
                    break;
                default:
                    take(RelativeMachine, screen);
                    break;
            }
        }

        // Ends the load step just waited for: true after the last one, and otherwise the next one is under way.
        private static bool endLoadStep(GameScreenInternalBase screen)
        {
            // internalLoadEnd is given the step that has just loaded, so the advance must follow
            // it. The test comes last, so at least one step is loaded. With loadStep running 0, 1
            // and a loadStepMax of 2, step 0 leads back to Load and step 1 ends the loading.
            screen.internalLoadEnd(screen.loadStep);
            screen.advanceLoadStep();
            if (screen.loadStep >= screen.loadStepMax)
                return true;

            screen.screenState = eScreenState.Load;
            return false;
        }

        // One state of a machine: while its wait holds, the member stays; then its step runs and the member moves on. A state
        // with no row does nothing. The rows are made once, so stepping a member makes no delegate.
        private readonly record struct Step(
            Func<GameScreenManagerBase, GameScreenInternalBase, bool>? holds, Action<GameScreenManagerBase, GameScreenInternalBase>? run, eScreenState next);

        private void take(Step?[] machine, GameScreenInternalBase screen)
        {
            // A null holds gives null, which does not equal true, so a row without a wait goes
            // straight on to its step.
            if (machine[(int)screen.screenState] is not { } step || step.holds?.Invoke(this, screen) == true)
                return;
            step.run?.Invoke(this, screen);
            // Set after the step, so a state that run assigns itself is overwritten. When run
            // throws, the member keeps its state and repeats the step at the next update.
            screen.screenState = step.next;
        }

        private static Step run(Action<GameScreenManagerBase, GameScreenInternalBase> step, eScreenState next) => new(null, step, next);

        private static Step wait(Func<GameScreenManagerBase, GameScreenInternalBase, bool> holds, eScreenState next) => new(holds, null, next);

        private static Step pass(eScreenState next) => new(null, null, next);

        /// <summary>
        /// Builds a table indexed by state, with null where no row is given; a later row for the
        /// same state replaces an earlier one.
        /// </summary>
        private static Step?[] machine(params (eScreenState state, Step step)[][] parts)
        {
            var table = new Step?[(int)eScreenState._Max];
            foreach (var part in parts)
            {
                foreach (var (state, step) in part)
                    table[(int)state] = step;
            }

            return table;
        }

        // Loading is the same for every kind: the templates, the initialisation, and each load step until it is ready.
        private static readonly (eScreenState, Step)[] Loading =
        [
            (eScreenState.LoadPrefab, run(static (_, screen) => screen.internalLoadPrefab(), eScreenState.LoadPrefabWait)),
            (eScreenState.LoadPrefabWait, wait(static (_, screen) => screen.internalLoadPrefabWait(), eScreenState.Init)),
            (eScreenState.Init, run(static (_, screen) => screen.internalInitialize(), eScreenState.Load)),
            (eScreenState.Load, run(static (_, screen) => screen.internalLoad(screen.loadStep), eScreenState.LoadWait)),
            (eScreenState.LoadWait, wait(static (_, screen) => screen.internalLoadWait(screen.loadStep), eScreenState.LoadEnd)),
        ];

        /// <summary>
        /// Static fields are initialised in textual order, so Loading and Removal must stay above
        /// the two machines that take them; further down they would still be null when machine
        /// walks its parts.
        /// </summary>
        private static readonly (eScreenState, Step)[] Removal = [(eScreenState.Remove, pass(eScreenState.RemoveWait))];

        // Screens and dialogs; their load end and update are stepped above.
        private static readonly Step?[] FullMachine = machine(
            [(eScreenState.Create, wait(static (manager, _) => manager.checkRemainOldScreen(), eScreenState.LoadPrefab))],
            Loading,
            [
                (eScreenState.ParentScreenEndWait, wait(static (manager, screen) => manager.isParentClosing(screen), eScreenState.ParentScreenFadeOutWait)),
                (eScreenState.ParentScreenFadeOutWait, wait(static (_, _) => isPlayingSystemFadeOut(), eScreenState.RelativeScreenLoadWait)),
                (eScreenState.RelativeScreenLoadWait, wait(static (manager, screen) => manager.getRelativeScreenList(screen.screenUniqueId)
                    .Exists(relative => relative.screenState <= eScreenState.RelativeScreenStartWait), eScreenState.Start)),
                (eScreenState.Start, run(static (_, screen) => screen.internalStart(), eScreenState.StartWait)),
                (eScreenState.StartWait, wait(static (_, screen) => screen.internalStartWait(), eScreenState.RelativeScreenStartWait)),
                (eScreenState.RelativeScreenStartWait, wait(static (manager, screen) => manager.getRelativeScreenList(screen.screenUniqueId)
                    .Exists(relative => relative.internalWaitInAnimation()), eScreenState.Update)),
                (eScreenState.End, run(static (_, screen) => screen.internalEnd(), eScreenState.EndWait)),
                (eScreenState.EndWait, wait(static (_, screen) => screen.internalEndWait(), eScreenState.FadeOutWait)),
                (eScreenState.FadeOutWait, new Step(static (_, _) => isPlayingSystemFadeOut(), static (_, screen) => screen.internalOnClose(), eScreenState.NextScreenStartWait)),
                (eScreenState.NextScreenStartWait, wait(static (manager, screen) => manager.isSuccessorBelow(screen, eScreenState.Start), eScreenState.Release)),
                (eScreenState.Release, run(static (manager, screen) =>
                {
                    // Exceptions from the scripts are caught inside, so the unlock that follows
                    // runs even when the release fails.
                    releaseScripts(screen);
                    manager.unlockLowerScreens(screen.screenLevel);
                }, eScreenState.ReleasePrefab)),
                (eScreenState.ReleasePrefab, run(static (_, screen) => releasePrefab(screen), eScreenState.NextScreenUpdateWait)),
                (eScreenState.NextScreenUpdateWait, wait(static (manager, screen) => manager.isSuccessorBelow(screen, eScreenState.Update), eScreenState.ReleaseRelativeScreen)),
                (eScreenState.ReleaseRelativeScreen, run(static (manager, screen) => manager.releaseRelativeScreens(screen.screenUniqueId), eScreenState.Remove)),
            ],
            Removal);

        // Backgrounds and HUDs; their load end and update are stepped above, and their end runs with the close request.
        private static readonly Step?[] RelativeMachine = machine(
            [(eScreenState.Create, pass(eScreenState.LoadPrefab))],
            Loading,
            [
                (eScreenState.EndWait, new Step(static (_, screen) => screen.internalEndWait(), static (_, screen) => screen.internalOnClose(), eScreenState.Release)),
                (eScreenState.Release, run(static (_, screen) => releaseScripts(screen), eScreenState.ReleasePrefab)),
                (eScreenState.ReleasePrefab, run(static (_, screen) => releasePrefab(screen), eScreenState.Remove)),
            ],
            Removal);

        // The old screen of a change holds on until the new one is under way; a missing one counts as done.
        private bool isSuccessorBelow(GameScreenInternalBase screen, eScreenState state) =>
            getScreenByUniqueID(screen.nextScreenUniqueID) is { } successor && successor.screenState < state;

        /// <summary>
        /// The wait ends exactly at NextScreenStartWait, where the old screen in turn waits for the
        /// new one to reach Start; holding on any longer would leave each waiting for the other. A
        /// parent that is missing or was not asked to close holds nobody up.
        /// </summary>
        private bool isParentClosing(GameScreenInternalBase screen) =>
            getScreenByUniqueID(screen.parentScreenUniqueID) is { isRequestDead: true } parent && parent.screenState < eScreenState.NextScreenStartWait;

        /// <summary>
        /// Without a hub or a system UI there is no fade to wait for.
        /// </summary>
        private static bool isPlayingSystemFadeOut() => FwUISSManager.findHub()?.systemUI?.IsPlayingFadeOut() ?? false;

        // A release that throws is logged and the screen goes on leaving, so that one broken screen never blocks the stack.
        private static void releaseScripts(GameScreenInternalBase screen) =>
            guarded(screen.internalRelease, failure => "ErrorMessage=" + failure.Message + "\r\nStackTrace=" + failure.StackTrace);

        private static void releasePrefab(GameScreenInternalBase screen) => guarded(screen.InternalReleasePrefab, failure => failure.Message);

        /// <summary>
        /// Logs the exception and does not pass it on, so take moves the member to its next state
        /// instead of repeating the release every frame.
        /// </summary>
        private static void guarded(Action step, Func<Exception, string> describe)
        {
            try
            {
                step();
            }
            catch (Exception failure)
            {
                FwDebugLog.PrintError(FwDebugLog.eTag.UI, describe(failure));
            }
        }

        private void lockLowerScreens(int screenLevel) => changeLowerLocks(screenLevel, +1);

        private void unlockLowerScreens(int screenLevel) => changeLowerLocks(screenLevel, -1);

        /// <summary>
        /// Counts locks instead of setting a flag, so that they add up: two dialogs opened above a
        /// screen raise its counter from 0 to 2, and releasing one leaves 1. The comparison is
        /// strict, so a successor at the same level does not lock the screen that it replaces.
        /// Backgrounds and HUDs are left out because they copy the counter of their parent.
        /// </summary>
        private void changeLowerLocks(int screenLevel, int change)
        {
            foreach (var screen in _screenStack)
            {
                if (screen.screenLevel < screenLevel)
                    screen.prohibitInputCounter += change;
            }

            foreach (var dialog in _dialogStack)
            {
                if (dialog.screenLevel < screenLevel)
                    dialog.prohibitInputCounter += change;
            }
        }

        // A closing screen takes its own backgrounds with it and lets go of the HUDs that it reserved.
        private void releaseRelativeScreens(int screenUniqueId)
        {
            foreach (var bg in _bgScreenStack)
            {
                // Past Update a background is already ending and needs no second request.
                if (bg.parentScreenUniqueID == screenUniqueId && bg.screenState <= eScreenState.Update)
                    bg.internalCloseScreen();
            }

            foreach (var hud in _hudScreenStack)
            {
                // When A and B both reserved a HUD, A's release keeps it and B's closes it. The
                // machine comes here only after a successor has reached Update, which gives that
                // successor time to reserve the same HUD first.
                hud.releaseHud(screenUniqueId);
                if (!hud.isReservedElse())
                    hud.internalCloseScreen();
            }
        }
    }
}
