using Lorvane.Game.Framework;
using Lorvane.Game.Talk;
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;
using CharacterParam = Lorvane.Game.Talk.TalkEventCharacterWindowUI.CharacterParam;
using ParamType = Lorvane.Game.Talk.TalkEventCharacterWindowUI.CharacterParam.paramType;

namespace Lorvane.Content;

/// <summary>
/// Answers a playing scene's commands as the talk display does with auto on and nothing to draw: a box that types a line holds it
/// for the line's own time on auto, and every clip, fade and sound is over at once. What is tried is the script, not the art.
/// </summary>
internal sealed class TalkSceneViews : IFwMessage2Listener<Character>,
    IFwMessage2Listener<WindowInOut>, IFwMessage2Listener<WindowText>, IFwMessage2Listener<WindowTextSeacret>, IFwMessage2Listener<WindowTextNoName>,
    IFwMessage2Listener<WindowTextAlignment>, IFwMessage2Listener<BGInOut>, IFwMessage2Listener<BGChange>, IFwMessage2Listener<BGMove>,
    IFwMessage2Listener<BGBlack>, IFwMessage2Listener<BGShake>, IFwMessage2Listener<FadeIn>, IFwMessage2Listener<FadeOut>, IFwMessage2Listener<Flash>,
    IFwMessage2Listener<BattleWindowIn>, IFwMessage2Listener<BattleWindowOut>, IFwMessage2Listener<BattleWindowText>,
    IFwMessage2Listener<BattleWindowTextSeacret>, IFwMessage2Listener<NarrationInOut>, IFwMessage2Listener<NarrationText>,
    IFwMessage2Listener<TitleCallIn>, IFwMessage2Listener<TitleCallOut>, IFwMessage2Listener<TitleCallCurtainIn>, IFwMessage2Listener<TitleCallCurtainOut>,
    IFwMessage2Listener<ParticlePlay>, IFwMessage2Listener<SoundPlay>, IFwMessage2Listener<PlayVoice>, IFwMessage2Listener<SoundStop>
{
    private readonly IReadOnlyDictionary<uint, string> _lines;
    private readonly HashSet<string> _windows;
    private readonly List<(float Due, Action Answer)> _pending = [];
    private readonly bool _tapping;
    private float _now;

    /// <param name="lines">The scene's lines by the text ids that its rows carry.</param>
    /// <param name="rows">The scene's rows, which tell whom the display gives a window.</param>
    /// <param name="tapping">Whether a player taps each line on, with auto off, rather than leaving auto on.</param>
    public TalkSceneViews(IReadOnlyDictionary<uint, string> lines, IEnumerable<TalkEventCommandString> rows, bool tapping = false)
    {
        _lines = lines;
        _windows = [.. TalkEventUIController.windowLabels(rows)];
        _tapping = tapping;
    }

    /// <summary>With auto off, why the line now showing can never be tapped on; null while the scene can be.</summary>
    public string? Untappable { get; private set; }

    /// <summary>A title call stands over the screen, put in and not yet taken out.</summary>
    public bool IsTitleCallUp => _taps.TitleCall;

    private readonly TalkSceneTaps _taps = new();

    /// <summary>Lets the display's clock run on, and gives every answer that has come due.</summary>
    public void Advance(float seconds)
    {
        _now += seconds;
        foreach (var (_, answer) in _pending.Where(entry => entry.Due <= _now).ToList())
            answer();
        _pending.RemoveAll(entry => entry.Due <= _now);
    }

    private static void answer<T>()
        where T : FwMessage2, new() => FwMessage2Base.create<T>().send();

    private static void answer<T, TPayload>(TPayload payload)
        where T : FwMessage2<TPayload>, new() => FwMessage2Base.create<T>().send(payload);

    /// <summary>A line is over once it is typed out and read, as the box that shows it times it.</summary>
    private void readLine<TEnd>(TalkCommandTextBase.TextParam line, float readSeconds, TalkSceneTaps.Box box)
        where TEnd : FwMessage2, new()
    {
        // A tap reads a line on from its box's own area, which takes it only while the box is in and nothing stands over it; the
        // player taps once the line is up, so a box that comes in with it takes the tap.
        if (_tapping)
        {
            _pending.Add((_now, () => tapOn<TEnd>(box)));
            return;
        }

        var text = line._talkText.Length > 0 ? line._talkText : _lines.GetValueOrDefault(line._textId, "");
        var seconds = TalkAutoTiming.lineSeconds(TalkEventManager.getTalkText(text), readSeconds);
        _pending.Add((_now + seconds, answer<TEnd>));
    }

    private void tapOn<TEnd>(TalkSceneTaps.Box box)
        where TEnd : FwMessage2, new()
    {
        Untappable ??= _taps.WhyNot(box);
        if (Untappable == null)
            answer<TEnd>();
    }

    public void receiveMessage(Character message)
    {
        // A window answers with the end of what it was asked, under its own label; a speaker's highlight is not waited on, and
        // one whom no row brings in has no window to answer.
        var asked = message.Payload;
        if (!asked.isMsgUpdate() || asked._paramType == ParamType.TextMask || !_windows.Contains(asked._charaLabel1))
            return;
        var end = asked._paramType < ParamType.TextMask ? asked._paramType + (int)ParamType.InEnd : asked._paramType + (int)ParamType.InEnd - 1;
        answer<Character, CharacterParam>(new CharacterParam { _paramType = end, _charaLabel1 = asked._charaLabel1 });
    }

    public void receiveMessage(WindowInOut message)
    {
        _taps.Window = message.Payload;
        answer<WindowInOutEnd, bool>(message.Payload);
    }

    public void receiveMessage(WindowText message) => readLine<WindowTextEnd>(message.Payload, TalkAutoTiming.WindowReadSeconds, TalkSceneTaps.Box.Window);

    public void receiveMessage(WindowTextSeacret message) => readLine<WindowTextEnd>(message.Payload, TalkAutoTiming.WindowReadSeconds, TalkSceneTaps.Box.Window);

    public void receiveMessage(WindowTextNoName message) => readLine<WindowTextEnd>(message.Payload, TalkAutoTiming.WindowReadSeconds, TalkSceneTaps.Box.Window);

    public void receiveMessage(WindowTextAlignment message) => answer<WindowTextAlignmentEnd>();

    public void receiveMessage(BGInOut message) => answer<BGInOutEnd, bool>(message.Payload);

    public void receiveMessage(BGChange message) => answer<BGChangeEnd>();

    public void receiveMessage(BGMove message) => answer<BGMoveEnd>();

    public void receiveMessage(BGBlack message) => answer<BGBlackEnd>();

    public void receiveMessage(BGShake message) => answer<BGShakeEnd>();

    public void receiveMessage(FadeIn message) => answer<FadeInEnd>();

    public void receiveMessage(FadeOut message) => answer<FadeOutEnd>();

    public void receiveMessage(Flash message) => answer<FlashEnd>();

    public void receiveMessage(BattleWindowIn message)
    {
        _taps.BattleWindow = true;
        answer<BattleWindowInOutEnd, bool>(true);
    }

    public void receiveMessage(BattleWindowOut message)
    {
        _taps.BattleWindow = false;
        answer<BattleWindowInOutEnd, bool>(false);
    }

    public void receiveMessage(BattleWindowText message) => readLine<BattleWindowTextEnd>(message.Payload, TalkAutoTiming.BattleWindowReadSeconds, TalkSceneTaps.Box.BattleWindow);

    public void receiveMessage(BattleWindowTextSeacret message) => readLine<BattleWindowTextEnd>(message.Payload, TalkAutoTiming.BattleWindowReadSeconds, TalkSceneTaps.Box.BattleWindow);

    public void receiveMessage(NarrationInOut message)
    {
        _taps.Narration = message.Payload;
        answer<NarrationInOutEnd, bool>(message.Payload);
    }

    public void receiveMessage(NarrationText message) => readLine<NarrationTextEnd>(message.Payload, TalkAutoTiming.NarrationReadSeconds, TalkSceneTaps.Box.Narration);

    public void receiveMessage(TitleCallIn message)
    {
        _taps.TitleCall = true;
        answer<TitleCallInEnd>();
    }

    public void receiveMessage(TitleCallOut message)
    {
        _taps.TitleCall = false;
        answer<TitleCallOutEnd>();
    }

    public void receiveMessage(TitleCallCurtainIn message) => answer<TitleCallCurtainInEnd>();

    public void receiveMessage(TitleCallCurtainOut message) => answer<TitleCallCurtainOutEnd>();

    public void receiveMessage(ParticlePlay message) => answer<ParticlePlayEnd, string>(message.Payload);

    public void receiveMessage(SoundPlay message) => answer<SoundPlayEnd>();

    public void receiveMessage(PlayVoice message) => answer<SoundPlayEnd>();

    public void receiveMessage(SoundStop message) => answer<SoundStopEnd>();
}
