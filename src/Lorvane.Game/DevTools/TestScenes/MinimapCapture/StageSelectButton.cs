using Lorvane.Game.Screens;

namespace Lorvane.Game.DevTools;

/// <summary>The minimap capture's button for one stage: it shows the stage's template name and hands its entry on when pressed.</summary>
public sealed class StageSelectButton : CmnButtonUI
{
    private StageSelectData? _stageSelectData;
    private OnClickDelegate? _onClickDelegate;

    public delegate void OnClickDelegate(StageSelectData data);

    /// <summary>Takes the entry and its handler; the button's earlier listeners all go, so it only ever hands on this one.</summary>
    public void setStageSelectData(StageSelectData data, OnClickDelegate? onClick)
    {
        _stageSelectData = data;
        _onClickDelegate = onClick;
        removeAllClickListeners();
        this.onClick += () => _onClickDelegate?.Invoke(data);
    }

    public void setupText() => setText(_stageSelectData?.getPrefabName() ?? string.Empty);
}
