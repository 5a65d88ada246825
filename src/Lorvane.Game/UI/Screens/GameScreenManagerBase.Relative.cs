/*
 * Attaches backgrounds and HUDs to screens through parentScreenUniqueID. A background has one
 * parent and can pass to another screen at the same level, while a HUD is shared: it keeps a
 * reservation for each screen that wants it and stands under one parent at a time.
 * updateActiveStates calls changeHudParentScreen when the owner of the HUDs changes, and
 * releaseRelativeScreens later closes what a leaving screen no longer needs.
 */
namespace Lorvane.Game.UI;

public abstract partial class GameScreenInternalBase
{
    // Backgrounds and HUDs of screens.
    public abstract partial class GameScreenManagerBase
    {
        /// <summary>Gives a screen a background, taking over an equal one at its level, which then stays without reloading.</summary>
        public void loadBG(GameScreenInternalBase parentScreen, GameBGScreenOpenDataBase bgScreenOpenData)
        {
            var existing = _bgScreenStack.Find(bg => bg.screenLevel == parentScreen.screenLevel && bg.bgOpenData.Equals(bgScreenOpenData));
            if (existing != null)
            {
                // When A changes to B with an equal background, the new parent id keeps A's
                // releaseRelativeScreens from closing it.
                existing.parentScreenUniqueID = parentScreen.screenUniqueId;
                existing.prohibitInputCounter = parentScreen.prohibitInputCounter;
                return;
            }

            if (bgScreenOpenData.createBG() is not { } bg)
                return;

            placeNewMember(bg, parentScreen.layerType, parentScreen.screenLevelInLayer, parentScreen.screenUniqueId);
            bg.prohibitInputCounter = parentScreen.prohibitInputCounter;
            _bgScreenStack.Add(bg);
        }

        /// <summary>Reserves a HUD of type T for the screen, making one when there is none yet.</summary>
        public T reserveHud<T>(GameScreenInternalBase parentScreen, GameHudScreenBase.onClickHudHandler? onClickCallback)
            where T : GameHudScreenBase, new()
        {
            // A HUD past Update is on its way out and is not reused; a new one is made beside it.
            var hud = _hudScreenStack.Find(hud => hud is T && hud.screenState <= eScreenState.Update) as T;
            bool isNew = hud == null;
            hud ??= new T();

            var (layerType, level) = hud.isFixScreenLevel()
                ? (hud.fixLayerType(), hud.fixScreenLevelInLayer())
                : (parentScreen.layerType, parentScreen.screenLevelInLayer);
            // An existing HUD only gains the reservation and keeps its place until
            // changeHudParentScreen moves it; a new one is placed at once.
            hud.reserveHud(parentScreen.screenUniqueId, layerType, level, onClickCallback);
            if (isNew)
            {
                placeNewMember(hud, layerType, level, parentScreen.screenUniqueId);
                hud.prohibitInputCounter = parentScreen.prohibitInputCounter;
                _hudScreenStack.Add(hud);
            }

            return hud;
        }

        public T? getBG<T>(GameScreenInternalBase parentScreen) where T : GameBGScreenBase =>
            _bgScreenStack.Find(bg => bg is T && bg.screenState <= eScreenState.Update && bg.parentScreenUniqueID == parentScreen.screenUniqueId) as T;

        /// <summary>
        /// Finds a HUD only while it stands under this screen; one that is merely reserved for the
        /// screen gives null.
        /// </summary>
        public T? getHud<T>(GameScreenInternalBase parentScreen) where T : GameHudScreenBase =>
            _hudScreenStack.Find(hud => hud is T && hud.screenState <= eScreenState.Update && hud.parentScreenUniqueID == parentScreen.screenUniqueId) as T;

        /// <summary>Moves every HUD that the screen reserved under it, at the place that its reservation names.</summary>
        public void changeHudParentScreen(GameScreenInternalBase parentScreen)
        {
            foreach (var hud in _hudScreenStack)
            {
                if (hud.getReserveInfo(parentScreen.screenUniqueId) is not { } reservation)
                    continue;

                hud.layerType = reservation._layerType;
                hud.screenLevelInLayer = reservation._screenLevelInLayer;
                hud.parentScreenUniqueID = parentScreen.screenUniqueId;
            }
        }
    }
}
