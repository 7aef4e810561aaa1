using System.Numerics;
using Core.Gameplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Autoplay;

/// <summary>
/// Steers the squad with one held drag, as a player's thumb would: towards the window of the next gate
/// that leaves the most soldiers, around the ground the obstacles ahead sweep, and over stray soldiers
/// worth picking up. Every frame each lane across the track is weighed in soldiers won or lost, nearer
/// things counting more, and the drag glides towards the best lane at a hand's speed. What each lane
/// gets at the next gate is planned once for that gate and that squad; each frame only weighs how
/// pressing the gate has become, and looks at the obstacles and strays in reach.
/// </summary>
internal sealed class RunnerPilot
{
    /// <summary>How fast the drag carries the squad sideways at most, in world units per second.</summary>
    public const float SteerSpeed = 5f;

    /// <summary>The drag's gain, as the game's steering applies it.</summary>
    private const float DragGain = JoystickDetector.MovementMultiplier;

    private const float LaneStep = 0.04f;
    private const float NearDistance = 1.5f;
    private const float ObstacleHorizon = 5f;
    private const float GateHorizon = 12f;
    private const float StrayHorizon = 4f;
    private const float FarWeight = 0.25f;

    /// <summary>Within this distance ahead an obstacle is dodged where it is about to be, not only where it has been.</summary>
    private const float CloseDistance = 2f;

    /// <summary>How far ahead an obstacle's motion across the track is carried on, in seconds at most.</summary>
    private const float LeadSeconds = 0.3f;

    private const float SweptWeight = 0.5f;
    private const float PresentWeight = 1f;
    private const float MoveCost = 0.05f;
    private const float StrayValue = 1f;
    private const float SoldierRadius = RunnerSoldierTemplate.ShapeRadius;

    /// <summary>Height of the thumb on the screen, as a share of the screen's height.</summary>
    private const float ThumbHeight = 0.75f;

    /// <summary>Lanes weighed across the track at most; the bounds are 3.2 wide, and may shift a little.</summary>
    private const int MaxLanes = 256;

    /// <summary>The platform's own shape touches gates and strays too: half its width.</summary>
    private static readonly float PlatformHalfWidth = SquadTemplate.PlatformShape.X / 2f;

    private readonly SquadShape _shape = new();
    private readonly float[] _gateCost = new float[MaxLanes];
    private readonly float[] _gateLoss = new float[MaxLanes];
    private readonly float[] _gateReach = new float[MaxLanes];
    private readonly List<ObstacleBand> _bandsInReach = new(32);
    private readonly List<Transform> _straysInReach = new(8);
    private GateSight? _plannedGate;
    private PlayerPlatformController? _plannedSquad;
    private int _plannedCount = -1;
    private float _plannedLeft;
    private int _plannedLanes;
    private float _aim;
    private bool _pressed;
    private bool _anchored;
    private float _anchorPointer;
    private float _anchorLerp;

    /// <summary>Starts a new run: the drag begins from where the squad stands.</summary>
    public void Reset()
    {
        _pressed = false;
        _anchored = false;
    }

    public void Steer(TrackSight sight, AutoplayHand hand, float deltaTime)
    {
        var squad = sight.Squad;
        var movement = sight.Movement;
        if (squad == null || movement == null) return;
        float left = movement.LeftMaxPoint;
        float right = movement.RightMaxPoint;
        if (right - left < 1e-3f) return;
        var at = squad.Transform.Position;
        float width = hand.ScreenWidth;

        if (!_pressed || !hand.IsHeld)
        {
            // The press lands where every lane between the bounds is in reach without leaving the screen.
            _aim = at.X;
            _anchorLerp = (at.X - left) / (right - left);
            _anchorPointer = width * Math.Clamp(0.5f + (_anchorLerp - 0.5f) / DragGain, 0.05f, 0.95f);
            hand.Hold(new Vector2(_anchorPointer, hand.ScreenHeight * ThumbHeight));
            _pressed = true;
            _anchored = false;
            return;
        }
        if (!_anchored)
        {
            // The game takes the platform's place between the bounds in the frame it sees the press.
            _anchorLerp = (at.X - left) / (right - left);
            _anchored = true;
        }

        _shape.Read(squad);
        float best = BestLane(sight, squad.Count, at, left, right, MathF.Max(movement.ForwardSpeed, 0.1f));
        float step = SteerSpeed * deltaTime;
        _aim = Math.Clamp(best, _aim - step, _aim + step);
        float lerp = Math.Clamp((_aim - left) / (right - left), 0f, 1f);
        float pointer = _anchorPointer + (lerp - _anchorLerp) * width / DragGain;
        if (pointer < 0f || pointer > width)
        {
            // Out of the screen's reach: lift the thumb and press again where the squad now stands.
            hand.LetGo();
            _pressed = false;
            return;
        }
        hand.Hold(new Vector2(pointer, hand.ScreenHeight * ThumbHeight));
    }

    private float BestLane(TrackSight sight, int count, Vector3 at, float left, float right, float speed)
    {
        float front = at.Z + _shape.MaxZ + SoldierRadius;
        float back = at.Z + _shape.MinZ - SoldierRadius;
        int lanes = Math.Min(MaxLanes, (int)((right - left) / LaneStep) + 1);
        var gate = NextGate(sight, front);
        if (gate != _plannedGate || sight.Squad != _plannedSquad || count != _plannedCount || left != _plannedLeft || lanes != _plannedLanes)
            PlanGate(gate, sight.Squad, count, left, lanes);
        WeighGate(gate, lanes, gate != null ? (gate.Z - front) / speed : 0f);
        FindInReach(sight, front, back);
        float bestLane = _aim;
        float bestCost = float.PositiveInfinity;
        for (int i = 0; i < lanes; i++)
        {
            float lane = left + i * LaneStep;
            float cost = MoveCost * MathF.Abs(lane - _aim) + _gateCost[i];
            cost += ObstacleCost(lane, front, speed);
            cost -= StrayGain(lane, front);
            if (cost < bestCost)
            {
                bestCost = cost;
                bestLane = lane;
            }
        }
        return bestLane;
    }

    /// <summary>
    /// What each lane loses at the next gate: the soldiers the best window would have given more, and how
    /// far the nearest lane is that gets them. It holds while the gate, the squad and the bounds do.
    /// </summary>
    private void PlanGate(GateSight? gate, PlayerPlatformController? squad, int count, float left, int lanes)
    {
        _plannedGate = gate;
        _plannedSquad = squad;
        _plannedCount = count;
        _plannedLeft = left;
        _plannedLanes = lanes;
        Array.Clear(_gateLoss, 0, lanes);
        if (gate == null) return;
        int best = gate.Best(count);
        float nearestBest = float.NegativeInfinity;
        for (int i = 0; i < lanes; i++)
        {
            float lane = left + i * LaneStep;
            float minX = lane + MathF.Min(_shape.MinX - SoldierRadius, -PlatformHalfWidth);
            float maxX = lane + MathF.Max(_shape.MaxX + SoldierRadius, PlatformHalfWidth);
            _gateLoss[i] = best - gate.Outcome(minX, maxX, count);
            if (_gateLoss[i] <= 0f) nearestBest = lane;
            _gateReach[i] = lane - nearestBest;
        }
        nearestBest = float.PositiveInfinity;
        for (int i = lanes - 1; i >= 0; i--)
        {
            float lane = left + i * LaneStep;
            if (_gateLoss[i] <= 0f) nearestBest = lane;
            _gateReach[i] = MathF.Min(_gateReach[i], nearestBest - lane);
        }
    }

    /// <summary>
    /// The planned losses weighed by how little time is left to reach a lane that avoids them. A lane
    /// that can still make it in time owes the gate little, so the squad is free to pick up a stray or
    /// dodge on the way.
    /// </summary>
    private void WeighGate(GateSight? gate, int lanes, float secondsToGate)
    {
        if (gate == null)
        {
            Array.Clear(_gateCost, 0, lanes);
            return;
        }
        for (int i = 0; i < lanes; i++)
        {
            float loss = _gateLoss[i];
            _gateCost[i] = loss > 0f ? loss * Urgency(secondsToGate - _gateReach[i] / SteerSpeed) : loss;
        }
    }

    /// <summary>The obstacles and strays that can cost or give the squad anything from here on, whichever lane it takes.</summary>
    private void FindInReach(TrackSight sight, float front, float back)
    {
        _bandsInReach.Clear();
        var obstacles = sight.Obstacles;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var band = obstacles[i];
            if (band.IsSeen && band.MaxZ >= back && band.MinZ <= front + ObstacleHorizon) _bandsInReach.Add(band);
        }
        _straysInReach.Clear();
        var strays = sight.Strays;
        for (int i = 0; i < strays.Count; i++)
        {
            var stray = strays[i];
            if (!sight.IsWaiting(stray)) continue;
            float z = stray.Position.Z;
            if (z >= back && z <= front + StrayHorizon) _straysInReach.Add(stray);
        }
    }

    /// <summary>Full weight when the time to spare before a gate is short, falling to a tenth with a second more.</summary>
    private static float Urgency(float spareSeconds) => 1f - 0.9f * Math.Clamp((spareSeconds - 0.4f) / 1f, 0f, 1f);

    private static GateSight? NextGate(TrackSight sight, float front)
    {
        var gates = sight.Gates;
        for (int i = 0; i < gates.Count; i++)
        {
            float ahead = gates[i].Z - front;
            if (ahead < 0f) continue;
            return ahead <= GateHorizon ? gates[i] : null;
        }
        return null;
    }

    /// <summary>
    /// The soldiers the obstacles ahead would knock off the squad in this lane: in the ground each has
    /// swept, and for the close ones also where each is about to be.
    /// </summary>
    private float ObstacleCost(float lane, float front, float speed)
    {
        float cost = 0f;
        for (int i = 0; i < _bandsInReach.Count; i++)
        {
            var band = _bandsInReach[i];
            float ahead = band.MinZ - front;
            float weight = Nearness(ahead, ObstacleHorizon);
            cost += SweptWeight * weight * _shape.CountWithin(band.MinX - lane - SoldierRadius, band.MaxX - lane + SoldierRadius);
            if (ahead > CloseDistance || !band.IsLowNow) continue;
            float lead = band.SpeedX * Math.Clamp(MathF.Max(ahead, 0f) / speed, 0f, LeadSeconds);
            cost += PresentWeight * weight * _shape.CountWithin(band.NowMinX + lead - lane - SoldierRadius, band.NowMaxX + lead - lane + SoldierRadius);
        }
        return cost;
    }

    private float StrayGain(float lane, float front)
    {
        float gain = 0f;
        for (int i = 0; i < _straysInReach.Count; i++)
        {
            var at = _straysInReach[i].Position;
            if (MathF.Abs(at.X - lane) < PlatformHalfWidth + SoldierRadius) gain += StrayValue * Nearness(at.Z - front, StrayHorizon);
        }
        return gain;
    }

    /// <summary>Full weight close ahead, falling to a quarter at the horizon.</summary>
    private static float Nearness(float ahead, float horizon)
    {
        if (ahead <= NearDistance) return 1f;
        float t = Math.Clamp((ahead - NearDistance) / (horizon - NearDistance), 0f, 1f);
        return 1f + (FarWeight - 1f) * t;
    }
}
