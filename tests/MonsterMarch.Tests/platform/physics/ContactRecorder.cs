using System.Numerics;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Physics;

/// <summary>Writes down every contact callback its object receives, in order, with what the callee was handed.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<(string Kind, Collider Other, string OtherTag, Vector3 Contact)> Heard { get; } = new();

    /// <summary>"enter Zone", "exit Zone", "hit Zone".</summary>
    public IEnumerable<string> Lines => Heard.Select(h => $"{h.Kind} {h.Other.Name}");

    protected internal override void OnTriggerEnter(Collider other) => Heard.Add(("enter", other, other.Tag, default));

    protected internal override void OnTriggerExit(Collider other) => Heard.Add(("exit", other, other.Tag, default));

    protected internal override void OnCollisionEnter(Collision collision) =>
        Heard.Add(("hit", collision.Collider, collision.GameObject.Tag, collision.Contact));
}
