/*
 * Drives talk commands by hand through update and plays the part of the view, answering or
 * listening over the message system. A command gets its arguments first, needs two updates to have
 * its request out, and takes in a matching reply on a later update. Replies for another character,
 * kind or direction must leave it waiting. The last tests look at the requests themselves, to see
 * that the arguments arrive in the right fields.
 */
using Lorvane.Game.Talk;
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;
using ParamType = Lorvane.Game.Talk.TalkEventCharacterWindowUI.CharacterParam.paramType;

namespace Lorvane.Game.Tests.Talk;

/// <summary>When a command counts a view's reply as its own, and when it ends.</summary>
public sealed class TalkCommandTests : GameFixture
{
    /// <summary>
    /// The tables are loaded before any command exists, since commands look labels up in them, as
    /// the effect tests show.
    /// </summary>
    public TalkCommandTests() => TalkTables.Load();

    private static T Command<T>(params string[] arguments)
        where T : TalkCommandBase, new()
    {
        var command = new T();
        command.setArgument(arguments);
        return command;
    }

    /// <summary>
    /// Stands in for the view by reporting that one character's action has ended. Reply and request
    /// share the Character message and are told apart by the param type.
    /// </summary>
    private static void Reply(ParamType end, string label) =>
        FwMessage2Base.create<Character>().send(new TalkEventCharacterWindowUI.CharacterParam { _paramType = end, _charaLabel1 = label });

    [Fact]
    public void A_character_reply_counts_only_after_the_first_update_and_only_for_its_kind_and_label()
    {
        var command = Command<TalkCommandCharaIn>("mira", "Left");
        // Sent before the first update, so it must not count even though kind and label are right.
        Reply(ParamType.InEnd, "mira");
        command.update();
        command.update();
        // The first reply has the right kind but another character, the second the right character
        // but another kind.
        Reply(ParamType.InEnd, "bolt");
        Reply(ParamType.OutEnd, "mira");
        command.update();
        Assert.False(command.IsEnd());

        Reply(ParamType.InEnd, "mira");
        command.update();
        Assert.True(command.IsEnd());
    }

    [Fact]
    public void A_view_that_answers_inside_the_request_ends_the_command_on_its_third_update()
    {
        var command = Command<TalkCommandCharaFaceChange>("mira", "Smile");
        using var view = Listening.Attach(new Heard<Character>(message =>
        {
            // The reply is itself a Character message and comes back to this listener. Answering
            // only requests keeps the view from answering itself without end.
            if (message.Payload.isMsgUpdate())
                Reply(ParamType.FaceEnd, message.Payload._charaLabel1);
        }));

        // The query is lazy, so the three updates run while Assert.Equal reads it, with the view
        // still attached.
        var ends = Enumerable.Range(0, 3).Select(_ =>
        {
            command.update();
            return command.IsEnd();
        });
        Assert.Equal([false, false, true], ends);
    }

    [Fact]
    public void An_opening_is_ended_only_by_its_own_direction()
    {
        var command = Command<TalkCommandWindowIn>();
        command.update();
        command.update();
        // The payload is the direction: false reports a closing, which an opening must ignore.
        FwMessage2Base.create<WindowInOutEnd>().send(false);
        command.update();
        Assert.False(command.IsEnd());
        FwMessage2Base.create<WindowInOutEnd>().send(true);
        command.update();
        Assert.True(command.IsEnd());
    }

    [Theory]
    [InlineData("sparkle", "sparkle_burst", true)]
    [InlineData("sparkle", "other_burst", false)]
    [InlineData("same", "same", true)]
    public void An_effect_ends_when_the_particle_it_started_dies_out(string label, string finished, bool ends)
    {
        // The table gives the label sparkle the particle sparkle_burst, and the end is matched
        // against that particle name, not the label. The label same covers the case where both are
        // equal.
        var command = Command<TalkCommandEffectPlay>(label);
        string? played = null;
        using var view = Listening.Attach(new Heard<ParticlePlay>(message => played = message.Payload));
        command.update();
        command.update();
        FwMessage2Base.create<ParticlePlayEnd>().send(finished);
        command.update();

        Assert.Equal((label == "sparkle" ? "sparkle_burst" : "same", ends), (played, command.IsEnd()));
    }

    [Fact]
    public void An_effect_the_tables_lack_ends_on_its_second_update_and_asks_for_nothing()
    {
        var command = Command<TalkCommandEffectPlay>("nothing");
        var asked = new Heard<ParticlePlay>(_ => { });
        using var view = Listening.Attach(asked);
        command.update();
        command.update();
        // With no particle to wait for, the command must end by itself, or the scene would hang.
        Assert.Equal((0, true), (asked.Count, command.IsEnd()));
    }

    [Fact]
    public void A_background_waits_for_both_its_opening_and_its_picture()
    {
        var command = Command<TalkCommandBackGroundIn>("hangar", "Off");
        (string? Label, bool IsMask) change = default;
        using var view = Listening.Attach(new Heard<BGChange>(message => change = message.Payload));
        command.update();
        command.update();
        // The opening alone is not enough; the command ends only once the picture change is
        // reported as well.
        FwMessage2Base.create<BGInOutEnd>().send(true);
        command.update();
        Assert.False(command.IsEnd());
        FwMessage2Base.create<BGChangeEnd>().send();
        command.update();
        Assert.Equal((("hangar", false), true), (change, command.IsEnd()));
    }

    [Fact]
    public void A_held_wait_drives_its_commands_and_ends_with_the_last_of_them()
    {
        // The text mask ends without a reply, while the character's exit needs its OutEnd. The two
        // together show that the wait lasts as long as its slowest command.
        var quick = Command<TalkCommandTextMask>("mira");
        var slow = Command<TalkCommandCharaOut>("mira");
        var wait = new TalkCommandWaitAll();
        var held = new TalkEventPlayData();
        held.addData([quick, slow]);
        wait.setCommandList(held);

        // Only the wait is updated here, so the progress of quick and slow comes from it.
        for (var i = 0; i < 4; i++)
            wait.update();
        Assert.Equal((true, false, false), (quick.IsEnd(), slow.IsEnd(), wait.IsEnd()));

        Reply(ParamType.OutEnd, "mira");
        wait.update();
        Assert.True(slow.IsEnd() && wait.IsEnd());
    }

    [Fact]
    public void A_timed_wait_runs_faster_at_a_higher_speed_and_waits_a_second_without_its_time()
    {
        var quick = new TalkCommandWaitTime();
        // The whole row is passed, so the time is its third item: 2 seconds at speed 4 take 0.5
        // seconds. The second command lacks that item and falls back to 1 second.
        quick.setArgument(["Wait", "WaitTime", "2"]);
        quick.setPlaySpeed(4);
        var plain = new TalkCommandWaitTime();
        plain.setArgument(["Wait", "WaitTime"]);

        var start = Clock.Uptime;
        RunUntil(() =>
        {
            quick.update();
            // Both waits run in this loop, so plain is already part of the way through when the
            // next loop starts, and both are measured from the same start.
            plain.update();
            return quick.IsEnd();
        });
        var quickTime = (Clock.Uptime - start).TotalSeconds;
        RunUntil(() =>
        {
            plain.update();
            return plain.IsEnd();
        });

        Assert.InRange(quickTime, 0.4, 0.7);
        Assert.InRange((Clock.Uptime - start).TotalSeconds, 0.9, 1.2);
    }

    [Fact]
    public void Old_branch_rows_end_at_once_rather_than_hold_the_scene()
    {
        var question = Command<TalkCommandBranchText>("mira", "1.5", "Go?/ Left\n Right");
        var branch = new TalkCommandBranch();
        // One update is enough, and the branch ends even though it was given no arguments.
        question.update();
        branch.update();
        Assert.True(question.IsEnd() && branch.IsEnd());
    }

    /// <summary>
    /// Brings a command to the point where its request has been sent; a single update is not
    /// enough.
    /// </summary>
    private static void Ask(TalkCommandBase command)
    {
        command.update();
        command.update();
    }

    [Fact]
    public void Each_request_carries_the_row_items_its_arguments_name()
    {
        TalkEventCharacterWindowUI.CharacterParam? moveIn = null;
        (string?, uint, bool)? title = null;
        Vector3? pan = null;
        using var characters = Listening.Attach(new Heard<Character>(message => moveIn = message.Payload));
        using var titles = Listening.Attach(new Heard<TitleCallIn>(message => title = message.Payload));
        using var pans = Listening.Attach(new Heard<BGMove>(message => pan = message.Payload));

        Ask(Command<TalkCommandCharaMoveIn>("mira", "Left", "Center"));
        Ask(Command<TalkCommandTitleCallIn>("Icon_BG_Talk_Dock", "0x2A"));
        // The third argument is no number, yet the request still goes out with x and y from the
        // first two and z at 0.
        Ask(Command<TalkCommandBackGroundMove>("12.5", "-3", "soon"));

        Assert.Equal(("mira", "Left", "Center"), (moveIn?._charaLabel1, moveIn?._charaPos1, moveIn?._charaPos2));
        // The hexadecimal text 0x2A arrives as the number 42.
        Assert.Equal(("Icon_BG_Talk_Dock", 0x2Au, false), title);
        Assert.Equal(new Vector3(12.5f, -3, 0), pan);
    }

    /// <summary>
    /// The requests are wrapped in functions so that each is sent inside the test, after its
    /// listener is attached. A change reports the first of its two names, and an anime change
    /// leaves the name empty and the face at 0.
    /// </summary>
    public static TheoryData<Func<bool>, AppTalkEventModel2DCtrlMessage.State, string, int> PictureRequests => new()
    {
        { () => AppTalkEventModel2DCtrlMessage.startIn("mira", 0.5f, 2), AppTalkEventModel2DCtrlMessage.State.In, "mira", 2 },
        { () => AppTalkEventModel2DCtrlMessage.startMoveIn("bolt", 0, 1, 3), AppTalkEventModel2DCtrlMessage.State.MoveIn, "bolt", 3 },
        { () => AppTalkEventModel2DCtrlMessage.startChange("mira", "bolt", 4), AppTalkEventModel2DCtrlMessage.State.Change, "mira", 4 },
        { () => AppTalkEventModel2DCtrlMessage.startFaceChange("mira", 5), AppTalkEventModel2DCtrlMessage.State.FaceChange, "mira", 5 },
        { () => AppTalkEventModel2DCtrlMessage.startAnimeChange(), AppTalkEventModel2DCtrlMessage.State.AnimeChange, "", 0 },
    };

    [Theory]
    [MemberData(nameof(PictureRequests))]
    public void A_picture_request_reaches_its_listener_as_it_was_set(
        Func<bool> start, AppTalkEventModel2DCtrlMessage.State state, string chara, int face)
    {
        AppTalkEventModel2DCtrlMessage? heard = null;
        FwMessagingSystemManager.attachListener<AppTalkEventModel2DCtrlMessage>(message =>
        {
            heard = (AppTalkEventModel2DCtrlMessage)message;
            return true;
        });

        Assert.True(start());
        // The message was delivered within start, so its contents can be read at once.
        Assert.Equal((state, chara, face), (heard?.getState(), heard?.getCharaName(), heard?.getFaceNumber()));
    }
}
