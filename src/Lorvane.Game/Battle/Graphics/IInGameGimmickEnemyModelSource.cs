using AnimType = Lorvane.Game.Battle.InGameGimmickEnemyResource.AnimationType;

namespace Lorvane.Game.Battle;

/// <summary>
/// A loaded enemy or gimmick as its model builds from it: copies of its object with all its clips, and its clip table grouped by
/// animation type.
/// </summary>
public interface IInGameGimmickEnemyModelSource
{
    /// <summary>A plain copy whose animator holds every clip of the resource.</summary>
    FwModelBase? instantiate(FwModelManager.ModelLayerType layer);

    /// <summary>An animated copy with the same clips.</summary>
    FwAnimModelBase? instantiateAnimModel(FwModelManager.ModelLayerType layer);

    /// <summary>Where variant <paramref name="index"/> of a type stands in the clip table; -1 without one.</summary>
    int getAnimIndex(AnimType type, int index);

    /// <summary>The type of the clip at a place of the table; <c>__Count__</c> for none.</summary>
    AnimType getAnimType(int clipIndex);

    bool isAnimEnable(AnimType type);

    float getAnimClipLength(int clipIndex);

    bool isAnimLooping(int clipIndex);

    /// <summary>The clip that a boss plays over its others as it first comes on, when it has one.</summary>
    AnimationClip? getEntranceClip() => null;
}
