using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Content;

/// <summary>
/// The title bar above the home screens grows with its title, from where it stands towards the screen's edge: a title longer
/// than the room up to that edge runs off the screen. Each title that the screens' code gives the bar is measured there, as the
/// game lays it out, and refused at its text's line. Checked only where the build is given the game's code.
/// </summary>
internal sealed class TitleBarFit : IContentCompiler
{
    private const string Template = "Pf_HomeCmnTopic_Hud";

    // Measured widths come out of sums of glyph advances; a title that fits exactly must not be refused by the last bit.
    private const float Tolerance = 0.5f;

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        if (build.CodeFolder == null || !build.IsDeclared(Template)
            || build.Find(Template, new SourcePosition(build.SourceFolder)) is not SceneObject root
            || root.GetComponentInChildren<HomeTopicHudUIController>(includeInactive: true)?._text?.SceneObject.GetComponent<TextGraphic>() is not { } title)
            return;

        var books = build.Service<MessageBooks>();
        var (room, box) = RoomOf(title);
        foreach (var (book, group, name, at) in TitleBarTexts.Of(build.CodeFolder))
        {
            if (!books.ById.TryGetValue(MessageBooks.IdOf(book, group, name), out var label))
                continue;
            build.Guard(() => Refuse(title, label.Label, label.Text, at, room, box));
        }
    }

    private static void Refuse(TextGraphic title, string label, Source text, SourcePosition shownAt, float room, string box)
    {
        string kept = title.Text;
        try
        {
            title.Text = text.AsText();
            float width = title.PreferredWidth;
            if (width <= room + Tolerance)
                return;
            string words = text.AsText();
            throw text.Error($"{label} \"{(words.Length <= 60 ? words : words[..57] + "...")}\" runs {width:0} units wide in the title bar, and {box} has {room:0} before the bar runs off the screen; "
                + $"the screen's code puts it there ({shownAt}). Shorten it.");
        }
        finally
        {
            title.Text = kept;
        }
    }

    /// <summary>
    /// The widest the title may be: where a node around it fits its width to its words (the bar), the room from its pivot to the
    /// screen's edges, less the bar's padding; otherwise the title's own box.
    /// </summary>
    private static (float Room, string Box) RoomOf(TextGraphic title)
    {
        for (var node = title.RectTransform; node != null; node = node.Parent as RectTransform)
        {
            if (node.SceneObject.GetComponent<ContentSizeFitter>() is not { HorizontalFit: FitMode.PreferredSize })
                continue;
            float pivot = node.Pivot.X;
            float at = ReferenceLayout.PivotXOf(node);
            float widest = MathF.Min(pivot > 0f ? at / pivot : float.PositiveInfinity, pivot < 1f ? (ReferenceLayout.Screen.X - at) / (1f - pivot) : float.PositiveInfinity);
            var padding = node.SceneObject.GetComponent<HorizontalLayoutGroup>()?.Padding ?? default;
            return (widest - padding.Left - padding.Right, node.TreePath);
        }

        return (ReferenceLayout.SizeOf(title.RectTransform).X, title.RectTransform.TreePath);
    }
}
