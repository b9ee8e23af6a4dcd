/*
 * Checks how Spreadsheet writes and reads CSV, how KeyedSpreadsheet finds cells by row and column
 * key, and how a table is loaded from YAML. Tables are compared through RowsOf, which turns them
 * into nested arrays so that the assertion looks at each cell and tells an absent cell from an
 * empty one.
 */
using CsCheck;

namespace Game.Tests;

public class SpreadsheetTests
{
    [Fact]
    public void Any_table_survives_writing_and_reading()
    {
        // The few characters are those that CSV must quote or could garble, so short random cells
        // hit them often.
        var tables =
            from rows in Gen.Int[1, 5]
            from columns in Gen.Int[1, 5]
            from cells in Gen.String[Gen.Char["ab \",\né"], 0, 6].Array[rows * columns]
            select new Spreadsheet { rows = rows, columns = columns, cells = cells };
        tables.Sample(table => Assert.Equal(RowsOf(table), RowsOf(new(table.ToCSV()))), iter: 1000);
    }

    // Q stands for a double quote, and ~ for a cell that is absent.
    [Theory]
    [InlineData("a,Qb,cQ\r\nQxQQyQ,z", "a|b,c / xQy|z")]
    [InlineData("aQbQc,dQe,f", "aQbc|dQe|f")]
    [InlineData("a,,b\nc\n", "a||b / c|~|~ / |~|~")]
    [InlineData("Qnever,\r\nclosed", "never,\nclosed")]
    [InlineData("", "")]
    public void Text_from_elsewhere_is_read_leniently(string text, string expected)
    {
        // A trailing line break opens one more row, whose first cell is empty and whose others are
        // absent. A quote that is never closed runs to the end of the text.
        var rows = RowsOf(new(text.Replace('Q', '"'))).Select(row => string.Join('|', row.Select(cell => cell ?? "~")));
        Assert.Equal(expected.Replace('Q', '"'), string.Join(" / ", rows));
    }

    [Fact]
    public void Saving_replaces_the_file_with_quoted_cells()
    {
        using var game = TestGame.With();
        var path = Path.Combine(game.dataFolder, "table.csv");
        // The larger table is saved first, so bytes left over from it would show up in the
        // comparison below.
        new Spreadsheet(9, 9).SaveCSV(path);
        new Spreadsheet(new OrderedDictionary<string, string> { ["é"] = "\"", ["a"] = "" }).SaveCSV(path);

        Assert.Equal("\"é\",\"\"\"\"\n\"a\",\"\""u8, File.ReadAllBytes(path));
    }

    [Fact]
    public void Keys_are_the_first_of_each_heading_and_follow_the_table()
    {
        // The heading hp and the row walker occur twice, one row has an empty key, and the
        // runner's row stops before speed.
        var table = new KeyedSpreadsheet("kind,hp,speed,hp\nwalker,3,1,9\n,0\nrunner,2\nwalker,7,7");
        Assert.Equal(["walker", "runner", "hp", "speed"], [.. table.rowKeys, .. table.columnKeys]);
        Assert.Equal(("3", "1"), (table["walker", "hp"], table["walker", "speed"]));
        // A cell missing from a short row, a key that is only the corner's text and a column past
        // the last all give null.
        Assert.All([table["runner", "speed"], table["kind", "hp"], table[0, 4]], Assert.Null);

        table.FromCSV(",armor\nbrute,5");
        Assert.Equal("5", table["brute", "armor"]);
        Assert.False(table.ContainsRowKey("walker") || table.ContainsColumnKey("hp"));
    }

    [Fact]
    public void A_table_can_be_written_in_an_asset()
    {
        // The cells run row by row, so the fourth, 3, lies under hp in the walker's row. The tilde
        // is YAML's null and leaves the corner absent.
        const string yaml = "- { id: stats, type: StatsSheet, table: { rows: 2, columns: 2, cells: [~, hp, walker, 3] } }";
        var content = new ContentLibrary("", [typeof(StatsSheet)], [("fixture.yaml", yaml)]);
        Assert.Equal("3", content.Get<StatsSheet>("stats").table["walker", "hp"]);
    }

    private static string?[][] RowsOf(Spreadsheet table) =>
        [.. Enumerable.Range(0, table.rows)
            .Select(row => Enumerable.Range(0, table.columns).Select(column => table[row, column]).ToArray())];
}

public sealed class StatsSheet : Asset
{
    public KeyedSpreadsheet table = new();
}
