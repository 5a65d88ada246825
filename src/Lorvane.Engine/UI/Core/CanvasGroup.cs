namespace Lorvane.Engine;

/// <summary>Fades, and stops input to, everything on its object and below.</summary>
public sealed class CanvasGroup : Component
{
    [Stored] private float _alpha = 1f;
    [Stored] private bool _interactable = true;
    [Stored] private bool _blocksRaycasts = true;
    [Stored] private bool _ignoreParentGroups;

    public float Alpha
    {
        get => _alpha;
        set => Set(ref _alpha, Maths.Clamp01(value));
    }

    /// <summary>Whether controls below take input. A control that does not still blocks the pointer.</summary>
    public bool Interactable
    {
        get => _interactable;
        set => Set(ref _interactable, value);
    }

    /// <summary>
    /// Whether the pointer can hit anything below. When false, it falls through to what lies behind. The canvas notes it as it
    /// draws, so that the hit test passes over a group's graphics at once.
    /// </summary>
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => Set(ref _blocksRaycasts, value);
    }

    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set => Set(ref _ignoreParentGroups, value);
    }

    /// <summary>Whether the groups on and above an object let the pointer reach it, and whether they let its controls act.</summary>
    internal static (bool Blocks, bool Interactable) Allows(Transform transform)
    {
        bool blocks = true, interactable = true;
        for (var node = transform; node != null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<CanvasGroup>() is not { } group || !group.Enabled)
                continue;

            blocks &= group._blocksRaycasts;
            interactable &= group._interactable;
            if (group._ignoreParentGroups)
                break;
        }

        return (blocks, interactable);
    }

    protected override void callbackEnabled() => UIChanges.Repainted(this);

    protected override void callbackDisabled() => UIChanges.Repainted(this);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        UIChanges.Repainted(this);
    }
}
