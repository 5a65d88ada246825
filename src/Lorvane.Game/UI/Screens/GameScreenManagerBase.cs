namespace Lorvane.Game.UI;

public abstract partial class GameScreenInternalBase
{
    /// <summary>
    /// The four stacks of screens, dialogs, backgrounds and HUDs. Once a frame it steps every member through its lifecycle;
    /// the navigation operations put members on the stacks and take them off.
    /// </summary>
    public abstract partial class GameScreenManagerBase
    {
        public const int INVALID_SCREEN_ID = -1;
        public const int INVALID_SCREEN_UNIQUE_ID = -1;
        public const int INVALID_SCREEN_LEVEL = -1;

        private const int RELATIVE_LIST_CAPACITY = 8;

        // Shared by every manager for the whole run, so that an id is never given twice.
        private static uint m_screenUniqueId;

        private List<GameScreenBase> _screenStack = [];
        private List<GameDialogBase> _dialogStack = [];
        private List<GameBGScreenBase> _bgScreenStack = [];
        private List<GameHudScreenBase> _hudScreenStack = [];
        private List<ScreenOpenLogData> m_screenOpenLogDataList = [];
        private List<GameRelativeScreenBase> m_tmpRelativeScreenList = new(RELATIVE_LIST_CAPACITY);
        private List<GameBGScreenBase> m_tmpRelativeBGScreenList = new(RELATIVE_LIST_CAPACITY);
        private List<GameHudScreenBase> m_tmpRelativeHudScreenList = new(RELATIVE_LIST_CAPACITY);

        static GameScreenManagerBase() => FrameLoop.Stopped += () => m_screenUniqueId = 0;

        public IReadOnlyList<GameScreenBase> screenStack => _screenStack;

        public IReadOnlyList<GameDialogBase> dialogStack => _dialogStack;

        public IReadOnlyList<GameBGScreenBase> bgScreenStack => _bgScreenStack;

        public IReadOnlyList<GameHudScreenBase> hudScreenStack => _hudScreenStack;

        public IReadOnlyList<ScreenOpenLogData> screenOpenLog => m_screenOpenLogDataList;

        public void initialize()
        {
            _screenStack = [];
            _dialogStack = [];
            _bgScreenStack = [];
            _hudScreenStack = [];
            m_screenOpenLogDataList = [];
            m_tmpRelativeScreenList = new(RELATIVE_LIST_CAPACITY);
            m_tmpRelativeBGScreenList = new(RELATIVE_LIST_CAPACITY);
            m_tmpRelativeHudScreenList = new(RELATIVE_LIST_CAPACITY);
        }

        /// <summary>
        /// Drops every stack. What is still on them has not reached its release (a reboot cuts short a close that waits on another
        /// screen), so its instances and books go here: left behind, their scripts would run on in a scene on its way out.
        /// </summary>
        public void terminate()
        {
            IEnumerable<GameScreenInternalBase> left = [.. _screenStack, .. _dialogStack, .. _bgScreenStack, .. _hudScreenStack];
            foreach (var screen in left)
                screen.internalDrop();
            initialize();
        }

        /// <summary>The screen stack first, then the dialogs; backgrounds and HUDs are not searched.</summary>
        public GameScreenInternalBase? getScreenByUniqueID(int id) =>
            id == INVALID_SCREEN_UNIQUE_ID ? null : _screenStack.Find(screen => screen.screenUniqueId == id) ?? (GameScreenInternalBase?)_dialogStack.Find(dialog => dialog.screenUniqueId == id);

        /// <summary>The backgrounds, then the HUDs, of a parent. The list is reused by the next query.</summary>
        public List<GameRelativeScreenBase> getRelativeScreenList(int id)
        {
            m_tmpRelativeScreenList.Clear();
            addChildrenOf(id, _bgScreenStack, m_tmpRelativeScreenList);
            addChildrenOf(id, _hudScreenStack, m_tmpRelativeScreenList);
            return m_tmpRelativeScreenList;
        }

        public List<GameBGScreenBase> getRelativeBGScreenList(int id)
        {
            m_tmpRelativeBGScreenList.Clear();
            addChildrenOf(id, _bgScreenStack, m_tmpRelativeBGScreenList);
            return m_tmpRelativeBGScreenList;
        }

        public List<GameHudScreenBase> getRelativeHudScreenList(int id)
        {
            m_tmpRelativeHudScreenList.Clear();
            addChildrenOf(id, _hudScreenStack, m_tmpRelativeHudScreenList);
            return m_tmpRelativeHudScreenList;
        }

        // A plain walk over the list, so that the queries of every frame allocate nothing.
        private static void addChildrenOf<TScreen, TInto>(int parentId, List<TScreen> stack, List<TInto> into)
            where TScreen : GameRelativeScreenBase, TInto
        {
            foreach (var screen in stack)
            {
                if (screen.parentScreenUniqueID == parentId)
                    into.Add(screen);
            }
        }

        /// <summary>A screen is still releasing; no new one begins to load until it has gone.</summary>
        public bool checkRemainOldScreen() =>
            _screenStack.Exists(screen => screen.screenState is >= eScreenState.Release and <= eScreenState.RemoveWait);

        /// <summary>The screen or dialog with the highest level; the later one wins a tie, and a dialog wins over a screen.</summary>
        public GameScreenInternalBase? getForwardInternalScreen() => getForwardInternalScreen<GameScreenInternalBase>();

        public GameScreenBase? getForwardScreen(LayerManager.eLayerType layerType) => forwardIn<GameScreenBase, GameScreenBase>(_screenStack, layerType, null);

        public GameDialogBase? getForwardDialog(LayerManager.eLayerType layerType) => forwardIn<GameDialogBase, GameDialogBase>(_dialogStack, layerType, null);

        public GameScreenInternalBase? getForwardInternalScreen(LayerManager.eLayerType layerType) =>
            forwardIn(_dialogStack, layerType, forwardIn<GameScreenBase, GameScreenInternalBase>(_screenStack, layerType, null));

        public T? getForwardInternalScreen<T>() where T : GameScreenInternalBase =>
            forwardIn(_dialogStack, null, forwardIn<GameScreenBase, T>(_screenStack, null, null));

        public int getCurrentScreenLevel() => getForwardInternalScreen()?.screenLevel ?? INVALID_SCREEN_LEVEL;

        public int getPrevScreenLevel() => m_screenOpenLogDataList.Count > 0 ? m_screenOpenLogDataList[^1].ScreenLevel : INVALID_SCREEN_LEVEL;

        public int getStackScreenCount(GameSceneBase? scene) => _screenStack.Count(screen => screen.parentScene == scene);

        public void removeOrMoreLevelScreenLog(int screenLevel) => m_screenOpenLogDataList.RemoveAll(entry => entry.ScreenLevel >= screenLevel);

        // Walked by index with no query, as the screen system asks for the forward screen every frame.
        private static T? forwardIn<TMember, T>(List<TMember> stack, LayerManager.eLayerType? layerType, T? forward)
            where TMember : GameScreenInternalBase
            where T : GameScreenInternalBase
        {
            for (int i = 0; i < stack.Count; i++)
            {
                if (stack[i] is T screen && (layerType == null || screen.layerType == layerType) && (forward == null || screen.screenLevel >= forward.screenLevel))
                    forward = screen;
            }

            return forward;
        }

        private static int nextUniqueId() => (int)++m_screenUniqueId;

        /// <summary>A screen that was replaced, kept so that the player can go back to it.</summary>
        public sealed class ScreenOpenLogData(LayerManager.eLayerType layerType, int screenLevelInLayer, GameScreenOpenDataBase screenOpenData)
        {
            public LayerManager.eLayerType m_layerType { get; } = layerType;

            public int m_screenLevelInLayer { get; } = screenLevelInLayer;

            public GameScreenOpenDataBase m_screenOpenData { get; } = screenOpenData;

            public int ScreenLevel => LayerManager.calculateScreenLevel(m_layerType, m_screenLevelInLayer);
        }
    }
}
