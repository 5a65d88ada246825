/*
 * Plays one pilot's skill panel with simulated taps, drags and wheel turns, and holds what the
 * screen shows against the panel's model, the cached record and the battle's figures. The steps
 * share one screen and one pilot and run in a fixed order: the first checks need a board with its
 * centre alone open, the two openings supply the HP that the gains dialog must merge, and the
 * reset gives back the points that the choice of two cells spends. Cells are reached through
 * TapCell, which drags them into the field first. A step waits for the panel to take input again
 * before the next one acts, or the next press could be lost.
 */
using Lorvane.Data;
using Lorvane.Game.Battle;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;
using Layer = Lorvane.Game.Screens.BaseSkillPanelIconSet.eLayer;
using ObtainType = Lorvane.Data.DataRecordCharacterSkillPanelObtain.eObtainType;
using Tab = Lorvane.Game.Screens.CharaStatusUIController.eTab;

namespace Lorvane.Playtest;

/// <summary>A pilot's skill panel, played with the mouse alone: cells opened beside the centre, their gains, a reset, the zoom and a drag.</summary>
internal static class SkillPanelScenario
{
    [Scenario("skill-panel", Description = "A pilot's skill-panel tab shows its board; a cell beside the centre opens at level 1 and again at level 2 for its skill points, which the server and the battle's figures keep; a cell that touches no open cell cannot be chosen; the gains dialog merges them; Reset gives the points back; the zoom buttons, the wheel and a drag move the board.")]
    private static void SkillPanel(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Orla");
        WaitForHome(game);
        var list = GrowthScenario.OpenPilots(game);
        // Taken from the list's first row, so the pilot checked in the cache is the one whose
        // panel is opened.
        var pilot = NetCacheCharaInfo.Instance.get(list.getItemDataList()[0].iconData.dataIndex) ?? game.Fail<ICacheDataChara>("The list's first pilot is not owned.");
        var main = GrowthScenario.OpenPilot(game, list, pilot);
        game.Tap((RectTransform)main.statusHud!.uiController!.tabButton(Tab.Tab_2)!.Transform);
        var screen = WaitForScreen<CharaSkillPanelScreen>(game, shown => shown.currentState == CharaSkillPanelScreen.eState.Select && shown.isInteractable);
        game.RunSeconds(0.6f);
        var data = screen.skillPanelData!;
        var ui = screen.uiController!;
        // An open cell wears no layer, so a centre with any other layer counts as not open.
        if (ui.uiIcons.Count != data.icons.Count() || ui.shownLayerOf((uint)data.centerIconIndex) != Layer.__None__)
            game.Fail($"The board shows {ui.uiIcons.Count} cells of {data.icons.Count()}, or its centre is not open.");
        game.Shot("skill-panel-board");
        SkillCellLabels.InsideTheirCells(game, screen, "the skill panel");
        // Runs before anything drags the board; the next check and TapCell both may move it off
        // its centre.
        OpensOnItsCentre(game, screen);
        OuterCellsComeWhole(game, screen);
        ZoomStandsApart(game, screen, "the skill panel");

        // The cell must be openable twice in a row and give HP at level 1, as the HUD, the gains
        // dialog and the battle are all checked through HP. First throws if the board has no such
        // cell.
        var cell = data.icons.First(icon => icon.levelDataList.Count >= 2 && data.isPosGetIcon(icon.iconIndex)
            && icon.getLevelData(1).obtainDataList.Any(gain => gain.obtainType == ObtainType.HP_Up) && !icon.getLevelData(2).isLock);
        // Out of reach but not locked, so that when it cannot be chosen its distance from the open
        // cells is the reason, not a lock.
        var far = data.icons.First(icon => !data.isPosGetIcon(icon.iconIndex) && !icon.getLevelData(1).isLock);
        // Read before any cell is opened, as the base that the two levels are added to.
        var hpBefore = battleHp(game, pilot);

        NotBesideAnOpenCell(game, screen, far);
        LockedCellSaysWhy(game, screen, data.icons.First(icon => icon.getLevelData(1).isLock));
        var first = OpenLevel(game, screen, cell, 1);
        var second = OpenLevel(game, screen, cell, 2);
        var gained = first + second;
        // With 1000 HP before and levels giving 50 and 70, the battle must now say 1120. The
        // figures are rebuilt from the cache on each call, so this also shows that the cache took
        // in both openings.
        if (battleHp(game, pilot) != hpBefore + gained)
            game.Fail($"The battle's figures give the pilot {battleHp(game, pilot)} HP, not {hpBefore} and the {gained} of its cell.");

        // Must follow both openings and come before the choice of several cells, which counts on a
        // board and points that are reset.
        GainsAndReset(game, screen, cell, gained);
        SeveralAtOnce(game, screen);
        ZoomAndDrag(game, screen);
    }

    /// <summary>Chooses the cell by a click, opens its next level through the confirmation, and answers the HP that level gave.</summary>
    private static uint OpenLevel(PlaytestGame game, CharaSkillPanelScreen screen, CharaSkillPanelData.IconData cell, int level)
    {
        // Points and cost are noted before the opening, since both the menu and the record are
        // later held against their difference: 30 points and a cost of 4 must leave 26.
        var points = NetCacheCharaInfo.Instance.get(screen.openData.dataIndex)!.nowSkillPoint;
        var cost = cell.getLevelData(level).consumeSkillPoint;
        TapCell(game, screen, cell.iconIndex);
        // The tap itself picks the level, the next one not yet held, so the same cell must answer
        // 1 on the first call and 2 on the second.
        if (screen.selectIconLevel != level || !screen.selection.ContainsKey(cell.iconIndex))
            game.Fail($"A click on cell {cell.iconIndex} chose level {screen.selectIconLevel}, not {level}.");
        game.Shot($"skill-panel-cell-level{level}");
        // A level may give several things; its HP entries are added up and the others left out,
        // just as in the value this method returns.
        HudShowsTheGain(game, screen, cell.getLevelData(level).obtainDataList.Where(gain => gain.obtainType == ObtainType.HP_Up).Sum(gain => gain.value_1));
        GlyphCheck.Check(game, $"the window of cell {cell.iconIndex}");
        BoardKeepsItsField(game, screen, $"cell {cell.iconIndex} chosen");
        // The cell's window has opened by now, and the chosen cell must still stand whole in the
        // field beside it.
        LayoutCheck.Within(game, $"cell {cell.iconIndex} chosen", (RectTransform)screen.uiController!.getIconTrans(cell.iconIndex)!, fieldOf(game, screen));

        game.Click("Open");
        var confirm = WaitForDialog<UseItemDialog_MaterialDetail>(game);
        game.Shot($"skill-panel-confirm-level{level}");
        game.Click("OK");
        var gained = WaitForDialog<CharaSkillPanelGetDialog>(game);
        game.RunSeconds(0.5f);
        game.Shot($"skill-panel-gained-level{level}");
        // Behind the gains the menu already counts the points left, not those before the cell was opened.
        if (screen.uiController?._nowSkillPointText?.getText() is var shown && shown != AmountText.of(points - cost))
            game.Fail($"Behind the gains of level {level} the menu shows {shown} skill points, not the {points - cost} left.");
        game.Click("Close");
        // Closing the gains must also have ended the confirmation beneath them, so both are waited
        // for before the panel's own state.
        game.WaitUntil(() => gained.isRequestDead && confirm.isRequestDead && screen.currentState == CharaSkillPanelScreen.eState.Select && screen.isInteractable, "the panel to take input again");

        // Fetched again, because the record read before the opening need not show its result.
        var held = NetCacheCharaInfo.Instance.get(screen.openData.dataIndex)!;
        // Matched by cell and level together, since level 1 of the same cell may be held already.
        // No match gives null, which the next check treats as not acquired.
        var entry = held.skillPanelGetIconList.FirstOrDefault(entry => entry.iconIndex == cell.iconIndex && entry.level == level);
        if (entry is not { isAcquired: true } || held.nowSkillPoint != points - cost)
            game.Fail($"The server holds cell {cell.iconIndex} at level {level}: {entry?.isAcquired}, with {held.nowSkillPoint} points of {points} less {cost}.");
        return (uint)cell.getLevelData(level).obtainDataList.Where(gain => gain.obtainType == ObtainType.HP_Up).Sum(gain => gain.value_1);
    }

    /// <summary>The board opens with the pilot's own cell in the middle of its field.</summary>
    private static void OpensOnItsCentre(PlaytestGame game, CharaSkillPanelScreen screen)
    {
        var centre = EventSystem.ScreenCenterOf((RectTransform)screen.uiController!.getIconTrans((uint)screen.skillPanelData!.centerIconIndex)!);
        var middle = EventSystem.ScreenCenterOf(fieldOf(game, screen));
        // Both points are screen positions, and up to 2 units apart counts as the middle.
        if (Vector2.Distance(centre, middle) > 2f)
            game.Fail($"The skill panel opens with the pilot's cell at {centre}, not at the field's middle {middle}.");
    }

    /// <summary>
    /// At rest the centre and the cells round it stand whole in the field; dragged as far as it goes each way, the board stops
    /// with its outer cells whole inside the field, clear of its frame, and no farther, so the field stays filled.
    /// </summary>
    private static void OuterCellsComeWhole(PlaytestGame game, CharaSkillPanelScreen screen)
    {
        var ui = screen.uiController!;
        var field = fieldOf(game, screen);
        var area = LayoutCheck.Bounds(field);
        var data = screen.skillPanelData!;
        // Only the centre is open yet, so the cells within reach are the centre's own neighbours.
        foreach (var start in data.icons.Select(icon => icon.iconIndex).Where(data.isPosGetIcon))
        {
            var cell = LayoutCheck.Bounds((RectTransform)ui.getIconTrans(start)!);
            if (cell.X < area.X || cell.Y < area.Y || cell.XMax > area.XMax || cell.YMax > area.YMax)
                game.Fail($"At rest the board shows its starting cell {start} cut by the field's frame, at {cell} in {area}.");
        }

        var middle = EventSystem.ScreenCenterOf(field);
        // The drags follow one another with no return between them, so one drag must carry the
        // board from one stop to the opposite one. If it ended short, the margin check would fail.
        const float Far = 400f;
        // The board follows the pointer, so dragging right brings its left edge into the field and
        // dragging down, which is negative Y, brings its top.
        foreach (var (way, edge) in (ReadOnlySpan<(Vector2, string)>)[(new(Far, 0f), "left"), (new(-Far, 0f), "right"), (new(0f, -Far), "top"), (new(0f, Far), "bottom")])
        {
            GrowthScenario.Drag(game, middle, middle + way);
            game.WaitUntil(() => screen.currentState == CharaSkillPanelScreen.eState.Select && screen.isInteractable, "the board to take input after the drag");
            game.Shot($"skill-panel-edge-{edge}");
            var cells = ui.uiIcons.Values.Select(icon => LayoutCheck.Bounds((RectTransform)icon.Transform)).ToList();
            // Distances inwards from the field's edge: positive when the outermost cell is inside,
            // negative when it is beyond. A field starting at 100 with its leftmost cell at 124
            // gives 24.
            var (left, right) = (cells.Min(cell => cell.X) - area.X, area.XMax - cells.Max(cell => cell.XMax));
            var (bottom, top) = (cells.Min(cell => cell.Y) - area.Y, area.YMax - cells.Max(cell => cell.YMax));
            // Near is the edge the drag brought into view, far the one opposite.
            var (near, far) = edge switch
            {
                "left" => (left, right),
                "right" => (right, left),
                "top" => (top, bottom),
                _ => (bottom, top),
            };
            // A board taller or wider than its field stops with the cells of that edge at the margin; one that fits stays wholly
            // inside, its other edge at the margin.
            const float Near = 2f;
            var margin = SkillPanelDragBounds.FieldMargin;
            // Suppose a margin of 20. Near 21 with far -300 passes as a board larger than its
            // field, and near 60 with far 20 as one that fits. Near 60 with far 60 fails for
            // stopping early, and near 10 for coming too close to the frame.
            if (near < margin - Near || (Math.Abs(near - margin) > Near && Math.Abs(far - margin) > Near))
                game.Fail($"Dragged as far as it goes, the board's {edge} cells stand {near} inside the field's edge and the other side's {far}; one should be {margin}, and neither less.");
        }

        // Back to the middle for what follows, as the player would drag it.
        GrowthScenario.Drag(game, middle, middle + new Vector2(0f, -Far / 2f));
        game.RunSeconds(0.3f);
    }

    /// <summary>A locked cell's window says what it waits for, and a quick second tap on the same spot finds the same cell.</summary>
    private static void LockedCellSaysWhy(PlaytestGame game, CharaSkillPanelScreen screen, CharaSkillPanelData.IconData locked)
    {
        var cell = (RectTransform)screen.uiController!.getIconTrans(locked.iconIndex)!;
        // Done before the spot is noted. TapCell then finds the cell in view and does not drag, so
        // a shift seen afterwards can come from the tap alone.
        BringIntoView(game, screen, cell);
        var spot = EventSystem.ScreenCenterOf(cell);
        TapCell(game, screen, locked.iconIndex);
        var ui = screen.uiController;
        // A window that is missing, hidden or blank fails alike, and so does a tap that chose
        // another cell.
        if (screen.selectIconIndex != locked.iconIndex || ui._lockBoardRoot?.IsActiveInTree != true || string.IsNullOrWhiteSpace(ui._lockBoardText?.getText()))
            game.Fail($"A tap on locked cell {locked.iconIndex} showed no word of what it waits for.");
        game.Shot("skill-panel-locked");
        if (Vector2.Distance(EventSystem.ScreenCenterOf(cell), spot) > 1f)
            game.Fail($"A tap on cell {locked.iconIndex}, wholly in view, moved the board under the finger.");
        // Clicks the remembered place, not the cell, so it would hit whatever had moved there.
        game.Click(spot);
        game.RunSeconds(0.4f);
        if (screen.selectIconIndex != locked.iconIndex)
            game.Fail($"A second tap on the spot of cell {locked.iconIndex} chose cell {screen.selectIconIndex}.");
        game.Click("Close");
        game.WaitUntil(() => ui.animState == CharaSkillPanelScreenUIController.eAnimState.Wait && screen.isInteractable, "the window to close");
    }

    /// <summary>The HUD's HP shows, beside what the panels gave, what the chosen cell would add, in the green of its bar.</summary>
    private static void HudShowsTheGain(PlaytestGame game, CharaSkillPanelScreen screen, long gain)
    {
        game.RunSeconds(0.4f);
        // A HUD with another kind of controller turns into null here and is reported as having no
        // gauge.
        var hp = (screen.commonStatusGaugeUIController as CharaStatusUIController)?.gauge(ICharaStatusGaugeUIController.eGaugeType.HP)
            ?? game.Fail<CharaParameterGaugeUISet>("The skill panel has no HP gauge on its HUD.");
        var shown = hp._valueText.GetValueOrDefault(CharaParameterGaugeUISet.eGauge.Grow).OrNull();
        // The text is read back into a number before it is compared, so the check concerns the
        // amount and not how it is written. A hidden text or one that does not read as a change
        // fails.
        if (shown == null || !shown.SceneObject.IsActiveInTree || !(ShownAmount.TryReadChange(shown.getText(), out var shownGain) && shownGain == gain))
            game.Fail($"The HUD's HP shows the chosen cell's gain as {(shown?.SceneObject.IsActiveInTree == true ? shown.getText() : "nothing")}, not +{gain}.");
    }

    /// <summary>
    /// The tap still opens the cell's window, but the selection must stay empty and the Open button
    /// disabled. The window is closed again so that the next step starts from a bare board.
    /// </summary>
    private static void NotBesideAnOpenCell(PlaytestGame game, CharaSkillPanelScreen screen, CharaSkillPanelData.IconData far)
    {
        TapCell(game, screen, far.iconIndex);
        if (screen.selection.Count != 0 || screen.uiController!.button(CharaSkillPanelScreenUIController.eButton.SkillInfo_Get)!.isButtonEnable)
            game.Fail($"Cell {far.iconIndex} touches no open cell, yet it was chosen or its Open button answers.");
        game.Shot("skill-panel-out-of-reach");
        CaptionFit.CheckTexts(game, $"the window of cell {far.iconIndex}", LayoutCheck.Node(game, screen.uiController.SceneObject, "window").SceneObject);
        game.Click("Close");
        game.WaitUntil(() => screen.uiController.animState == CharaSkillPanelScreenUIController.eAnimState.Wait && screen.isInteractable, "the window to close");
    }

    /// <summary>
    /// Expects both levels of the cell to be open, with gained as their HP together. The reset is
    /// started from inside the gains dialog, so that dialog must be gone too before the board is
    /// looked at.
    /// </summary>
    private static void GainsAndReset(PlaytestGame game, CharaSkillPanelScreen screen, CharaSkillPanelData.IconData cell, uint gained)
    {
        game.Click("Gains");
        var gains = WaitForDialog<CharaSkillPanelStatusDialog>(game);
        // The first row is taken for HP. Levels giving 50 and 70 must appear there as a single
        // +120; a dialog without rows gives null and fails.
        var hpRow = gains.uiController!._charaSkillPaneliObtainDisplayer.shownStatusBoards.FirstOrDefault();
        if (hpRow?.valueText != "+" + gained)
            game.Fail($"The gains dialog merges the HP of both levels as {hpRow?.valueText}, not {gained}.");
        game.Shot("skill-panel-gains");
        GlyphCheck.Check(game, "the gains dialog");

        game.Click("Reset panel");
        var ask = WaitForDialog<GeneralDialog>(game);
        game.Shot("skill-panel-reset-ask");
        game.Click("Reset");
        game.WaitUntil(() => ask.isRequestDead && gains.isRequestDead && screen.currentState == CharaSkillPanelScreen.eState.Select && screen.isInteractable, "the reset to end");
        var held = NetCacheCharaInfo.Instance.get(screen.openData.dataIndex)!;
        // All points must be back and no cell acquired except the centre, which a reset leaves
        // open.
        if (held.nowSkillPoint != held.maxSkillPoint || held.skillPanelGetIconList.Any(entry => entry.isAcquired && entry.iconIndex != (uint)screen.skillPanelData!.centerIconIndex))
            game.Fail($"After the reset the pilot has {held.nowSkillPoint} of {held.maxSkillPoint} points, or a cell still open.");
        // Beside the open centre and affordable again, the cell must wear the layer of those that
        // can be opened next.
        if (screen.uiController!.shownLayerOf(cell.iconIndex) != Layer.Next)
            game.Fail("The reset cell does not glow as one that can be opened again.");
        game.Shot("skill-panel-reset");
    }

    /// <summary>In the mode for several cells, a cell beside the centre and one beyond it that only it reaches open together.</summary>
    private static void SeveralAtOnce(PlaytestGame game, CharaSkillPanelScreen screen)
    {
        var data = screen.skillPanelData!;
        game.Click("Mode: one");
        game.WaitUntil(() => screen.selectMode == CharaSkillPanelScreen.eSelectMode.MultiSelect && screen.currentState == CharaSkillPanelScreen.eState.Select, "the mode for several cells");
        // Buttons take no second press right after the first, as a hand would not.
        game.RunSeconds(0.3f);
        // Read after the reset, so the pair is sought within the points that were given back.
        var points = NetCacheCharaInfo.Instance.get(screen.openData.dataIndex)!.nowSkillPoint;
        var chosen = pairBeyondTheOpen(data, points) ?? game.Fail<(CharaSkillPanelData.IconData, CharaSkillPanelData.IconData)>("No two cells beside each other could be chosen together.");
        TapCell(game, screen, chosen.near.iconIndex);
        // The model counts a chosen cell as open while it is only selected, which is what brings
        // the farther cell within reach before anything is sent.
        if (!data.isPosGetIcon(chosen.beyond.iconIndex))
            game.Fail($"Choosing cell {chosen.near.iconIndex} did not bring cell {chosen.beyond.iconIndex} within reach: {string.Join(", ", screen.selection.Values)}, mode {screen.selectMode}.");
        TapCell(game, screen, chosen.beyond.iconIndex);
        // Numbering starts at 1, so choosing cell 7 and then cell 12 must give (7, 1) and (12, 2),
        // in that order and with nothing else selected.
        if (screen.selection.Values.Select(entry => (entry.iconIndex, entry.selectNo)).SequenceEqual([(chosen.near.iconIndex, 1), (chosen.beyond.iconIndex, 2)]) == false)
            game.Fail($"Cells {chosen.near.iconIndex} and {chosen.beyond.iconIndex} are not chosen in the order they were clicked: {string.Join(", ", screen.selection.Values)}.");
        game.Shot("skill-panel-several");
        WindowHoldsItsChoice(game, screen, "the window of the cells chosen together");

        game.Click("Open");
        WaitForDialog<UseItemDialog_MaterialDetail>(game);
        game.Click("OK");
        var gained = WaitForDialog<CharaSkillPanelGetDialog>(game);
        game.Shot("skill-panel-several-gained");
        CaptionFit.CheckTexts(game, "the dialog of the cells opened together", gained.uiController!.SceneObject);
        game.Click("Close");
        game.WaitUntil(() => gained.isRequestDead && screen.currentState == CharaSkillPanelScreen.eState.Select && screen.isInteractable, "the panel to take input again");
        var held = NetCacheCharaInfo.Instance.get(screen.openData.dataIndex)!;
        // Both cells were new, so each must now be held at level 1.
        if (!new[] { chosen.near, chosen.beyond }.All(icon => held.skillPanelGetIconList.Any(entry => entry.iconIndex == icon.iconIndex && entry.level == 1 && entry.isAcquired)))
            game.Fail("The server does not hold both cells chosen together.");
    }

    /// <summary>Every cost of the window stands clear of its Close and Open buttons, however many costs the choice has, and every text fits.</summary>
    private static void WindowHoldsItsChoice(PlaytestGame game, CharaSkillPanelScreen screen, string where)
    {
        var window = screen.uiController!.SceneObject;
        var buttons = new[] { LayoutCheck.Node(game, window, "close"), LayoutCheck.Node(game, window, "get") };
        // Hidden rows are left out, so the count below is of the costs the player sees.
        var rows = LayoutCheck.Node(game, window, "costList").Children.ToArray().OfType<RectTransform>().Where(row => row.SceneObject.IsActiveInTree).ToList();
        if (rows.Count < 2)
            game.Fail($"In {where} the window lists {rows.Count} costs, not the points and the coins.");
        foreach (var row in rows)
            LayoutCheck.Apart(game, where, row, buttons);
        CaptionFit.CheckTexts(game, where, LayoutCheck.Node(game, window, "window").SceneObject);
    }

    /// <summary>A cell within reach and a cell beyond it that only it reaches, both affordable together, found on the model alone.</summary>
    private static (CharaSkillPanelData.IconData near, CharaSkillPanelData.IconData beyond)? pairBeyondTheOpen(CharaSkillPanelData data, uint points)
    {
        // Candidates are cells whose first level is neither locked nor already held; whether they
        // are in reach is asked separately.
        var open = data.icons.Where(icon => !icon.getLevelData(1).isLock && !icon.getLevelData(1).isGet).ToList();
        // Puts the model's trial data back to what is really held, so that reach is judged without
        // leftovers from an earlier choice.
        data.tempData_Set();
        var reachable = open.Where(icon => data.isPosGetIcon(icon.iconIndex)).ToList();
        (CharaSkillPanelData.IconData, CharaSkillPanelData.IconData)? found = null;
        foreach (var near in reachable)
        {
            // Each reachable cell is tried as if it were open. A cell that was out of reach before
            // and is in reach now can only owe that to this one.
            data.tempData_AddGetData(near.iconIndex);
            // The two costs are weighed together: with 10 points, 4 and 6 fit but 4 and 7 do not.
            var beyond = open.FirstOrDefault(icon => !reachable.Contains(icon) && data.isPosGetIcon(icon.iconIndex)
                && near.getLevelData(1).consumeSkillPoint + icon.getLevelData(1).consumeSkillPoint <= points);
            // Undone before the loop goes on or stops, so that neither the next trial nor the
            // board, which uses the same model, sees the cell as open.
            data.tempData_Set();
            if (beyond != null)
            {
                found = (near, beyond);
                break;
            }
        }

        return found;
    }

    /// <summary>The zoom stands in view, off the board's cells, the menu or window beside them and the HUD's name and gauges.</summary>
    private static void ZoomStandsApart(PlaytestGame game, CharaSkillPanelScreen screen, string where)
    {
        var ui = screen.uiController!.SceneObject;
        var zoom = LayoutCheck.Node(game, ui, "zoom");
        if (!zoom.SceneObject.IsActiveInTree)
            game.Fail($"In {where} the zoom buttons are not shown.");
        var hud = screen.statusHud?.uiController?.SceneObject ?? game.Fail<SceneObject>("The pilot's HUD is not shown.");
        // The zoom is held against the menu's side as well as the HUD, and this runs both with the
        // menu showing and with a cell's window open.
        LayoutCheck.Apart(game, where, zoom, fieldOf(game, screen), LayoutCheck.Node(game, ui, "side"), LayoutCheck.Node(game, hud, "nameRarity"), LayoutCheck.Node(game, hud, "gauges"));
    }

    /// <summary>With a cell's window open, the zoom still answers, and the window and its choice stay.</summary>
    private static void ZoomWithWindowOpen(PlaytestGame game, CharaSkillPanelScreen screen)
    {
        var panel = screen.uiController!.skillPanelRootTrans!;
        var data = screen.skillPanelData!;
        // Looks at the level that a tap would choose by itself. It must be neither locked nor
        // held, so that the tap makes a real choice that the zoom could lose.
        var cell = data.icons.First(icon => data.isPosGetIcon(icon.iconIndex) && !icon.getLevelData(icon.calcAutoSelectLevel()).isLock && !icon.getLevelData(icon.calcAutoSelectLevel()).isGet);
        TapCell(game, screen, cell.iconIndex);
        var scale = panel.LocalScale.X;
        ZoomStandsApart(game, screen, $"the window of cell {cell.iconIndex}");
        game.Click("ZoomIn");
        game.WaitUntil(() => screen.currentState == CharaSkillPanelScreen.eState.Select && screen.isInteractable, "the zoom to end");
        // Any growth will do here; the exact largest scale is checked in ZoomAndDrag after another
        // press.
        if (panel.LocalScale.X <= scale + 0.001f)
            game.Fail($"With the window of cell {cell.iconIndex} open the zoom in button left the board at {panel.LocalScale.X}.");
        if (screen.selectIconIndex != cell.iconIndex || screen.uiController._skillPanelIconInfoRoot?.IsActiveInTree != true)
            game.Fail($"Zooming with the window of cell {cell.iconIndex} open closed it or lost its choice.");
        game.Shot("skill-panel-zoomed-with-window");
        game.Click("Close");
        game.WaitUntil(() => screen.uiController.animState == CharaSkillPanelScreenUIController.eAnimState.Wait && screen.isInteractable, "the window to close");
    }

    /// <summary>
    /// Runs through the scales in order, each part starting from the one before: largest by the
    /// button, smallest by one press of the other, one notch of the wheel, then in again for the
    /// drags.
    /// </summary>
    private static void ZoomAndDrag(PlaytestGame game, CharaSkillPanelScreen screen)
    {
        ZoomWithWindowOpen(game, screen);
        var panel = screen.uiController!.skillPanelRootTrans!;
        game.Click("ZoomIn");
        game.WaitUntil(() => screen.currentState == CharaSkillPanelScreen.eState.Select && screen.isInteractable, "the zoom to end");
        if (Math.Abs(panel.LocalScale.X - CharaSkillPanelScreen.MAX_ZOOM_IN_SCALE) > 0.001f)
            game.Fail($"The zoom in button left the board at {panel.LocalScale.X}.");
        game.Shot("skill-panel-zoomed-in");
        BoardKeepsItsField(game, screen, "the board zoomed in");
        game.Click("ZoomOut");
        game.WaitUntil(() => screen.currentState == CharaSkillPanelScreen.eState.Select && screen.isInteractable, "the zoom to end");
        if (Math.Abs(panel.LocalScale.X - CharaSkillPanelScreen.MAX_ZOOM_OUT_SCALE) > 0.001f)
            game.Fail($"The zoom out button left the board at {panel.LocalScale.X}.");

        var field = (RectTransform)screen.uiController._skillPanelTouchArea!.Transform;
        // Left of and above the middle of the touch area. TurnWheel takes no position, so the
        // pointer is put here first, and the drags below start from the same point.
        var start = EventSystem.ScreenCenterOf(field) + new Vector2(-150, 150);
        InputQueue.MovePointer(start);
        game.TurnWheel(1);
        game.RunSeconds(0.2f);
        // The 0.6 is what one notch makes of the smallest scale, so it has to change along with
        // MAX_ZOOM_OUT_SCALE or the wheel's step.
        if (Math.Abs(panel.LocalScale.X - 0.6f) > 0.001f)
            game.Fail($"A notch of the wheel left the board at {panel.LocalScale.X}, not 0.6.");

        // Zoomed out the board fits its field and stays inside it, so the drag is tried on the board zoomed in again, which has
        // room to follow the finger.
        game.Click("ZoomIn");
        game.WaitUntil(() => screen.currentState == CharaSkillPanelScreen.eState.Select && screen.isInteractable, "the zoom to end");

        // Towards the field's middle, so that the board has room to follow in its field.
        var before = panel.LocalPosition;
        // Each direction is opposite to the board's present offset: from (30, -10) the drag goes
        // by (-200, 100). An offset of zero goes the positive way.
        var way = new Vector2(before.X > 0 ? -200 : 200, before.Y > 0 ? -100 : 100);
        GrowthScenario.Drag(game, start, start + way);
        var moved = panel.LocalPosition - before;
        // Multiplying by the sign makes movement along the drag positive. For a drag by (-200,
        // 100), a move of (-120, 45) counts as 120 and 45 and passes, while (120, 45) counts as
        // -120 and fails. Less than the full distance is accepted.
        if (moved.X * Math.Sign(way.X) < 100 || moved.Y * Math.Sign(way.Y) < 40)
            game.Fail($"A drag by {way} moved the board by {moved}.");
        game.Shot("skill-panel-dragged");
        BoardKeepsItsField(game, screen, "the board dragged");

        // However far it is dragged, the board stays in its field, and its outer cells never come over the HUD.
        GrowthScenario.Drag(game, start, start + new Vector2(260, -260));
        if (!LayoutCheck.Cover(LayoutCheck.Bounds(panel), LayoutCheck.Bounds(fieldOf(game, screen))))
            game.Fail("A long drag took the board out of its field.");
        game.Shot("skill-panel-dragged-far");
        BoardKeepsItsField(game, screen, "the board dragged far");
    }

    /// <summary>
    /// The board is clipped to its field, and the field lies clear of the HUD's name and gauges, the tabs, the footer and the
    /// menu, so that no cell, wherever the board is dragged or zoomed, draws over them or takes their clicks.
    /// </summary>
    private static void BoardKeepsItsField(PlaytestGame game, CharaSkillPanelScreen screen, string where)
    {
        var area = fieldOf(game, screen);
        // The pattern rejects a missing mask and a disabled one alike.
        if (area.SceneObject.GetComponent<Mask>() is not { Enabled: true })
            game.Fail($"In {where} the board's field does not clip it.");
        var hud = screen.statusHud?.uiController?.SceneObject ?? game.Fail<SceneObject>("The pilot's HUD is not shown.");
        // Several footers may be found, so the one on show is picked.
        var footer = Scenes.FindAll<HomeFooterHudUIController>().Find(found => found.SceneObject.IsActiveInTree)?.SceneObject ?? game.Fail<SceneObject>("The footer is not shown.");
        LayoutCheck.Apart(game, where, area, LayoutCheck.Node(game, hud, "nameRarity"), LayoutCheck.Node(game, hud, "gauges"), LayoutCheck.Node(game, hud, "tabs"),
            LayoutCheck.Node(game, footer, "bar"), LayoutCheck.Node(game, screen.uiController!.SceneObject, "side"));
    }

    private static RectTransform fieldOf(PlaytestGame game, CharaSkillPanelScreen screen) => LayoutCheck.Node(game, screen.uiController!.SceneObject, "field");

    /// <summary>
    /// Does not check what the tap chose, because callers expect different things: a choice, a
    /// locked cell's reason or no selection at all.
    /// </summary>
    private static void TapCell(PlaytestGame game, CharaSkillPanelScreen screen, uint iconIndex)
    {
        var cell = (RectTransform)screen.uiController!.getIconTrans(iconIndex)!;
        BringIntoView(game, screen, cell);
        game.Tap(cell);
        // The same condition is awaited after Close, so it tells that the window has stopped
        // moving, not that it is open.
        game.WaitUntil(() => screen.uiController.animState == CharaSkillPanelScreenUIController.eAnimState.Wait && screen.isInteractable, "the cell's window to open");
        game.RunSeconds(0.4f);
    }

    /// <summary>A cell that lies out of the field, or half out, is dragged to the field's middle first, as a player would.</summary>
    private static void BringIntoView(PlaytestGame game, CharaSkillPanelScreen screen, RectTransform cell)
    {
        var (shown, area) = (LayoutCheck.Bounds(cell), LayoutCheck.Bounds(fieldOf(game, screen)));
        // The cell must be whole in the field, touching its edge allowed. In a field from 100 to
        // 500, a cell from 480 to 540 is dragged.
        if (shown.X >= area.X && shown.Y >= area.Y && shown.X + shown.Width <= area.X + area.Width && shown.Y + shown.Height <= area.Y + area.Height)
            return;
        var middle = EventSystem.ScreenCenterOf(fieldOf(game, screen));
        // Ends as far from the middle as the cell is, on the other side. With the middle at (400,
        // 300) and the cell at (700, 300), the drag runs to (100, 300) and shifts the board by
        // -300.
        GrowthScenario.Drag(game, middle, middle + middle - EventSystem.ScreenCenterOf(cell));
        game.WaitUntil(() => screen.currentState == CharaSkillPanelScreen.eState.Select && screen.isInteractable, "the board to take input after the drag");
        // Buttons take no second press right after the first, as a hand would not.
        game.RunSeconds(0.3f);
    }

    /// <summary>
    /// Builds the deck's figures afresh and finds the pilot by character id, passing over empty
    /// slots. A deck that cannot be built and a pilot in no slot both end in the same failure.
    /// </summary>
    private static uint battleHp(PlaytestGame game, ICacheDataChara pilot) =>
        SoloDeckEquipment.buildFromCache()?.FirstOrDefault(entry => entry != null && (uint)entry.chara.id == pilot.commonMaster.objId.CharaId)?.hp
        ?? game.Fail<uint>("The pilot flies in no slot of the first deck.");
}
