namespace Lorvane.Game.UI;

public abstract partial class GameScreenInternalBase
{
    // The per-frame step of every member.
    public abstract partial class GameScreenManagerBase
    {
        public void update()
        {
            updateActiveStates();
            var forward = getForwardInternalScreen();

            stepStack(_bgScreenStack, forward);
            stepStack(_screenStack, forward);
            stepStack(_dialogStack, forward);
            stepStack(_hudScreenStack, forward);

            m_tmpRelativeScreenList.Clear();
            m_tmpRelativeBGScreenList.Clear();
            m_tmpRelativeHudScreenList.Clear();
        }

        // A member that ends its step in RemoveWait leaves at once, and the walk goes on at the same index. The walk makes no
        // delegate, so that a frame in which no screen changes allocates nothing.
        private void stepStack<T>(List<T> stack, GameScreenInternalBase? forward) where T : GameScreenInternalBase
        {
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
            if (screen.isRequestDead)
            {
                if (screen.screenState == eScreenState.Start)
                    screen.screenState = eScreenState.NextScreenStartWait;
                else if (screen.screenState == eScreenState.Update)
                    screen.screenState = screen.isSkipEnd ? eScreenState.NextScreenStartWait : eScreenState.End;
            }

            switch (screen.screenState)
            {
                case eScreenState.Create:
                    if (!checkRemainOldScreen())
                        screen.screenState = eScreenState.LoadPrefab;
                    break;
                case >= eScreenState.LoadPrefab and <= eScreenState.LoadWait:
                    stepLoad(screen);
                    break;
                case eScreenState.LoadEnd:
                    screen.internalLoadEnd(screen.loadStep);
                    screen.advanceLoadStep();
                    screen.screenState = screen.loadStep < screen.loadStepMax ? eScreenState.Load
                        : screen.isWaitParentScreenEnd ? eScreenState.ParentScreenEndWait
                        : eScreenState.ParentScreenFadeOutWait;
                    break;
                case eScreenState.ParentScreenEndWait:
                    if (!isParentClosing(screen))
                        screen.screenState = eScreenState.ParentScreenFadeOutWait;
                    break;
                case eScreenState.ParentScreenFadeOutWait:
                    if (!isPlayingSystemFadeOut())
                        screen.screenState = eScreenState.RelativeScreenLoadWait;
                    break;
                case eScreenState.RelativeScreenLoadWait:
                    if (!getRelativeScreenList(screen.screenUniqueId).Exists(relative => relative.screenState <= eScreenState.RelativeScreenStartWait))
                        screen.screenState = eScreenState.Start;
                    break;
                case eScreenState.Start:
                    screen.internalStart();
                    screen.screenState = eScreenState.StartWait;
                    break;
                case eScreenState.StartWait:
                    if (!screen.internalStartWait())
                        screen.screenState = eScreenState.RelativeScreenStartWait;
                    break;
                case eScreenState.RelativeScreenStartWait:
                    if (!getRelativeScreenList(screen.screenUniqueId).Exists(relative => relative.internalWaitInAnimation()))
                        screen.screenState = eScreenState.Update;
                    break;
                case eScreenState.Update:
                    screen.internalUpdate(isForward);
                    break;
                case eScreenState.End:
                    screen.internalEnd();
                    screen.screenState = eScreenState.EndWait;
                    break;
                case eScreenState.EndWait:
                    if (!screen.internalEndWait())
                        screen.screenState = eScreenState.FadeOutWait;
                    break;
                case eScreenState.FadeOutWait:
                    if (!isPlayingSystemFadeOut())
                    {
                        screen.internalOnClose();
                        screen.screenState = eScreenState.NextScreenStartWait;
                    }

                    break;
                case eScreenState.NextScreenStartWait:
                    if (!isSuccessorBelow(screen, eScreenState.Start))
                        screen.screenState = eScreenState.Release;
                    break;
                case eScreenState.Release:
                    releaseScripts(screen);
                    unlockLowerScreens(screen.screenLevel);
                    screen.screenState = eScreenState.ReleasePrefab;
                    break;
                case eScreenState.ReleasePrefab:
                    releasePrefab(screen);
                    screen.screenState = eScreenState.NextScreenUpdateWait;
                    break;
                case eScreenState.NextScreenUpdateWait:
                    if (!isSuccessorBelow(screen, eScreenState.Update))
                        screen.screenState = eScreenState.ReleaseRelativeScreen;
                    break;
                case eScreenState.ReleaseRelativeScreen:
                    releaseRelativeScreens(screen.screenUniqueId);
                    screen.screenState = eScreenState.Remove;
                    break;
                case eScreenState.Remove:
                    screen.screenState = eScreenState.RemoveWait;
                    break;
            }
        }

        // A relative screen waits for no parent, fade or successor, and its own start wait is never asked.
        private void stepRelative(GameRelativeScreenBase screen, GameScreenInternalBase? forward)
        {
            var parent = getScreenByUniqueID(screen.parentScreenUniqueID);
            if (screen.isRequestDead && screen.screenState == eScreenState.Update)
            {
                screen.screenState = eScreenState.End;
                screen.internalEnd();
                screen.screenState = eScreenState.EndWait;
            }

            switch (screen.screenState)
            {
                case eScreenState.Create:
                    screen.screenState = eScreenState.LoadPrefab;
                    break;
                case >= eScreenState.LoadPrefab and <= eScreenState.LoadWait:
                    stepLoad(screen);
                    break;
                case eScreenState.LoadEnd:
                    screen.internalLoadEnd(screen.loadStep);
                    screen.advanceLoadStep();
                    if (screen.loadStep < screen.loadStepMax)
                    {
                        screen.screenState = eScreenState.Load;
                        break;
                    }

                    screen.internalStart();
                    screen.screenState = eScreenState.Update;
                    break;
                case eScreenState.Update:
                    if (parent != null)
                        screen.prohibitInputCounter = parent.prohibitInputCounter;
                    if (!screen.internalWaitInAnimation())
                        screen.internalUpdate(parent != null && parent == forward);
                    break;
                case eScreenState.EndWait:
                    if (!screen.internalEndWait())
                    {
                        screen.internalOnClose();
                        screen.screenState = eScreenState.Release;
                    }

                    break;
                case eScreenState.Release:
                    releaseScripts(screen);
                    screen.screenState = eScreenState.ReleasePrefab;
                    break;
                case eScreenState.ReleasePrefab:
                    releasePrefab(screen);
                    screen.screenState = eScreenState.Remove;
                    break;
                case eScreenState.Remove:
                    screen.screenState = eScreenState.RemoveWait;
                    break;
            }
        }

        // Loading is the same for every kind: the templates, the initialisation, and each load step until it is ready.
        private static void stepLoad(GameScreenInternalBase screen)
        {
            switch (screen.screenState)
            {
                case eScreenState.LoadPrefab:
                    screen.internalLoadPrefab();
                    screen.screenState = eScreenState.LoadPrefabWait;
                    break;
                case eScreenState.LoadPrefabWait:
                    if (!screen.internalLoadPrefabWait())
                        screen.screenState = eScreenState.Init;
                    break;
                case eScreenState.Init:
                    screen.internalInitialize();
                    screen.screenState = eScreenState.Load;
                    break;
                case eScreenState.Load:
                    screen.internalLoad(screen.loadStep);
                    screen.screenState = eScreenState.LoadWait;
                    break;
                default:
                    if (!screen.internalLoadWait(screen.loadStep))
                        screen.screenState = eScreenState.LoadEnd;
                    break;
            }
        }

        // The old screen of a change holds on until the new one is under way; a missing one counts as done.
        private bool isSuccessorBelow(GameScreenInternalBase screen, eScreenState state) =>
            getScreenByUniqueID(screen.nextScreenUniqueID) is { } successor && successor.screenState < state;

        private bool isParentClosing(GameScreenInternalBase screen) =>
            getScreenByUniqueID(screen.parentScreenUniqueID) is { isRequestDead: true } parent && parent.screenState < eScreenState.NextScreenStartWait;

        private static bool isPlayingSystemFadeOut() => FwUISSManager.findHub()?.systemUI?.IsPlayingFadeOut() ?? false;

        // A release that throws is logged and the screen goes on leaving, so that one broken screen never blocks the stack.
        private static void releaseScripts(GameScreenInternalBase screen) =>
            guarded(screen.internalRelease, failure => "ErrorMessage=" + failure.Message + "\r\nStackTrace=" + failure.StackTrace);

        private static void releasePrefab(GameScreenInternalBase screen) => guarded(screen.InternalReleasePrefab, failure => failure.Message);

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
                if (bg.parentScreenUniqueID == screenUniqueId && bg.screenState <= eScreenState.Update)
                    bg.internalCloseScreen();
            }

            foreach (var hud in _hudScreenStack)
            {
                hud.releaseHud(screenUniqueId);
                if (!hud.isReservedElse())
                    hud.internalCloseScreen();
            }
        }
    }
}
