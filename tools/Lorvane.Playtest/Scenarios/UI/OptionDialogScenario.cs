using Lorvane.Game.Foundation;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

// The options, reached from the home menu as a player reaches them: a muted channel, a moved slider, a quality level and a
// reset, each taking effect at once, and kept when the dialog closes.
internal static partial class CommonDialogsScenario
{
    private static void Options(PlaytestGame game)
    {
        game.Click("Menu");
        var menu = ScreenWaits.WaitForDialog<HomeMenuDialog>(game);
        game.Click("Options");
        var options = ScreenWaits.WaitForDialog<OptionDialog>(game);
        game.Shot("dialog-options-sound");

        game.Click("mute");
        game.WaitUntil(() => Option.getValue(Option.Type.VolumeBGMMute) == 1, "the music to be muted");
        if (Option.getCategoryVolume(Option.SoundCategory.BGM) != 0)
            game.Fail("The music still plays after its mute.");

        var slider = options.uiController!._seVolume!._slider!._slider!;
        var track = (RectTransform)slider.FillRect!.Parent!;
        game.Click(ScreenPointAlong(track, 0.25f));
        game.WaitUntil(() => Option.getValue(Option.Type.VolumeSE) is > 15 and < 35, $"the effects volume to follow the slider (it is {Option.getValue(Option.Type.VolumeSE)})");
        game.RunSeconds(0.3f);
        game.Shot("dialog-options-sound-changed");

        game.RunSeconds(0.5f);
        game.Click("Battle");
        game.RunSeconds(0.4f);
        game.Shot("dialog-options-battle");
        ViewSliderEnds(game, options.uiController!._viewDockSlider!, Option.Type.BattleViewDock, "the view when docked");
        ViewSliderEnds(game, options.uiController!._viewUndockSlider!, Option.Type.BattleViewUndock, "the view when flying alone");
        game.RunSeconds(0.5f);
        game.Click("Off");
        game.WaitUntil(() => Option.getValue(Option.Type.BattleCutIn) == 0, "the cut-ins to be turned off");

        // A button lets a press that follows another too closely go, as it would a shaking hand.
        game.RunSeconds(0.5f);
        game.Click("System");
        game.RunSeconds(0.5f);
        game.Click("Rich");
        game.WaitUntil(() => Option.getValue(Option.Type.SystemGraphicsQuality) == 2, "the rich graphics");
        game.Shot("dialog-options-system");
        game.RunSeconds(0.5f);
        game.Click("Reset this page");
        game.WaitUntil(() => Option.getValue(Option.Type.SystemGraphicsQuality) == Option.SystemGraphicsQuality_Default, "the quality to reset");

        game.RunSeconds(0.5f);
        game.Click("Close");
        game.WaitUntil(() => options.isRequestDead, "the options to close");
        var saved = PlayerConfigDataManager.Instance.ConfigData._optionDatas;
        if (saved?[(int)Option.Type.VolumeBGMMute] != 1 || saved[(int)Option.Type.BattleCutIn] != 0)
            game.Fail("The options were not kept.");

        // Back to how a player starts, for the rest of the walk.
        Option.setValue(Option.Type.VolumeBGMMute, 0);
        Option.setValue(Option.Type.BattleCutIn, 1);
        Option.setValue(Option.Type.VolumeSE, Option.VolumeSE_Default);
        menu.closeScreen();
        game.RunSeconds(0.6f);
    }

    /// <summary>
    /// A view slider pulled to each end: the number beside it reads whole, with the handle off it, and the words at the two ends
    /// say what the ends do to the camera, with the handle off them too. The setting goes back to how the player had it.
    /// </summary>
    private static void ViewSliderEnds(PlaytestGame game, OptionDialogSlider row, Option.Type type, string what)
    {
        var before = Option.getValue(type);
        var slider = row._slider!;
        var track = (RectTransform)slider.FillRect!.Parent!;
        var handle = slider.HandleRect!;
        var near = LayoutCheck.Node(game, row.SceneObject, "near").SceneObject.GetComponent<TextGraphic>()!;
        var far = LayoutCheck.Node(game, row.SceneObject, "far").SceneObject.GetComponent<TextGraphic>()!;
        if (near.Text != "Near" || far.Text != "Far" || !near.SceneObject.IsActiveInTree || !far.SceneObject.IsActiveInTree)
            game.Fail($"The ends of {what} read \"{near.Text}\" and \"{far.Text}\", not what the camera does at 0 and at 100.");
        foreach (var (share, value, shot) in new[] { (1f, 100, "far"), (0f, 0, "near") })
        {
            game.RunSeconds(0.5f);
            game.Click(ScreenPointAlong(track, share));
            game.WaitUntil(() => Option.getValue(type) == value, $"{what} to reach {value} (it is {Option.getValue(type)})");
            game.RunFrames(2);
            game.Shot($"dialog-options-view-{shot}");
            var number = row._text!.SceneObject.GetComponent<TextGraphic>()!;
            if (number.Text != value.ToString(System.Globalization.CultureInfo.InvariantCulture))
                game.Fail($"Beside {what} at {value} the number reads \"{number.Text}\".");
            var handleAt = LayoutCheck.Bounds(handle);
            foreach (var text in new[] { number, near, far })
            {
                var ink = LayoutCheck.Ink(text);
                if (LayoutCheck.Cover(handleAt, ink))
                    game.Fail($"At {value} the handle of {what} {handleAt} covers \"{text.Text}\" {ink}.");
            }

            LayoutCheck.TextsApart(game, what, row.SceneObject);
        }

        Option.setValue(type, before);
        row.setValue(before);
    }

    /// <summary>The screen point at a share of a rect's width, on its middle line.</summary>
    private static Vector2 ScreenPointAlong(RectTransform rect, float share)
    {
        var local = rect.Rect;
        var point = rect.LocalToWorldPoint(new Vector2(local.Min.X + local.Size.X * share, local.Center.Y));
        return rect.Canvas?.EventCamera is { } camera ? camera.WorldToScreen(point) : (Vector2)point;
    }
}
