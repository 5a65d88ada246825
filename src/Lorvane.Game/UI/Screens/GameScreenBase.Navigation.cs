/*
 * Turns a screen's navigation requests into calls on the current screen manager, with the screen
 * as the parent, or as the one replaced or closed. The manager is looked up anew on each call;
 * while there is none, requests do nothing and lookups return null. Backgrounds and HUDs are first
 * found through the manager, then moved in or out by their own relative state.
 */
namespace Lorvane.Game.UI;

// Navigation from a screen, with the screen itself as parent.
public abstract partial class GameScreenBase
{
    private static GameScreenManagerBase? manager => FwUISSManager.ScreenManager;

    public void openScreen(GameScreenOpenDataBase screenOpenData) => manager?.openScreen(this, screenOpenData, layerType);

    /// <summary>
    /// The parameter hides the property of the same name, so the new screen goes to the given
    /// layer, not to this screen's.
    /// </summary>
    public void openScreen(GameScreenOpenDataBase screenOpenData, LayerManager.eLayerType layerType) => manager?.openScreen(this, screenOpenData, layerType);

    public void openDialog(GameDialogBase dialog) => manager?.openDialog(this, dialog, layerType);

    public void openDialog(GameDialogBase dialog, LayerManager.eLayerType layerType) => manager?.openDialog(this, dialog, layerType);

    public void changeScreen(GameScreenOpenDataBase screenOpenData, bool isWaitParentScreenEnd = true, bool isLeaveBackLog = true) =>
        manager?.changeScreen(this, screenOpenData, isWaitParentScreenEnd, isLeaveBackLog);

    /// <summary>Compares the log's level with the level inside the layer, so it agrees only on layer UI.</summary>
    public bool isCanOpenPrevScreen() => manager?.getPrevScreenLevel() == screenLevelInLayer;

    /// <summary>Goes back to the screen that this one replaced, or closes it when there is none.</summary>
    public void backScreen(bool isWaitParentScreenEnd = true)
    {
        // With the logged level at 3, a screen at level 3 goes back and one at level 5 closes.
        // Without a logged level the comparison is false, so it closes too.
        if (isCanOpenPrevScreen())
            manager?.openPrevScreen(this, isWaitParentScreenEnd);
        else
            manager?.closeScreen(this, isLeaveBackLog: false);
    }

    public void closeScreen(bool isLeaveBackLog = false) => manager?.closeScreen(this, isLeaveBackLog);

    public void loadBG(GameBGScreenOpenDataBase bgScreenOpenData) => manager?.loadBG(this, bgScreenOpenData);

    public void showBG(bool isAnimation)
    {
        // Without a manager the empty list takes over and the loop does nothing.
        foreach (var bg in manager?.getRelativeBGScreenList(screenUniqueId) ?? [])
            bg.internalAppear(isAnimation);
    }

    public void hideBG(bool isAnimation)
    {
        foreach (var bg in manager?.getRelativeBGScreenList(screenUniqueId) ?? [])
            bg.internalDisappear(isAnimation);
    }

    public T? getBG<T>() where T : GameBGScreenBase => manager?.getBG<T>(this);

    public T? getHud<T>() where T : GameHudScreenBase => manager?.getHud<T>(this);

    public T? reserveHud<T>(GameHudScreenBase.onClickHudHandler? onClickCallback = null) where T : GameHudScreenBase, new() =>
        manager?.reserveHud<T>(this, onClickCallback);

    /// <summary>
    /// Reserves nothing itself: when the manager finds no such HUD, the call has no effect.
    /// </summary>
    public void showHud<T>(bool isAnimation) where T : GameHudScreenBase => getHud<T>()?.internalAppear(isAnimation);

    public void hideHud<T>(bool isAnimation) where T : GameHudScreenBase => getHud<T>()?.internalDisappear(isAnimation);
}
