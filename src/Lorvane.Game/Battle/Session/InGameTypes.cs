using System.Runtime.CompilerServices;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's share of the multiplay register: its replicated types under their fixed ids and its replicators' call proxies.
/// It joins the register when the game's code is loaded, so every member builds the same register before any room exists.
/// </summary>
public sealed class InGameTypes : FwMultiplayObjectRegister_Register.IGameTypes
{
    public const uint StatusManagerId = 86;

    public IEnumerable<(uint Id, Type Type)> Types => [(StatusManagerId, typeof(InGameStatusManager))];

    public IEnumerable<(Type Replicator, Func<FwMultiplayReplicatorRpc> Create)> Proxies =>
        [(typeof(InGameStatusManager), () => new InGameStatusManagerRpc())];

#pragma warning disable CA2255 // The register is read before the first room, from code that knows nothing of the battle.
    [ModuleInitializer]
    internal static void join() => FwMultiplayObjectRegister_Register.GameTypes.Add(new InGameTypes());
#pragma warning restore CA2255
}
