namespace Lorvane.Game.Battle;

/// <summary>A unit whose HP hangs over it in the 3D scene.</summary>
public interface IInGameGraphicTransform_Hp : IInGameGraphicTransform
{
    int getHp();

    int getMaxHp();
}
