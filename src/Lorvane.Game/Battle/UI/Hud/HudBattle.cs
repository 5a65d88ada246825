namespace Lorvane.Game.Battle;

/// <summary>What the HUD's widgets look up in the running battle: replicators by id and the names of things.</summary>
internal static class HudBattle
{
    /// <summary>The battle's time; the HUD may still be drawn for a frame after its battle has gone, and then stands still.</summary>
    public static InGameTime Now => InGameManager.Instance?.InGameTime ?? InGameTime.Min;

    public static InGameReplicatorBase? findReplicator(FwMultiplayReplicatorId id) =>
        id == FwMultiplayReplicatorId.Invalid ? null
            : FwMultiplayManager.CurrentNetworkClient?.ReplicatorClient.getReplicatorWork(id)?.Replicator as InGameReplicatorBase;

    /// <summary>The strike ship that owns a status, following a skill back to the ship that fired it.</summary>
    public static InGameStrikeShip? findOwnerShip(FwMultiplayReplicatorId id) => InGameStatus.getAttackStrikeShip(id) as InGameStrikeShip;

    public static string abilityName(uint nameTextId) =>
        nameTextId == 0 ? message(MessageLabels.ingame.hud.UNNAMED_SKILL) : dbText()?.TxAbility.Name.get(nameTextId) ?? "";

    public static string charaShortName(uint characterId) => dbText()?.TxChara.ShortName.get(characterId) ?? "";

    public static string message(ulong id) => FwUISSManager.checkInstance() ? FwUISSManager.MessageManager?.getMessage(id) ?? "" : "";

    private static Assets.IDBText? dbText() => FwUISSManager.checkInstance() ? FwUISSManager.DBTextManager?.DBText : null;
}
