using Orvo.Engine.Storage;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>
/// A store in front of another that notes every write and batch, and can fail at a chosen key the way a
/// crash in the middle of a save would.
/// </summary>
public sealed class JournalingStore(IKeyValueStore inner) : IKeyValueStore
{
    public List<string> Journal { get; } = [];

    /// <summary>A write to this key throws instead of reaching the store.</summary>
    public string? FailAtKey { get; set; }

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Note(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        inner.SetInt(key, value);
    }

    public void SetString(string key, string value)
    {
        Note(key, value);
        inner.SetString(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public KeyValueBatch BeginBatch()
    {
        Journal.Add("begin");
        return inner.BeginBatch();
    }

    public string? Problem => inner.Problem;

    /// <summary>A copy aside throws, as on a full disk.</summary>
    public bool Copy_Aside_Fails { get; set; }

    public string? CopyAside(string why) =>
        Copy_Aside_Fails ? throw new IOException("No space left on device") : inner.CopyAside(why);

    public void Dispose() => inner.Dispose();

    private void Note(string key, string value)
    {
        if (key == FailAtKey)
        {
            throw new IOException($"The save was cut short at \"{key}\"");
        }

        Journal.Add($"{key}={value}");
    }
}
