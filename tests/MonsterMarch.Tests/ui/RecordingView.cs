/*
 * Logs its own lifecycle calls and shown values in order in Calls, which tests compare as a whole
 * list.
 */
using Core.UI;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.UI;

/// <summary>A screen view that writes down what happens to it.</summary>
internal sealed class RecordingView : BaseScreenView
{
    public List<string> Calls { get; } = new();

    public override Core.UI.ScreenType Type => Core.UI.ScreenType.Loading;

    public static RecordingView Create(World world, bool hideOnAwake = false)
    {
        var holder = new GameObject(world, nameof(RecordingView));
        // Kept inactive while the component is added, so that the hide flag is set before
        // activation runs OnAwake, where the view also registers itself with the UIManager.
        holder.SetActive(false);
        var view = holder.AddComponent<RecordingView>();
        view.SetHideOnAwake(hideOnAwake);
        holder.SetActive(true);
        return view;
    }

    public override void Init() => Calls.Add("Init");

    public void ShowValue(int value) => Calls.Add($"Value {value}");

    protected override void OnAwake()
    {
        Calls.Add("OnAwake");
        UIManager._instance.RegisterView(this);
    }

    protected override void OnHide() => Calls.Add("OnHide");
}
