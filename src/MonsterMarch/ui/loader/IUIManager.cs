namespace Core.View.Manager;

/// <summary>Loads a screen or a window from its resource path on first request and keeps it for the run.</summary>
public interface IUIManager
{
    T? GetScreen<T>(global::ScreenType screenType) where T : class;

    T? GetWindow<T>(global::WindowType windowType) where T : class;
}
