using Lorvane.Game.Screens;
using Answer = Lorvane.Game.Screens.PlayerMessageInputDialog.eResult;

namespace Lorvane.Game.Tests.Screens.Common;

public class TextEntryCheckTests
{
    [Theory]
    // requested, edited text, answer before, decides, answer after
    [InlineData(false, "", Answer.OK, false, Answer.OK)]
    [InlineData(false, "Hi", Answer.OK, false, Answer.OK)]
    [InlineData(true, "Hi", Answer.OK, true, Answer.OK)]
    [InlineData(true, "Hi", Answer.None, false, Answer.None)]
    [InlineData(true, "", Answer.None, false, Answer.None)]
    // OK on an emptied text is taken back, so the next edit that ends does not close the dialog.
    [InlineData(true, "", Answer.OK, false, Answer.None)]
    public void ARequestedCheckDecidesOnlyAPressOnOkForAText(bool requested, string text, Answer before, bool decides, Answer after)
    {
        bool request = requested;
        var answer = before;
        Assert.Equal(decides, TextEntryCheck.decides(ref request, text, null, ref answer, Answer.OK, Answer.None));
        Assert.Equal(after, answer);
        Assert.False(request);
    }
}
