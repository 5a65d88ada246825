/*
 * Turns script rows into command batches with TalkEventCommandStringToEventData and compares the
 * result. Batches writes each batch as a list of short strings, which makes order and nesting
 * visible. LineOf instead runs the one text command and catches the WindowText message it sends,
 * because that message carries the voice label. A Wait row closes the batch before it, and rows
 * after the last wait form a batch of their own.
 */
using Lorvane.Game.Talk;
using static Lorvane.Game.Talk.TalkCommandBase;

namespace Lorvane.Game.Tests.Talk;

/// <summary>How a script's rows become commands in batches: the rows that are added, the voices handed on, and the waits.</summary>
public sealed class TalkScriptTests : GameFixture
{
    private static List<List<string>> Batches(params string[][] rows)
    {
        var data = new TalkEventCommandStringToEventData().commandConvert([.. rows.Select(row => TalkTables.Row(row))]);
        return [.. data.getAllData().Select(batch => batch.getAllData().Select(Describe).ToList())];
    }

    /// <summary>
    /// A wait shows the commands it holds in square brackets, and any other command shows its
    /// arguments in round ones. A wait that holds nothing therefore reads "WaitTime[]".
    /// </summary>
    private static string Describe(TalkCommandBase command) => command switch
    {
        TalkCommandWaitBase wait => $"{command.commandType}[{string.Join(" ", wait.getCommandList().getAllData().Select(Describe))}]",
        _ => $"{command.commandType}({command.getArguments()})",
    };

    [Fact]
    public void A_sound_row_before_a_line_becomes_its_voice_and_the_line_highlights_its_speaker()
    {
        // The text row yields two commands: TextMask for the speaker, and the line itself, which
        // moves inside the closing wait. The sound command keeps its own place although its label
        // also becomes the line's voice.
        var batches = Batches(["CharaIn", "mira", "Right"], ["SoundPlay", "VO_EVENT_A"], ["Text", "mira", "0x1A"], ["Wait", "Text"]);

        Assert.Equal([["CharaIn(mira,Right)", "SoundPlay(VO_EVENT_A)", "TextMask(mira)", "Text[Text(mira,0x1A)]"]], batches);
        Assert.Equal("VO_EVENT_A", LineOf(["SoundPlay", "VO_EVENT_A"], ["Text", "mira", "0x1A"])._voiceLabel);
    }

    [Theory]
    [InlineData("Wait", "VO_EVENT_A")]
    [InlineData("BackGroundIn", "")]
    public void Only_wait_rows_let_a_voice_through_to_the_line(string between, string expected)
    {
        string[] middle = between == "Wait" ? ["Wait", "WaitTime", "1"] : ["BackGroundIn", "hangar"];
        Assert.Equal(expected, LineOf(["SoundPlay", "VO_EVENT_A"], middle, ["Text", "mira", "0x1A"])._voiceLabel);
    }

    /// <summary>
    /// With three arguments the middle one is the voice label, and it wins over the label handed on
    /// by the sound row.
    /// </summary>
    [Fact]
    public void A_line_with_its_own_voice_keeps_it()
    {
        Assert.Equal("VO_EVENT_B", LineOf(["SoundPlay", "VO_EVENT_A"], ["Text", "mira", "VO_EVENT_B", "0x1A"])._voiceLabel);
    }

    [Fact]
    public void Waits_close_their_batches_in_their_own_orders()
    {
        // CharaMove with a side also yields a CharaDir, which the first wait takes in. WaitAll
        // takes in a, b and c, last one first. WaitTime holds nothing, but d and e before it are
        // still turned round. The last row has no wait after it and stands alone.
        Assert.Equal(
            [
                ["CharaMove(mira,Left,1)", "CharaDir[CharaDir(mira,Left)]"],
                ["WaitAll[CharaOut(c) CharaOut(b) CharaOut(a)]"],
                ["CharaOut(e)", "CharaOut(d)", "WaitTime[]"],
                ["FadeIn(,)"],
            ],
            Batches(
                ["CharaMove", "mira", "Left", "1"], ["Wait", "CharaDir"],
                ["CharaOut", "a"], ["CharaOut", "b"], ["CharaOut", "c"], ["Wait", "WaitAll"],
                ["CharaOut", "d"], ["CharaOut", "e"], ["Wait", "WaitTime", "2"],
                ["FadeIn", "", ""]));
    }

    /// <summary>
    /// Command names are case-sensitive, so "wait" is unknown. A text row takes two or three
    /// arguments, so one or four build nothing, and no empty batch is left behind either.
    /// </summary>
    [Theory]
    [InlineData("wait,Text")]
    [InlineData("Text,mira")]
    [InlineData("Text,mira,a,b,0x1")]
    public void Rows_that_build_no_command_leave_no_trace(string row)
    {
        Assert.Empty(Batches(row.Split(',')));
    }

    [Fact]
    public void Text_ids_read_as_hexadecimal_with_or_without_their_prefix()
    {
        Assert.Equal((0x2Au, 0x2Au, 0xFFFFFFFFu, TalkEventDataAccessor.InvalidId), (parseTextId("0x2A"), parseTextId("2A"), parseTextId("FFFFFFFF"), parseTextId("zz")));
    }

    private static TalkCommandTextBase.TextParam LineOf(params string[][] rows)
    {
        var data = new TalkEventCommandStringToEventData().commandConvert([.. rows.Select(row => TalkTables.Row(row))]);
        // Looks only at the top level of the batches, so the rows must not close with a Wait on
        // Text, which would move the line inside the wait. Single throws unless exactly one line
        // is found.
        var line = data.getAllData().SelectMany(batch => batch.getAllData()).OfType<TalkCommandText>().Single();
        TalkCommandTextBase.TextParam? sent = null;
        using var listener = Listening.Attach(new Heard<TalkEventUICtrlMessage.WindowText>(message => sent = message.Payload));
        // No frames run here, so the command is stepped by hand, after the listener is attached so
        // that the message is not missed.
        line.update();
        line.update();
        return sent ?? throw new InvalidOperationException("The line sent nothing.");
    }
}
