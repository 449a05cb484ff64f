using Orvo.Engine.Logging;

namespace Orvo.Engine.Storage;

/// <summary>
/// The in-memory view that every store answers reads from, and the batching over it. A batch keeps the
/// values its keys had before it, so that a rollback can put them back; its writes are handed to the
/// backing file together when the outermost batch commits. Keys whose latest value the file refused
/// (a full disk) stay marked and go out again with the next write, so nothing is dropped while the
/// game goes on.
/// </summary>
public abstract class KeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> _values;
    private readonly Dictionary<string, (StoredValue? Value, bool WasUnsaved)> _beforeBatch = [];
    private readonly HashSet<string> _unsaved = [];
    private int _openBatches;
    private bool _innerBatchAbandoned;

    private protected KeyValueStore(Dictionary<string, StoredValue> values, Log log)
    {
        _values = values;
        Log = log;
    }

    private protected Log Log { get; }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        if (value.IsText)
        {
            Log.Warning($"Saved key \"{key}\" holds a text, not an integer; reading it as {defaultValue}.");
            return defaultValue;
        }

        return value.Int;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!_values.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        if (!value.IsText)
        {
            Log.Warning($"Saved key \"{key}\" holds an integer, not a text; reading it as \"{defaultValue}\".");
            return defaultValue;
        }

        return value.Text!;
    }

    public void SetInt(string key, int value) => Change(key, StoredValue.OfInt(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Change(key, StoredValue.OfText(value));
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.ContainsKey(key))
        {
            Change(key, null);
        }
    }

    public KeyValueBatch BeginBatch()
    {
        _openBatches++;
        return new KeyValueBatch(this);
    }

    public abstract string? Problem { get; }

    public abstract string? CopyAside(string why);

    public abstract void Dispose();

    /// <summary>Writes the latest value of each key (absent: deleted) as one transaction; false when the file refused.</summary>
    private protected abstract bool Write(IReadOnlyCollection<string> keys, IReadOnlyDictionary<string, StoredValue> values);

    /// <summary>True when the batch's writes have reached the file.</summary>
    internal bool EndBatch(bool commit)
    {
        _openBatches--;
        if (!commit)
        {
            Abandon();
        }

        if (_openBatches > 0)
        {
            return false;
        }

        var rolledBack = commit && _innerBatchAbandoned;
        if (rolledBack)
        {
            Log.Warning("A key-value batch was committed after a batch inside it was abandoned; all of its writes are rolled back.");
            RollBack();
        }

        _innerBatchAbandoned = false;
        _beforeBatch.Clear();
        return Save() && !rolledBack;
    }

    private void Change(string key, StoredValue? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_openBatches > 0)
        {
            RememberBeforeBatch(key);
        }

        if (value is { } stored)
        {
            _values[key] = stored;
        }
        else
        {
            _values.Remove(key);
        }

        _unsaved.Add(key);
        if (_openBatches == 0)
        {
            _ = Save();
        }
    }

    private void RememberBeforeBatch(string key)
    {
        if (!_beforeBatch.ContainsKey(key))
        {
            _beforeBatch[key] = (_values.TryGetValue(key, out var old) ? old : null, _unsaved.Contains(key));
        }
    }

    private void Abandon()
    {
        Log.Warning($"A key-value batch ended without a commit; its writes to {_beforeBatch.Count} keys are rolled back.");
        RollBack();
        _innerBatchAbandoned = _openBatches > 0;
    }

    private void RollBack()
    {
        foreach (var (key, before) in _beforeBatch)
        {
            if (before.Value is { } old)
            {
                _values[key] = old;
            }
            else
            {
                _values.Remove(key);
            }

            if (!before.WasUnsaved)
            {
                _unsaved.Remove(key);
            }
        }

        _beforeBatch.Clear();
    }

    private bool Save()
    {
        if (_unsaved.Count > 0 && !Write(_unsaved, _values))
        {
            return false;
        }

        _unsaved.Clear();
        return true;
    }
}
