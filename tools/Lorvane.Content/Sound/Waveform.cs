namespace Lorvane.Content;

internal enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>Random levels held for a time that shortens as the note rises, so a higher note hisses brighter.</summary>
    Noise,
}
