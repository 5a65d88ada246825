namespace Lorvane.Content.Tests.Slips;

/// <summary>
/// A value that does not read leaves its row out, and the rows that name that row are not each blamed for it: the first error
/// names the slip, and one more says, at the row, how often it is named. One wrong number in a foe's row once gave an error at
/// every layout that placed the foe.
/// </summary>
public sealed class OneSlipTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private const string Rows = """
        battle_enemy:
          - { id: 5, hp_min: 1, hp_max: 1, move_speed: fast }
        item:
          - id_in_category: 1
            item_id: 0x0402000000000001
            rarity: rare
        exchange:
          - { exchange_id: 1 }
        exchange_product:
          - { exchange_product_uid: 0x01000001, exchange_id: 1, product_object_id: 0x0402000000000001, product_num: 1, currency_object_id: 0x0501000000000000, currency_num: 5 }
          - { exchange_product_uid: 0x01000002, exchange_id: 1, product_object_id: 0x0402000000000002, product_num: 1, currency_object_id: 0x0501000000000000, currency_num: 5 }
        """;

    private const string Layout = """
        enemies:
          - { id: 1, enemyId: 5, positions: [[0, 0, 10]] }
          - { id: 2, enemyId: 5, positions: [[4, 0, 10]] }
          - { id: 3, enemyId: 5, positions: [[8, 0, 10]] }
          - { id: 4, enemyId: 6, positions: [[8, 0, 10]] }
        """;

    /// <summary>
    /// A price list of three products in a file that holds no items: the first two, at lines 4 and 5, name 0x0402000000000001
    /// and 0x0402000000000002, and the third, at line 6, <paramref name="third"/>.
    /// </summary>
    private static string PriceList(string third) => $$"""
        exchange:
          - { exchange_id: 1 }
        exchange_product:
          - { exchange_product_uid: 0x01000001, exchange_id: 1, product_object_id: 0x0402000000000001, product_num: 1, currency_object_id: 0x0501000000000000, currency_num: 5 }
          - { exchange_product_uid: 0x01000002, exchange_id: 1, product_object_id: 0x0402000000000002, product_num: 1, currency_object_id: 0x0501000000000000, currency_num: 5 }
          - { exchange_product_uid: 0x01000003, exchange_id: 1, product_object_id: {{third}}, product_num: 1, currency_object_id: 0x0501000000000000, currency_num: 9 }
        """;

    [Fact]
    public void The_slip_is_named_first_and_what_follows_from_it_once()
    {
        var build = _content.Add("master/rows.yaml", Rows).Add("stages/field0101.yaml", Layout).Compile();

        var master = Path.Combine(_content.Folder, "master", "rows.yaml");
        var layout = Path.Combine(_content.Folder, "stages", "field0101.yaml");
        Assert.Equal(
        [
            $"{master}(2): error: 'fast' is not a number.",
            $"{master}(6): error: 'rare' is not a whole number.",
            // A row that names no row at all is still refused, each at its line.
            $"{master}(11): error: exchange_product.product_object_id: 0x0402000000000002 names no item of the master data (item.item_id).",
            $"{layout}(5): error: The enemy's enemyId names 6, which is no id of battle_enemy.",
            $"{master}(2): error: This battle_enemy row is left out for its slip at line 2, and it is named 3 times (the first at {layout}(2)): those are checked once the slip is mended.",
            $"{master}(4): error: This item row is left out for its slip at line 6, and it is named at {master}(10): those are checked once the slip is mended.",
        ], build.Errors.Select(error => error.Report));
    }

    /// <summary>
    /// A file of rows deleted leaves every reward and price that named them naming nothing: each id that it held is told once,
    /// with how often it is named, and not at every row that names it.
    /// </summary>
    [Fact]
    public void An_id_that_names_no_row_is_told_once_with_how_often_it_is_named()
    {
        var build = _content.Add("master/rows.yaml", PriceList("0x0402000000000001")).Compile();

        var master = Path.Combine(_content.Folder, "master", "rows.yaml");
        Assert.Equal(
        [
            $"{master}(4): error: exchange_product.product_object_id: 0x0402000000000001 names no item of the master data (item.item_id). It is named so once more, at {master}(6).",
            $"{master}(5): error: exchange_product.product_object_id: 0x0402000000000002 names no item of the master data (item.item_id).",
        ], build.Errors.Select(error => error.Report));
    }

    /// <summary>Three ids or more that name no row are a file of rows gone: one message, with the first use of each.</summary>
    [Fact]
    public void Many_ids_that_name_no_row_are_one_error_for_the_file_that_is_gone()
    {
        var build = _content.Add("master/rows.yaml", PriceList("0x0402000000000003")).Compile();

        var master = Path.Combine(_content.Folder, "master", "rows.yaml");
        Assert.Equal(
        [
            $"{master}(4): error: exchange_product.product_object_id: 0x0402000000000001 names no item of the master data (item.item_id). 2 more that the content names are defined nowhere either: '0x0402000000000002' (at {master}(5)), '0x0402000000000003' (at {master}(6)). So many at once is a file of rows, deleted or renamed: put it back.",
        ], build.Errors.Select(error => error.Report));
    }
}
