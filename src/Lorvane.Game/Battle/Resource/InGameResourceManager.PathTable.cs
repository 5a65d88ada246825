/*
 * Maps an asset kind and an id to a bundle path and, for some kinds, the name of the main asset
 * inside. buildPathTable fills one function per ResourceType when the class is initialised, and
 * getResourcePath picks the function by the kind's number and runs it. Some functions only format
 * the id, while others look up a master-data record or ask ResPathInfo at the moment of the call.
 * loadResource starts its request from the result and makes none when the path is null;
 * buildResource takes the main asset's name from here too.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// Where each kind of battle asset lives: for a kind and an id, the bundle path and the main asset inside it. The asset build lays
/// the bundles out by these same names, case included.
/// </summary>
public sealed partial class InGameResourceManager
{
    /// <summary>One path function per kind, by the kind's number.</summary>
    public static readonly Func<uint, (string? Path, string? MainAsset)>[] ResourceLoadFuncTable = buildPathTable();

    /// <summary>
    /// Indexed by element id, in step with ElementBoxAssets: entry 3 pairs box03_0wood with
    /// Pf_Box03_0Wood, so both arrays must grow together. Static initialisers run in textual order,
    /// so these are still null while buildPathTable runs. That works because the lambda reads them
    /// only when called; reading them directly in buildPathTable would fail.
    /// </summary>
    private static readonly string[] ElementBoxes = ["box00", "box01_0fire", "box02_0wtr", "box03_0wood", "box04_0lit", "box05_0dark"];
    private static readonly string[] ElementBoxAssets = ["Pf_Box00", "Pf_Box01_0Fire", "Pf_Box02_0Wtr", "Pf_Box03_0Wood", "Pf_Box04_0Lit", "Pf_Box05_0Dark"];

    /// <summary>
    /// The kind is used as an array index unchecked, so __Count__ or a larger value throws. For
    /// some kinds an undefined id throws as well, and that exception passes through loadResource to
    /// its caller.
    /// </summary>
    public static (string? Path, string? MainAsset) getResourcePath(ResourceType type, uint id) => ResourceLoadFuncTable[(int)type](id);

    private static Func<uint, (string?, string?)>[] buildPathTable()
    {
        // New slots are null. A kind that gets no function below compiles but fails with a null
        // reference on its first lookup.
        var table = new Func<uint, (string?, string?)>[(int)ResourceType.__Count__];
        // The format pads to at least four digits and does not cut longer numbers: id 7 gives
        // ss0007 and Pf_SS0007, id 12345 gives ss12345.
        table[(int)ResourceType.StrikeShip] = id => ($"model/strikeship/ss{id:0000}_abpack", $"Pf_SS{id:0000}");
        table[(int)ResourceType.Character] = id => ($"model/chara/shootingchar/sc{id:0000}_abpack", null);
        table[(int)ResourceType.StrikeBase] = _ => ("model/cubebase_abpack", null);
        table[(int)ResourceType.Ghost] = _ => ("model/item/box06_0soul_abpack", "Pf_Box06_0Soul");
        table[(int)ResourceType.AimCircle] = _ => ("model/ingame/aimcircle_abpack", "Pf_AimCircle");
        // Circle and line lie in one bundle and differ in the main asset. Requests are keyed by
        // kind, so each still gets its own.
        table[(int)ResourceType.StrikeBaseBuffCircle] = _ => ("model/ingame/basebuff_abpack", "Pf_BaseBuffCircle0");
        table[(int)ResourceType.StrikeBaseBuffLine] = _ => ("model/ingame/basebuff_abpack", "Sto_MaterialLoadAsset_BuffLine0");
        // Id 0 selects the full circle; any other id selects the quarter.
        table[(int)ResourceType.LockonSkillAim] = id => id == 0
            ? ("model/ingame/range/RangeCircle_abpack", "Pf_RangeCircle0")
            : ("model/ingame/range/RangeQuarter_abpack", "Pf_RangeQuarter0");
        table[(int)ResourceType.LockonSkillGuide] = _ => ("model/ingame/range/RangeCircle_abpack", "Pf_SearchGuide0");
        table[(int)ResourceType.SkillCutIn] = _ => ("model/ingame/cutin_abpack", null);
        table[(int)ResourceType.OperationUI] = _ => ("ui/common/operation_abpack", "Pf_CmnOperationPos");
        // The main asset matches HUD_TEMPLATE. The battle menu is fetched by its own name from
        // this same request, so no second kind exists for it.
        table[(int)ResourceType.BattleUI] = _ => ("ui/battle_pack_abpack", "Pf_BtlUIRoot");
        // The id is a key into the item table, and the names come from its record. An unknown key
        // or an unloaded table gives a null path, so loadResource makes no request and isLoadEnd
        // stays false for that id.
        table[(int)ResourceType.Item] = id => DataTableBattleItem._Data?.getRecordFromIndexKey(id, true) is { } item ? itemPath(item) : (null, null);
        // The cube's key is not its model number: the record's res_id picks the bundle, so cubes
        // with equal res_id share one model path under separate requests.
        table[(int)ResourceType.Cube] = id => DataTableBattleCube._Data?.getRecordFromIndexKey(id, true) is { } cube ? cubePath(cube.res_id) : (null, null);
        // Ids 0 to 5 are valid: id 1 gives model/item/box01_0fire_abpack with Pf_Box01_0Fire,
        // while id 6 throws instead of giving a null path.
        table[(int)ResourceType.ElementCube] = id => id < ElementBoxes.Length
            ? ("model/item/" + ElementBoxes[id] + "_abpack", ElementBoxAssets[id])
            : throw new ArgumentOutOfRangeException(nameof(id), $"定義されていない属性:{id}");
        // Id 0 shares its bundle and asset with element 0 of ElementCube; id 1 is the rare box.
        table[(int)ResourceType.HatenaCube] = id => id switch
        {
            0 => ("model/item/box00_abpack", "Pf_Box00"),
            1 => ("model/item/box07_0rare_abpack", "Pf_Box07_0Rare"),
            _ => throw new ArgumentOutOfRangeException(nameof(id), $"定義されていないID:{id}"),
        };
        // The folder comes from the record's resouce_type as written, while the name is lowered
        // for the bundle only. The main asset keeps the record's case, so the two must not be
        // built from one lowered string.
        table[(int)ResourceType.Gimmick] = id => DataTableBattleGimmick._Data?.getRecordFromIndexKey(id, true) is { } gimmick ? gimmickPath(gimmick) : (null, null);
        // enemyPath looks for a capital "SC" anywhere in the name: SC0012 gives
        // model/chara/shootingchar/sc0012_abpack with Pf_SC0012, while Abc01 gives
        // model/gimmick/abc01_abpack with Pf_Abc01.
        table[(int)ResourceType.Enemy] = id => DataTableBattleEnemy._Data?.getRecordFromIndexKey(id, true) is { } enemy ? enemyPath(enemy.resouce_name) : (null, null);
        table[(int)ResourceType.CubeIcon] = id => (DataTableBattleCube._Data?.getRecordFromIndexKey(id, true) is { } cube ? ResPathInfo.Instance.getTalunCubeIconPath(cube.res_id) : null, null);
        table[(int)ResourceType.HatenaCubeIcon] = id => ($"uiicon/cube_item/sto/sto_icon_cubeitem_{id:0000}", null);
        table[(int)ResourceType.CharaIcon] = id => (DataTableCharacter._Data?.getRecordFromIndexKey(id, true) is { } chara ? ResPathInfo.Instance.getSmallCharaIconPath(chara.res_id) : null, null);
        table[(int)ResourceType.ShipIcon] = id => (DataTableStrikeship._Data?.getRecordFromIndexKey(id, true) is { } ship ? ResPathInfo.Instance.getStrikeShipIconPath(ship.res_id) : null, null);
        table[(int)ResourceType.AbilityIcon] = id => (ResPathInfo.Instance.getAbilitySkillIconPath(id), null);
        // The largest uint is reserved for the empty stamp picture; any other id goes to the
        // ordinary stamp path.
        table[(int)ResourceType.StampIcon] = id => (id == 0xFFFFFFFF ? ResPathInfo.Instance.getStampIconPathEmptyIngame() : ResPathInfo.Instance.getStampIconPath(id), null);
        table[(int)ResourceType.ElementIcon] = id => (ResPathInfo.Instance.getAttributeIconPath(id), null);
        table[(int)ResourceType.CubeAnim] = _ => ("model/cubetalun/animation_abpack", null);
        table[(int)ResourceType.ParticleCollision] = id => (DataTableParticle._Data?.getRecordFromIndexKey(id, true) is { } particle
            ? FwParticleLoader.createResPathParticleCollision(particle.res_path, "Sto_" + particle.res_name)
            : null, null);
        table[(int)ResourceType.ReflectionLaser] = id => ($"model/ingame/reflectionlaser/rl{id:00000000}_abpack", $"Sto_MaterialLoadAsset_{id:00000000}");
        table[(int)ResourceType.AbilityUIParticle] = id => (DataTableAbilityEffectEffect._Data?.getRecordFromIndexKey(id, true) is { } effect
            ? abilityUIParticlePath(effect.ui_particle_res)
            : null, null);
        // Same path pattern as Character. loadScrambleLaser passes id 0, which resolves to
        // sc0000_abpack, and the request stays separate from a Character one because the kind is
        // part of the key.
        table[(int)ResourceType.ScrambleLaser] = id => ($"model/chara/shootingchar/sc{id:0000}_abpack", null);
        // Mixed case and no _abpack ending, unlike the model bundles above; the id is ignored.
        table[(int)ResourceType.Marker] = _ => ("Model/InGame/MarkCircle/Prefabs/Pf_MarkCircle0", null);
        table[(int)ResourceType.SkillEffectModel] = id => ($"model/chara/others/oc{id:0000}_abpack", $"Pf_OC{id:0000}");
        table[(int)ResourceType.AbilityGauge] = id => ($"ui/charaability_pack/sc{id:0000}/pf_charaability_sc{id:0000}", null);
        table[(int)ResourceType.ButtonSkillIcon] = id => (ResPathInfo.Instance.getButtonSkillIconPath(id), null);
        table[(int)ResourceType.CommonLuaScript] = id => id == 0
            ? ("lua/common/enmaiphasesystem.lua", null)
            : throw new ArgumentOutOfRangeException(nameof(id), $"定義されていないID:{id}");
        table[(int)ResourceType.EnemyAIPhaseLuaScript] = id => ($"lua/enemyaiphase/enmaiphase{id:00000000}.lua", null);
        table[(int)ResourceType.CharaMissionStart] = id => ($"uiicon/chara_2d_t/sto/sto_chara_2d_t_icon_sc{id:0000}", null);
        // The length pattern also turns away a record whose cutin_res is empty. Such an effect
        // gives a null path and so no request, instead of a path that ends at the folder.
        table[(int)ResourceType.AbilityCutin] = id => (DataTableAbilityEffectEffect._Data?.getRecordFromIndexKey(id, true) is { cutin_res.Length: > 0 } effect
            ? abilityCutinPath(effect.cutin_res)
            : null, null);
        return table;
    }

    /// <summary>A pick-up's model: its bundle and its template, which the content may name apart.</summary>
    public static (string Path, string MainAsset) itemPath(DataRecordBattleItem item) =>
        ("model/item/" + item.asset_bundle_name.ToLowerInvariant() + "_abpack", "Pf_" + item.prefab_name);

    /// <summary>A battle cube's model, by its look.</summary>
    public static (string Path, string MainAsset) cubePath(uint resId) => ($"model/cubetalun/cubetalun{resId:0000}_abpack", $"Pf_CubeTalun{resId:0000}");

    /// <summary>A gimmick's model, in the model folder of its resource type.</summary>
    public static (string Path, string MainAsset) gimmickPath(DataRecordBattleGimmick gimmick) =>
        ("model/" + gimmick.resouce_type + "/" + gimmick.resouce_name.ToLowerInvariant() + "_abpack", "Pf_" + gimmick.resouce_name);

    /// <summary>The HUD's particle for an ability effect's look.</summary>
    public static string abilityUIParticlePath(string resource) => ("UIParticle/Battle/Prefab/" + resource).ToLowerInvariant();

    /// <summary>The cut-in that an ability effect's look plays.</summary>
    public static string abilityCutinPath(string resource) => ("UI/AbilityCutin_Pack/" + resource).ToLowerInvariant();

    /// <summary>Pilots that fight as enemies keep their character folder; every other enemy is a gimmick model.</summary>
    public static (string Path, string MainAsset) enemyPath(string resourceName) =>
        (resourceName.Contains("SC", StringComparison.Ordinal)
            ? "model/chara/shootingchar/" + resourceName.ToLowerInvariant() + "_abpack"
            : "model/gimmick/" + resourceName.ToLowerInvariant() + "_abpack", "Pf_" + resourceName);
}
