/*
 * Passes reads, writes and deletions to a MemoryPreferences and turns Save into a counter, so a
 * test can tell a value that was merely set from one that was also flushed.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Ads;

/// <summary>Preferences in memory that count how often they were flushed.</summary>
internal sealed class FlushCountingPreferences : IPreferences
{
    private readonly MemoryPreferences _values = new();

    public int Flushes { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => _values.SetInt(key, value);
    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) => _values.SetFloat(key, value);
    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);
    public void SetString(string key, string value) => _values.SetString(key, value);
    public bool HasKey(string key) => _values.HasKey(key);
    public void DeleteKey(string key) => _values.DeleteKey(key);
    public void DeleteAll() => _values.DeleteAll();

    /// <summary>
    /// The wrapped store is not told of the save; two writes followed by one Save give a count of
    /// 1.
    /// </summary>
    public void Save() => Flushes++;
}
