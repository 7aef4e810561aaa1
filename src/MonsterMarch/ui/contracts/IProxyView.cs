namespace Core.MVP;

/// <summary>A presenter's link to its view, looked up on first use.</summary>
public interface IProxyView<T>
{
    T? View { get; }

    /// <summary>True once the view has been found.</summary>
    bool IsPrepared { get; }

    void Prepare();
}
