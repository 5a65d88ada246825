namespace Lorvane.Game.Battle;

/// <summary>Shows the player's first stamp on the stamp icon of its object.</summary>
public sealed class StampIconUI : FwScriptBase
{
    protected override void processAwake()
    {
        base.processAwake();
        if (GetComponent<StampIconUIBase>() is { } icon && StampWindowUI.getFirstValidStamp() is { } stamp)
            icon.setIcon(new InGameStampId(stamp.objId).getRecord()?.res_id ?? 0xFFFFFFFF);
    }
}
