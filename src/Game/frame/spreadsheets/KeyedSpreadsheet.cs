namespace Game;

/// <summary>The first column names the rows, and the first row the columns. Of a repeated name the first counts.</summary>
public sealed class KeyedSpreadsheet : Spreadsheet
{
    private readonly OrderedDictionary<string, int> _rowKeys = [], _columnKeys = [];

    /// <summary>The cells that the keys were taken from. Reading another table replaces the array.</summary>
    private string?[]? _keyedCells;

    /// <inheritdoc cref="Spreadsheet()"/>
    public KeyedSpreadsheet() { }

    public KeyedSpreadsheet(string data) : base(data) { }

    public List<string> rowKeys => [.. _keys.rows.Keys];
    public List<string> columnKeys => [.. _keys.columns.Keys];

    private (OrderedDictionary<string, int> rows, OrderedDictionary<string, int> columns) _keys
    {
        get
        {
            if (_keyedCells != cells)
                OnAfterDeserialize();
            return (_rowKeys, _columnKeys);
        }
    }

    /// <summary>Null unless both are keys.</summary>
    public string? this[string row, string column] =>
        _keys.rows.TryGetValue(row, out var rowIndex) && _keys.columns.TryGetValue(column, out var columnIndex)
            ? this[rowIndex, columnIndex]
            : null;

    public bool ContainsRowKey(string key) => _keys.rows.ContainsKey(key);

    public bool ContainsColumnKey(string key) => _keys.columns.ContainsKey(key);

    /// <summary>Takes the keys from the cells. It happens by itself when a table has been loaded or replaced.</summary>
    public void OnAfterDeserialize()
    {
        _keyedCells = cells;
        Collect(_rowKeys, rows, row => this[row, 0]);
        Collect(_columnKeys, columns, column => this[0, column]);
    }

    private static void Collect(OrderedDictionary<string, int> keys, int count, Func<int, string?> heading)
    {
        keys.Clear();
        for (var index = 1; index < count; index++)
        {
            if (heading(index) is { Length: > 0 } key)
                keys.TryAdd(key, index);
        }
    }
}
