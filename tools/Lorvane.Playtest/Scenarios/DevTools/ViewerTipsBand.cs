using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The viewers' line of tips: a tip spends a good part of its crossing off the screen, so the band must carry its tag in plain
/// sight, and the tip must run under a mask that keeps it inside the band.
/// </summary>
internal static class ViewerTipsBand
{
    private const string Tag = "Tips";

    internal static void Expect(PlaytestGame game, Text? tips, string viewer)
    {
        if (tips?.Transform.Parent is not { } window || window.SceneObject.GetComponent<RectMask>() == null)
        {
            game.Fail($"The {viewer}'s tips run outside a masked band.");
            return;
        }

        var band = window.Parent?.SceneObject;
        var tag = band?.GetComponentsInChildren<Text>().FirstOrDefault(text => text.Text == Tag && !text.Transform.IsInside(window));
        if (tag == null || CaptionFit.fault(tag) is not null)
            game.Fail($"The {viewer}'s band of tips shows no tag of its own while the tip is off the screen.");
    }
}
