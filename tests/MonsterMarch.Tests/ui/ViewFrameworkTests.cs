/*
 * Checks the contract between views, UIManager and presenters: one registered view per class,
 * errors logged for duplicate or missing ones, and a model bound once however often Init runs.
 * RecordingView and RecordingPresenter supply the smallest working pair, and their recorded calls
 * show the order. Errors are read from a LogCapture that runs from construction to Dispose.
 */
using Core.UI;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.UI;

[Collection(ActiveWorldCollection.Name)]
public sealed class ViewFrameworkTests : IDisposable
{
    private readonly World _world = new();
    private readonly LogCapture _log = LogCapture.Start();

    public ViewFrameworkTests() => World.Active = _world;

    private UIManager Registry => UIManager._instance;

    [Fact]
    public void The_first_view_of_a_class_stays_registered_and_a_second_is_refused_by_name()
    {
        var first = RecordingView.Create(_world);
        // The second view registers itself in OnAwake as the first did, so creating it is enough
        // to provoke the error.
        RecordingView.Create(_world);

        Assert.True(_log.Contains(LogLevel.Error, "View RecordingView already exist"));
        Assert.Same(first, Registry.GetView<RecordingView>());
    }

    [Fact]
    public void Looking_up_or_removing_a_class_that_is_not_registered_logs_and_gives_nothing()
    {
        Assert.Null(Registry.GetView<RecordingView>());
        Registry.UnregisterView<RecordingView>();

        // One entry from the lookup and one from the removal, with the same message.
        Assert.Equal(2, _log.Entries.Count(e => e is { Level: LogLevel.Error, Message: "View RecordingView did not exist" }));
    }

    [Fact]
    public void A_view_that_hides_on_awake_starts_hidden_with_its_hide_hook_run_first()
    {
        var view = RecordingView.Create(_world, hideOnAwake: true);

        Assert.False(view.GameObject.ActiveSelf);
        // OnHide comes first because the view hides itself before its own OnAwake hook runs.
        Assert.Equal(["OnHide", "OnAwake"], view.Calls);
    }

    [Fact]
    public void Init_binds_the_model_once_and_prepares_the_view_every_time()
    {
        var model = new IntProperty(3);
        var view = RecordingView.Create(_world);
        var presenter = new RecordingPresenter(model, Registry);

        presenter.Init();
        presenter.Init();
        model.SetValue(4);

        // Value 3 appears once although Init ran twice, and Value 4 appears once too, so the
        // second Init added no second subscription.
        Assert.Equal(["OnAwake", "Value 3", "Init", "Init", "Value 4"], view.Calls);
        Assert.Equal(2, presenter.InitPresenterCalls);
    }

    [Fact]
    public void Init_before_the_view_exists_binds_nothing_and_the_next_Init_binds()
    {
        var model = new IntProperty(5);
        var presenter = new RecordingPresenter(model, Registry);
        presenter.Init();
        // The failed Init leaves the proxy unprepared, and that lets the later Init try again and
        // bind.
        Assert.False(presenter.ProxyView.IsPrepared);
        Assert.True(_log.Contains(LogLevel.Error, "View RecordingView did not exist"));

        var view = RecordingView.Create(_world);
        presenter.Init();
        model.SetValue(6);

        Assert.Equal(["OnAwake", "Value 5", "Init", "Value 6"], view.Calls);
    }

    public void Dispose()
    {
        foreach (var root in _world.Roots.ToArray()) _world.Destroy(root);
        _world.Step(0f);
        World.Active = null;
        // Closed last, so the teardown above still runs under the capture.
        _log.Dispose();
    }
}
