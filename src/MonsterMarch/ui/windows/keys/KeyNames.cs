/*
 * Looks up a key's button caption in a table built once, indexed by the key's numeric value.
 */
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>How a key is named on its button.</summary>
public static class KeyNames
{
    private static readonly string[] Names = BuildNames();

    public static string Of(Key key) => Names[(int)key];

    private static string[] BuildNames()
    {
        var keys = Enum.GetValues<Key>();
        // Fits only while key values run from 0 without gaps; a larger one would overrun the
        // array.
        var names = new string[keys.Length];
        foreach (var key in keys)
        {
            names[(int)key] = key switch
            {
                Key.Escape => "Esc",
                _ => key.ToString(),
            };
        }
        return names;
    }
}
