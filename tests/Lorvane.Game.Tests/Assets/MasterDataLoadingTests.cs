/*
 * Loads small master data files through a booted asset system and checks what FwMasterDataManager
 * then publishes: bound table accessors, one SetupMessage, or a fatal asset error. Every test goes
 * through Boot, which writes the release, starts the assets, adds the manager, attaches this class
 * as listener and only then loads. The listener counts announcements in _setups, while errors
 * gather in _errors through the static FwAASErrors.Raised event.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.MasterData;

namespace Lorvane.Game.Tests.Assets;

public sealed class MasterDataLoadingTests : IDisposable, IFwMessage2Listener<FwMasterDataManager.SetupMessage>
{
    private readonly AssetFixture _game = new();
    private readonly List<AssetErrorEvent> _errors = [];
    private int _setups;
    private IDisposable? _listening;

    public MasterDataLoadingTests() => FwAASErrors.Raised += _errors.Add;

    public void Dispose()
    {
        // _listening is null if Boot did not get as far as attaching, hence the conditional call.
        // The listener goes before the game does.
        _listening?.Dispose();
        _game.Dispose();
    }

    void IFwMessage2Listener<FwMasterDataManager.SetupMessage>.receiveMessage(FwMasterDataManager.SetupMessage message) => _setups++;

    /// <summary>
    /// Fills the enemy table only: Db(3, 7) holds "enemy 3" and "enemy 7", and all other tables
    /// stay empty, which the warning check below relies on.
    /// </summary>
    private static byte[] Db(params uint[] enemyIds) => MasterFile.Write([.. enemyIds.Select(id => new DataRecordBattleEnemy { id = id, name = $"enemy {id}" })]);

    private FwMasterDataManager Boot(byte[]? builtIn, byte[]? remote = null)
    {
        _game.WriteRelease(builtIn, remote);
        _game.BootAssets();
        var manager = _game.AddManager<FwMasterDataManager>();
        _game.RunUntil(manager.isScriptReady);
        // Attached before load, so that the announcement cannot be missed.
        _listening = FwMessage2Manager.attachListener(this);
        manager.load("db");
        // A broken file never reaches isLoadFinish, so an error must end the wait too. The extra
        // frame gives a repeated announcement or error a chance to show.
        _game.RunUntil(() => manager.isLoadFinish() || _errors.Count > 0);
        _game.RunFrames(1);
        return manager;
    }

    [Fact]
    public void ALoadBindsEveryAccessorAndAnnouncesItOnce()
    {
        var manager = Boot(Db(3, 7));

        Assert.True(manager.isLoadFinish());
        // One accessor for each table of the master data, and the load gives every one of them its table.
        var tables = typeof(FwMasterDataManager).Assembly.GetTypes()
            .Where(type => type.BaseType is { IsGenericType: true } parent && parent.GetGenericTypeDefinition() == typeof(FwMasterDataTableInstance<,,>)).ToList();
        Assert.Equal(tables.Count, FwMasterDataManager.AccessorCount);
        // _Data is a static property of the closed generic base, and reflection does not return
        // inherited statics by default, so it is looked up on BaseType.
        Assert.All(tables, table => Assert.NotNull(table.BaseType!.GetProperty("_Data")!.GetValue(null)));
        Assert.Equal("enemy 7", DataTableBattleEnemy._Data!.getRecordFromIndexKey(7u)!.name);
        Assert.Equal(1, _setups);
        Assert.Empty(_errors);

        // Every other table is empty, which is legal and warned of once per accessor.
        Assert.Contains(_game.Log, entry => entry.Message.Contains("App.Data.DataTableHomeBanner db empty!"));
        Assert.DoesNotContain(_game.Log, entry => entry.Message.Contains("App.Data.DataTableBattleEnemy db empty!"));

        // cleanup clears DB.Tables but neither resets the finished state nor unbinds the
        // accessors: each holds its own reference to its table, so enemy 3 can still be read.
        manager.cleanup();
        Assert.Null(DB.Tables);
        Assert.True(manager.isLoadFinish());
        Assert.NotNull(DataTableBattleEnemy._Data.getRecordFromIndexKey(3u));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x81, 0xA2, (byte)'d', (byte)'b' })]
    public void AnEmptyOrBrokenFileIsAFatalAssetErrorAndNothingIsAnnounced(byte[] content)
    {
        var manager = Boot(content);

        Assert.False(manager.isLoadFinish());
        Assert.Equal(0, _setups);
        // load was given just "db"; the error carries the full label with the folders put in
        // front.
        Assert.Equal("_builtin_/_datatable_/db", Assert.IsType<AssetLoadFatalErrorEvent>(Assert.Single(_errors)).m_fileName);
        Assert.Null(DB.Tables);
    }

    [Fact]
    public void AMissOfAnAccessorIsLoggedAndAnsweredWithNothing()
    {
        Boot(Db(1));
        var enemies = DataTableBattleEnemy._Data!;

        Assert.Null(enemies.getRecordFromIndexKey(9u));
        Assert.Contains(_game.Log, entry => entry.Message.Contains("App.Data.DataTableBattleEnemy DataType: App.Data.DataRecordBattleEnemy, Key: 9"));

        // A wide key is narrowed to the key column, and a table without a number key never supports the lookup.
        Assert.NotNull(enemies.getRecordFromIndexKey((1L << 40) | 1, isErrorLog: false));
        Assert.Null(DataTableLimitBreakGrow._Data!.getRecordFromIndexKey(1u));
        Assert.Contains(_game.Log, entry => entry.Message.Contains("App.Data.DataTableLimitBreakGrow Not support DB!"));
        // isErrorLog: false does not silence the miss: an entry with the key, printed as an
        // unsigned number, is still expected in the log.
        Assert.Null(enemies.getRecordFromIndexKey(uint.MaxValue, isErrorLog: false));
        Assert.Contains(_game.Log, entry => entry.Message.Contains("Key: 4294967295"));
    }
}
