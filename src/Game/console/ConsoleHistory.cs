namespace Game;

/// <summary>A ring of the lines typed last. One slot always holds the line that has not been sent yet.</summary>
public sealed class ConsoleHistory(int slots)
{
    private readonly string?[] _history = new string[slots];
    private int _historyIndex;
    private int _viewingIndex;

    private string _viewed => _history[_viewingIndex % slots] ?? "";

    public void AddToHistory(string input)
    {
        _history[_historyIndex % slots] = input;
        _viewingIndex = ++_historyIndex;
        _history[_historyIndex % slots] = null;
    }

    public string HistoryUp(string input)
    {
        if (_viewingIndex == _historyIndex)
            _history[_viewingIndex % slots] = input;
        _viewingIndex = Math.Max(_viewingIndex - 1, Math.Max(0, _historyIndex - (slots - 1)));
        return _viewed;
    }

    public string HistoryDown()
    {
        _viewingIndex = Math.Min(_viewingIndex + 1, _historyIndex);
        return _viewed;
    }
}
