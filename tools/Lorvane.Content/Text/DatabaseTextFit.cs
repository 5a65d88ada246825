namespace Lorvane.Content;

/// <summary>
/// A database text fits each box that the screens' code writes it into: a pilot's names on the formation, the battle's start
/// card and the home's talk window, a world's and an area's names in the quest titles. A box of one line keeps the text's first
/// letters and drops the rest, so a name with no space to break at loses all but what the first line holds. The boxes are
/// found by the end of their path in the template; each text is measured in each, as the game lays it out.
/// </summary>
internal sealed class DatabaseTextFit : IContentCompiler
{
    /// <summary>Each database text, and the boxes that show it: the template, and the end of the node's path in it.</summary>
    private static readonly (string Label, string Template, string Node)[] s_boxes =
    [
        ("TxChara_FullName", "Pf_Formation_Lay_Quest", "nameSet/name"),
        ("TxChara_ShortName", "Pf_Formation_Lay_Quest", "charaName"),
        ("TxChara_ShortName", "Pf_BtlUIRoot", "startBoard/b0/name"),
        ("TxChara_FullName", "Pf_HomeMenu_Lay", "talkName"),
        ("TxQuest_WorldFullName", "Pf_QuestSet_Lay", "title/titleText"),
        ("TxQuest_AreaNumName", "Pf_QuestInfo_Lay", "title/areaNum"),
        ("TxQuest_AreaName", "Pf_QuestInfo_Lay", "title/areaName"),
    ];

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var texts = build.Service<DatabaseTexts>();
        // A name is one slip however many boxes it runs past: it is refused at the first.
        var refused = new HashSet<(string Label, uint Id)>();
        foreach (var (label, template, node) in s_boxes)
        {
            if (!texts.All.TryGetValue(label, out var names) || names.Count == 0 || !build.IsDeclared(template))
                continue;
            if (Box(build, template, node) is not { } box)
            {
                build.Guard(() => throw build.Declared.First(asset => asset.Key == template).Position.Error(
                    $"{template} has no text at .../{node}, where the screens write {label.Replace('_', '.')} and the build measures it: name the node so, or tell the build where it moved."));
                continue;
            }

            foreach (var (id, name) in names)
            {
                if (texts.Written.TryGetValue((label, id), out var at) && box.Overflow(name) != null && refused.Add((label, id)))
                    build.Guard(() => box.Refuse(name, at, $"{label.Replace('_', '.')} {id}", "the box keeps its size, so the rest would be cut off. Shorten it."));
            }
        }
    }

    /// <summary>The first text of the template whose path ends so, or null where it has none.</summary>
    private static TextBox? Box(ContentBuild build, string template, string node) =>
        build.Find(template, new SourcePosition(build.SourceFolder)) is SceneObject root
        && root.GetComponentsInChildren<TextGraphic>(includeInactive: true).FirstOrDefault(text => text.RectTransform.TreePath.EndsWith("/" + node, StringComparison.Ordinal)) is { } found
            ? TextBox.Of(found.RectTransform.TreePath, found)
            : null;
}
