using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

public sealed partial class InGameManager
{
    /// <summary>
    /// A solo battle flies the equipment that the member's own property carries, at its start position: the pre-battle room puts
    /// the main deck's pilot there, and a solo room has no other member.
    /// </summary>
    private void setupEquipDatasSolo(IFwMultiplayRoom? room)
    {
        if (room?.SelfMember.getProperty<InGameLobby.MemberProperty>() is not { } self || self.getEquipData() is not { } own)
            return;
        var pos = self.StartPos is >= InGameDef.DockingPos.Front and < InGameDef.DockingPos.__Count__ ? self.StartPos : InGameDef.DockingPos.Front;
        _equipDatas[(int)pos] = own;
    }
}
