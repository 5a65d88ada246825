using System.Diagnostics.CodeAnalysis;

namespace Lorvane.Game.Battle;

/// <summary>
/// The kinds of tuning value and switch that go between members: plain numbers, flags and text. Each travels with its own
/// type, so a peer gets back exactly what was set; anything else stays on the member that set it.
/// </summary>
public static class InGameDebugValue
{
    public static bool isCarried([NotNullWhen(true)] object? value) => value is bool or int or uint or long or ulong or float or double or string;
}
