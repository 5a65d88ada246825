using Tab = Lorvane.Game.Screens.CharaStatusUIController.eTab;

namespace Lorvane.Game.Screens;

/// <summary>A unit family's HUD tabs: which of its screens each slot opens, under which label. A slot without an entry hides.</summary>
public sealed class InfoTabTable<TTarget>(IReadOnlyDictionary<Tab, (TTarget target, ulong label)> entries)
    where TTarget : struct, Enum
{
    public CharaStatusHudScreen.TabParam? param(Tab tab) =>
        entries.TryGetValue(tab, out var entry) ? new CharaStatusHudScreen.TabParam(entry.label) : null;

    public bool tryGetTarget(Tab tab, out TTarget target)
    {
        bool found = entries.TryGetValue(tab, out var entry);
        target = entry.target;
        return found;
    }

    /// <summary>The slot that opens <paramref name="target"/>; the first slot when none does.</summary>
    public Tab slotOf(TTarget target) =>
        entries.Where(entry => EqualityComparer<TTarget>.Default.Equals(entry.Value.target, target)).Select(entry => entry.Key).DefaultIfEmpty(Tab.Tab_1).First();
}
