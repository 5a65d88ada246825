/*
 * Steps the sound commands by hand with update and listens to the messages that result. The first
 * test spawns TalkEventResourceManager to answer the requests; the second does without it and only
 * records which message each cue is sent as.
 */
using Lorvane.Game.Talk;
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Tests.Talk;

/// <summary>The story player's sound service answers every cue request, so no sound command waits for good.</summary>
public sealed class TalkSoundServiceTests : GameFixture
{
    [Fact]
    public void Empty_cues_start_and_stop_nothing_but_are_answered_at_once()
    {
        var service = Spawn<TalkEventResourceManager>();
        var played = new Heard<SoundPlayEnd>(_ => { });
        var stopped = new Heard<SoundStopEnd>(_ => { });
        using var playHandle = Listening.Attach(played);
        using var stopHandle = Listening.Attach(stopped);

        var play = new TalkCommandSoundPlay();
        // Both forms of an empty cue are covered: a label that is an empty string, and no argument
        // at all.
        play.setArgument([""]);
        var stop = new TalkCommandSoundStop();
        stop.setArgument([]);
        // Three updates against a count of one show that a command does not ask again on later
        // updates, and that it has ended by then.
        for (var i = 0; i < 3; i++)
        {
            play.update();
            stop.update();
        }

        Assert.Equal((1, 1, true, true), (played.Count, stopped.Count, play.IsEnd(), stop.IsEnd()));
        service.SceneObject.DestroyNow();
    }

    [Fact]
    public void A_voice_cue_goes_to_the_voice_and_any_other_plays_as_a_sound()
    {
        var voices = new List<string?>();
        var sounds = new List<string?>();
        using var voiceHandle = Listening.Attach(new Heard<PlayVoice>(message => voices.Add(message.Payload.Label)));
        using var soundHandle = Listening.Attach(new Heard<SoundPlay>(message => sounds.Add(message.Payload)));

        // The labels differ in their prefix, and each must turn up in its own list only, so a cue
        // sent both ways would fail.
        foreach (var cue in new[] { "VO_EVENT_MIRA_001", "SE_system_decide" })
        {
            var play = new TalkCommandSoundPlay();
            play.setArgument([cue]);
            play.update();
            play.update();
        }

        Assert.Equal(["VO_EVENT_MIRA_001"], voices);
        Assert.Equal(["SE_system_decide"], sounds);
    }
}
