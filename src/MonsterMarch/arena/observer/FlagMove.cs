using System.Numerics;
using MonsterMarch.Engine;

namespace Core.Gameplay.ArenaLogic;

/// <summary>One eased move of the flag from a point to another; starting a new one replaces it.</summary>
internal struct FlagMove
{
    private Vector3 _from;
    private Vector3 _to;
    private float _elapsed;
    private float _duration;

    public bool IsRunning { get; private set; }

    public void Start(Vector3 from, Vector3 to, float duration)
    {
        _from = from;
        _to = to;
        _elapsed = 0f;
        _duration = MathF.Max(1e-4f, duration);
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>Where the flag stands after <paramref name="deltaTime"/> more seconds.</summary>
    public Vector3 Advance(float deltaTime)
    {
        _elapsed += deltaTime;
        float t = MathUtil.Clamp01(_elapsed / _duration);
        if (t >= 1f) IsRunning = false;
        return Vector3.Lerp(_from, _to, Eases.Evaluate(Ease.OutQuad, t));
    }
}
