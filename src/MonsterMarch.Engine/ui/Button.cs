namespace MonsterMarch.Engine;

/// <summary>A tappable widget; put it next to the graphic that shows it.</summary>
public sealed class Button : PressableWidget
{
    public UiEvent OnClick { get; } = new();

    protected override void OnTapped() => OnClick.Invoke();
}
