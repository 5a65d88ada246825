using System.Globalization;
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>The status popups that a long press on a unit's icon opens, and the checks that they show the unit's own figures.</summary>
internal static class StatusPopups
{
    /// <summary>Holds the icon down until the popup opens, reads it against the caches and closes it.</summary>
    public static void LongPress(PlaytestGame game, RectTransform icon, ObjectIDValue expected, string shot)
    {
        game.PressAndHold(icon);
        var dialog = WaitForDialog<CharaStatusDialog>(game, seconds: 10);
        game.LetGo();
        Check(game, dialog, expected, shot);
    }

    /// <summary>The popup shows the unit's name and, on its status list, the figures of the cache or the master row.</summary>
    public static void Check(PlaytestGame game, CharaStatusDialog dialog, ObjectIDValue expected, string shot)
    {
        game.WaitUntil(() => dialog.isStarted, "the status popup to show");
        game.RunSeconds(0.4f);
        if (dialog.objId.ID != expected.ID)
            game.Fail($"The popup of {expected.hexString()} shows {dialog.objId.hexString()}.");

        var page = dialog.controller?.charaCommonStatusListUISet ?? game.Fail<CharaCommonStatusListUISet>("The popup has no status page.");
        string name = page._nameText?.getText() ?? "";
        if (name != GameTextUtility.getName(expected))
            game.Fail($"The popup names the unit \"{name}\", not \"{GameTextUtility.getName(expected)}\".");

        if (dialog.mode == CharaStatusDialog.eDataMode.StockChara && levelOf(dialog) is { } level && page._nowLvText?.getText() != level)
            game.Fail($"The popup shows level {page._nowLvText?.getText()} for a unit at level {level}.");

        game.Shot(shot);
        CaptionFit.CheckTexts(game, $"the status tab of {shot}", page.SceneObject);
        CaptionFit.CheckDrawnSizes(game, $"the status tab of {shot}", page.SceneObject);
        game.Click("Abilities");
        game.RunSeconds(0.3f);
        if (!page.skillBoardUISetList.Any(board => board.SceneObject.IsActive))
            game.Fail("The popup's ability tab lists nothing.");

        game.Shot(shot + "-abilities");
        ListShowsWholeItems(game, page, $"the ability tab of {shot} as it opens");
        HeadingsLeadToSomething(game, page, shot);
        BoardsHoldTheirDescriptions(game, page, shot);
        ScrollsClearOfThePage(game, dialog, page, shot);
        CaptionFit.CheckTexts(game, $"the ability tab of {shot}", page.SceneObject);
        CaptionFit.CheckDrawnSizes(game, $"the ability tab of {shot}", page.SceneObject);
        game.Click("Close");
        game.WaitUntil(() => FwUISSManager.ScreenManager?.getForwardDialog(LayerManager.eLayerType.UI) != dialog, "the status popup to close");
        game.RunSeconds(0.3f);
    }

    /// <summary>
    /// The ability tab reads top to bottom as headings, each with its boards or with the line that says it has none: no heading
    /// stands bare, or over another's boards.
    /// </summary>
    public static void HeadingsLeadToSomething(PlaytestGame game, CharaCommonStatusListUISet page, string where)
    {
        var headings = page.skillCategoryUISetList.Select(title => title.Transform).ToHashSet();
        var list = headings.First().Parent!;
        var shown = Enumerable.Range(0, list.ChildCount).Select(list.GetChild).Where(child => child.SceneObject.IsActive).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            if (headings.Contains(shown[i]) && (i + 1 == shown.Count || headings.Contains(shown[i + 1])))
                game.Fail($"In the ability tab of {where} the heading \"{shown[i].SceneObject.GetComponent<CharaInfoStatusSkillBoardTitleUISet>()?._titleText?.getText()}\" has nothing under it.");
        }
    }

    /// <summary>
    /// Each board of the ability tab is as tall as its description: no line runs past the board's lower edge, and with the list
    /// dragged to its end the last board stands whole in the view.
    /// </summary>
    public static void BoardsHoldTheirDescriptions(PlaytestGame game, CharaCommonStatusListUISet page, string where)
    {
        const float Slack = 0.5f;
        var boards = page.skillBoardUISetList.Where(board => board.SceneObject.IsActive).ToList();
        foreach (var board in boards)
        {
            if (board._descriptionText?.SceneObject.GetComponent<TextGraphic>() is not { } text || string.IsNullOrWhiteSpace(text.Text))
                continue;
            if (text.PreferredHeight > text.RectTransform.Rect.Height + Slack)
                game.Fail(string.Create(CultureInfo.InvariantCulture, $"In the ability tab of {where} \"{text.Text}\" needs {text.PreferredHeight:0} of its board's {text.RectTransform.Rect.Height:0}."));
        }

        var list = boards[0].Transform.Parent!;
        var scroll = list.Parent!.SceneObject.GetComponent<ScrollRect>() ?? game.Fail<ScrollRect>($"The ability tab of {where} does not scroll.");
        scroll.VerticalNormalizedPosition = 0f;
        game.RunSeconds(0.3f);
        game.Shot(where + "-abilities-end");
        var last = Enumerable.Range(0, list.ChildCount).Select(list.GetChild).Last(child => child.SceneObject.IsActive);
        LayoutCheck.Within(game, $"the ability tab of {where} at its end", (RectTransform)last, (RectTransform)scroll.Transform);
        ListShowsWholeItems(game, page, $"the ability tab of {where} at its end");
        scroll.VerticalNormalizedPosition = 1f;
        game.RunSeconds(0.3f);
    }

    /// <summary>
    /// While a finger drags the ability list from its top to its end and back, the words of its headings and boards, as far as
    /// the view lets them draw, stand clear of the unit's name, the tabs and the buttons below.
    /// </summary>
    private static void ScrollsClearOfThePage(PlaytestGame game, CharaStatusDialog dialog, CharaCommonStatusListUISet page, string where)
    {
        const int Steps = 10;
        const float Step = 40f;
        var view = (RectTransform)page.skillCategoryUISetList.First().Transform.Parent!.Parent!;
        var scroll = view.SceneObject.GetComponent<ScrollRect>()!;
        var root = dialog.controller!.SceneObject;
        foreach (var (direction, pass) in (ReadOnlySpan<(float, string)>)[(1f, "down"), (-1f, "up")])
        {
            game.PressAndHold(view);
            for (int step = 0; step < Steps; step++)
            {
                game.MoveHeld(new Vector2(0f, direction * Step));
                if (step == Steps / 2)
                    game.Shot($"{where}-abilities-scrolling-{pass}");
                LayoutCheck.TextsApart(game, $"the ability tab of {where} as it scrolls", root);
            }

            game.LetGo();
            game.WaitUntil(() => scroll.Velocity == default, "the ability list to come to rest after a fling", seconds: 15);
            ListShowsWholeItems(game, page, $"the ability tab of {where} at rest after a drag");
        }

        scroll.VerticalNormalizedPosition = 1f;
        game.RunSeconds(0.3f);
    }

    /// <summary>The ability list at rest shows its headings and boards whole, none cut through by the view's edge.</summary>
    private static void ListShowsWholeItems(PlaytestGame game, CharaCommonStatusListUISet page, string where)
    {
        var list = page.skillCategoryUISetList.First().Transform.Parent!;
        var view = (RectTransform)list.Parent!;
        game.RunSeconds(0.3f);
        WholeInView.Check(game, view, list, where);
    }

    private static string? levelOf(CharaStatusDialog dialog)
    {
        IBaseCacheDataStockChara? unit = dialog.contents switch
        {
            CharaStatusDialog.eContentsType.Chara => NetCacheCharaInfo.Instance.get(dialog.objId.ID, isLog: false),
            CharaStatusDialog.eContentsType.TalunCube => null,
            _ => null,
        };
        return dialog.contents == CharaStatusDialog.eContentsType.StrikeShip ? null : (unit is null ? null : ShownAmount.Of(unit.lv));
    }
}
