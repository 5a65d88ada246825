/*
 * Checks the debug log from both ends: the manager, which receives messages, shortens them and
 * keeps a bounded queue, and the log window, which formats entries into lines and switches touch
 * on and off. The manager is tested without spawning a window. There are two separate length
 * limits, one on a message as it is queued and one on a whole line as it is shown.
 */
using Lorvane.Game.DevTools;
using LogType = Lorvane.Game.DevTools.FwUIDebugLog.Type;

namespace Lorvane.Game.Tests.DevTools;

public sealed class DebugLogTests : GameFixture
{
    /// <summary>
    /// The cut begins at exactly 1000 characters: that message keeps them all and still gains the
    /// four-character marker, making 1004, while 999 passes untouched.
    /// </summary>
    [Theory]
    [InlineData(999, 999)]
    [InlineData(1000, 1004)]
    [InlineData(1500, 1004)]
    public void A_long_message_is_cut_to_a_thousand_characters_and_marked(int length, int kept)
    {
        var manager = Spawn<FwUIDebugLogManager>();
        manager.logMessageReceived(new string('x', length), "", LogSeverity.Info);

        // Single also checks that one call queues one entry.
        var condition = manager.logQueue.Single()._condition;
        Assert.Equal(kept, condition.Length);
        Assert.Equal(length >= 1000, condition.EndsWith(FwUIDebugLog.CutMarker, StringComparison.Ordinal));
    }

    [Fact]
    public void The_queue_keeps_the_last_hundred_and_an_error_before_the_window_has_it_made_shown()
    {
        var manager = Spawn<FwUIDebugLogManager>();
        // The loop runs one past the limit, so the oldest entry, "message 0", is pushed out and
        // "message 1" becomes the first.
        for (var i = 0; i <= FwUIDebugLogManager.RetentionLogCount; i++)
            manager.logMessageReceived($"message {i}", "", LogSeverity.Warning);
        Assert.Equal(FwUIDebugLogManager.RetentionLogCount, manager.logQueue.Count);
        Assert.Equal("message 1", manager.logQueue.First()._condition);
        Assert.False(manager.isActive());

        // A queue full of warnings leaves the manager inactive; a single error is enough to
        // activate it.
        manager.logMessageReceived("broken", "", LogSeverity.Error);
        Assert.True(manager.isActive());
        Assert.Equal(LogType.Error, manager.logQueue.Last()._type);
    }

    /// <summary>
    /// Fourteen characters surround the message: eleven of time, two of line breaks and the
    /// one-letter trace. So 3986 makes exactly 4000, which is kept whole, and 3987 makes 4001,
    /// which is cut. Unlike the message limit, this one is passed only by going over it.
    /// </summary>
    [Theory]
    [InlineData(3986, false)]
    [InlineData(3987, true)]
    public void A_shown_line_is_cut_past_four_thousand_characters(int conditionLength, bool isCut)
    {
        // "[hh:mm:ss] " takes the first eleven characters and the trace's blank line two more.
        var log = new FwUIDebugLog.LogObject(new DateTime(2030, 1, 9, 12, 0, 0), new string('x', conditionLength), "t", LogType.Error);
        var text = FwUIDebugLog.lineText(log, withStackTrace: true);

        Assert.Equal(isCut ? FwUIDebugLog.MaxLineLength + FwUIDebugLog.CutMarker.Length : conditionLength + 14, text.Length);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  \n ")]
    public void A_blank_trace_adds_no_lines(string trace)
    {
        var log = new FwUIDebugLog.LogObject(new DateTime(2030, 1, 9, 12, 0, 0), "message", trace, LogType.Error);
        // The text has to end with the message itself, so a trace of nothing but white space
        // leaves no trailing break either.
        Assert.EndsWith("] message", FwUIDebugLog.lineText(log, withStackTrace: true), StringComparison.Ordinal);
    }

    [Fact]
    public void The_touch_switch_turns_the_group_and_the_canvas_s_pointer_off_together()
    {
        var log = Spawn<FwUIDebugLog>();
        // Only the raycaster is set at first, so the switch has to work without a canvas group.
        log._graphicRaicaster = log.SceneObject.AddComponent<GraphicRaycaster>();
        log.setEnableTouch(false);
        Assert.False(log._graphicRaicaster.Enabled);
        Assert.False(log.isEnableTouch());
        log.setEnableTouch(true);
        Assert.True(log.isEnableTouch());

        log._canvasGroup = log.SceneObject.AddComponent<CanvasGroup>();
        log.setEnableTouch(false);
        Assert.False(log._canvasGroup.BlocksRaycasts);
        Assert.False(log._graphicRaicaster.Enabled);
    }
}
