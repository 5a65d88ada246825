/*
 * Cross-checks the server's rules files against the content that they name, and reports mismatches
 * at their place in the source. Run hands each rules file to a method of its own, which compares
 * its ids and counts with the build's master rows, texts, pictures and movies, and throws inside
 * build.Guard so that the checks after it go on. Object, Objects and Keys settle whether an id is
 * one of the right kind, and HoldingLimits how many of a thing a player may hold.
 * ServerRulesCompiler.Declare must have filled ServerRuleSources before Run is called.
 */
using System.Globalization;
using Lorvane.Game.Screens.Gacha;
using Lorvane.Server;
using Kind = Lorvane.Data.ObjectIDValue.eType;

namespace Lorvane.Content;

/// <summary>
/// What the server's rules name must be in the content: every object id a row of its kind, every stage a stage, every draw a pool
/// with something to draw, its texts, its banner picture and its background movies.
/// </summary>
internal static class ServerRulesChecks
{
    /// <summary>
    /// A file that failed to read was never added to the sources, so Map gives null and its check
    /// passes over it: one read error does not bring a trail of others.
    /// </summary>
    public static void Run(ContentBuild build, ServerRuleSources rules)
    {
        var objects = build.Service<ObjectIds>();
        var master = build.Service<MainMasterRows>();
        // Shared by the draws' prices and the new player's stock. The common parameters may be
        // null here, and then the orb limit falls back on what the wire carries.
        var holding = new HoldingLimits(master, rules.Map("common_params.yaml"));
        build.Guard(() => Draws(build, rules.Map("gacha.yaml"), objects, master, holding));
        build.Guard(() => NewPlayer(build, rules.Map("new_player.yaml"), objects, holding));
        build.Guard(() => Stamina(build, rules.Map("stamina.yaml"), objects));
        // This file is a list at its top, so it is fetched with File; Map would give null for it
        // and the check would do nothing.
        build.Guard(() => HouseAccounts(build, rules.File("house_accounts.yaml"), objects));
        build.Guard(() => Quests(build, rules.Map("quests.yaml"), master));
        build.Guard(() => CubeAbilities(build, rules.Map("cube_abilities.yaml"), master));
        build.Guard(() => CommonParameters(build, rules.Map("common_params.yaml"), objects, master));
    }

    private static void Draws(ContentBuild build, SourceMap? file, ObjectIds objects, MainMasterRows master, HoldingLimits holding)
    {
        if (file == null)
            return;
        Object(build, objects, file["general_point"], Kind.StockItem);
        var texts = build.Service<DatabaseTexts>();
        // Null when no recruitment screen is declared, which turns the banner picture check in
        // Draw off.
        var banners = BannerPictures(build);
        // Both dictionaries live across all groups, so an id or a button uid repeated in another
        // group is found too. They keep the position of the first use for the error.
        var gachaIds = new Dictionary<uint, SourcePosition>();
        var costUids = new Dictionary<Int128, SourcePosition>();
        foreach (var group in List(file["groups"]))
        {
            // A missing key gives an empty list, so a group without gachas and one with an empty
            // list get the same error.
            var gachas = List(group.AsMap()["gachas"]);
            if (gachas.Count == 0)
                build.Guard(() => throw group.Error("The group has no gacha, so it shows an empty page."));
            // A group that gives no type passes.
            if (group.AsMap()["type"] is { } type && type.AsInteger() != GachaGroupRule.Normal && type.AsInteger() != GachaGroupRule.StepUp)
                build.Guard(() => throw type.Error($"A group's type is {GachaGroupRule.Normal} (normal) or {GachaGroupRule.StepUp} (step-up), not {type.AsText()}."));
            // An end_date of 0, or none, sets no end, and a missing start_date counts as 0. Equal
            // dates are refused too: start 500 with end 500 leaves no moment to show the page.
            if (group.AsMap()["end_date"] is { } end && end.AsInteger() is var to && to != 0 && to <= (group.AsMap()["start_date"]?.AsInteger() ?? 0))
                build.Guard(() => throw end.Error($"The group ends (end_date {to}) before it starts (start_date {group.AsMap()["start_date"]!.AsText()}), so its page is never on show."));
            // 0 stands for no guarantee, and Draw then skips its rarity check.
            var guaranteed = group.AsMap()["guaranteed_slot"] is { } slot ? (int)slot.AsInteger() : 0;
            // Each gacha has a Guard of its own, so a throw straight out of Draw ends the checks
            // of that gacha and the next one still runs.
            foreach (var gacha in gachas.Select(item => item.AsMap()))
                build.Guard(() => Draw(build, gacha, objects, holding, texts, banners, gachaIds, costUids, guaranteed));
        }

        // Must come after the loop, since Draw fills gachaIds. Draw adds the id as its first step,
        // so a gacha with other errors still counts as held and its missions are not reported as
        // well.
        MissionsToDraws(build, master, gachaIds.Keys);
    }

    /// <summary>A mission's Go button that opens the bay on a gacha must name one that the rules hold.</summary>
    private static void MissionsToDraws(ContentBuild build, MainMasterRows master, IEnumerable<uint> gachaIds)
    {
        var known = gachaIds.ToHashSet();
        foreach (var (mission, at) in master.Rows<DataRecordMission>())
        {
            // The cast keeps the low 32 bits rather than throwing on a negative number, so -1 is
            // compared as 4294967295.
            var target = unchecked((uint)mission.challenge_transition_target_id);
            // A target of 0 names no gacha and passes, and the target is only read as a gacha id
            // when the transition type is Gacha.
            if (mission.getChallengeTransitionTypeType() == DataRecordMission.eChallengeTransitionType.Gacha && target != 0 && !known.Contains(target))
                build.Guard(() => throw at.Error($"Mission {mission.mission_id} opens the bay on gacha {target}, which content/server/gacha.yaml does not hold."));
        }

        var columns = build.Service<RowColumns>();
        foreach (var (banner, at) in master.Rows<DataRecordHomeBanner>())
        {
            // The same rule as for missions, with param_id 0 naming no gacha. The error is placed
            // by the param_id column rather than by the row alone.
            if (banner.banner_type == (uint)Lorvane.Game.Screens.TitleHome.HomeBannerInfo.eBannerType.Gacha && banner.param_id != 0 && !known.Contains(banner.param_id))
                build.Guard(() => throw columns.At(banner, nameof(banner.param_id), at).Error($"Home banner {banner.id} opens the bay on gacha {banner.param_id}, which content/server/gacha.yaml does not hold."));
        }
    }

    /// <param name="guaranteed">The lowest base rarity that the group's tenth draw of ten gives; 0 for none.</param>
    private static void Draw(ContentBuild build, SourceMap gacha, ObjectIds objects, HoldingLimits holding, DatabaseTexts texts, Sprite?[]? banners, Dictionary<uint, SourcePosition> seen,
        Dictionary<Int128, SourcePosition> costUids, int guaranteed)
    {
        var id = (uint)gacha.Entries["gacha_id"].AsInteger();
        // Thrown directly, not through a Guard of its own: a second gacha of one id gets this
        // error and none of the checks below, which would report on the same id again.
        if (!seen.TryAdd(id, gacha.Position))
            throw gacha.Error($"Gacha {id} is given twice; the first is at {seen[id]}.");

        foreach (var label in new[] { "Name", "ContentName", "AppearName" })
        {
            // When the whole TxGacha book counts as missing, the labels are passed over, so each
            // gacha does not add three errors to that one cause.
            if (!texts.Has("TxGacha", label, id) && !TextBookChecks.IsMissing(build, "TxGacha"))
                build.Guard(() => throw gacha.Error($"Gacha {id} has no {label} text: add it under {label} in text/TxGacha.yaml."));
        }

        var pool = List(gacha["pool"]);
        // Ends this gacha's checks, because with no pool every product of the exchange would be
        // reported below as not held.
        if (pool.Count == 0)
            throw gacha.Error($"Gacha {id} has nothing to draw: its pool is empty.");
        long weights = 0;
        var kinds = new HashSet<Kind>();
        // Becomes true once one entry that can be drawn meets the guaranteed rarity.
        var isGuaranteeHeld = false;
        foreach (var entry in pool.Select(item => item.AsMap()))
        {
            // A missing weight counts as 0. That is no error for a plain entry, only for a pickup
            // or when the pool's sum comes to nothing.
            var weight = entry["weight"] is { } written ? (long)written.AsInteger() : 0;
            // The error is placed at the weight, or at the entry when it has none.
            if (weight <= 0 && entry["pickup"] is { } pickup && pickup.AsBool())
                build.Guard(() => throw (entry["weight"] ?? entry).Error($"Gacha {id}'s pickup {entry["object"]?.AsText()} has a weight of {weight}: the page shows it as the banner's pickup, and it can never be drawn. Give it a weight of 1 or more."));
            // Object gives the id back even after refusing it, so a refused unit still counts for
            // the kind and the rarity below. An absent id or a 0 counts for neither.
            if (Object(build, objects, entry["object"], ObjectIds.Units) is { } unit)
            {
                kinds.Add(new ObjectIDValue(unit).Type);
                // Weight matters as well as rarity: with a guarantee of 4, a unit of rarity 5 at
                // weight 0 and one of rarity 3 at weight 10 leave this false, and the gacha is
                // refused.
                isGuaranteeHeld |= weight > 0 && new ObjectIDValue(unit).getInitRarity() >= guaranteed;
            }

            weights += weight;
        }

        // The server falls back on the whole pool when none is of the guaranteed rarity, so the promise on the rates would not hold.
        if (guaranteed > 0 && weights > 0 && !isGuaranteeHeld)
            build.Guard(() => throw gacha.Error($"Gacha {id}'s group guarantees the tenth of ten at base rarity {guaranteed} or higher, but its pool draws none of those."));

        // The guarantee check above needs a sum over 0, so a pool that draws nothing gets this
        // error without that one.
        if (weights <= 0)
            build.Guard(() => throw gacha.Error($"Gacha {id} has nothing to draw: every weight of its pool is 0."));
        if (kinds.Count > 1)
            build.Guard(() => throw gacha.Error($"Gacha {id} mixes {string.Join(" and ", kinds.Select(ObjectIds.KindName))} in one pool; a pool holds one kind."));

        foreach (var cost in List(gacha["costs"]).Select(item => item.AsMap()))
        {
            // A price may be in orbs or in a stock item; a unit as the price is refused.
            Object(build, objects, cost["cost"], Kind.Orb, Kind.StockItem);
            // A missing num is refused like a 0. Only a price of 1 or more goes on to be compared
            // with what a player may hold.
            if (cost["num"] is not { } num || num.AsInteger() <= 0)
                build.Guard(() => throw cost.Error("A draw's price is at least 1."));
            else if (cost["cost"] is { } currency)
                build.Guard(() => holding.Refuse(currency, num, "A draw's price", "so it could never be paid"));
            // A button that gives no multi passes; only a written value below 1 is refused.
            if (cost["multi"] is { } multi && multi.AsInteger() <= 0)
                build.Guard(() => throw multi.Error("A press draws at least 1 (multi): with 0 the price is paid for nothing."));
            // The game sends the button's uid back, and the server finds the price by it.
            if (cost["uid"] is { } uid && !costUids.TryAdd(uid.AsInteger(), uid.Position))
                build.Guard(() => throw uid.Error($"The draw button uid {uid.AsText()} is given twice; the first is at {costUids[uid.AsInteger()]}."));
        }

        // Matched by the text of the id, not its number, and without regard to weight: a product
        // may be a unit that the pool lists at weight 0.
        var drawn = pool.Select(item => item.AsMap()["object"]?.AsText()).ToHashSet();
        foreach (var product in List(gacha["exchange"]).Select(item => item.AsMap()))
        {
            if (product["product"] is { } unit && !drawn.Contains(unit.AsText()))
                build.Guard(() => throw unit.Error($"Gacha {id} trades its points for {unit.AsText()}, which its pool does not hold."));
            if (product["points"] is not { } points || points.AsInteger() <= 0)
                build.Guard(() => throw product.Error("A trade of points costs at least 1 point."));
        }

        // The banner id is the index into bannerSprites, and 0 asks for no check. With 5 pictures,
        // 5 is refused by the length, and 3 only if its slot is empty. The length is tested first,
        // so the index does not run past the end.
        if (gacha["banner_image_id"] is { } banner && banner.AsInteger() is var picture && picture != 0 && banners != null
            && (picture >= banners.Length || banners[(int)picture] == null))
            build.Guard(() => throw banner.Error($"Gacha {id} shows banner picture {picture}, which the recruitment screen's bannerSprites lacks (content/ui/gacha/gacha_top.yaml)."));

        foreach (var background in List(gacha["background_ids"]))
        {
            // The name comes from the game's own method, so the check looks for the very file that
            // the screen would ask for. Letter case is ignored in the comparison.
            var movie = GachaScreenUIController.movieFileName((uint)background.AsInteger());
            if (!build.LoadPaths.Contains(movie, StringComparer.OrdinalIgnoreCase))
                build.Guard(() => throw background.Error($"Gacha {id} plays background {background.AsText()}, but there is no movie {movie} (content/ui/gacha/gacha_movies.yaml)."));
        }
    }

    /// <summary>The banner pictures of the recruitment screen, by banner id; null when the content has no such screen.</summary>
    private static Sprite?[]? BannerPictures(ContentBuild build)
    {
        foreach (var asset in build.Declared)
        {
            // Inactive children are searched too, since a screen may be switched off in its
            // template. The first template that has the controller decides.
            if (asset.Value is SceneObject template && template.GetComponentInChildren<GachaScreenUIController>(includeInactive: true) is { } screen)
                return screen.bannerSprites;
        }

        return null;
    }

    private static void NewPlayer(ContentBuild build, SourceMap? file, ObjectIds objects, HoldingLimits holding)
    {
        if (file == null)
            return;
        // The orbs are a bare count with no id beside it, so the free orb's id is written out as a
        // source at the same position for Refuse to read.
        if (file["orbs"] is { } orbs)
            build.Guard(() => holding.Refuse(new SourceText(orbs.Position, $"0x{ObjectIDValue.FreeOrbID.ID:X16}"), orbs, "A new player's stock", ""));
        // Items are a map from id to count. The counts are checked here and the ids by Keys below.
        foreach (var (item, count) in file["items"]?.AsMap().Entries ?? [])
            build.Guard(() => holding.Refuse(new SourceText(count.Position, item), count, "A new player's stock", ""));
        // These lists are only checked for the kind of each id. Repeats in a list, and the order
        // within a seat, are the work of StartingStockChecks.
        Objects(build, objects, file["characters"], Kind.Chara);
        Objects(build, objects, file["ships"], Kind.StrikeShip);
        Objects(build, objects, file["cubes"], Kind.TalunCube);
        Objects(build, objects, file["stamps"], Kind.Stamp);
        Objects(build, objects, file["stills"], Kind.StillPicture);
        Keys(build, objects, file["items"], Kind.StockItem);
        // Compared as numbers, so a deck may write an id in another form than the list that grants
        // it.
        var owned = List(file["characters"]).Concat(List(file["ships"])).Select(item => item.AsInteger()).ToHashSet();
        foreach (var (_, member) in file["party"]?.AsMap().Entries ?? [])
        {
            foreach (var unit in member.AsList())
            {
                if (!owned.Contains(unit.AsInteger()))
                    build.Guard(() => throw unit.Error($"The first deck names {unit.AsText()}, which a new player does not own (characters and ships)."));
            }
        }

        foreach (var gift in List(file["welcome_presents"]).Select(item => item.AsMap()))
        {
            // No kind is asked for, as a gift is not tied to one.
            Object(build, objects, gift["object_id"]);
            // A missing num is refused as well; the holding limit is only asked once the count is
            // at least 1.
            if (gift["num"] is not { } num || num.AsInteger() <= 0)
                build.Guard(() => throw gift.Error("A gift of nothing: give num at least 1."));
            else if (gift["object_id"] is { } given)
                build.Guard(() => holding.Refuse(given, num, "A welcome gift", "so it would wait in the gift box for ever"));
            if (gift["message"] is { } message)
                build.Guard(() => PlayerTexts.Check(message, message.AsText(), "The gift's message"));
        }
    }

    private static void Stamina(ContentBuild build, SourceMap? file, ObjectIds objects)
    {
        // The keys are the item ids; their values are not looked at here.
        if (file != null)
            Keys(build, objects, file["items"], Kind.StockItem);
    }

    private static void HouseAccounts(ContentBuild build, Source? file, ObjectIds objects)
    {
        var houses = List(file).Select(item => item.AsMap()).ToList();
        var names = houses.Select(house => house["name"]?.AsText()).ToHashSet();

        // The server makes each house pilot once by its name, so a second of one name would never be made.
        var first = new Dictionary<string, Source>(StringComparer.Ordinal);
        // Accounts without a name drop out here, so two of them are not taken for a repeat. Names
        // are compared ordinally, so a difference in case makes two names.
        foreach (var name in houses.Select(house => house["name"]).OfType<Source>())
        {
            if (!first.TryAdd(name.AsText(), name))
                build.Guard(() => throw name.Error($"The house pilot {name.AsText()} has the name of the one at line {first[name.AsText()].Position.Line}: the server makes a house pilot once by its name, so this one would never be made. Give it a name of its own."));
        }
        foreach (var former in houses.SelectMany(house => List(house["former_names"])))
        {
            // A database that holds a pilot under its former name would hand that pilot to whoever is called so now.
            if (names.Contains(former.AsText()))
                build.Guard(() => throw former.Error($"{former.AsText()} is a former name of one house pilot and the name of another."));
        }

        // An absent text, character or ship passes: these checks only judge what is written.
        foreach (var house in houses)
        {
            foreach (var shown in new[] { "name", "message" })
            {
                if (house[shown] is { } text)
                    build.Guard(() => PlayerTexts.RefuseForeign(text, text.AsText(), $"The house pilot's {shown}"));
            }

            Object(build, objects, house["character"], Kind.Chara);
            Object(build, objects, house["ship"], Kind.StrikeShip);
        }
    }

    private static void Quests(ContentBuild build, SourceMap? file, MainMasterRows master)
    {
        var stages = master.Rows<DataRecordQuestStage>().Select(entry => entry.Row.stage_id).ToHashSet();
        var rewards = master.Rows<DataRecordRewardBattle>().Select(entry => entry.Row.reward_id).ToHashSet();
        foreach (var (key, drops) in file?["drops"]?.AsMap().Entries ?? [])
        {
            // The key is wrapped as a source to be read as a number like any value, and it borrows
            // the position of the drops under it.
            var stage = (uint)new SourceText(drops.Position, key).AsInteger();
            // The hint tries another reading of the number and asks whether that is a stage. The
            // bound comes before the cast, because 0x100000005 would otherwise be cut to 5 and
            // could match a stage by accident.
            if (!stages.Contains(stage))
                build.Guard(() => throw drops.Error($"Drops for stage 0x{stage:X8}, which is no stage_id of quest_stage.{IdHints.WithoutHex(stage, asHex => asHex <= uint.MaxValue && stages.Contains((uint)asHex))}"));
            // Enemies and objects follow one rule, and their rewards are checked even when the
            // stage itself is unknown.
            foreach (var drop in List(drops.AsMap()["enemies"]).Concat(List(drops.AsMap()["objects"])).Select(item => item.AsMap()))
            {
                if (drop["reward_id"] is { } reward && !rewards.Contains((uint)reward.AsInteger()))
                    build.Guard(() => throw reward.Error($"The drop pays reward {reward.AsText()}, which is no reward_id of reward_battle."));
            }
        }
    }

    private static void CubeAbilities(ContentBuild build, SourceMap? file, MainMasterRows master)
    {
        var abilities = master.Rows<DataRecordAbility>().Select(entry => (long)entry.Row.ability_id).ToHashSet();
        // Without the file this is an empty list, so nothing below reports anything, and a pool
        // with entries proves that file is not null.
        var pool = List(file?["pool"]);
        foreach (var choice in pool.Select(item => item.AsMap()))
        {
            if (choice["ability_id"] is { } ability && !abilities.Contains((long)ability.AsInteger()))
                build.Guard(() => throw ability.Error($"{ability.AsText()} is no ability_id of ability."));
        }

        // A missing weight adds 0. Unlike a gacha's pool, an empty pool passes.
        if (pool.Count > 0 && pool.Sum(item => item.AsMap()["weight"] is { } weight ? (long)weight.AsInteger() : 0) <= 0)
            build.Guard(() => throw file!.Error("The sub-ability pool has nothing to draw: every weight is 0."));
    }

    /// <summary>A parameter named for a stage or an object names one that is there, unless it is 0.</summary>
    private static void CommonParameters(ContentBuild build, SourceMap? file, ObjectIds objects, MainMasterRows master)
    {
        var stages = master.Rows<DataRecordQuestStage>().Select(entry => (long)entry.Row.stage_id).ToHashSet();
        foreach (var (name, value) in file?["int"]?.AsMap().Entries ?? [])
        {
            // The ending of the name decides what the number means, in exact case. A parameter
            // with neither ending is not checked here.
            if (name.EndsWith("_STAGE_ID", StringComparison.Ordinal) && value.AsInteger() is var stage && stage != 0 && !stages.Contains((long)stage))
                build.Guard(() => throw value.Error($"{name} names stage {value.AsText()}, which is no stage_id of quest_stage.{IdHints.WithoutHex(stage, asHex => stages.Contains((long)asHex))}"));
            if (name.EndsWith("_OBJECT_ID", StringComparison.Ordinal) && value.AsInteger() != 0)
                Object(build, objects, value);
        }
    }

    /// <summary>
    /// Turns a missing key into an empty list, so callers can loop without testing for null.
    /// </summary>
    private static IReadOnlyList<Source> List(Source? source) => source?.AsList() ?? [];

    private static void Objects(ContentBuild build, ObjectIds objects, Source? list, params Kind[] kinds)
    {
        foreach (var item in List(list))
            Object(build, objects, item, kinds);
    }

    private static void Keys(ContentBuild build, ObjectIds objects, Source? map, params Kind[] kinds)
    {
        // The map's keys are the ids. A key has no position of its own here, so an error is placed
        // at its value.
        foreach (var (key, value) in map?.AsMap().Entries ?? [])
            Object(build, objects, new SourceText(value.Position, key), kinds);
    }

    /// <returns>The id, when it is one to name.</returns>
    private static long? Object(ContentBuild build, ObjectIds objects, Source? written, params Kind[] kinds)
    {
        // Absence is not an error here; a caller that needs the id must test for it.
        if (written == null)
            return null;
        long id = 0;
        build.Guard(() =>
        {
            // Set before the refusal, so the id survives the throw and is returned. If the text
            // cannot be read as a number, id stays 0 and the caller gets null.
            id = (long)written.AsInteger();
            if (objects.Refuse(id, kinds) is { } why)
                throw objects.Counted(written.Error(why + "."), id);
        });
        return id == 0 ? null : id;
    }
}

/// <summary>
/// The most of a thing that a player may hold: an item's <c>limit_num</c>, the orbs' <c>TRADE_ORB_MAX</c>, and whatever a count
/// on the wire can carry. A count beyond it is given short, or never.
/// </summary>
internal sealed class HoldingLimits(MainMasterRows master, SourceMap? common)
{
    /// <summary>
    /// Grouped first because ToDictionary throws on a repeated key; where item rows share an id,
    /// the limit of the first one counts.
    /// </summary>
    private readonly Dictionary<long, uint> _items = master.Rows<DataRecordItem>().GroupBy(entry => entry.Row.item_id).ToDictionary(group => group.Key, group => group.First().Row.limit_num);

    /// <summary>Throws, at the count's line, when <paramref name="count"/> of <paramref name="thing"/> is more than a player may hold.</summary>
    /// <param name="what">What the count is, to begin the error with.</param>
    /// <param name="then">What follows from it, for the end of the error; empty for nothing more.</param>
    public void Refuse(Source thing, Source count, string what, string then)
    {
        // Throws instead of reporting, so callers wrap it in build.Guard. A count equal to the
        // limit passes: with a limit of 999, 999 is accepted and 1000 refused.
        var id = (long)thing.AsInteger();
        var number = count.AsInteger();
        var (limit, why) = Of(id);
        if (number > limit)
            throw count.Error($"{what} of {count.AsText()} is more than a player may hold of 0x{id:X16}: {why}{(then.Length > 0 ? ", " + then : "")}.");
    }

    public (long Limit, string Why) Of(long id)
    {
        // The fallback for a thing with no limit of its own: 4294967295, the largest count the
        // wire carries.
        var wire = ((long)uint.MaxValue, $"a count reaches the game as a whole number up to {uint.MaxValue}");
        // Orbs are settled here and never reach the item rows.
        if (new ObjectIDValue(id).Type == ObjectIDValue.eType.Orb)
            return common?["int"]?.AsMap()["TRADE_ORB_MAX"] is { } most ? ((long)most.AsInteger(), $"orbs are held up to TRADE_ORB_MAX, {most.AsText()}") : wire;
        // A limit_num of 0 is read as no limit given, not as none allowed, and falls back on the
        // wire's limit like an id with no item row.
        return _items.TryGetValue(id, out var held) && held > 0 ? (held, $"its item row holds at most {held} (limit_num)") : wire;
    }
}
