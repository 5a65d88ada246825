using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// Each member card on the result reads finished: on a card with a friend request, the pilot's ring, name and rank stand above
/// the request's line, both inside the card; on a card of the player's own, which has no such line, they stand in its middle,
/// with no empty band left where the line would be.
/// </summary>
internal static class ResultMemberCards
{
    /// <summary>How far the head of a card without a friend line may stand off the card's middle.</summary>
    private const float Centred = 2f;

    public static void Check(PlaytestGame game, InGameResultUI result)
    {
        foreach (var member in result.Members.OfType<InGameResultMemberUI>().Where(member => member.SceneObject.IsActiveInTree))
        {
            var card = LayoutCheck.Bounds((RectTransform)member.Transform);
            var head = LayoutCheck.Bounds(LayoutCheck.Node(game, member.SceneObject, "head"));
            var friendRow = LayoutCheck.Node(game, member.SceneObject, "friendRow");
            if (!inside(head, card))
                game.Fail($"{member.ShownName}'s card {card} does not hold its pilot, name and rank {head}.");
            if (friendRow.SceneObject.IsActiveInTree)
            {
                var row = LayoutCheck.Bounds(friendRow);
                if (!inside(row, card) || LayoutCheck.Cover(row, head) || row.Y > head.Y)
                    game.Fail($"{member.ShownName}'s friend line {row} does not stand under its pilot {head} inside its card {card}.");
                continue;
            }

            var (below, above) = (head.Y - card.Y, card.Y + card.Height - (head.Y + head.Height));
            if (Math.Abs(below - above) > Centred)
                game.Fail($"{member.ShownName}'s card, with no friend line, leaves {below:0} under its pilot and {above:0} over it.");
        }
    }

    private static bool inside(Rect part, Rect whole) =>
        part.X >= whole.X && part.Y >= whole.Y && part.X + part.Width <= whole.X + whole.Width && part.Y + part.Height <= whole.Y + whole.Height;
}
