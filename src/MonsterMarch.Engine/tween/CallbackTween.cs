namespace MonsterMarch.Engine;

/// <summary>A point on a sequence's timeline that calls back when the timeline passes it.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(Action callback) : base(0f)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CompleteCallback = callback;
    }

    private protected override void Begin() { }

    private protected override void Apply(float eased, int increments) { }
}
