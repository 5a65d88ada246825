namespace Lorvane.Game.Screens;

/// <summary>A ship in a set: it stands as it is, with no clips and no touch.</summary>
public sealed class UIModelStrikeShip : UIAnimModelBaseObject
{
    public override eModelType getModelType() => eModelType.StrikeShip;

    public override int getAnimTypeCont() => 0;

    public override string getAnimName(int kind) => "";
}
