namespace Core.Storage;

/// <summary>Something that writes itself to the save file and reads itself back.</summary>
public interface IStoragable
{
    void Save();
    void Load();
    event Action OnLoadCompleteEvent;
}
