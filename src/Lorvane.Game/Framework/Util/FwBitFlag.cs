namespace Lorvane.Game.Framework;

/// <summary>A set of 32 flags whose setters tell whether anything changed.</summary>
public struct FwBitFlag(uint initFlag)
{
    private uint _flag = initFlag;

    /// <summary>Sets the bits, unless any one of them is set already.</summary>
    public bool on(uint flag)
    {
        if (isOn(flag))
            return false;

        _flag |= flag;
        return true;
    }

    public bool off(uint flag)
    {
        if (!isOn(flag))
            return false;

        _flag &= ~flag;
        return true;
    }

    public bool setFlag(uint flag, bool isOn) => isOn ? on(flag) : off(flag);

    public readonly bool isOn(uint flag) => (_flag & flag) != 0;

    public void reset() => _flag = 0;

    public readonly uint getUintFlag() => _flag;
}
