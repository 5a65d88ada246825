using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

public sealed partial class InGameManager
{
    /// <summary>
    /// A solo battle flies the main deck, each member at its own docking position and the support in its slot. A room opened
    /// without the player's decks (a developer's room) flies the member's own property at its start position instead.
    /// </summary>
    private void setupEquipDatasSolo(IFwMultiplayRoom? room)
    {
        if (SoloDeckEquipment.buildFromCache() is { } deck)
        {
            deck.CopyTo(_equipDatas, 0);
            return;
        }

        if (room?.SelfMember.getProperty<InGameLobby.MemberProperty>() is not { } self || self.getEquipData() is not { } own)
            return;
        var pos = self.StartPos is >= InGameDef.DockingPos.Front and < InGameDef.DockingPos.__Count__ ? self.StartPos : InGameDef.DockingPos.Front;
        _equipDatas[(int)pos] = own;
    }
}
