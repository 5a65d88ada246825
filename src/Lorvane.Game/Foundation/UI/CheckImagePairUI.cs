namespace Lorvane.Game.Foundation;

/// <summary>Two images of which one shows: the active one or the inactive one.</summary>
public abstract class CheckImagePairUI<TState> : Component
    where TState : struct, Enum
{
    [Stored] private RectTransform? _activeRect;
    [Stored] private RectTransform? _inactiveRect;

    [Stored] public TState _state { get; set; }

    public void SetState(TState state)
    {
        _state = state;
        SetActive(state);
    }

    public void SetActive(TState state)
    {
        var active = Convert.ToInt32(state);
        _inactiveRect.OrNull()?.SceneObject.SetActive(active == 0);
        _activeRect.OrNull()?.SceneObject.SetActive(active == 1);
    }
}

/// <summary>The ability filter's check mark in the character lists.</summary>
public sealed class AbilityCheckButtonUI : CheckImagePairUI<AbilityCheckButtonUI.eActiveState>
{
    public enum eActiveState
    {
        Inactive = 0,
        Active = 1,
    }

    protected override void callbackAwake() => SetActive(_state);
}

/// <summary>The motif icon's check mark in the character lists.</summary>
public sealed class CharaListMotifCheckButtonUI : CheckImagePairUI<CharaListMotifCheckButtonUI.eMotifIconActiveState>
{
    public enum eMotifIconActiveState
    {
        Inactive = 0,
        Active = 1,
    }

    public void Initialize() => SetActive(_state);
}
