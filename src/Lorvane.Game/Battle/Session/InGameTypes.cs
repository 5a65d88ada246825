using System.Runtime.CompilerServices;

namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's share of the multiplay register: its replicated types under their fixed ids its replicators' call proxies are generated with the register.
/// It joins the register when the game's code is loaded, so every member builds the same register before any room exists.
/// </summary>
public sealed class InGameTypes : FwMultiplayObjectRegister_Register.IGameTypes
{
    public IEnumerable<(uint Id, Type Type)> Types =>
    [
        (47, typeof(InGameArea)),
        (48, typeof(InGameAreaManager)),
        (56, typeof(InGameEnemyId)),
        (49, typeof(InGameAttackId)),
        (50, typeof(InGameAttackManager)),
        (51, typeof(InGameDebug)),
        (60, typeof(InGameEnemySkillAttackTypeTeamId)),
        (64, typeof(InGameLobby.MemberProperty)),
        (65, typeof(InGameLobby.RoomProperty)),
        (66, typeof(InGameParameters)),
        (68, typeof(InGameProgress)),
        (85, typeof(InGameStampId)),
        (86, typeof(InGameStatusManager)),
        (92, typeof(InGameTime)),
        (93, typeof(MultiplayRoomMessage)),
        (94, typeof(MultiplayEquipData)),
        (95, typeof(MultiplayEquipData.Ability)),
        (96, typeof(MultiplayEquipData.Chara)),
        (97, typeof(MultiplayEquipData.Cube)),
        (98, typeof(MultiplayEquipData.StrikeShip)),
    ];

#pragma warning disable CA2255 // The register is read before the first room, from code that knows nothing of the battle.
    [ModuleInitializer]
    internal static void join() => FwMultiplayObjectRegister_Register.GameTypes.Add(new InGameTypes());
#pragma warning restore CA2255
}
