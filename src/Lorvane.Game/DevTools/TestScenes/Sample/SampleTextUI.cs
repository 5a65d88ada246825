namespace Lorvane.Game.DevTools;

/// <summary>The sample's plain text: it only comes and goes with the rest.</summary>
public sealed class SampleTextUI : SampleUIPartBase;
