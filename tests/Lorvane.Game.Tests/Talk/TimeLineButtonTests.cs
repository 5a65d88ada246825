/*
 * Checks which message a timeline button sends for each menu type. Button clones a ready-made
 * template and runs frames so that the copy has started up, Tap plays the pointer calls of one
 * click, and Listen writes the name of each message it hears into a shared list. The listeners are
 * attached before the first tap, and the list then shows both the kind and the number of messages.
 */
using Lorvane.Game.Presentation;
using Lorvane.Game.Talk;
using Lorvane.Game.UI;
using MenuType = Lorvane.Game.Talk.TimeLineButtonUI.MenuType;

namespace Lorvane.Game.Tests.Talk;

public sealed class TimeLineButtonTests : GameFixture
{
    private readonly List<string> _heard = [];

    private TimeLineButtonUI Button(MenuType type)
    {
        // The button and its kind are set on the template, so the clone has both when it starts
        // up.
        var template = SceneObject.CreateTemplate("TimeLineButton");
        var ui = template.AddComponent<TimeLineButtonUI>();
        ui._button = template.AddComponent<CustomButton>();
        ui._menuType = type;
        var button = template.Clone().GetComponent<TimeLineButtonUI>()!;
        RunFrames();
        return button;
    }

    /// <summary>
    /// The caller has to hold the returned handle with using, which keeps the listener attached
    /// until the test ends.
    /// </summary>
    private Listening Listen<T>()
        where T : FwMessage2Base => Listening.Attach(new Heard<T>(_ => _heard.Add(typeof(T).Name)));

    [Theory]
    [InlineData(MenuType.SkipSSTimeLine, "TLSSAllSkip")]
    [InlineData(MenuType.TapSSTimeLine, "TLSSTap")]
    [InlineData(MenuType.SkipCharaUI, "CharaUISkip")]
    [InlineData(MenuType.TapCharaUI, "CharaUITap")]
    public void Each_click_sends_the_one_message_of_the_buttons_kind(MenuType type, string expected)
    {
        // All four kinds are listened for in every case, so a wrong or additional message would
        // show up in the list too.
        using var tap = Listen<TimeLineMessage.TLSSTap>();
        using var skip = Listen<TimeLineMessage.TLSSAllSkip>();
        using var charaTap = Listen<TimeLineMessage.CharaUITap>();
        using var charaSkip = Listen<TimeLineMessage.CharaUISkip>();
        var button = Button(type)._button!;

        Tap(button);
        // Clicks too close together count once, so the second tap waits out that time.
        RunSeconds(0.5f);
        Tap(button);

        Assert.Equal([expected, expected], _heard);
    }

    [Fact]
    public void A_kind_outside_the_four_sends_nothing()
    {
        using var tap = Listen<TimeLineMessage.TLSSTap>();
        using var skip = Listen<TimeLineMessage.TLSSAllSkip>();
        Tap(Button((MenuType)7)._button!);
        Assert.Empty(_heard);
    }

    private static void Tap(CustomButton button)
    {
        button.pointerDown(0);
        button.pointerUp(0);
        button.pointerClick(0);
    }
}
