using System.Collections.Concurrent;
using System.Globalization;

namespace Lorvane.Playtest;

/// <summary>
/// A co-op peer's side of its line to the scenario that started it: word from the scenario arrives on standard input, and the
/// peer's reports go out on standard output, marked so that the game's own output cannot be taken for one.
/// </summary>
internal sealed class PeerLink
{
    public const string Mark = "@coop ";

    /// <summary>Marks the line that tells the scenario how far this peer's own clock has gone, in ticks.</summary>
    public const string ClockMark = "@clock ";

    /// <summary>
    /// What the scenario says to each of its peers after every second's worth of its own frames: it plays on, so a peer's wait
    /// for its word is not hung, however long the others it waits on take.
    /// </summary>
    public const string StillWord = "still";

    private readonly BlockingCollection<string> _heard = [];
    private long _stillHeard;

    public PeerLink()
        : this(Console.In)
    {
    }

    /// <param name="from">Where the scenario's word comes from: standard input but for a test, which may also <see cref="Hear"/> it.</param>
    public PeerLink(TextReader? from)
    {
        if (from == null)
            return;
        var reader = new Thread(() =>
        {
            while (from.ReadLine() is { } line)
                Hear(line);
            Hear("quit");
        })
        { IsBackground = true, Name = "Co-op word" };
        reader.Start();
    }

    /// <summary>Takes in a line the scenario said.</summary>
    public void Hear(string line)
    {
        line = line.Trim();
        if (line == StillWord)
            Interlocked.Increment(ref _stillHeard);
        else
            _heard.Add(line);
    }

    public static void Report(string what)
    {
        Console.Out.WriteLine(Mark + what);
        Console.Out.Flush();
    }

    /// <summary>
    /// Tells the scenario, after this game's first frame and then after each second's worth of frames that its own waits count
    /// on, how far its own time has gone and how many frames it has played: the scenario counts its patience for this peer's
    /// reports on the peer's clock, which a loaded machine holds back with the peer, not on its own. Told by frames, a peer whose
    /// frames each wait long on its server still shows that it plays. <paramref name="to"/> is standard output but for a test.
    /// The line is written from a buffer of its own, so that telling allocates nothing on the main thread: a scenario that counts
    /// what a still frame allocates is told too.
    /// </summary>
    public static void TellClock(PlaytestGame game, TextWriter? to = null)
    {
        long frames = 0;
        var line = new char[ClockMark.Length + (2 * (LongestNumber + 1))];
        ClockMark.CopyTo(line);
        game.AfterEachFrame.Add(() =>
        {
            if (frames++ % PlaytestGame.LeastFramesASecond != 0)
                return;
            var rest = line.AsSpan(ClockMark.Length);
            game.Time.GetTimestamp().TryFormat(rest, out var time, provider: CultureInfo.InvariantCulture);
            rest[time] = ' ';
            frames.TryFormat(rest[(time + 1)..], out var played, provider: CultureInfo.InvariantCulture);
            var output = to ?? Console.Out;
            output.WriteLine(line.AsSpan(0, ClockMark.Length + time + 1 + played));
            output.Flush();
        });
    }

    /// <summary>The most digits a count of ticks or frames takes.</summary>
    private const int LongestNumber = 19;

    /// <summary>Reads a line that <see cref="TellClock"/> wrote; null for any other line.</summary>
    public static PeerClock? ReadClock(string line)
    {
        if (!line.StartsWith(ClockMark, StringComparison.Ordinal) || line[ClockMark.Length..].Split(' ') is not [var time, var frames])
            return null;
        return long.TryParse(time, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
            && long.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var played)
            ? new PeerClock(TimeSpan.FromTicks(ticks), played)
            : null;
    }

    /// <summary>Whether the scenario has said <paramref name="word"/> by now, without waiting; what else it said waits for its turn.</summary>
    public bool HasSaid(string word)
    {
        while (_heard.TryTake(out var line))
            _held.Enqueue(line);
        if (!_held.Contains(word))
            return false;

        // Asked for one word after another in a frame, each finds its own: what is not asked for keeps its place.
        var rest = _held.Where(line => line != word).ToList();
        _held.Clear();
        rest.ForEach(_held.Enqueue);
        return true;
    }

    private readonly Queue<string> _held = [];

    /// <summary>
    /// Plays on until the scenario says <paramref name="word"/>, and gives what follows it. <paramref name="eachFrame"/> looks at
    /// the game after every frame played meanwhile. The patience is this game's own time since the scenario last showed that it
    /// plays on: its word often waits on other peers, one after another, each of which the scenario judges by its own patience,
    /// so only a scenario that has stopped playing leaves this peer waiting in vain.
    /// </summary>
    public string WaitFor(PlaytestGame game, string word, TimeSpan patience, Action? eachFrame = null)
    {
        var end = game.Time.GetUtcNow() + patience;
        var still = Interlocked.Read(ref _stillHeard);
        while (true)
        {
            while (_held.TryDequeue(out var line) || _heard.TryTake(out line))
            {
                if (line == "quit" && word != "quit")
                    game.Fail($"The scenario ended while this peer waited for {word}.");
                if (line == word || line.StartsWith(word + " ", StringComparison.Ordinal))
                    return line[word.Length..].Trim();
            }

            if (Interlocked.Read(ref _stillHeard) is var heard && heard != still)
                (still, end) = (heard, game.Time.GetUtcNow() + patience);
            else if (game.Time.GetUtcNow() > end)
                game.Fail($"The scenario did not say {word}, nor that it still played, within {patience.TotalSeconds} s.");
            game.RunFrames(1);
            eachFrame?.Invoke();
        }
    }
}

/// <summary>How far a co-op peer's game had gone when it last told the scenario: its own clock, and the frames it had played.</summary>
internal sealed record PeerClock(TimeSpan Time, long Frames);
