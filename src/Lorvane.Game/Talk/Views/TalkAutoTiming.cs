namespace Lorvane.Game.Talk;

/// <summary>
/// How long each box that types a line holds it on auto once it is all out. The boxes wait by these, and so does the content
/// build as it plays every scene through, so that a scene the build passes ends on screen as it ended there.
/// </summary>
public static class TalkAutoTiming
{
    /// <summary>The talk window goes on soon after the line is out, once its voice is over.</summary>
    public const float WindowReadSeconds = 0.25f;

    /// <summary>Narration stands alone on the screen and is given time to be read.</summary>
    public const float NarrationReadSeconds = 2;

    /// <summary>A line in battle is read while flying.</summary>
    public const float BattleWindowReadSeconds = 2;

    /// <summary>How long a line stays on auto: typed out a character at a time, then read.</summary>
    public static float lineSeconds(string[] talkTexts, float readSeconds) => TalkTextReveal.durationOf(talkTexts) + readSeconds;
}
