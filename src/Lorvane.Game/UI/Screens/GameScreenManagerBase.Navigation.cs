/*
 * Puts screens and dialogs on the stacks, asks them to close, and keeps the log from which a
 * replaced screen can be reopened. An open picks a layer and a level; addScreen or addDialog then
 * gives the member its id and place, locks the lower levels and appends it in state Create, and
 * update carries it through the rest of its lifecycle. Closing only passes a request to the
 * member, whose stack entry goes later, in update. A change of screen links old to new through
 * nextScreenUniqueID, which the old screen's waits read.
 */
namespace Lorvane.Game.UI;

public abstract partial class GameScreenInternalBase
{
    // Opening, changing and closing screens and dialogs, and the back log.
    public abstract partial class GameScreenManagerBase
    {
        private const string LEVEL_FULL_ERROR = "ScreenLevelが規定値を超えました\nlayerType={0}\nscreenLevel={1}";

        public void openScreen(GameScreenInternalBase? parentScreen, GameScreenOpenDataBase? screenOpenData, LayerManager.eLayerType layerType)
        {
            if (!isGiven(screenOpenData, nameof(screenOpenData)))
                return;

            if (createScreen(screenOpenData) is not { } screen || getLayerData(layerType) is not { } layerData)
                return;

            int level;
            // A child on its parent's layer sits directly above that parent, even when another
            // screen there is higher. Otherwise it goes above the front screen of the layer, or to
            // ScreenLevelStart when the layer holds none.
            if (parentScreen != null && parentScreen.layerType == layerType)
            {
                level = parentScreen.screenLevelInLayer + 1;
            }
            else
            {
                if (parentScreen != null && parentScreen.layerType > layerType)
                {
                    // Only a warning: the screen is still opened on the lower layer.
                    FwDebugLog.PrintWarning(
                        FwDebugLog.eTag.UI,
                        $"親よりも下位のレイヤーでスクリーンを開こうとしています.\nparentLayerType={parentScreen.layerType}\nlayerType={layerType}");
                }

                level = getForwardScreen(layerType) is { } forward ? forward.screenLevelInLayer + 1 : layerData.ScreenLevelStart;
            }

            // The limit is exclusive: with a start of 10 and a count of 5, levels 10 to 14 are
            // accepted and 15 is refused.
            if (level >= layerData.ScreenLevelStart + layerData.ScreenLevelCount)
            {
                FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.UI, LEVEL_FULL_ERROR, layerType, level);
                return;
            }

            addScreen(screen, layerType, level, parentScreen?.screenUniqueId ?? INVALID_SCREEN_UNIQUE_ID, isWaitParentScreenEnd: false);
        }

        /// <summary>
        /// Creates the successor before it touches the parent, so a failed creation leaves the
        /// parent open. The successor takes over the parent's layer and level, so no range check is
        /// needed, and the parent is not locked by it, since only strictly lower levels are.
        /// </summary>
        public void changeScreen(GameScreenInternalBase? parentScreen, GameScreenOpenDataBase? screenOpenData, bool isWaitParentScreenEnd, bool isLeaveBackLog)
        {
            if (!isGiven(parentScreen, nameof(parentScreen)) || !isGiven(screenOpenData, nameof(screenOpenData)))
                return;

            if (createScreen(screenOpenData) is not { } screen)
                return;

            // The link makes the parent wait in NextScreenStartWait and NextScreenUpdateWait until
            // the successor has reached Start and Update, so that the old screen is not released
            // before the new one is ready.
            parentScreen.nextScreenUniqueID = addScreen(screen, parentScreen.layerType, parentScreen.screenLevelInLayer, parentScreen.screenUniqueId, isWaitParentScreenEnd);
            closeScreen(parentScreen, isLeaveBackLog);
        }

        /// <summary>Replaces a screen by the one that it replaced. The log entry is used up even when this fails.</summary>
        public void openPrevScreen(GameScreenInternalBase parentScreen, bool isWaitParentScreenEnd)
        {
            if (m_screenOpenLogDataList.Count == 0)
            {
                FwDebugLog.PrintError(FwDebugLog.eTag.UI, "screenOpenLogが空です");
                return;
            }

            var entry = m_screenOpenLogDataList[^1];
            m_screenOpenLogDataList.RemoveAt(m_screenOpenLogDataList.Count - 1);
            if (entry.m_layerType != parentScreen.layerType)
            {
                FwDebugLog.PrintError(FwDebugLog.eTag.UI, "呼び出し元とscreenOpenLogのレイヤータイプが異なります");
                return;
            }

            // The reopened screen takes over the caller's slot, so the entry has to name that same
            // slot.
            if (entry.m_screenLevelInLayer != parentScreen.screenLevelInLayer)
            {
                FwDebugLog.PrintError(FwDebugLog.eTag.UI, "呼び出し元とscreenOpenLogのScreenLevelが異なります");
                return;
            }

            if (createScreen(entry.m_screenOpenData) is not { } screen)
                return;

            parentScreen.nextScreenUniqueID = addScreen(screen, entry.m_layerType, entry.m_screenLevelInLayer, parentScreen.screenUniqueId, isWaitParentScreenEnd);
            // Not logged, or the next step back would return to the screen just left: with only A
            // logged and B open, going back opens A and leaves the log empty.
            closeScreen(parentScreen, isLeaveBackLog: false);
        }

        public void closeScreen(GameScreenInternalBase screen, bool isLeaveBackLog)
        {
            // Only a GameScreenBase with open data gets an entry, because createScreen needs that
            // data to build the screen again; a dialog is closed without one.
            if (isLeaveBackLog && screen is GameScreenBase { screenOpenData: { } openData })
                m_screenOpenLogDataList.Add(new ScreenOpenLogData(screen.layerType, screen.screenLevelInLayer, openData));
            screen.internalCloseScreen();
        }

        /// <summary>
        /// The level comes from the front dialog of the layer, or from DialogLevelStart when there
        /// is none. The parent supplies only its id, so a dialog may open without one.
        /// </summary>
        public void openDialog(GameScreenInternalBase? parentScreen, GameDialogBase dialog, LayerManager.eLayerType layerType)
        {
            if (getLayerData(layerType) is not { } layerData)
                return;

            int level = getForwardDialog(layerType) is { } forward ? forward.screenLevelInLayer + 1 : layerData.DialogLevelStart;
            if (level >= layerData.DialogLevelStart + layerData.DialogLevelCount)
            {
                FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.UI, LEVEL_FULL_ERROR, layerType, level);
                return;
            }

            addDialog(dialog, layerType, level, parentScreen?.screenUniqueId ?? INVALID_SCREEN_UNIQUE_ID);
        }

        public void openDebugOverlayDialog(GameDialogBase dialog) => openDialog(null, dialog, LayerManager.eLayerType.DebugOverlay);

        /// <summary>The new dialog waits for the old one to end; the old one does not wait for the new.</summary>
        public void changeDialog(GameScreenInternalBase? parentScreen, GameDialogBase? dialog)
        {
            if (!isGiven(parentScreen, nameof(parentScreen)) || !isGiven(dialog, nameof(dialog)))
                return;

            // Nothing sets nextScreenUniqueID here, which is why the old dialog does not wait. The
            // new one reuses its layer and level, so the level range needs no check.
            parentScreen.internalCloseScreen();
            addDialog(dialog, parentScreen.layerType, parentScreen.screenLevelInLayer, parentScreen.screenUniqueId);
        }

        public void closeDialog(GameDialogBase dialog) => dialog.internalCloseScreen();

        /// <summary>
        /// These are requests: the members stay on their stacks until update has taken them through
        /// their end. List.ForEach throws when the list changes under it, so internalCloseScreen
        /// must not add or remove stack members.
        /// </summary>
        public void closeAllScreen()
        {
            _screenStack.ForEach(screen => screen.internalCloseScreen());
            closeAllDialog();
        }

        public void closeAllDialog() => _dialogStack.ForEach(dialog => dialog.internalCloseScreen());

        /// <summary>
        /// Inclusive and across layers: 12 closes the screens and dialogs at level 12 and above and
        /// leaves those at 11.
        /// </summary>
        public void closeOrMoreLevelScreen(int screenLevel) => closeWhere(screen => screen.screenLevel >= screenLevel);

        /// <summary>
        /// Compares the level within one layer, not the overall screenLevel that the other overload
        /// uses.
        /// </summary>
        public void closeOrMoreLevelScreen(LayerManager.eLayerType layerType, int screenLevelInLayer) =>
            closeWhere(screen => screen.layerType == layerType && screen.screenLevelInLayer >= screenLevelInLayer);

        /// <summary>Closes every screen and dialog without their ends; each scene cleanup does so.</summary>
        public void releaseAllScreen()
        {
            _screenStack.ForEach(screen => screen.internalReleaseScreen());
            _dialogStack.ForEach(dialog => dialog.internalReleaseScreen());
        }

        /// <summary>
        /// Matches the scene recorded by addScreen; null selects the screens that have no scene.
        /// FindAll builds a separate list, so the walk does not depend on the stack staying
        /// unchanged.
        /// </summary>
        public void releaseScreenByScene(GameSceneBase? scene) =>
            _screenStack.FindAll(screen => screen.parentScene == scene).ForEach(screen => screen.internalReleaseScreen());

        /// <summary>The back key goes to the front-most screen or dialog and its HUDs, and to nothing below; once only to leave.</summary>
        public void onBackButton()
        {
            if (getForwardInternalScreen() is not { } forward)
                return;

            internalOnBackButton(forward);
            // A screen that left on the key has used it: its topic bar would otherwise go back once more, a screen too far.
            if (forward.isRequestDead)
                return;

            // Walks a copy, because a HUD's handler may change the HUD stack, and changing a list
            // during foreach throws.
            foreach (var hud in _hudScreenStack.ToArray())
            {
                if (hud.parentScreenUniqueID == forward.screenUniqueId)
                    internalOnBackButton(hud);
            }
        }

        public void internalOnBackButton(GameScreenInternalBase screen)
        {
            if (screen.isCanReceiveBackButton)
                screen.onBackButton();
        }

        private void closeWhere(Predicate<GameScreenInternalBase> match)
        {
            _screenStack.FindAll(match).ForEach(screen => screen.internalCloseScreen());
            _dialogStack.FindAll(match).ForEach(dialog => dialog.internalCloseScreen());
        }

        /// <summary>Whether a caller gave what a move of screens needs; a missing one is logged by its name.</summary>
        private static bool isGiven([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] object? value, string name)
        {
            if (value != null)
                return true;

            FwDebugLog.PrintError(FwDebugLog.eTag.UI, $"{name}がnullです");
            return false;
        }

        private static GameScreenBase? createScreen(GameScreenOpenDataBase screenOpenData)
        {
            var screen = screenOpenData.createScreen();
            if (screen == null)
                FwDebugLog.PrintError(FwDebugLog.eTag.UI, "Screenの作成に失敗しました");
            return screen;
        }

        /// <summary>
        /// A missing hub ends in the same logged null as a layer without data, and the callers then
        /// give up the open.
        /// </summary>
        private static LayerManager.LayerData? getLayerData(LayerManager.eLayerType layerType)
        {
            var layerData = FwUISSManager.findHub()?.layerManager.getLayerData(layerType);
            if (layerData == null)
                FwDebugLog.PrintError(FwDebugLog.eTag.UI, "LayerDataの取得に失敗しました\ntype=" + layerType);
            return layerData;
        }

        /// <summary>The one way onto the screen stack.</summary>
        private int addScreen(GameScreenBase screen, LayerManager.eLayerType layerType, int screenLevelInLayer, int parentScreenUniqueID, bool isWaitParentScreenEnd)
        {
            // Placement comes first, because the lock below needs the new screen's level.
            placeNewMember(screen, layerType, screenLevelInLayer, parentScreenUniqueID);
            screen.isWaitParentScreenEnd = isWaitParentScreenEnd;
            // Recorded for releaseScreenByScene and getStackScreenCount, which pick screens by
            // scene; null when there is no scene manager.
            screen.parentScene = FwUISSManager.SceneManagerOrNull?.CurrentScene;
            lockLowerScreens(screen.screenLevel);
            _screenStack.Add(screen);
            return screen.screenUniqueId;
        }

        // A dialog belongs to no scene: no scene waits for it, and a scene's release leaves it.
        private int addDialog(GameDialogBase dialog, LayerManager.eLayerType layerType, int screenLevelInLayer, int parentScreenUID)
        {
            placeNewMember(dialog, layerType, screenLevelInLayer, parentScreenUID);
            lockLowerScreens(dialog.screenLevel);
            _dialogStack.Add(dialog);
            return dialog.screenUniqueId;
        }

        /// <summary>
        /// Gives screens, dialogs, backgrounds and HUDs alike their identity and place. Each call
        /// draws a new id, so placing a member a second time would break the links that others hold
        /// to its old one. Create is the state from which update starts the lifecycle.
        /// </summary>
        private static void placeNewMember(GameScreenInternalBase member, LayerManager.eLayerType layerType, int screenLevelInLayer, int parentScreenUniqueID)
        {
            member.screenUniqueId = nextUniqueId();
            member.layerType = layerType;
            member.screenLevelInLayer = screenLevelInLayer;
            member.parentScreenUniqueID = parentScreenUniqueID;
            member.screenState = eScreenState.Create;
        }
    }
}
