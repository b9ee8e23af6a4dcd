using System.Text;

namespace Game;

/// <summary>A table of texts that reads and writes comma-separated values. A cell that was never given is null.</summary>
public class Spreadsheet
{
    private const char _quote = '"';

    private string?[] _cells = [];
    private int _rows;
    private int _columns;

    /// <summary>For YAML, which gives <see cref="rows"/>, <see cref="columns"/> and <see cref="cells"/>.</summary>
    public Spreadsheet() { }

    public Spreadsheet(string data) => FromCSV(data);

    public Spreadsheet(IReadOnlyDictionary<string, string> data) => FromDictionary(data);

    public Spreadsheet(int rows, int columns) => (_rows, _columns, _cells) = (rows, columns, new string?[rows * columns]);

    [InRange(0)] public int rows { get => _rows; init => _rows = value; }
    [InRange(0)] public int columns { get => _columns; init => _columns = value; }

    /// <summary>Row by row.</summary>
    public string?[] cells { get => _cells; init => _cells = value; }

    /// <summary>Null outside the table.</summary>
    public string? this[int row, int column] =>
        row >= 0 && row < rows && column >= 0 && column < columns ? _cells.ElementAtOrDefault(column + row * columns) : null;

    public static string PrepareCellForCSV(string? cell) => $"\"{cell?.Replace("\"", "\"\"")}\"";

    /// <summary>Carriage returns are dropped wherever they stand, and a final line feed starts one more row.</summary>
    public void FromCSV(string data)
    {
        List<List<string>> table = [[]];
        for (var position = 0; position <= data.Length; position++)
        {
            table[^1].Add(ReadCell(data, ref position));
            if (position < data.Length && data[position] == '\n')
                table.Add([]);
        }

        Replace(table, table.Max(row => row.Count));
    }

    /// <summary>A row for each entry: its key, then its value.</summary>
    public void FromDictionary(IReadOnlyDictionary<string, string> data) =>
        Replace([.. data.Select(entry => new List<string> { entry.Key, entry.Value })], width: 2);

    /// <summary>Every cell is quoted, and rows end in a line feed alone on every system.</summary>
    public string ToCSV() => string.Join('\n', Enumerable.Range(0, rows).Select(RowToCSV));

    public void SaveCSV(string path) => File.WriteAllText(path, ToCSV());

    // Stops on the comma or line feed that ends the cell, or at the end of the text.
    private static string ReadCell(string data, ref int position)
    {
        var isQuoted = position < data.Length && data[position] == _quote;
        if (isQuoted)
            position++;

        var cell = new StringBuilder();
        for (var isQuoteOpen = isQuoted; position < data.Length; position++)
        {
            var character = data[position];
            if (character is ',' or '\n' && !(isQuoted && isQuoteOpen))
                break;

            // A quote that closes is dropped and one that opens again is kept, so a doubled quote reads as one.
            if (character == _quote)
                isQuoteOpen = !isQuoteOpen;
            if (character == _quote ? isQuoteOpen : character != '\r')
                cell.Append(character);
        }

        return cell.ToString();
    }

    private string RowToCSV(int row) =>
        string.Join(',', Enumerable.Range(0, columns).Select(column => PrepareCellForCSV(this[row, column])));

    private void Replace(List<List<string>> table, int width)
    {
        (_rows, _columns) = (table.Count, width);
        _cells = [.. table.SelectMany(row => Enumerable.Range(0, width).Select(row.ElementAtOrDefault))];
    }
}
