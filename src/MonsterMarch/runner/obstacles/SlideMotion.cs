using System.Numerics;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>Slides its object back and forth across the track around where it was placed.</summary>
public sealed class SlideMotion : Behaviour
{
    private float _reach;
    private float _period = 1f;
    private float _cycle;
    private Vector3 _rest;

    /// <summary>Starts sliding around where the object stands now.</summary>
    /// <param name="reach">How far to each side, in world units.</param>
    /// <param name="period">Seconds of one full back-and-forth.</param>
    /// <param name="phase">Part of the period (0 to 1) the motion starts at.</param>
    public void Configure(float reach, float period, float phase)
    {
        _reach = reach;
        _period = period;
        _cycle = phase;
        _rest = Transform.LocalPosition;
    }

    protected override void Update()
    {
        _cycle = (_cycle + Time.DeltaTime / _period) % 1f;
        Transform.LocalPosition = _rest + new Vector3(_reach * MathF.Sin(_cycle * MathF.Tau), 0f, 0f);
    }
}
