using System.Numerics;
using Configuration;
using Core.Audio;
using Core.Figures;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.Gameplay.Map;

/// <summary>
/// The board of level cells: completed levels marked, the next boss standing on its cell, and after a
/// win the camera's flight to the cell just completed, which blinks and turns to the completed colour.
/// With reduced motion the camera cuts to the cell and back instead of flying.
/// </summary>
public sealed class MapController : Behaviour, IMapController
{
    public const int GROUP_LEVEL_COUNT = 8;

    /// <summary>Seconds before the camera leaves for the completed cell.</summary>
    public const float FlightDelay = 0.5f;

    /// <summary>Seconds the camera stays over the cell once the blink has started.</summary>
    public const float LookSeconds = 2f;

    /// <summary>The whole fly-over: wait, there, look, back.</summary>
    public const float FlyOverSeconds = FlightDelay + MapCameraController.MoveSeconds + LookSeconds + MapCameraController.MoveSeconds;

    public const float BossModelScale = 0.15f;

    /// <summary>The boss model's turn on its cell's model root.</summary>
    public static readonly Vector3 BossModelRotation = new(90f, 180f, 0f);

    private static readonly Color ImpulseColor = new(1f, 0f, 0f, 1f);

    internal List<Transform> _levelGroups = new();
    internal GameObject _contentRoot = null!;
    internal Color _completedColor;
    internal Color _uncompletedColor;
    internal MapCameraController _mapCamera = null!;
    internal MapCellPicture _simpleCell = MapCellPicture.Simple;
    internal MapCellPicture _outlinedCell = MapCellPicture.Outlined;
    private readonly Dictionary<int, MapCell> _levelCells = new();
    private CharactersHolder _characters = null!;
    private ISoundCues _sounds = null!;
    private ISettings _settings = null!;
    private int _lastBossLevel;
    private FigureRenderer? _lastBoss;
    private Sequence? _sequence;
    private MapCell? _animatedCell;

    public int CellCount => _levelCells.Count;
    public bool IsShown => _contentRoot.ActiveSelf;
    public bool IsAnimating => _sequence is { IsActive: true };
    public MapCameraController MapCamera => _mapCamera;

    /// <summary>The boss model shown, if any.</summary>
    public FigureRenderer? BossModel => _lastBoss;

    /// <summary>The level whose cell the boss model was meant for; 0 before the first.</summary>
    public int BossLevel => _lastBossLevel;

    /// <summary>The bosses come from the descriptors the arena spawns its bosses from; then the cell table is built.</summary>
    public void Constructor(CharactersHolder characters, ISoundCues sounds, ISettings settings)
    {
        _characters = characters;
        _sounds = sounds;
        _settings = settings;
        BuildCellTable();
    }

    public MapCell? GetCell(int level) => _levelCells.GetValueOrDefault(level);

    public void Show()
    {
        _contentRoot.SetActive(true);
        _mapCamera.TakeOver();
    }

    /// <summary>A fly-over still running ends here: the camera is back and the cell has its completed colour.</summary>
    public void Hide()
    {
        StopSequence();
        _mapCamera.Release();
        _contentRoot.SetActive(false);
    }

    public void InitCompletedLevels(int lastCompletedLevel)
    {
        int count = Math.Min(lastCompletedLevel, _levelCells.Count);
        for (int level = 1; level <= count; level++)
        {
            var cell = _levelCells[level];
            cell.SetPicture(_outlinedCell);
            cell.Color = _completedColor;
        }
    }

    public void InitBossLevel(int currentLevel)
    {
        if (currentLevel == _lastBossLevel) return;
        if (_lastBoss != null) World.Destroy(_lastBoss.GameObject);
        _lastBoss = null;
        bool onBossLevel = currentLevel % GROUP_LEVEL_COUNT == 0;
        int bossIndex = currentLevel / GROUP_LEVEL_COUNT + (onBossLevel ? 0 : 1);
        int targetLevel = onBossLevel ? currentLevel : currentLevel / GROUP_LEVEL_COUNT * GROUP_LEVEL_COUNT + GROUP_LEVEL_COUNT;
        // Without a cell the model would have nowhere to stand, so none is made.
        if (_levelCells.TryGetValue(targetLevel, out var cell))
        {
            var boss = _characters.GetBossDescriptor(bossIndex);
            _lastBoss = DisplayFigure.Build(World, $"MapBoss {boss.SoldierType}", boss.Look, MapBossAnimations.Shared, cell.ModelRoot);
            var model = _lastBoss.Transform;
            model.LocalScale = new Vector3(BossModelScale);
            model.LocalRotation = MathUtil.Euler(BossModelRotation);
            model.LocalPosition = Vector3.Zero;
        }
        _lastBossLevel = targetLevel;
    }

    public void AnimateCompletedLevel(int level)
    {
        if (!_levelCells.TryGetValue(level, out var cell)) return;
        if (level == _lastBossLevel) _lastBoss?.Animator?.SetTrigger(MapBossAnimations.DeadTrigger);
        cell.SetPicture(_outlinedCell);
        StopSequence();
        _animatedCell = cell;
        var sequence = World.Tweens.Sequence().AppendInterval(FlightDelay);
        if (_settings.ReduceMotion) sequence.AppendCallback(() => _mapCamera.CutToTarget(cell.Transform));
        else sequence.Append(_mapCamera.MoveToTarget(cell.Transform));
        sequence.AppendCallback(() =>
            {
                cell.SetColorAnimation(ImpulseColor, _completedColor);
                _sounds.Play(SoundCue.MapCellBlink);
            })
            .AppendInterval(LookSeconds);
        if (_settings.ReduceMotion) sequence.AppendCallback(_mapCamera.SnapBack);
        else sequence.Append(_mapCamera.MoveBack());
        _sequence = sequence.OnComplete(() =>
            {
                _sequence = null;
                _animatedCell = null;
            });
    }

    protected override void OnDestroy() => _sequence?.Kill();

    private void BuildCellTable()
    {
        int level = 1;
        foreach (var group in _levelGroups)
        {
            foreach (var child in group.Children)
            {
                var cell = child.GameObject.GetComponent<MapCell>();
                if (cell == null) continue;
                _levelCells[level] = cell;
                cell.SetPicture(_simpleCell);
                cell.Color = _uncompletedColor;
                level++;
            }
        }
    }

    private void StopSequence()
    {
        if (_sequence == null) return;
        _sequence.Kill();
        _sequence = null;
        _mapCamera.SnapBack();
        if (_animatedCell == null) return;
        _animatedCell.StopColorAnimation();
        _animatedCell.Color = _completedColor;
        _animatedCell = null;
    }
}
