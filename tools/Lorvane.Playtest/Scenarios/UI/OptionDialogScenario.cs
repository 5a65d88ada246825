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

    /// <summary>The screen point at a share of a rect's width, on its middle line.</summary>
    private static Vector2 ScreenPointAlong(RectTransform rect, float share)
    {
        var local = rect.Rect;
        var point = rect.LocalToWorldPoint(new Vector2(local.Min.X + local.Size.X * share, local.Center.Y));
        return rect.Canvas?.EventCamera is { } camera ? camera.WorldToScreen(point) : (Vector2)point;
    }
}
