namespace MonsterMarch.Engine;

/// <summary>Tells the stress scene about every trigger event its runners receive.</summary>
internal sealed class StressTriggerCounter : Behaviour
{
    internal PhysicsStressScene? Scene { get; set; }

    protected internal override void OnTriggerEnter(Collider other) => Scene?.CountEnter();

    protected internal override void OnTriggerExit(Collider other) => Scene?.CountExit();
}
