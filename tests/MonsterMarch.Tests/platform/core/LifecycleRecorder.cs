/*
 * Writes lifecycle callbacks as "name.callback" lines so that tests can compare their exact order.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Core;

/// <summary>A behaviour that writes every callback it receives into a shared journal.</summary>
internal class LifecycleRecorder : Behaviour
{
    /// <summary>
    /// Starts with a list of its own, because Awake can run inside AddComponent before a test
    /// assigns the shared journal.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public Action<LifecycleRecorder>? OnDestroyAction { get; set; }

    private void Note(string what) => Journal.Add($"{Name}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy()
    {
        Note("OnDestroy");
        // Runs after the note, so anything the action causes is journaled later.
        OnDestroyAction?.Invoke(this);
    }
}
