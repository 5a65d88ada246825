/*
 * Feeds key events through the input queue and reads the answers back from InputDef. The Key
 * helper queues a change and runs the frame loop, so each assertion sees the frame in which the
 * key changed. Down and release answers last for that frame alone, which is why the tests assert
 * before running another, while the isPress form stays true as long as the key is held.
 */
namespace Lorvane.Game.Tests.Foundation;

/// <summary>The pad's buttons answer from their keys: pressed in one frame, held after, released once, and never while typing.</summary>
public sealed class PadInputTests : GameFixture
{
    private void Key(Key key, bool isDown)
    {
        InputQueue.SetKey(key, isDown);
        RunFrames();
    }

    [Fact]
    public void A_button_goes_down_once_is_held_and_is_let_go_once()
    {
        Key(PadKeys.KeyOf(PadButton.X), true);
        Assert.Equal((true, true, true), (InputDef.isSelectX(), InputDef.isSelectX(isPress: true), InputDef.isToriggerAnyButton()));

        RunFrames();
        Assert.Equal((false, true, false), (InputDef.isSelectX(), InputDef.isSelectX(isPress: true), InputDef.isReleaseX()));

        Key(PadKeys.KeyOf(PadButton.X), false);
        Assert.Equal((false, true), (InputDef.isSelectX(isPress: true), InputDef.isReleaseX()));
        // One more frame without a change ends the release answer.
        RunFrames();
        Assert.False(InputDef.isReleaseX());
    }

    [Fact]
    public void Decide_and_cancel_are_the_A_and_B_buttons_and_the_small_buttons_count_for_either()
    {
        // The full name is needed because the helper method Key hides the enum of that name in
        // expressions.
        Key(Lorvane.Engine.Key.Enter, true);
        Assert.Equal((true, true, false), (InputDef.isDecide(), InputDef.isSelectA(), InputDef.isCancel()));

        // Enter is still down here, but only the newly pressed key decides the minus and plus
        // answers.
        Key(Lorvane.Engine.Key.Backspace, true);
        Assert.Equal((true, false, true), (InputDef.isSelectMinus(), InputDef.isSelectPlus(), InputDef.isSelectPlusMinus()));
    }

    [Fact]
    public void Every_button_has_a_key_of_its_own_and_none_answers_while_a_text_field_has_the_focus()
    {
        var buttons = Enum.GetValues<PadButton>();
        // Two buttons sharing a key would make the distinct count smaller than the number of
        // buttons.
        Assert.Equal(buttons.Length, buttons.Select(PadKeys.KeyOf).Distinct().Count());

        Keyboard.IsTyping = true;
        Key(PadKeys.KeyOf(PadButton.B), true);
        Assert.False(InputDef.isSelectB() || InputDef.isSelectB(isPress: true) || InputDef.isToriggerAnyButton());
        Keyboard.IsTyping = false;
    }
}
