/*
 * Carries a screen through prefab loading, numbered load steps, start, update, end and release,
 * wrapping each overridable hook in shared bookkeeping. Wait methods return true while work goes
 * on, so they are asked again until they return false. What one step takes a later one gives back:
 * the input lock of prefab loading at the end of the start wait, the indicator count at load end,
 * the text books at release or drop.
 */
namespace Lorvane.Game.UI;

// The steps through which the manager drives a screen.
public abstract partial class GameScreenInternalBase
{
    internal void internalLoadPrefab()
    {
        foreach (var entry in m_prefabLoaddataList ?? [])
            entry.m_loadHandle = UIResources.loadTemplate(entry.m_address, template => onPrefabLoaded(entry, template));

        prohibitInputCounter++;
        UIServices.leaveBreadcrumb("OpenScreen " + GetType().Name);
    }

    /// <summary>
    /// Judged by the instance, not the request, so a template that came back null keeps this true.
    /// Without entries there is no wait.
    /// </summary>
    internal bool internalLoadPrefabWait() => m_prefabLoaddataList?.Exists(entry => entry.m_prefab == null) ?? false;

    internal void internalInitialize()
    {
        initialize();
        playScreenBGM();
    }

    internal void internalLoad(uint step)
    {
        // The flag is read again at load end, so it must not change in between or the count is
        // left unbalanced.
        if (isShowLodingIndicator)
            changeLoadingIndicator(+1);
        load(step);
        // Once only, because a second request would overwrite the key lists from which the books
        // are later released.
        if (step == INIT_LOAD_STEP)
        {
            requestDBTextBooks();
            requestMessageBooks();
        }

        if (screenType == eScreenType.Screen && FwUISSManager.findHub() is { } hub && hub.getLodingComicScreenUID() != screenUniqueId)
            hub.hideLoadingComic(true);
    }

    internal bool internalLoadWait(uint step)
    {
        if (loadWait(step))
            return true;
        if (step != INIT_LOAD_STEP)
            return false;
        if (!isDBTextBooksLoaded())
            return true;

        // Only a full screen waits here, and only for a loading comic that belongs to another
        // screen.
        return screenType == eScreenType.Screen && FwUISSManager.findHub() is { } hub
            && hub.isShowLoadingComic() && hub.getLodingComicScreenUID() != screenUniqueId;
    }

    internal void internalLoadEnd(uint step)
    {
        if (isShowLodingIndicator)
            changeLoadingIndicator(-1);
        loadEnd(step);
    }

    internal void internalStart()
    {
        // Set before the hook, so start() already sees isStarted as true.
        markStarted();
        start();
    }

    internal bool internalStartWait()
    {
        if (startWait())
            return true;

        // Gives back the lock from internalLoadPrefab. A count of 1 drops to 0 and input opens; if
        // start() took a hold, 2 drops to 1 and it stays shut.
        prohibitInputCounter--;
        return false;
    }

    internal void internalUpdate(bool isForward)
    {
        if (isRequestDead)
            return;
        if (isForward)
            update();
        updateAlways();
    }

    internal void internalEnd()
    {
        prohibitInputCounter++;
        end();
    }

    internal bool internalEndWait() => endWait();

    internal void internalOnClose()
    {
        onClose();
        removeMessage2Listner();
    }

    internal void internalRelease()
    {
        // Does nothing after internalOnClose, which has already cleared the subscription.
        removeMessage2Listner();

        // The catch of a dialog goes with it, also from a controller that stays on, borrowed or kept for the next dialog.
        foreach (var controller in m_screenUiControllerList)
        {
            if (controller.IsAlive())
                controller.isModal = false;
        }

        // The hook runs before the books are given back, so it can still use their texts.
        release();
        releaseDBTextBooks();
        releaseMessageBooks();
        UIServices.leaveBreadcrumb("CloseScreen " + GetType().Name);
    }

    /// <summary>What its manager does with a screen that it drops before its release: its books and instances go.</summary>
    internal void internalDrop()
    {
        releaseDBTextBooks();
        releaseMessageBooks();
        InternalReleasePrefab();
    }

    internal void InternalReleasePrefab()
    {
        foreach (var entry in m_prefabLoaddataList ?? [])
        {
            entry.m_prefab?.Destroy();
            entry.m_prefab = null;
            entry.m_loadHandle?.destroyRequest();
            entry.m_loadHandle = null;
        }

        // The null list also tells onPrefabLoaded to ignore a template that arrives late.
        m_prefabLoaddataList?.Clear();
        m_prefabLoaddataList = null;
        m_uiControllerList?.Clear();
        m_uiControllerList = null;
    }

    private static void changeLoadingIndicator(int change)
    {
        if (FwUISSManager.findHub()?.systemUI is { } systemUI)
            systemUI.LoadingIndicatorCounter += change;
    }

    // A failed load keeps no instance: the screen waits, and the asset system reports the failure.
    private void onPrefabLoaded(PrefabLoadData entry, SceneObject? template)
    {
        if (template == null || m_prefabLoaddataList == null)
            return;

        var instance = template.Clone(getPrefabRoot());
        entry.m_prefab = instance;

        // The screen shows its controllers when it is ready for them.
        foreach (var controller in instance.Transform.getComponentsInChildrenHigher<UIControllerBase>())
        {
            // Keyed by concrete type, as getUIController looks it up; of two controllers of one
            // type, the later replaces the earlier.
            m_uiControllerList![controller.GetType()] = controller;
            controller.SceneObject.SetActive(false);
        }
    }
}
