using Common = Lorvane.Game.Screens.BaseCharaLvUpLimitBreakUIController.eCommonButton;

namespace Lorvane.Game.Screens;

/// <summary>Which of the common growth buttons each of a panel's own buttons is.</summary>
public interface IGrowthPanelButtons<in TButton>
    where TButton : struct, Enum
{
    Common commonOf(TButton button);
}

/// <summary>
/// A growth panel over its own buttons and parts: each of its buttons is one of the common ones by a table, and its parts show or
/// hide by their kind. The unit's icon goes under its icon root.
/// </summary>
public abstract class BaseCharaLvUpLimitBreakUIController<TButton, TVisibleObj> : BaseCharaLvUpLimitBreakUIController, IGrowthPanelButtons<TButton>
    where TButton : struct, Enum
    where TVisibleObj : struct, Enum
{
    [Stored]
    public Dictionary<TVisibleObj, SceneObject?> _visibleObjDic { get; set; } = [];

    [Stored]
    public Transform? _charaIconRoot { get; set; }

    public Action<TButton>? onButtonClick { get; set; }

    public Transform? charaIconRoot => _charaIconRoot.OrNull();

    /// <summary>Which common button each of the panel's buttons is.</summary>
    protected abstract IReadOnlyDictionary<TButton, Common> buttonMap { get; }

    /// <summary>The common button that a button outside the table falls back to.</summary>
    protected abstract Common unknownButton { get; }

    public bool isButtonEnable(TButton button) => commonButton(commonOf(button))?.isButtonEnable == true;

    public void setVisibleObj(TVisibleObj obj, bool visible) => _visibleObjDic.GetValueOrDefault(obj).OrNull()?.SetActive(visible);

    public void setButtonEnable(TButton button, bool enable) => setCommonButtonEnable(commonOf(button), enable);

    protected override void subAwake()
    {
        foreach (var (button, common) in buttonMap)
            addButtonEvent(commonButton(common), () => onButtonClick?.Invoke(button));
    }

    public Common commonOf(TButton button)
    {
        if (buttonMap.TryGetValue(button, out var common))
            return common;

        FwDebugLog.PrintErrorFormat("Invalid Type = {0}", button);
        return unknownButton;
    }
}
