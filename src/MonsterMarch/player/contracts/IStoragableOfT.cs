namespace Core.Storage;

/// <summary>A module that writes its part of the save into a shared container and reads it back.</summary>
public interface IStoragable<T>
{
    void Save(T data);
    void Load(T data);
}
