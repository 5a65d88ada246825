using Lorvane.Data;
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

    public static string DefaultFolder => Path.Combine(Installation.ContentSources, "server");

    public static GameRules Load(string folder)
    {
        var yaml = new DeserializerBuilder().WithNamingConvention(UnderscoredNamingConvention.Instance).Build();
        T read<T>(string name) => yaml.Deserialize<T>(File.ReadAllText(Path.Combine(folder, name)))
            ?? throw new InvalidDataException($"{name} in {folder} is empty.");

        return new GameRules
        {
            Common = read<CommonParameters>("common_params.yaml"),
            NewPlayer = read<NewPlayerStock>("new_player.yaml"),
            Stamina = read<StaminaRules>("stamina.yaml"),
            HouseAccounts = read<List<HouseAccount>>("house_accounts.yaml"),
        };
    }
}

internal sealed class CommonParameters
{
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
    public int Stamina { get; set; }

    public long Orbs { get; set; }

    public List<long> Characters { get; set; } = [];

    public List<long> Ships { get; set; } = [];

    public Dictionary<long, long> Items { get; set; } = [];

    /// <summary>Wire position to the character and ship that stand there.</summary>
    public Dictionary<uint, List<long>> Party { get; set; } = [];

    public List<Gift> WelcomePresents { get; set; } = [];

    public List<long> Stamps { get; set; } = [];
}

internal sealed class Gift
{
    public long ObjectId { get; set; }

    public long Num { get; set; }

    public string Message { get; set; } = "";
}

internal sealed class StaminaRules
{
    /// <summary>Item to the points that one use gives.</summary>
    public Dictionary<long, int> Items { get; set; } = [];

    public long OrbCost { get; set; }

    public uint MaxRecoveryCount { get; set; }
}

internal sealed class HouseAccount
{
    public string Name { get; set; } = "";

    public int Level { get; set; }

    public string Message { get; set; } = "";

    public long Character { get; set; }

    public long Ship { get; set; }
}
