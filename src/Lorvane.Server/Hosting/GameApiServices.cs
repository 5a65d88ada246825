/*
 * Creates the objects that all requests share and registers them as singletons. The codec and the
 * database are made first because later registrations are built on them, and the table of
 * operations is filled by one Map call per feature.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Lorvane.Server;

/// <summary>Registers the game API: its database, its rules and every feature's operations.</summary>
internal static class GameApiServices
{
    public static void AddGameApi(this IServiceCollection services, ServerOptions options)
    {
        var codec = ApiParamCodec.FromSettings(options.Settings);
        // One instance serves the rules, sessions and room roster alike. The container does not
        // dispose instances handed to it ready-made.
        var database = new GameDatabase(options.DataFolder, options.Database);
        services.AddSingleton(codec);
        services.AddSingleton(database);
        services.AddSingleton(options.Clock);
        services.AddSingleton(new LoadingRules(options, database));
        services.AddSingleton(new LiveSessions(database, options.Clock));
        services.AddSingleton(new RoomRoster(database));
        // A factory, so the mapping runs when the operations are first resolved, not during
        // registration.
        services.AddSingleton(_ => operations(codec, options));
        services.AddSingleton<ApiEndpoint>();
    }

    /// <summary>
    /// A feature's operations can be reached only if its Map method is called here.
    /// </summary>
    private static ApiOperations operations(ApiParamCodec codec, ServerOptions options)
    {
        var api = new ApiOperations(codec);
        api.MapSystem(options);
        api.MapAccounts();
        api.MapTransfer(options.Settings);
        api.MapProfile();
        api.MapHome();
        api.MapFriends();
        api.MapPresents();
        api.MapRescue();
        api.MapStamps();
        api.MapQuests();
        api.MapFormation();
        api.MapCharacterGrowth();
        api.MapShipAndCubeGrowth();
        api.MapGacha();
        api.MapMissions();
        api.MapExchange();
        api.MapShop();
        api.MapCollection();
        api.MapMentors();
        api.MapEventGacha();
        api.MapSupport();
        return api;
    }
}
