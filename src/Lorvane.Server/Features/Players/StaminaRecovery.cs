/*
 * Recover checks the count, takes payment in orbs or items, then stores the raised stamina. Orbs
 * restore whole tanks and items a fixed number of points each, both added to the stamina refilled
 * so far. Grants notes what was spent, so that the reply can list the changed objects.
 */
namespace Lorvane.Server;

/// <summary>Refills stamina with items or orbs. The cost is taken in the same transaction, so it cannot be spent twice.</summary>
internal static class StaminaRecovery
{
    public static ResUserStaminaRecovery Recover(ApiCall call, ReqUserStaminaRecovery request)
    {
        var rules = call.Rules.Stamina;
        if (request.RecoveryCount == 0 || request.RecoveryCount > rules.MaxRecoveryCount)
            throw new ApiRefusal(eServerErrorCode.VALIDATION_ERROR_RECOVERY_COUNT);

        var user = PlayerStore.User(call, call.User);
        var max = Stamina.Max(call.Rules, user.Level);
        var grants = new Grants(call, call.User);
        int stamina;
        if (request.ObjectId == ObjectIDValue.OrbID.ID)
        {
            // Only orbs are refused on a full tank; items may go past it, up to the hard limit.
            if (user.Stamina >= max)
                throw new ApiRefusal(eServerErrorCode.RECOVERY_BEYOND_SOFT_LIMIT);
            Orbs.Spend(call, rules.OrbCost * request.RecoveryCount);
            grants.NoteOrb();
            // With a tank of 100, 40 left and a count of 2, this gives 240 before the limit.
            stamina = user.Stamina + max * (int)request.RecoveryCount;
        }
        else if (rules.Items.TryGetValue(request.ObjectId, out var points))
        {
            Items.Spend(call, request.ObjectId, request.RecoveryCount);
            grants.NoteItem(request.ObjectId);
            stamina = user.Stamina + points * (int)request.RecoveryCount;
        }
        else
        {
            throw new ApiRefusal(eServerErrorCode.VALIDATION_ERROR_OBJECT_ID);
        }

        stamina = (int)Math.Min(stamina, call.Rules.Common["STAMINA_HARD_LIMIT"]);
        // The amount already includes refills up to now, so the time must move with it, or those
        // periods would count again.
        call.Db.Execute(
            "UPDATE users SET stamina = $stamina, stamina_at = $now WHERE user_id = $user", ("$stamina", stamina), ("$now", call.Now), ("$user", call.User));
        return new ResUserStaminaRecovery { User = PlayerStore.User(call, call.User), ChangedObjects = grants.Changes() };
    }
}
