/*
 * Covers the scene with tinted images and plays a clip on them for a fade, wipe or flash. Each
 * message names a colour or mode as text, which the tables turn into a colour and a clip. The
 * start methods tint, play the clip and enter a state, and that state sends the matching end
 * message when the clip is over. A fade-in leaves the cover standing until a fade-out, a flash or
 * a skipped scene takes it away.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>Coloured fades, wipes and flashes over the whole scene.</summary>
public sealed class TalkEventEffUI : TalkEventViewBase<TalkEventEffUI.State>,
    IFwMessage2Listener<FadeIn>, IFwMessage2Listener<FadeOut>, IFwMessage2Listener<Flash>, IFwMessage2Listener<TalkEventCtrlMessage.EventSkip>
{
    public static readonly Dictionary<string, Color> COLOR_DICT = new()
    {
        ["Black"] = new(0, 0, 0, 1),
        ["White"] = new(1, 1, 1, 1),
        ["Red"] = new(1, 0, 0, 1),
        ["Blue"] = new(0, 0.8f, 1, 1),
        ["Green"] = new(0, 1, 0.49803922f, 1),
        ["Cyan"] = new(0, 1, 1, 1),
        ["Magenta"] = new(1, 0, 1, 1),
        ["Yellow"] = new(1, 1, 0, 1),
        ["Gray"] = new(0.5f, 0.5f, 0.5f, 1),
        ["Purple"] = new(0.5176471f, 0.19607843f, 0.60784316f, 1),
    };

    /// <summary>
    /// Keys match by exact case. A name that is not here falls back to the plain fade in clipsOf.
    /// </summary>
    public static readonly Dictionary<string, ModeType> MODE_DICT = new()
    {
        ["Normal"] = ModeType.Normal,
        ["VERT"] = ModeType.Virtical,
        ["HL"] = ModeType.Horizontal,
        ["Round"] = ModeType.Round,
    };

    private static readonly Dictionary<string, AnimId> FLASH_DICT = new()
    {
        ["Single"] = AnimId.Flash_Single,
        ["Multiple"] = AnimId.Flash_Multi,
        ["Half"] = AnimId.Flash_Half,
    };

    /// <summary>The kinds of flash that a script may name.</summary>
    public static IReadOnlyCollection<string> FlashModes => FLASH_DICT.Keys;

    public TalkEventEffUI() : base(State.End) { }

    public enum State
    {
        In = 0,
        Flash = 1,
        Stay = 2,
        Out = 3,
        End = 4,
    }

    public enum ModeType
    {
        Normal = 0,
        Virtical = 1,
        Horizontal = 2,
        Round = 3,
        __Count__ = 4,
    }

    /// <summary>
    /// The numbers are handed to playAnimation as they are, so they must keep matching the clips.
    /// </summary>
    public enum AnimId
    {
        Horizontal_In = 0,
        Horizontal_Out = 1,
        Round_In = 2,
        Round_Out = 3,
        Virtical_In = 4,
        Virtical_Out = 5,
        Fade_In = 6,
        Fade_Out = 7,
        Flash_Multi = 8,
        Flash_Single = 9,
        Flash_Half = 10,
    }

    [Stored] public Image?[] _images { get; set; } = [];

    [Stored] public CanvasGroup?[] _canvas { get; set; } = [];

    /// <summary>
    /// False during a flash, and false once a fade-in has finished and only its cover remains.
    /// </summary>
    public bool isFadeInOut() => isState(State.In) || isState(State.Out);

    /// <summary>
    /// Gives both directions of one mode, so in and out cannot drift apart: "HL" gives
    /// Horizontal_In and Horizontal_Out, while null or an unknown name gives Fade_In and Fade_Out.
    /// </summary>
    public static (AnimId In, AnimId Out) clipsOf(string? mode) =>
        (mode != null && MODE_DICT.TryGetValue(mode, out var type) ? type : ModeType.Normal) switch
        {
            ModeType.Virtical => (AnimId.Virtical_In, AnimId.Virtical_Out),
            ModeType.Horizontal => (AnimId.Horizontal_In, AnimId.Horizontal_Out),
            ModeType.Round => (AnimId.Round_In, AnimId.Round_Out),
            _ => (AnimId.Fade_In, AnimId.Fade_Out),
        };

    protected override void registerStates()
    {
        // The only clip here that ends without hiding, because the scene must stay covered until
        // the fade-out.
        _stateCtrl.registerState(State.In, () => whenClipEnds(State.Stay, send<FadeInEnd>));
        _stateCtrl.registerState(State.Flash, () => hideWhenClipEnds(State.Stay, send<FlashEnd>));
        _stateCtrl.registerIdle(State.Stay);
        _stateCtrl.registerState(State.Out, () => hideWhenClipEnds(State.End, send<FadeOutEnd>));
        _stateCtrl.registerIdle(State.End);
    }

    public void startIn(string? color, string? mode)
    {
        setGameObjectActive(true);
        tint(color);
        playAnimation((int)clipsOf(mode).In);
        fillWhole();
        changeState(State.In);
    }

    /// <summary>
    /// Takes no colour and does not activate the object: it lifts the cover that the fade-in left,
    /// in the colour it already has.
    /// </summary>
    public void startOut(string? mode)
    {
        playAnimation((int)clipsOf(mode).Out);
        fillWhole();
        changeState(State.Out);
    }

    public void startFlash(string? color, string? mode)
    {
        setGameObjectActive(true);
        tint(color);
        if (mode != null && FLASH_DICT.TryGetValue(mode, out var clip))
            playAnimation((int)clip);
        fillWhole();
        changeState(State.Flash);
    }

    private void tint(string? color)
    {
        // A missing or unknown colour keeps the images' last one. A known colour replaces the
        // alpha too, with 1.
        if (color == null || !COLOR_DICT.TryGetValue(color, out var value))
            return;
        foreach (var image in _images)
        {
            if (image.OrNull() is { } live)
                live.Color = value;
        }
    }

    /// <summary>
    /// Sets the fill back to whole, so that a partial amount left on an image does not carry over
    /// into the next effect.
    /// </summary>
    private void fillWhole()
    {
        foreach (var image in _images)
        {
            if (image.OrNull() is { } live)
                live.FillAmount = 1;
        }
    }

    public void receiveMessage(FadeIn message) => startIn(message.Payload.Color, message.Payload.Mode);

    public void receiveMessage(FadeOut message) => startOut(message.Payload);

    public void receiveMessage(Flash message) => startFlash(message.Payload.Color, message.Payload.Mode);

    public void receiveMessage(TalkEventCtrlMessage.EventSkip message) => vanish(_canvas, State.End);
}
