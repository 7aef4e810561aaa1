using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>Tells the stress scene about every trigger event its runners receive.</summary>
internal sealed class StressTriggerCounter : Behaviour
{
    internal PhysicsStressScene? Scene { get; set; }

    protected override void OnTriggerEnter(Collider other) => Scene?.CountEnter();

    protected override void OnTriggerExit(Collider other) => Scene?.CountExit();
}
