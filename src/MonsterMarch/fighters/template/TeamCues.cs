using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// A fighter's team shown in the world's palette: its health bar's colour and, with the colour-blind
/// palette, a marker under its feet whose shape tells the team as well (a disc for the player's, a
/// diamond for the enemy's).
/// </summary>
public sealed class TeamCues : Behaviour
{
    private readonly Action _apply;
    private WorldBar _bar = null!;
    private MeshRenderer _marker = null!;
    private ArenaTeam _team;
    private bool _boss;
    private GamePalette? _palette;

    public TeamCues() => _apply = Apply;

    public void Configure(WorldBar bar, MeshRenderer marker, ArenaTeam team, bool boss)
    {
        _bar = bar;
        _marker = marker;
        _team = team;
        _boss = boss;
    }

    protected override void OnEnable()
    {
        _palette = GamePalette.Of(World);
        if (_palette != null) _palette.Changed += _apply;
        Apply();
    }

    protected override void OnDisable()
    {
        if (_palette != null) _palette.Changed -= _apply;
        _palette = null;
    }

    private void Apply()
    {
        var colour = GamePalette.BarColour(_palette, _team, _boss);
        _bar.FillColor = colour;
        _marker.Color = colour;
        _marker.Visible = _palette is { ColourBlind: true };
    }
}
