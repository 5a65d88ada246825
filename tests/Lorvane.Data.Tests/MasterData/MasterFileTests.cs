/*
 * Loads small master files, built by hand or with the MessagePack library, into a MemoryDatabase
 * and checks what its tables then hold. A file is a header map from table name to an offset and a
 * length, followed by the tables' bytes. FileOf puts that header before a single table, and Bytes
 * turns spaced hex into a file or a table. The remaining tests feed values, headers and compressed
 * blocks that do not fit, and expect the constructor itself to throw rather than a later lookup.
 */
using Lorvane.Data.Master;
using MessagePack;
using Row = System.Collections.Generic.Dictionary<string, object?>;

namespace Lorvane.Data.Tests.MasterData;

public class MasterFileTests
{
    private const string Corrupted = "LZ4 block is corrupted, or invalid length has been given.";

    [Fact]
    public void OffsetsCountFromTheEndOfTheHeaderAndMissingTablesAreEmpty()
    {
        // The header takes the first 12 bytes, so offset 0 means byte 12 of the file. The length
        // 0x0E is 14: one byte each for the array, the map and the text's mark, ten for ability_id
        // and one for its value.
        byte[] file = [0x81, 0xA7, .. "ability"u8, 0x92, 0x00, 0x0E, 0x91, 0x81, 0xAA, .. "ability_id"u8, 0x01];

        var db = new MemoryDatabase(file);

        Assert.Equal(1u, Assert.Single(db.DataRecordAbilityTable.All).ability_id);
        // A table added to the catalogue or taken from it changes this number.
        Assert.Equal(157, MemoryDatabase.Catalogue.Count);
        Assert.Equal(1, MemoryDatabase.Catalogue.Sum(table => MemoryDatabase.GetTable(db, table.Name)!.Count));
        Assert.Same(db.DataRecordStillPictureTable, MemoryDatabase.GetTable(db, "still"));
        Assert.Null(MemoryDatabase.GetTable(db, "Still"));
    }

    [Theory]
    [InlineData(MessagePackCompression.None, 0xDC, 1)]
    [InlineData(MessagePackCompression.Lz4Block, 0xC8, 1)]
    [InlineData(MessagePackCompression.Lz4BlockArray, 0x90, 4)]
    public void ReadsWhatTheLibrarysOwnSerializerWrites(MessagePackCompression compression, byte firstByteMask, int threads)
    {
        var rows = Enumerable.Range(0, 3000).Select(i => new Row { ["id"] = i, ["name"] = "Wasp", ["attack_action"] = new[] { 1, i } });
        var table = MessagePackSerializer.Serialize(rows.ToArray(), MessagePackSerializerOptions.Standard.WithCompression(compression));
        Assert.Equal(firstByteMask, table[0] & firstByteMask);

        var enemies = new MemoryDatabase(FileOf("battle_enemy", table), maxDegreeOfParallelism: threads).DataRecordBattleEnemyTable;

        Assert.Equal(3000, enemies.Count);
        Assert.Equal([1u, 2999u], enemies.FindByid(2999).attack_action);
        // Equal texts in different rows must be one string instance, also when up to four threads
        // may load the table.
        Assert.Same(enemies.All.First.name, enemies.All.Last.name);
    }

    [Fact]
    public void ColumnsAreMatchedByExactNameAndMissingOnesAreZero()
    {
        // Of the two hp_min values the later one, 2, holds. ID is not taken for id, the nested
        // extra is skipped whole, and the absent name reads as an empty text.
        var table = MessagePackSerializer.ConvertFromJson(
            """[{"hp_min":1, "ID":9, "extra":{"a":[1]}, "id":4, "move_speed":3, "turn_speed":0.5, "attack_action":null, "hp_min":2}]""");

        var enemy = new MemoryDatabase(FileOf("battle_enemy", table)).DataRecordBattleEnemyTable.All.First;

        Assert.Equal((4u, 2, 3f, 0.5f, ""), (enemy.id, enemy.hp_min, enemy.move_speed, enemy.turn_speed, enemy.name));
        Assert.Empty(enemy.attack_action);
        Assert.Equal(0, enemy.fixed_damage); // The -1 that content starts from is no business of the reader.
    }

    [Fact]
    public void AnAbsentPresentMessageIsNotAnEmptyOne()
    {
        // The record with id 2 is given first but comes back last, after the one whose id is 0, so
        // the expected messages stand in key order.
        var file = MasterFile.Write([new DataRecordPresentMessage { present_message_id = 2, message = "" }, new DataRecordPresentMessage()]);

        Assert.Equal([null, ""], new MemoryDatabase(file).DataRecordPresentMessageTable.All.Select(row => row.message));
    }

    [Theory]
    [InlineData("""[{"team_id":70000}]""")]
    [InlineData("""[{"id":-1}]""")]
    [InlineData("""[{"id":"1"}]""")]
    [InlineData("""[{"id":1.5}]""")]
    [InlineData("[null]")]
    [InlineData("{}")]
    public void AValueThatDoesNotFitFailsTheLoadAndNamesTheRecord(string json)
    {
        var file = FileOf("battle_enemy", MessagePackSerializer.ConvertFromJson(json));

        Assert.Contains("App.Data.DataRecordBattleEnemy", Assert.Throws<InvalidDataException>(() => new MemoryDatabase(file)).Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("90")] // The header is no map.
    [InlineData("81 A4 6974656D C0")] // item: nil
    [InlineData("81 A4 6974656D 93 00 01 00 90")] // item: [0, 1, 0]
    [InlineData("81 A4 6974656D 92 00 00")] // A table without bytes.
    [InlineData("81 A4 6974656D 92 00 05 DD 7FFFFFFF")] // Two thousand million rows in five bytes.
    public void AMalformedFileFails(string hex) => Assert.Throws<InvalidDataException>(() => new MemoryDatabase(Bytes(hex)));

    /// <summary>
    /// The header claims two bytes from offset 0 but only one follows it, which gives a different
    /// exception from the malformed files above.
    /// </summary>
    [Fact]
    public void ATableOutsideTheFileFails() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new MemoryDatabase(Bytes("81 A4 6974656D 92 00 02 90")));

    // 10 90 is a block that holds the one byte of an empty table.
    [Theory]
    [InlineData("C7 03 63 02 1090")] // Shorter than declared.
    [InlineData("C7 04 63 01 1090 00")] // Not used up.
    [InlineData("C7 07 63 CE7FFFFFFF 1090")] // Two gigabytes declared.
    [InlineData("C7 03 63 FF 1090")]
    [InlineData("92 C7 05 62 CE7FFFFFFF C402 1090")]
    public void ADeclaredSizeThatTheBlockCannotFillFailsWithoutBeingAllocated(string hex)
    {
        // Each table is an extension: C7, its length, its type, then the size declared for the
        // unpacked bytes. In the last case the block follows separately, as a byte string.
        var file = FileOf("item", Bytes(hex));
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(Corrupted, Assert.Throws<InvalidDataException>(() => new MemoryDatabase(file)).Message);
        // A reader that reserved the declared 0x7FFFFFFF bytes before checking the block would go
        // far beyond these ten million.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10_000_000);
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// The offset is 0 because the table follows the header directly.
    /// </summary>
    private static byte[] FileOf(string name, byte[] table) =>
        [.. MessagePackSerializer.Serialize(new Dictionary<string, (int, int)> { [name] = (0, table.Length) }), .. table];
}
