using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStageCubeResourceLoader
{
    public enum PlaceType
    {
        PlaceObj = 0,
        EnemyDrop = 1,
    }

    /// <summary>One drop of the stage. A placed drop lies where the stage says; an enemy's drop appears where that enemy died.</summary>
    public class CubeData(InGameDropId dropId, PlaceType placeType, eDropObjType dropObjType, uint itemId)
    {
        /// <summary>The cube that a fleeing experience enemy leaves is drawn as this one.</summary>
        public const uint ExpRunnerCubeId = 9000;

        public InGameDropId _dropId = dropId;
        public PlaceType _placeType = placeType;
        public eDropObjType _dropObjType = dropObjType;
        public uint _itemId = itemId;

        public virtual Vector3 getPosition() => Vector3.Zero;

        public virtual Quaternion getRotation() => Quaternion.Identity;

        public virtual uint getEnemyPlaceId() => 0xFFFFFFFF;

        public bool isCube() => _dropObjType is >= eDropObjType.InGameCharaCube and <= eDropObjType.ExpEnemyCube;

        /// <summary>The model that shows the drop on the stage; (<c>__Count__</c>, none) for a kind without one.</summary>
        public (InGameResourceManager.ResourceType Type, uint Id) getResourceId() => _dropObjType switch
        {
            eDropObjType.InGameItem => (InGameResourceManager.ResourceType.Item, _itemId),
            eDropObjType.InGameCharaCube => (InGameResourceManager.ResourceType.Cube, _itemId),
            eDropObjType.QuestionCube => (InGameResourceManager.ResourceType.HatenaCube, 0),
            eDropObjType.RareQuestionCube => (InGameResourceManager.ResourceType.HatenaCube, 1),
            eDropObjType.ExpEnemyCube => (InGameResourceManager.ResourceType.Cube, ExpRunnerCubeId),
            _ => (InGameResourceManager.ResourceType.__Count__, 0xFFFFFFFF),
        };


        /// <summary>What the picker says on taking it: each cube kind its own line, an item one for healing or for a boost.</summary>
        public BattleVoiceSituation.eVoiceSituationType getVoiceType() => _dropObjType switch
        {
            eDropObjType.InGameItem => DataTableBattleItem._MasterTable is { } items && items.TryFindByid(_itemId, out var item)
                ? item.type_id == (uint)DataRecordBattleItemType.BattleItemType.Item_Heal
                    ? BattleVoiceSituation.eVoiceSituationType.GetRecoverItem
                    : BattleVoiceSituation.eVoiceSituationType.GetBuffItem
                : BattleVoiceSituation.eVoiceSituationType.__Invalid__,
            eDropObjType.InGameCharaCube => BattleVoiceSituation.eVoiceSituationType.GetCharaCube,
            eDropObjType.QuestionCube => BattleVoiceSituation.eVoiceSituationType.GetQuestionCube,
            eDropObjType.RareQuestionCube => BattleVoiceSituation.eVoiceSituationType.GetRereQuestionCube,
            eDropObjType.ExpEnemyCube => BattleVoiceSituation.eVoiceSituationType.GetExpRunnerCube,
            _ => BattleVoiceSituation.eVoiceSituationType.__Invalid__,
        };

        /// <summary>The HUD's icon of the drop; (none, 0xFFFFFFFF) for drops that show none.</summary>
        public (InGameResourceManager.ResourceType Type, uint Id) getIconResourceId() => _dropObjType switch
        {
            eDropObjType.InGameCharaCube => (InGameResourceManager.ResourceType.CubeIcon, _itemId),
            eDropObjType.QuestionCube => (InGameResourceManager.ResourceType.HatenaCubeIcon, 0),
            eDropObjType.RareQuestionCube => (InGameResourceManager.ResourceType.HatenaCubeIcon, 1),
            eDropObjType.ExpEnemyCube => (InGameResourceManager.ResourceType.CubeIcon, ExpRunnerCubeId),
            _ => (InGameResourceManager.ResourceType.__Count__, 0xFFFFFFFF),
        };

        /// <summary>A character cube's element is that of the first cube creature drawn with its model; every other drop has none.</summary>
        public Element getElement() => _dropObjType == eDropObjType.InGameCharaCube ? InGameResourceManager.getCubeElement(_itemId) : Element.None;
    }

    public sealed class PlaceObjCubeData(InGameDropId dropId, PlaceType placeType, eDropObjType dropObjType, uint itemId, Vector3 pos, float angle)
        : CubeData(dropId, placeType, dropObjType, itemId)
    {
        public Vector3 _pos = pos;
        public float _angle = angle;

        public override Vector3 getPosition() => _pos;

        public override Quaternion getRotation() => Quaternion.FromEuler(0f, _angle, 0f);
    }

    public sealed class EnemyDropCubeData(InGameDropId dropId, eDropObjType dropObjType, uint itemId, uint enemyPlaceId)
        : CubeData(dropId, PlaceType.EnemyDrop, dropObjType, itemId)
    {
        public uint _enemyPlaceId = enemyPlaceId;

        public override uint getEnemyPlaceId() => _enemyPlaceId;
    }
}
