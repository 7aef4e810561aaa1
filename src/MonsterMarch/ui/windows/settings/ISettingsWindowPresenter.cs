namespace Core.View.Presenters;

/// <summary>Opens the settings window over whatever is on the screen, and closes it back to that.</summary>
public interface ISettingsWindowPresenter
{
    bool IsOpen { get; }

    void Open();

    void Close();
}
