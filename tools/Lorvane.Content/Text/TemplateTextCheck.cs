/*
 * Walks the text nodes of each declared template and tests each text for length, then Japanese
 * script, then letters that its own font lacks; the tests form one chain, so a node is refused for
 * the first that fails and not for the rest.
 */
using Lorvane.Playtest;

namespace Lorvane.Content;

/// <summary>A text written into a template, rather than taken from a message book, is English as well, and as short, since a player reads it.</summary>
internal sealed class TemplateTextCheck : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        foreach (var asset in build.Declared)
        {
            if (asset.Value is not SceneObject template)
                continue;
            // Inactive nodes are read too, since a node switched off in the template can still be
            // shown later.
            foreach (var text in template.GetComponentsInChildren<TextGraphic>(includeInactive: true))
            {
                // A text of exactly 1,000 letters passes and one of 1,001 is refused, by a message
                // that gives the count without quoting the text.
                if (text.Text.Length > PlayerTexts.LongestText)
                    build.Guard(() => throw asset.Position.Error($"{asset.Key}'s node {text.SceneObject.Name} shows {text.Text.Length:N0} letters, and a text that a player reads holds at most {PlayerTexts.LongestText:N0}: split it."));
                else if (JapaneseScript.Contains(text.Text))
                    build.Guard(() => throw asset.Position.Error($"{asset.Key}'s node {text.SceneObject.Name} shows \"{text.Text}\", which is in Japanese: a player reads it, and the game speaks English to its players."));
                else if (TypefaceLetters.Problem(text.Text, text.Font) is { } problem)
                    build.Guard(() => throw build.Service<NodePlaces>().Of(text.SceneObject, asset.Position).Error($"{asset.Key}'s node {text.SceneObject.Name}: the text \"{text.Text}\" {problem}"));
            }
        }
    }
}
