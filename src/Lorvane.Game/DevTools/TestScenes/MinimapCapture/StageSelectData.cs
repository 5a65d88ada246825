using System.Globalization;

namespace Lorvane.Game.DevTools;

/// <summary>A stage that the minimap capture offers: its number, and the name of the stage's template that it is captured from.</summary>
public sealed class StageSelectData
{
    public const int NoStage = -1;

    public int stageNum { get; set; } = NoStage;

    /// <summary>At least two digits, a minus sign kept in front: stage -1 is "Pf_Stage-01_00".</summary>
    public string getPrefabName() => string.Format(CultureInfo.InvariantCulture, "Pf_Stage{0:D2}_00", stageNum);
}
