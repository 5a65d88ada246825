namespace Lorvane.Game.Battle;

/// <summary>
/// A stage's layout as it is edited: every placement of enemies, gimmicks, items, cubes, drop spots and areas. The battle never
/// reads it; the content build writes its placement rows from it (see <see cref="StageEnemyJson"/> and its siblings).
/// </summary>
public sealed class AppStagePositionSto : Asset
{
    [Stored] public List<StageEnemy> _enemyPositions = [];
    [Stored] public List<StageGimmick> _gimmickPositions = [];
    [Stored] public List<StageItem> _itemPositions = [];
    [Stored] public List<StageCube> _cubePositions = [];
    [Stored] public List<StagePlaceObj> _placeObjPositions = [];
    [Stored] public List<StageArea> _stageAreas = [];

    public void addEnemy(StageEnemy enemy) => _enemyPositions.Add(enemy);

    public void addGimmick(StageGimmick gimmick) => _gimmickPositions.Add(gimmick);

    public void addItem(StageItem item) => _itemPositions.Add(item);

    public void addCube(StageCube cube) => _cubePositions.Add(cube);

    public void addPlaceObj(StagePlaceObj placeObj) => _placeObjPositions.Add(placeObj);

    public void addArea(StageArea area) => _stageAreas.Add(area);
}
