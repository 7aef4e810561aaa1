/*
 * Runs a fighter that is either roaming or in a bout, with a non-null rival marking the bout.
 * Update looks for the nearest fighter of another team and engages both sides together; strike
 * events from the animator then count blows until one side ends the bout for both. Fighters find
 * each other through a per-world set that they join when enabled and leave when disabled.
 */
using System.Numerics;
using Core.Figures;
using Core.Gameplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>
/// A demo monster: wanders the arena by its agent, walks up to the nearest rival, trades a few blows
/// with it (each lands on the attack clip's strike event), then wanders off again.
/// </summary>
public sealed class DemoFighter : Behaviour, IAnimationEventReceiver
{
    private const float ReachDistance = 0.9f;
    private const int StrikesPerBout = 3;

    private NavMeshAgent _agent = null!;
    private Animator _animator = null!;
    private FigureRenderer _figure = null!;
    private WorldBar? _bar;
    private ParticleEffect _hit = null!;
    private DemoFighter? _rival;
    private int _strikes;
    private float _restUntil;

    public int Team { get; set; }

    /// <summary>Half the size of the rectangle the fighter wanders in, around <see cref="Home"/>.</summary>
    public Vector2 Range { get; set; } = new(1.25f, 1.1f);

    public Vector3 Home { get; set; }

    /// <summary>
    /// An event that arrives after the bout has ended finds no rival and is dropped, so it neither
    /// hits nor counts.
    /// </summary>
    public void OnAnimationEvent(AnimationEvent e)
    {
        if (e.FunctionName != DemoAnimations.StrikeEvent || _rival == null) return;
        _rival.TakeHit(Transform.Position);
        _strikes++;
    }

    protected override void Start()
    {
        _agent = GetComponent<NavMeshAgent>()!;
        _animator = GetComponent<Animator>()!;
        _figure = GetComponent<FigureRenderer>()!;
        _bar = GetComponent<WorldBar>();
        // The effect gets its own object because each hit moves it to the point of impact.
        var hit = new GameObject(World, Name + " hit");
        _hit = hit.AddComponent<ParticleEffect>();
        _hit.Settings = ParticlePresets.Hit;
        Wander();
    }

    protected override void Update()
    {
        if (_rival != null)
        {
            Fight();
            return;
        }
        if (Time.Time < _restUntil) return;
        var rival = NearestRival();
        // Requiring a rival without a bout keeps fights strictly one against one.
        if (rival != null && rival._rival == null && Vector3.Distance(rival.Transform.Position, Transform.Position) < ReachDistance)
        {
            Engage(rival);
            rival.Engage(this);
            return;
        }
        if (!_agent.ReachedDestination) return;
        // The destination is where the rival stands now, not a pursuit; Walking is still true from
        // the last Wander.
        if (rival != null && GameRandom.Shared.Chance(0.6f)) _agent.SetDestination(rival.Transform.Position);
        else Wander();
    }

    private void Fight()
    {
        var rival = _rival!;
        var towards = rival.Transform.Position - Transform.Position;
        towards.Y = 0f;
        if (towards.LengthSquared() > 1e-4f) Transform.Rotation = MathUtil.LookRotation(towards);
        // The bout holds up to 1.44 units (0.9 * 1.6), wider than the 0.9 needed to start it, so
        // small shifts don't break it off. Past that, or after this fighter's third strike, both
        // sides are released.
        if (_strikes < StrikesPerBout && towards.Length() < ReachDistance * 1.6f) return;
        Disengage();
        rival.Disengage();
    }

    private void Engage(DemoFighter rival)
    {
        _rival = rival;
        _strikes = 0;
        _agent.IsStopped = true;
        _animator.SetBool(DemoAnimations.Walking, false);
        _animator.SetBool(DemoAnimations.Attacking, true);
    }

    private void Disengage()
    {
        _rival = null;
        _agent.IsStopped = false;
        _animator.SetBool(DemoAnimations.Attacking, false);
        // The rest only delays the search for a new rival; the fighter walks on meanwhile.
        _restUntil = Time.Time + GameRandom.Shared.Range(0.6f, 1.4f);
        Wander();
    }

    private void Wander()
    {
        var r = GameRandom.Shared;
        var target = Home + new Vector3(r.Range(-Range.X, Range.X), 0f, r.Range(-Range.Y, Range.Y));
        _agent.IsStopped = false;
        _agent.SetDestination(target);
        _animator.SetBool(DemoAnimations.Walking, true);
    }

    private void TakeHit(Vector3 from)
    {
        var at = Transform.Position;
        // The tiny upward offset keeps the vector from being zero when both stand on the same
        // spot, where Normalize would give NaN.
        var toward = Vector3.Normalize(new Vector3(from.X - at.X, 0f, from.Z - at.Z) + new Vector3(0f, 0.001f, 0f));
        _hit.Transform.Position = at + toward * 0.2f * Transform.LossyScale.Y + new Vector3(0f, 0.45f * Transform.LossyScale.Y * _figure.Look.Size, 0f);
        _hit.Play();
        _figure.Flash();
        // The bar refills instead of emptying: from 1, eight hits bring it to 0.04 and the ninth
        // sets it back to 1.
        if (_bar != null) _bar.Fill = _bar.Fill <= 0.15f ? 1f : _bar.Fill - 0.12f;
    }

    private DemoFighter? NearestRival()
    {
        var fighters = World.Set<DemoFighter>();
        DemoFighter? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < fighters.Count; i++)
        {
            var other = fighters[i];
            if (other.Team == Team) continue;
            // Squared distance gives the same order without a square root.
            float d = Vector3.DistanceSquared(other.Transform.Position, Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = other;
            }
        }
        return best;
    }

    protected override void OnEnable() => World.Set<DemoFighter>().Add(this);

    protected override void OnDisable() => World.Set<DemoFighter>().Remove(this);
}
