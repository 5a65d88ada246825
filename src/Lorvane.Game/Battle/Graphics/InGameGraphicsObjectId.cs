namespace Lorvane.Game.Battle;

/// <summary>
/// The id of one battle view object; 0 names none. Ids come from one counter that starts at 1 and is never reset, so an id stays
/// unique across the battles of one run.
/// </summary>
public readonly record struct InGameGraphicsObjectId(uint Value)
{
    public static readonly InGameGraphicsObjectId Invalid = new(0);

    private static uint _idBase;

    public bool IsValid => Value != 0;

    public static InGameGraphicsObjectId NewId => new(++_idBase);
}
