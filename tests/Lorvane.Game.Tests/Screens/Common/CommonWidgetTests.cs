/*
 * Builds each widget by hand from rects and images, plays the pointer through InputQueue and
 * checks what the widget reports. Middle is where the centred buttons lie on screen, so a press
 * there lands on them. The touch manager is added in the constructor, before any widget exists.
 * Name field and sprite names need no pointer and are checked directly.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens.Common;

/// <summary>The small common widgets: the title bar's back button, the reload button, the name field and the background's sprite names.</summary>
public sealed class CommonWidgetTests : GameFixture
{
    private static readonly Vector2 Middle = new(960, 540);

    public CommonWidgetTests()
    {
        AddManager<TouchInputManager>();
        RunFrames();
    }

    /// <summary>
    /// Without a parent the node stays a root. With one, it keeps its local pose, which is what
    /// centres it on the parent.
    /// </summary>
    private static RectTransform Node(string name, Transform? parent, Vector2 size)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        if (parent != null)
            rect.SetParent(parent, keepWorldPose: false);
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// Press and release each get their own frames, so the widgets see two separate changes and not
    /// just the final state.
    /// </summary>
    private void Tap(Vector2 at)
    {
        InputQueue.SetButton(at, true);
        RunFrames();
        InputQueue.SetButton(at, false);
        RunFrames();
    }

    private CmnTitleUI TitleBar()
    {
        var canvas = new SceneObject("Screen").AddComponent<Canvas>();
        var bar = Node("Title", canvas.Transform, new Vector2(1920, 112));
        var back = Node("Back", bar, new Vector2(200, 100));
        var title = bar.SceneObject.AddComponent<CmnTitleUI>();
        // The back button's object comes first and the name's second; _buttonRect names the area
        // that is tested for taps.
        title._objects = [back.SceneObject, Node("Name", bar, new Vector2(600, 100)).SceneObject];
        title._buttonRect = back;
        RunFrames(2);
        return title;
    }

    [Fact]
    public void The_title_bar_hears_each_tap_on_its_back_button_only_while_the_button_shows()
    {
        var title = TitleBar();
        int clicks = 0;
        title._onClick += () => clicks++;

        title.startIn(isBack: false, isTitle: true, "Hangar");
        RunFrames(2);
        Tap(Middle);
        Assert.Equal((true, false, 0), (title.isStay(), title.isBackButtonPush(), clicks));

        title.startIn(isBack: true, isTitle: true, "Hangar");
        RunFrames(2);
        // The button is 200 wide and reaches from 860 to 1060, so a tap at 1260 misses it while
        // still landing on the 1920 wide bar.
        Tap(Middle + new Vector2(300, 0));
        Assert.Equal(0, clicks);
        Tap(Middle);
        Assert.True(title.isBackButtonPush());
        // Clears the flag left by the first tap, so the true read below must come from the second.
        // The click count is not reset and reaches 2.
        title.resetBackButtonPush();
        Tap(Middle);
        Assert.Equal((true, 2), (title.isBackButtonPush(), clicks));

        title.startOut();
        RunFrames(2);
        Assert.True(title.isEnd());
        Assert.False(title.SceneObject.IsActive);
    }

    [Fact]
    public void The_reload_button_acts_on_the_finger_going_down()
    {
        var canvas = new SceneObject("Screen").AddComponent<Canvas>();
        var node = Node("Reload", canvas.Transform, new Vector2(100, 100));
        node.SceneObject.AddComponent<Image>();
        var reload = node.SceneObject.AddComponent<CmnReloadButtonUI>();
        int reloads = 0;
        reload.onClick += () => reloads++;
        RunFrames(2);
        reload.startIn();
        RunFrames(2);

        // The finger stays down for two frames and still counts as one reload; letting go adds
        // none.
        InputQueue.SetButton(Middle, true);
        RunFrames(2);
        Assert.Equal((true, 1), (reload.isStay(), reloads));
        InputQueue.SetButton(Middle, false);
        RunFrames();
        Assert.Equal(1, reloads);
    }

    [Fact]
    public void A_pasted_name_of_several_lines_keeps_its_first()
    {
        var node = Node("Name", null, new Vector2(700, 160));
        var field = Node("Field", node, new Vector2(700, 88)).SceneObject.AddComponent<InputField>();
        var name = node.SceneObject.AddComponent<CmnUserNameUI>();
        name._inputField = field;
        RunFrames(2);

        // Only the part before the line break comes back from getUserName. In the other direction,
        // setUserName writes straight through to the field.
        field.Text = "Tamsin\nof the belt";
        Assert.Equal("Tamsin", name.getUserName());
        name.setUserName("Rook");
        Assert.Equal("Rook", field.Text);
    }

    /// <summary>
    /// The name is built from the prefix Cmn_BG_, the letters of the file name, an underscore and
    /// its closing digits: MatchBG00 gives Cmn_BG_MatchBG_00.
    /// </summary>
    [Theory]
    [InlineData("MatchBG00", "Cmn_BG_MatchBG_00")]
    [InlineData("TitleBG00", "Cmn_BG_TitleBG_00")]
    [InlineData("BattleBG00", "Cmn_BG_BattleBG_00")]
    public void A_background_file_names_its_sprite_with_the_number_set_off(string fileName, string spriteName) =>
        Assert.Equal(spriteName, CmnBGSpriteLoader.spriteNameOf(fileName));
}
