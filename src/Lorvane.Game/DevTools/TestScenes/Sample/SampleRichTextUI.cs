using System.Globalization;

namespace Lorvane.Game.DevTools;

/// <summary>The sample's rich text: the local date and time, rewritten every frame.</summary>
public sealed class SampleRichTextUI : SampleUIPartBase
{
    [Stored] public FwTextUIBase? _text { get; set; }

    /// <summary>The line for a moment: year and month as they are, the rest in two digits, the hour from 0 to 23.</summary>
    public static string dateLine(DateTime now) => string.Create(
        CultureInfo.InvariantCulture, $"Sample scene ({now.Year}/{now.Month}/{now.Day:D2} {now.Hour:D2}:{now.Minute:D2}:{now.Second:D2})");

    protected override void stateStay() => _text.OrNull()?.setText(dateLine(Clock.LocalNow.DateTime));
}
