using CommandType = Lorvane.Game.Talk.TalkCommandBase.CommandType;

namespace Lorvane.Content;

/// <summary>
/// A story's words fit the boxes that show them. The talk windows wrap but never scroll: a line past its box is cut off, and the
/// window waits on the words it never shows, so its next arrow (and in battle, its close) never comes; a title past its band is
/// cut likewise, and a name past its board loses all but its first letters. Each is measured in its box as the game lays it out.
/// </summary>
internal sealed class TalkTextFit : IContentCompiler
{
    /// <summary>Each box of the talk's templates, and the commands whose words it shows.</summary>
    private static readonly (string Template, string Node, CommandType[] Commands)[] s_boxes =
    [
        ("Pf_TalkWindow", "panel/line", [CommandType.Text, CommandType.TextSeacret, CommandType.TextNoName, CommandType.TextV2, CommandType.TextSeacretV2, CommandType.TextNoNameV2]),
        ("Pf_TalkUIPos", "battleAnchor/Node0/BattleWindow/line", [CommandType.BattleWindowText, CommandType.BattleWindowTextSeacret, CommandType.BattleWindowTextV2, CommandType.BattleWindowTextSeacretV2]),
        ("Pf_TalkNarration", "band/line", [CommandType.NarrationText]),
        ("Pf_TalkTitleCall", "band/title", [CommandType.TitleCallIn, CommandType.TitleCallCurtainIn]),
    ];

    /// <summary>The name boards, of the talk window and of the battle's: a member of the cast may speak in either.</summary>
    private static readonly (string Template, string Node)[] s_nameBoards =
    [
        ("Pf_TalkWindow", "panel/board/name"),
        ("Pf_TalkUIPos", "battleAnchor/Node0/BattleWindow/name"),
    ];

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var scenes = build.Service<TalkScenes>();
        if (scenes.All.Count == 0)
            return;

        foreach (var (template, node, commands) in s_boxes)
        {
            var shown = scenes.All.SelectMany(scene => scene.Shown).Where(text => commands.Contains(text.Command)).ToList();
            if (shown.Count > 0 && Box(build, template, node) is { } box)
            {
                foreach (var (command, text, at) in shown)
                    build.Guard(() => Refuse(box, text, at, $"The {command} {(command is CommandType.TitleCallIn or CommandType.TitleCallCurtainIn ? "title" : "line")}"));
            }
        }

        // A name too long for one board is told once, at the first board that it does not fit.
        var boards = s_nameBoards.Select(board => Box(build, board.Template, board.Node)).OfType<TextBox>().ToList();
        foreach (var (text, at) in scenes.Cast?.ShownNames ?? [])
            build.Guard(() => boards.ForEach(board => Refuse(board, text, at, "The cast's name")));
    }

    /// <summary>
    /// The widest name that a player may take, which a line fills in for its tag: as many letters as a name holds, each of the widest
    /// of the face.
    /// </summary>
    private static readonly string s_widestPlayerName = new('W', Lorvane.Data.AppDef.INPUT_NAME_CHARA_MAX);

    private static void Refuse(TextBox box, string text, Source at, string what) =>
        // The window shows a line without its tags, and with the player's name in place of its tag, as the game takes it apart.
        box.Refuse(Lorvane.Game.Talk.TalkTextMarkup.split(text, () => s_widestPlayerName)[0], at, what,
            "the box neither grows nor scrolls, so the rest would be cut off. Shorten it, or split it over two.", written: text);

    /// <summary>The box, or an error at the template when the talk's layout has moved it.</summary>
    private static TextBox? Box(ContentBuild build, string template, string node)
    {
        var box = TextBox.Find(build, template, node);
        if (box == null && build.IsDeclared(template))
            build.Guard(() => throw build.Declared.First(asset => asset.Key == template).Position.Error($"{template} has no text at {node}, where the story's words are measured: name the text's node so, or tell the build where it moved."));
        return box;
    }
}
