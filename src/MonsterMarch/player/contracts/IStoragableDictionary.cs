using System.Text.Json.Nodes;

namespace Core.Storage;

/// <summary>
/// A module with one top-level section of the save file. The container is the file's root object,
/// string-keyed and kept in insertion order; each module writes and reads only its own key.
/// </summary>
public interface IStoragableDictionary : IStoragable<JsonObject>
{
    bool IsLoaded { get; set; }
}
