using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Lorvane.Server;

/// <summary>What no master table holds: the common parameters and a new account's stock, read once from the server's content.</summary>
internal sealed class GameRules
{
    public required CommonParameters Common { get; init; }

    public required NewPlayerStock NewPlayer { get; init; }

    public required StaminaRules Stamina { get; init; }

    public required List<HouseAccount> HouseAccounts { get; init; }

    public required QuestRules Quests { get; init; }

    public required GachaRules Gacha { get; init; }

    public required CubeAbilityRules CubeAbilities { get; init; }

    /// <summary>Each skill panel's board, by panel id.</summary>
    public required Dictionary<uint, SkillPanelBoard> SkillPanelBoards { get; init; }

    /// <summary>The master tables that the game reads too: stages, rewards, units and their levels.</summary>
    public required Lorvane.Data.Master.MemoryDatabase Master { get; init; }

    /// <summary>The master's quest tables arranged for the catalog, made at first use.</summary>
    public QuestIndex QuestIndex => field ??= new QuestIndex(Master);

    /// <summary>What a battle of each stage can bring home at most, from the placements beside these rules.</summary>
    public required StageAllowances StageAllowances { get; init; }

    public static string DefaultFolder => AssetRelease.Installed.ServerRulesFolder;

    /// <summary>Each file of the rules and the shape that it is read as. The content builder checks the sources by this same table.</summary>
    public static readonly IReadOnlyList<(string Name, Type Shape)> Files =
    [
        ("common_params.yaml", typeof(CommonParameters)),
        ("new_player.yaml", typeof(NewPlayerStock)),
        ("stamina.yaml", typeof(StaminaRules)),
        ("house_accounts.yaml", typeof(List<HouseAccount>)),
        ("quests.yaml", typeof(QuestRules)),
        ("gacha.yaml", typeof(GachaRules)),
        ("cube_abilities.yaml", typeof(CubeAbilityRules)),
        ("skill_panel_boards.yaml", typeof(Dictionary<uint, SkillPanelBoard>)),
    ];

    /// <summary>Keys are written with underscores; a key that no field has is refused, with its line.</summary>
    public static IDeserializer Reader { get; } = new DeserializerBuilder().WithNamingConvention(UnderscoredNamingConvention.Instance).Build();

    /// <summary>Whether every file of the rules is in the folder.</summary>
    public static bool IsComplete(string folder) => Files.All(file => File.Exists(Path.Combine(folder, file.Name)));

    public static GameRules Load(string folder, Lorvane.Data.Master.MemoryDatabase master) => Load(folder, Task.FromResult(master));

    /// <summary>Reads the rules while the master data may still be loading; only what is checked against it waits for it.</summary>
    public static GameRules Load(string folder, Task<Lorvane.Data.Master.MemoryDatabase> master)
    {
        T read<T>(string name) => Reader.Deserialize<T>(File.ReadAllText(Path.Combine(folder, name)))
            ?? throw new InvalidDataException($"{name} in {folder} is empty.");

        var common = read<CommonParameters>("common_params.yaml");
        var newPlayer = read<NewPlayerStock>("new_player.yaml");
        var stamina = read<StaminaRules>("stamina.yaml");
        var houseAccounts = HouseAccount.CheckAll(read<List<HouseAccount>>("house_accounts.yaml"));
        var quests = read<QuestRules>("quests.yaml");
        var gacha = read<GachaRules>("gacha.yaml").withMissingListsEmpty();
        var cubeAbilities = read<CubeAbilityRules>("cube_abilities.yaml");
        var skillPanelBoards = read<Dictionary<uint, SkillPanelBoard>>("skill_panel_boards.yaml");
        var loaded = master.GetAwaiter().GetResult();
        return new GameRules
        {
            Common = common,
            NewPlayer = newPlayer,
            Stamina = stamina,
            HouseAccounts = houseAccounts,
            Quests = quests,
            Gacha = gacha,
            CubeAbilities = cubeAbilities,
            SkillPanelBoards = skillPanelBoards,
            Master = loaded,
            StageAllowances = new StageAllowances(StagesBeside(folder), quests, loaded),
        };
    }

    /// <summary>The built stage layouts lie beside the built rules.</summary>
    public static string StagesBeside(string rulesFolder) => Path.Combine(rulesFolder, "..", "stages");
}

/// <summary>The parameters that the game reads by name; the range of each stands beside it, in <see cref="Ranges"/>.</summary>
internal sealed partial class CommonParameters
{
    /// <summary>Whole numbers by name; each goes to the game under the CRC-32 of its name.</summary>
    public Dictionary<string, long> Int { get; set; } = [];

    public Dictionary<string, List<long>> IntArray { get; set; } = [];

    public Dictionary<string, float> Float { get; set; } = [];

    public Dictionary<string, List<float>> FloatArray { get; set; } = [];

    public Dictionary<string, string> String { get; set; } = [];

    public Dictionary<string, long> Time { get; set; } = [];

    public long this[string name] => Int.GetValueOrDefault(name);
}

internal sealed class NewPlayerStock
{
    [Within(0, StaminaRules.HardLimit, Why = "no tank holds more")]
    public int Stamina { get; set; }

    /// <summary>Free orbs.</summary>
    [Within(0, long.MaxValue)]
    public long Orbs { get; set; }

    /// <summary>Pilots by object id.</summary>
    public List<long> Characters { get; set; } = [];

    /// <summary>The skill points that each starting pilot brings, enough for its first few panel cells.</summary>
    public uint SkillPoints { get; set; }

    /// <summary>Ships by object id.</summary>
    public List<long> Ships { get; set; } = [];

    /// <summary>Cube kinds, one cube of each entry.</summary>
    public List<long> Cubes { get; set; } = [];

    /// <summary>Item object id to the count held.</summary>
    [Within(1, long.MaxValue, Why = "an item held is at least one")]
    public Dictionary<long, long> Items { get; set; } = [];

    /// <summary>Wire position to the character and ship that stand there.</summary>
    public Dictionary<uint, List<long>> Party { get; set; } = [];

    /// <summary>Gifts that wait in a new account's present box.</summary>
    public List<Gift> WelcomePresents { get; set; } = [];

    /// <summary>Stamps by object id, owned from the start.</summary>
    public List<long> Stamps { get; set; } = [];

    /// <summary>Story pictures by object id: those of the scenes that a new pilot reads before the account is made.</summary>
    public List<long> Stills { get; set; } = [];
}

internal sealed class Gift
{
    public long ObjectId { get; set; }

    public long Num { get; set; }

    public string Message { get; set; } = "";
}

internal sealed class StaminaRules
{
    /// <summary>The most stamina that any tank holds, whatever fills it: the common parameter <c>STAMINA_HARD_LIMIT</c> is no more.</summary>
    public const long HardLimit = 9999;

    /// <summary>Item to the points that one use gives.</summary>
    [Within(1, HardLimit, Why = "a use gives some and no tank holds more")]
    public Dictionary<long, int> Items { get; set; } = [];

    /// <summary>Orbs for each use of orbs, which fills the tank by its cap.</summary>
    [Within(1, 999_999_999, Why = "a refill is paid for")]
    public long OrbCost { get; set; }

    /// <summary>The most uses that one refill may ask for at once.</summary>
    [Within(1, 100, Why = "a refill asks for at least one use")]
    public uint MaxRecoveryCount { get; set; }
}

internal sealed class HouseAccount
{
    public string Name { get; set; } = "";

    /// <summary>Names the pilot was kept under before: a database that still holds it under one of them renames it.</summary>
    public List<string> FormerNames { get; set; } = [];

    [Within(1, 999, Why = "a pilot's level")]
    public int Level { get; set; }

    public string Message { get; set; } = "";

    public long Character { get; set; }

    public long Ship { get; set; }

    /// <summary>The server's own pilots keep the players' rules for names and messages, or the rules are not loaded.</summary>
    public static List<HouseAccount> CheckAll(List<HouseAccount> houses)
    {
        var unfit = houses.Find(house => !keeps(house.Name, PlayerNames.CheckName) || !keeps(house.Message, PlayerNames.CheckMessage));
        return unfit == null ? houses
            : throw new InvalidDataException($"house_accounts.yaml: {unfit.Name} has a name or message that a player could not write.");
    }

    private static bool keeps(string text, Func<string?, string> check)
    {
        try
        {
            return check(text) == text;
        }
        catch (ApiRefusal)
        {
            return false;
        }
    }
}

internal sealed class QuestRules
{
    [Within(60, 86_400, Why = "a start token outlasts a room's launch, a minute at the least, and no battle of a day's length waits on one")]
    public long TokenLifeSeconds { get; set; } = 900;

    [Within(0, 23, Why = "an hour of the day")]
    public int DailyResetHour { get; set; }

    public ScoreRules Scoring { get; set; } = new();

    public Dictionary<uint, StageDrops> Drops { get; set; } = [];
}

internal sealed class ScoreRules
{
    [Within(0, 1_000_000)]
    public uint PointPerSecondLeft { get; set; }

    [Within(0, 1_000_000)]
    public uint PointPerCube { get; set; }

    [Within(0, 1_000_000)]
    public uint PointPerEnemy { get; set; }

    [Within(1, 1_000_000, Why = "a battle that brings cubes home counts them")]
    public uint MaxCubes { get; set; }

    [Within(1, 1_000_000, Why = "a battle that shoots foes down counts them")]
    public uint MaxEnemies { get; set; }

    /// <summary>The most that a high-score battle can report; more counts as this much.</summary>
    [Within(1, long.MaxValue, Why = "a bound of nothing would count every high score as none")]
    public long MaxChallengeScore { get; set; }
}

internal sealed class StageDrops
{
    public List<EnemyDrop> Enemies { get; set; } = [];

    public List<ObjectDrop> Objects { get; set; } = [];
}

/// <summary>What one enemy of a stage may drop: its kind of cube or item, and the battle reward it pays.</summary>
internal sealed class EnemyDrop
{
    public uint Index { get; set; }

    public uint EnemyType { get; set; }

    public uint DropType { get; set; }

    public uint ValueId { get; set; }

    public uint RewardId { get; set; }

    /// <summary>Its chance in 100000 at each start.</summary>
    [Within(0, 100_000, Why = "a chance in 100000")]
    public uint Rate { get; set; } = 100_000;
}

internal sealed class ObjectDrop
{
    public uint PlacementId { get; set; }

    public uint DropType { get; set; }

    public uint ValueId { get; set; }

    public uint RewardId { get; set; }
}
