namespace Lorvane.Game.Battle;

// The resource ids the battle's models load by. Each is its own type, so a ship's resource id cannot be handed to a pilot's model;
// the master records give them as plain numbers.

public enum DataRecordStrikeshipResId : uint
{
    __Invalid__ = 0xFFFFFFFF,
}

public enum DataRecordCharacterResId : uint
{
    __Invalid__ = 0xFFFFFFFF,
}

public enum DataRecordGhostResId : uint
{
    __Invalid__ = 0xFFFFFFFF,
}

public enum DataRecordSkillEffectResId : uint
{
    __Invalid__ = 0xFFFFFFFF,
}
