/*
 * Stores a player's decks and the cubes in their ships. One call writes decks and then cubes, the
 * other only cubes, and both hand the cubes to ShipCubes.Set, so the same cube rules hold for
 * either. Decks and ships are checked and written one after another, so a refusal can come after
 * earlier ones were written, and the writes of one request must stand or fall together. The
 * answers are read back from the database after the writes.
 */
namespace Lorvane.Server;

/// <summary>Decks and the cubes in ships. Only owned units go in, each once to a deck, each cube in one slot that the ship has open.</summary>
internal static class FormationOperations
{
    private const uint FirstPosition = 1;
    private const uint LastPosition = 4;

    public static void MapFormation(this ApiOperations api)
    {
        api.Map<ReqPartySet, ResPartySet>("party/set", setParties);
        api.Map<ReqStrikeshipSetCube, ResStrikeshipSetCube>("strikeship/set_cube", (call, request) =>
        {
            // A missing list is refused here, while party/set takes it as no change to the cubes;
            // an empty list passes and changes nothing.
            ShipCubes.Set(call, request.SetStrikeshipCube ?? throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_REQUEST));
            return new ResStrikeshipSetCube { StrikeshipList = PlayerStore.Ships(call.Db, call.User) };
        });
    }

    private static ResPartySet setParties(ApiCall call, ReqPartySet request)
    {
        var parties = request.SetParty ?? [];
        // The same deck sent twice is refused, since the second would be merged over the first.
        if (parties.Count == 0 || parties.Select(party => party.PartyNumber).Distinct().Count() != parties.Count)
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_REQUEST);
        foreach (var party in parties)
            store(call, party);
        ShipCubes.Set(call, request.SetStrikeshipCube ?? []);
        return new ResPartySet { PartyList = PlayerStore.Parties(call.Db, call.User), StrikeshipList = PlayerStore.Ships(call.Db, call.User) };
    }

    /// <summary>
    /// The game sends only the positions that it changed, so the sent ones replace those of the stored deck and the rest stay;
    /// the deck that results is what must hold up.
    /// </summary>
    private static void store(ApiCall call, ReqParty party)
    {
        var sent = party.PartyPosition ?? [];
        if (party.PartyNumber < 1 || party.PartyNumber > call.Rules.Common["MAX_PARTY_NUMBER"])
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_REQUEST);
        // The merge below drops only stored positions, so two sent entries for one position would
        // both end up in the deck.
        if (sent.Any(member => member.Position is < FirstPosition or > LastPosition) || sent.Select(member => member.Position).Distinct().Count() != sent.Count)
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_POLICY);

        var stored = PlayerStore.Parties(call.Db, call.User).Find(stored => stored.PartyNumber == party.PartyNumber)?.PartyPosition ?? [];
        // With positions 1, 2 and 3 stored and 2 and 4 sent, 1 and 3 are kept and the deck becomes
        // 1 to 4. A sent position replaces pilot and ship together, so one sent with a pilot and
        // ship 0 loses its stored ship.
        var members = stored.Where(kept => !sent.Exists(member => member.Position == kept.Position))
            .Select(kept => new ReqPartyPosition { Position = kept.Position, CharacterObjectId = kept.CharacterObjectId, StrikeshipObjectId = kept.StrikeshipObjectId })
            .Concat(sent)
            .OrderBy(member => member.Position)
            .ToList();

        // The player flies the front seat: a deck without a pilot there cannot go into battle.
        if (!members.Exists(member => member.Position == FirstPosition && member.CharacterObjectId != 0))
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_POLICY);
        // Zero marks an empty place and is left out, or two empty places would count as the same
        // unit twice. The kept positions are in this list too, so the checks below cover the whole
        // deck and not just what was sent.
        var charas = members.Select(member => member.CharacterObjectId).Where(id => id != 0).ToList();
        var ships = members.Select(member => member.StrikeshipObjectId).Where(id => id != 0).ToList();
        if (charas.Distinct().Count() != charas.Count)
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_DUPLICATION_CHARACTER);
        if (ships.Distinct().Count() != ships.Count)
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_DUPLICATION_STRIKESHIP);
        if (!charas.TrueForAll(id => Units.OwnsCharacter(call, id)))
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_NOT_HAVE_CHARACTER);
        if (!ships.TrueForAll(id => Units.OwnsShip(call, id)))
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_NOT_HAVE_STRIKESHIP);

        // The merged list is already in memory with the kept positions in it, so the deck can be
        // deleted and written anew without losing them.
        call.Db.Execute("DELETE FROM parties WHERE user_id = $user AND party_number = $party", ("$user", call.User), ("$party", party.PartyNumber));
        foreach (var member in members)
        {
            call.Db.Execute(
                "INSERT INTO parties (user_id, party_number, position, character_id, ship_id) VALUES ($user, $party, $position, $chara, $ship)",
                ("$user", call.User), ("$party", party.PartyNumber), ("$position", member.Position), ("$chara", member.CharacterObjectId),
                ("$ship", member.StrikeshipObjectId));
        }
    }
}

/// <summary>Which cubes sit in which ship. A cube set into one ship leaves any other that held it.</summary>
internal static class ShipCubes
{
    public static void Set(ApiCall call, List<ReqStrikeshipCube> ships)
    {
        if (ships.Select(ship => ship.StrikeshipObjectId).Distinct().Count() != ships.Count)
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_DUPLICATION_STRIKESHIP);
        // Cubes are compared across all the ships sent, because a cube named for two of them would
        // be taken out of the first again when the second is stored.
        var all = ships.SelectMany(uidsOf).Where(uid => uid != 0).ToList();
        if (all.Distinct().Count() != all.Count)
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_DUPLICATION_TALUN_CUBE);

        foreach (var ship in ships)
        {
            var rarity = Units.ShipRarity(call, ship.StrikeshipObjectId) ?? throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_NOT_HAVE_STRIKESHIP);
            var open = Units.OpenCubeSlots(call, rarity);
            var uids = uidsOf(ship);
            for (var slot = 0; slot < uids.Length; slot++)
            {
                // An empty slot is passed over before the lock is checked, so zeros in slots that
                // are not open yet are accepted.
                if (uids[slot] == 0)
                    continue;
                // Slots count from 0 and open is a number of slots: with 2 open, slots 0 and 1
                // pass and slot 2 is refused.
                if (slot >= open)
                    throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_TALUN_CUBE_SLOT_LOCK);
                if (!Units.OwnsCube(call, uids[slot]))
                    throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_NOT_HAVE_TALUN_CUBE);
                // The cube may sit in any column of another ship, so each is cleared in turn; a
                // column name cannot be a parameter and goes into the text. The ship itself is
                // left out, as its four slots are written together below.
                foreach (var column in Units.CubeColumns)
                {
                    call.Db.Execute(
                        $"UPDATE ships SET {column} = 0 WHERE user_id = $user AND {column} = $uid AND object_id != $ship",
                        ("$user", call.User), ("$uid", uids[slot]), ("$ship", ship.StrikeshipObjectId));
                }
            }

            // All four slots are written, zeros included, so unlike a deck's positions, a cube
            // that is to stay must be sent again.
            call.Db.Execute(
                "UPDATE ships SET cube1 = $c1, cube2 = $c2, cube3 = $c3, cube4 = $c4 WHERE user_id = $user AND object_id = $ship",
                ("$c1", uids[0]), ("$c2", uids[1]), ("$c3", uids[2]), ("$c4", uids[3]), ("$user", call.User), ("$ship", ship.StrikeshipObjectId));
        }
    }

    /// <summary>
    /// The place in this array is the slot number, and Set relies on there being four of them.
    /// </summary>
    private static long[] uidsOf(ReqStrikeshipCube ship) => [ship.TalunCubeUid1, ship.TalunCubeUid2, ship.TalunCubeUid3, ship.TalunCubeUid4];
}
