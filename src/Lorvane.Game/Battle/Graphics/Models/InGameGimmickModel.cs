
namespace Lorvane.Game.Battle;

/// <summary>A stage gimmick's body, always built animated.</summary>
public sealed class InGameGimmickModel : InGameGimmickEnemyModelBase
{
    private uint _gimmickId = INVALID_ID;

    protected override ResourceType ResourceKind => ResourceType.Gimmick;

    protected override bool UseAnimModel => true;

    protected override IInGameGimmickEnemyModelSource? findSource() => ResourceManager?.getGimmickModelSource(_gimmickId);

    public void setup(uint gimmickId)
    {
        _gimmickId = gimmickId;
        startLoad();
    }

    /// <summary>Gimmicks leave no after-images, and their ids are not enemy ids to look up.</summary>
    protected override void initAfterImages()
    {
    }

    public override uint getResourceId() => _gimmickId;
}
