using System.Text.RegularExpressions;
using CommandType = Lorvane.Game.Talk.TalkCommandBase.CommandType;

namespace Lorvane.Content;

/// <summary>
/// Texts that reach the screen with nothing filled in but what each kind knows: a story line fills in the player's name for
/// <c>$player$</c> and nothing else, a title call and a gift's message nothing at all. A tag or a blank that its kind does not
/// know (<c>$Player$</c>, <c>{0}</c>, a blank misspelt as <c>{O}</c>) shows to the player as it is typed, and is refused at its line.
/// </summary>
internal sealed partial class ShownAsTyped : IContentCompiler
{
    private static readonly string[] LineTags = [Lorvane.Game.Talk.TalkTextMarkup.PlayerNameTag];

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        foreach (var scene in build.Service<TalkScenes>().All)
        {
            foreach (var (command, text, at) in scene.Shown)
            {
                var isTitle = command is CommandType.TitleCallIn or CommandType.TitleCallCurtainIn;
                build.Guard(() => Refuse(at.Position, text, isTitle ? $"The {command} title" : $"The {command} line", isTitle ? [] : LineTags,
                    isTitle ? "a title call fills in nothing, not even the player's name" : $"a story line fills in only {LineTags[0]}, the player's name"));
            }
        }

        if (build.Service<ServerRuleSources>().Map("new_player.yaml")?["welcome_presents"] is SourceList gifts)
        {
            foreach (var message in gifts.Items.OfType<SourceMap>().Select(gift => gift["message"]).OfType<SourceText>())
                build.Guard(() => Refuse(message.Position, message.Text, "The welcome gift's message", [], "a gift's message fills in nothing"));
        }

        var columns = build.Service<RowColumns>();
        foreach (var (bonus, at) in build.Service<MainMasterRows>().Rows<DataRecordLoginBonus>())
        {
            build.Guard(() => Refuse(columns.At(bonus, nameof(bonus.present_message), at), bonus.present_message,
                $"Login bonus {bonus.login_bonus_id}'s present_message", [], "a gift's message fills in nothing"));
        }
    }

    private static void Refuse(SourcePosition at, string text, string what, string[] known, string why)
    {
        foreach (Match tag in Tag().Matches(text))
        {
            if (known.Contains(tag.Value, StringComparer.Ordinal))
                continue;
            var meant = known.FirstOrDefault(name => string.Equals(name, tag.Value, StringComparison.OrdinalIgnoreCase));
            throw at.Error($"{what} holds {tag.Value}, which shows to the player as it is typed: {why}.{(meant != null ? $" Did you mean {meant}?" : "")}");
        }

        if (Blank().Match(text) is { Success: true } blank)
            throw at.Error($"{what} holds {blank.Value}, which shows to the player as it is typed: {why}, and no value goes into a blank here.");
    }

    /// <summary>A tag between dollars, as the player's name is written.</summary>
    [GeneratedRegex(@"\$[A-Za-z_][A-Za-z0-9_]*\$")]
    private static partial Regex Tag();

    /// <summary>A blank as the formatted texts write one, or nearly: <c>{0}</c>, <c>{1:00}</c>, and slips of it such as <c>{O}</c> or <c>{0]</c>.</summary>
    [GeneratedRegex(@"\{\s*[0-9A-Za-z]{1,2}\s*(:[^{}\]]*)?[}\]]|\(\s*\d\s*\}")]
    private static partial Regex Blank();
}
