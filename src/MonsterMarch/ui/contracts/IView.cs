namespace Core.MVP;

/// <summary>Something that can be prepared, shown, hidden and torn down: views, and presenters in front of them.</summary>
public interface IView
{
    void Show();
    void Hide();
    void Init();
    void Destroy();
}
