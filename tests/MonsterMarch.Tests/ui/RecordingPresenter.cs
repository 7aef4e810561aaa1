/*
 * Binds one IntProperty to a RecordingView, so that ViewFrameworkTests can tell binding, which
 * happens once, from view preparation, which happens on each successful Init.
 */
using Core.UI;

namespace MonsterMarch.Tests.UI;

/// <summary>The smallest screen presenter: one number on a <see cref="RecordingView"/>.</summary>
internal sealed class RecordingPresenter : BasePresenter<IntProperty, RecordingPresenter.Proxy, RecordingView, object?>
{
    public RecordingPresenter(IntProperty model, UIManager registry) : base(model, new Proxy(registry), null) { }

    public int InitPresenterCalls { get; private set; }

    protected override void BindModel(RecordingView view)
    {
        // Together these show the present value once on binding and later changes as they come: 3,
        // then 4 after SetValue(4).
        Push(Model, view.ShowValue);
        Follow(Model, view.ShowValue);
    }

    protected override void InitView(RecordingView view)
    {
        view.Init();
        InitPresenterCalls++;
    }

    internal sealed class Proxy : BaseProxyView<RecordingView>
    {
        public Proxy(UIManager registry) : base(registry) { }

        public override void Prepare() => View = _uIManager.GetView<RecordingView>();
    }
}
