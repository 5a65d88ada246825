/*
 * Starts the app from its prefab, waits for the title to settle and sets seven common widgets on a
 * canvas of its own above it. Place clones each widget from the bundle and waits until its script
 * is ready; only then does the scenario start it, since starting needs the loaded pictures. Expect
 * compares the sprite an image ended up with to the name it should have. The taps come last, once
 * the widgets have come in.
 */
using Lorvane.Game.Framework;
using Lorvane.Game.Network.RequestAPI;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>The common widgets on one screen, each started as a screen would start it, with the pictures they find by name.</summary>
internal static class CommonWidgetsScenario
{
    private const string Bundle = "ui/common/cmnwidget_abpack";
    private const int ScreenOrder = 30000;

    [Scenario("common-widgets", Description = "Shows the common background, title bar, reload button, name field, digit number and icons, and taps the back and reload buttons.")]
    private static void CommonWidgets(PlaytestGame game)
    {
        var content = PlaytestContent.Build(game);
        var app = content.Load<SceneObject>(game, "Prefabs/Pf_AppManager").Clone();
        app.Name = "Pf_AppManager";
        // The start-up hook is called by hand, after the app manager's clone exists, and the wait
        // below holds until the UI it brings up reports ready.
        FwAppManager.onRuntimeInitializeAfterSceneLoad();
        game.WaitUntil(() => FwUIManager.Instance?.isScriptReady() == true, "the UI to start");
        // The title starts behind; these stand on a canvas above it, once its first call to the base is over.
        game.WaitUntil(() => ConnectingIndicator.ConnectingIndicatorCounter == 0 && FwUISSManager.ScreenManager?.dialogStack.Count > 0, "the title to settle");
        var canvas = new SceneObject("Common widgets").AddComponent<Canvas>();
        canvas.SortingOrder = ScreenOrder;
        var root = (RectTransform)canvas.Transform;

        // The list of types goes in through beforeLoad, ahead of the wait for loading. It leaves
        // out MatchBG00, which the later check of a type not loaded depends on.
        var background = Place<CmnBGUI>(game, content, "Pf_CmnBG", root, widget => widget.initializeScript([CmnBGUI.SpriteType.TitleBG00, CmnBGUI.SpriteType.BattleBG00]));
        var title = Place<CmnTitleUI>(game, content, "Pf_CmnTitle", root);
        var reload = Place<CmnReloadButtonUI>(game, content, "Pf_CmnReloadButton", root, at: new Vector2(820, -420));
        var name = Place<CmnUserNameUI>(game, content, "Pf_CmnUserName", root, at: new Vector2(-420, -300));
        var number = Place<CmnNumberUI>(game, content, "Pf_CmnNumber", root, at: new Vector2(420, -300));
        var ship = Place<CmnBaseIconUI>(game, content, "Pf_CmnBaseIcon", root, at: new Vector2(-120, 60));
        var cube = Place<CmnCubeIconUI>(game, content, "Pf_CmnCubeIcon", root, at: new Vector2(120, 60));

        background.startIn(CmnBGUI.SpriteType.BattleBG00);
        title.startIn(isBack: true, isTitle: true, "Hangar");
        reload.startIn();
        name.startIn();
        name.setUserName("Tamsin");
        number.setColor(CmnNumberUI.Color.Yellow);
        number.setNumber(2048);
        ship.startIn(3);
        cube.startIn(5);
        game.WaitUntil(() => title.isStay() && reload.isStay() && name.isStay() && ship.isStay() && cube.isStay(), "the widgets to come in");
        game.RunSeconds(0.3f);
        game.Shot("common-widgets");

        // The icon names end in the number given to startIn: 3 gives Cmn_Base_Icon3 and 5 gives
        // Cmn_Cube_Icon5.
        Expect(game, "the background", background._bgImage, "Cmn_BG_BattleBG_00");
        Expect(game, "the ship icon", ship._iconImage, "Cmn_Base_Icon3");
        Expect(game, "the cube icon", cube._iconImage, "Cmn_Cube_Icon5");
        // The title bar's picture was never loaded, so asking for it leaves the battle's.
        background.startIn(CmnBGUI.SpriteType.MatchBG00);
        Expect(game, "the background of a type it did not load", background._bgImage, "Cmn_BG_BattleBG_00");

        int backs = 0, reloads = 0;
        title._onClick += () => backs++;
        reload.onClick += () => reloads++;
        game.Click(EventSystem.ScreenCenterOf(title._buttonRect!));
        game.Click(EventSystem.ScreenCenterOf((RectTransform)reload.Transform));
        // The counters must equal one, so a tap that reported twice at once would leave a 2 and
        // the wait unmet.
        game.WaitUntil(() => backs == 1 && title.isBackButtonPush() && reloads == 1, "the back and reload buttons to answer a tap each");
        if (number.getNumber() != 2048)
            game.Fail($"The number shows {number.getNumber()}.");
    }

    /// <summary>
    /// Without a value for at, the widget keeps the position its prefab gives it. The order
    /// matters: beforeLoad runs after the clone is made and before the wait, so it can still set
    /// what the widget loads.
    /// </summary>
    private static T Place<T>(PlaytestGame game, PlaytestContent content, string template, RectTransform root, Action<T>? beforeLoad = null, Vector2? at = null)
        where T : FwScriptBase
    {
        // First throws when the bundle or the template is missing, while a template without the
        // wanted component fails with a message of its own.
        var source = content.Exports.First(export => export.Path == Bundle).Assets.OfType<SceneObject>().First(asset => asset.Name == template);
        var widget = source.Clone(root).GetComponent<T>() ?? game.Fail<T>($"{template} has no {typeof(T).Name}.");
        beforeLoad?.Invoke(widget);
        if (at is { } place && widget.Transform is RectTransform rect)
            rect.AnchoredPosition = place;
        game.WaitUntil(widget.isScriptReady, $"{template} to load");
        return widget;
    }

    private static void Expect(PlaytestGame game, string what, Image? image, string sprite)
    {
        // A missing image or an image without a sprite gives a null name, which differs from the
        // wanted one and is reported as "nothing".
        if (image?.Sprite?.Name != sprite)
            game.Fail($"{what} shows {image?.Sprite?.Name ?? "nothing"}, not {sprite}.");
    }
}
