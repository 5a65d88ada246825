using Lorvane.Game.Screens.Room;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The pre-battle room's stage name, as a player reads it before the launch: on its plate, clear of the topic bar, the member
/// board, the member's panel, the room number and the buttons, with room between, and on a solid plate that the set cannot show
/// through.
/// </summary>
internal static class RoomLayout
{
    // What parts the plate from its neighbours: less, and it reads as a part of the title or of the board.
    private const float Room = 8;

    public static void StageNameInTheOpen(PlaytestGame game, string where)
    {
        var ui = Scenes.FindAll<QuestFormationScreenUIController>().Find(found => found.SceneObject.IsActiveInTree)?.SceneObject
            ?? game.Fail<SceneObject>($"{where} shows no room.");
        var topic = Scenes.FindAll<HomeTopicHudUIController>().Find(found => found.SceneObject.IsActiveInTree)?.SceneObject
            ?? game.Fail<SceneObject>($"{where} shows no topic bar.");
        RectTransform node(string name) => LayoutCheck.Node(game, ui, name);
        var plate = node("stagePlate");
        LayoutCheck.Apart(game, where, Room, plate, LayoutCheck.Node(game, topic, "bar"), node("board"), node("info"), node("roomNumber"), node("buttons"));
        LayoutCheck.Within(game, where, node("questName"), plate);
        LayoutCheck.Within(game, where, node("element"), plate);
        LayoutCheck.Apart(game, where, node("element"), node("questName"));
        CaptionFit.CheckTexts(game, where, plate.SceneObject);

        // The set's pilots and ships turn round the base behind the board and the panels; over them the plate, not the name,
        // is what they meet.
        if (plate.SceneObject.GetComponent<Image>() is not { Enabled: true } backing || backing.Color.A < 1f)
            game.Fail($"In {where} the stage's name stands on no solid plate, so the set shows through it.");
        MembersWholeInView(game, where, node("board"), node("info"), node("buttons"), plate);
        PylonCapsWholeOrHidden(game, where, LayoutCheck.Node(game, topic, "bar"), plate, node("board"), node("info"), node("roomNumber"), node("buttons"));
        MemberPanelWhole(game, where);
    }

    /// <summary>
    /// A member's stamp hides nothing that the room tells: no text and no button of the room's board, panel or buttons, the
    /// member's own panel counts and remove button among them; it stood over those on its entry's right end.
    /// </summary>
    public static void StampInTheOpen(PlaytestGame game, string where, FormationListUI entry)
    {
        var ui = Scenes.FindAll<QuestFormationScreenUIController>().Find(found => found.SceneObject.IsActiveInTree)?.SceneObject
            ?? game.Fail<SceneObject>($"{where} shows no room.");
        var stamp = (RectTransform)(entry._stampTop?.Transform ?? game.Fail<Transform>($"In {where} the entry has no stamp."));
        bool ofStamp(Component part)
        {
            for (var node = part.Transform; node != null; node = node.Parent)
            {
                if (node == stamp)
                    return true;
            }

            return false;
        }

        var texts = ui.GetComponentsInChildren<TextGraphic>().Where(text => text.Text.Trim().Length > 0 && text.Color.A > 0).Select(text => text.RectTransform);
        var buttons = ui.GetComponentsInChildren<CustomButton>()
            .Where(button => button.SceneObject.GetComponent<Image>() is { Enabled: true } face && face.Color.A > 0).Select(button => (RectTransform)button.Transform);
        LayoutCheck.Apart(game, where, stamp, [.. texts.Concat(buttons).Where(part => !ofStamp(part))]);
    }

    /// <summary>
    /// The glowing cap of each of the set's pylons stands wholly behind a panel or clear of every panel: the cap of the pylon at
    /// the back on the left peeked from between the stage's name plate and the board.
    /// </summary>
    private static void PylonCapsWholeOrHidden(PlaytestGame game, string where, params RectTransform[] parts)
    {
        var viewer = Scenes.FindAll<Lorvane.Game.Screens.Quest.UIStageViewer>().Find(found => found.SceneObject.IsActiveInTree)
            ?? game.Fail<Lorvane.Game.Screens.Quest.UIStageViewer>($"{where} films no set.");
        var caps = viewer._stage!.GetComponentsInChildren<Transform>().Where(node => node.Name == "Cap").ToList();
        if (caps.Count == 0)
            game.Fail($"The set of {where} has no pylons to measure.");
        var panels = parts.Where(part => part.SceneObject.IsActiveInTree).Select(part => (part.Name, bounds: LayoutCheck.Bounds(part))).ToList();
        foreach (var cap in caps)
        {
            if (GrowthScenario.ScreenBox(game, viewer, cap.SceneObject) is not { } box)
                continue;
            if (panels.Any(panel => panel.bounds.XMin <= box.XMin && panel.bounds.XMax >= box.XMax && panel.bounds.YMin <= box.YMin && panel.bounds.YMax >= box.YMax))
                continue;
            var near = new Rect(box.X - Room, box.Y - Room, box.Width + (2 * Room), box.Height + (2 * Room));
            if (panels.FirstOrDefault(panel => LayoutCheck.Cover(near, panel.bounds)) is { Name: { } name } touched)
                game.Fail($"In {where} a pylon's cap ({box}) peeks from beside the {name} ({touched.bounds}).");
        }
    }

    /// <summary>
    /// The member's panel shows what the member flies, its values and every skill whole, one band under another: the skills do
    /// not scroll, so a row cut by the panel's edge would hide a skill.
    /// </summary>
    public static void MemberPanelWhole(PlaytestGame game, string where)
    {
        var ui = Scenes.FindAll<QuestFormationScreenUIController>().Find(found => found.SceneObject.IsActiveInTree)?.SceneObject
            ?? game.Fail<SceneObject>($"{where} shows no room.");
        RectTransform node(string name) => LayoutCheck.Node(game, ui, name);
        var (rows, values, skills) = (node("rows"), node("values"), node("skills"));
        LayoutCheck.Apart(game, where, rows, values, skills);
        LayoutCheck.Apart(game, where, values, skills);
        foreach (var part in new[] { rows, skills })
        {
            foreach (var line in part.Children)
            {
                if (line is RectTransform shown && shown.SceneObject.IsActiveInTree)
                    LayoutCheck.Within(game, where, shown, part);
            }
        }
    }

    /// <summary>
    /// Every pilot and ship on the room's set stands whole in the gap that the board, the member's panel, the buttons and the
    /// stage's name leave: from the set's own framing the ship on the left stood under the board.
    /// </summary>
    private static void MembersWholeInView(PlaytestGame game, string where, params RectTransform[] parts)
    {
        var viewer = Scenes.FindAll<Lorvane.Game.Screens.Quest.UIStageViewer>().Find(found => found.SceneObject.IsActiveInTree)
            ?? game.Fail<Lorvane.Game.Screens.Quest.UIStageViewer>($"{where} films no set.");
        foreach (var model in Scenes.FindAll<Lorvane.Game.Screens.UIAnimModelBaseObject>().Where(model => model.SceneObject.IsActiveInTree))
        {
            if (GrowthScenario.ScreenBox(game, viewer, model.SceneObject) is not { } box)
                continue;
            if (parts.FirstOrDefault(part => LayoutCheck.Cover(box, LayoutCheck.Bounds(part))) is { } over)
                game.Fail($"In {where} {model.SceneObject.Name} ({box}) stands in part under the {over.Name} ({LayoutCheck.Bounds(over)}).");
        }
    }
}
