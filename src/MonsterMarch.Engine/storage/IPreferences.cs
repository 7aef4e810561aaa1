namespace MonsterMarch.Engine;

/// <summary>
/// Small typed settings by key. A value keeps the type it was set with: reading a float key as an int
/// gives the default. Game thread only.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Refuses NaN and infinities, which JSON cannot hold.</summary>
    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Makes the changes so far survive a restart.</summary>
    void Save();
}
