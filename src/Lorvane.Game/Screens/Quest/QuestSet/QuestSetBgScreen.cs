/*
 * Pairs the data that identifies a map background with the screen that shows it. The open data
 * carries the background id, compares by it and creates the screen. The screen builds its prefab
 * address from that id, fetches the controller in initialize, and shows or hides by switching the
 * controller's object on and off.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

public sealed class QuestSetBgScreenOpenData(uint bgId) : GameBGScreenOpenDataBase
{
    public uint bgId { get; } = bgId;

    public QuestBgType getBGType() => QuestBgType.WorldMapSelect;

    public override GameBGScreenBase createBG() => new QuestSetBgScreen(this);

    public override bool Equals(GameBGScreenOpenDataBase? other) => other is QuestSetBgScreenOpenData bg && bg.bgId == bgId;

    /// <summary>
    /// Hashes the same id that Equals compares, so equal open data gives equal hashes.
    /// </summary>
    public override int GetHashCode() => (int)bgId;
}

/// <summary>The ground of a world's map, one for each kind of world.</summary>
public sealed class QuestSetBgScreen : GameBGScreenBase
{
    private QuestSetBgModelPosController? _modelPosController;

    /// <summary>
    /// The id is padded to two digits, so id 3 ends the address in _03.
    /// </summary>
    public QuestSetBgScreen(QuestSetBgScreenOpenData openData)
        : base(openData) =>
        addPrefabAddress("UIModelBG/Home/Quest/QuestSet/Pf_QuestSetModelPos_" + openData.bgId.ToString("D2", System.Globalization.CultureInfo.InvariantCulture));

    public override void initialize() => _modelPosController = getUIController<QuestSetBgModelPosController>();

    public override void show() => _modelPosController?.SceneObject.SetActive(true);

    public override void hide() => _modelPosController?.SceneObject.SetActive(false);

    public override void playInAnimation() => show();

    public override void playOutAnimation() => hide();
}

public sealed class QuestSetBgModelPosController : BaseBgModelController;
