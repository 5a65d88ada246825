namespace Lorvane.Game.Battle;

/// <summary>The id of one battle view object; 0 names none.</summary>
public readonly record struct InGameGraphicsObjectId(uint Value)
{
    public static readonly InGameGraphicsObjectId Invalid = new(0);

    public bool IsValid => Value != 0;
}
