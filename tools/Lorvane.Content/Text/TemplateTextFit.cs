using Lorvane.Game.UI;

namespace Lorvane.Content;

/// <summary>
/// A label that a template shows, or a text written into it, fits its box where the box is laid out once and for all: one that
/// neither grows with its words (a size fitter, a row or column that sizes it) nor scrolls. A text past such a box is cut off,
/// or runs over what stands beside it. The label is refused at its line, naming the box, since the words are what is changed.
/// </summary>
internal sealed class TemplateTextFit : IContentCompiler
{
    private const string Advice = "the box keeps its size, so the rest would be cut off. Shorten it, or make the box larger.";

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var books = build.Service<MessageBooks>();
        var places = build.Service<NodePlaces>();
        foreach (var asset in build.Declared)
        {
            if (asset.Value is not SceneObject template)
                continue;
            foreach (var text in template.GetComponentsInChildren<Text>(includeInactive: true).Where(IsFixed))
            {
                var box = TextBox.Of(text.RectTransform.TreePath, text);
                if (box.Size.X <= 0f || box.Size.Y <= 0f)
                    continue;
                var at = places.Of(text.SceneObject, asset.Position);
                if (text.GetComponent<LocalizeText>() is { m_key: not 0 } localized && books.ById.TryGetValue(localized.m_key, out var label))
                    build.Guard(() => box.Refuse(label.Text.AsText(), label.Text, label.Label, $"{Advice} (The box is at {at}.)"));
                else if (text.Text.Length > 0)
                    build.Guard(() => box.Refuse(text.Text, new SourceText(at, text.Text), "The text", Advice));
            }
        }
    }

    /// <summary>Whether the box keeps the size that its template gives it, however long its words.</summary>
    private static bool IsFixed(Text text)
    {
        var node = text.SceneObject;
        if (node.Transform is not RectTransform || node.GetComponent<ContentSizeFitter>() != null || node.Transform.Parent?.SceneObject.GetComponent<LayoutGroup>() != null)
            return false;
        for (var above = node.Transform.Parent; above != null; above = above.Parent)
        {
            if (above.SceneObject.GetComponent<ScrollRect>() != null)
                return false;
        }

        return true;
    }
}
