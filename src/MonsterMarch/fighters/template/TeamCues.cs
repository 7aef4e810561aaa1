using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// A fighter's team shown in the world's palette: its health bar's colour and, with the colour-blind
/// palette, a marker under its feet whose shape tells the team as well (a disc for the player's, a
/// diamond for the enemy's).
/// </summary>
public sealed class TeamCues : Behaviour
{
    private WorldBar _bar = null!;
    private MeshRenderer _marker = null!;
    private ArenaTeam _team;
    private bool _boss;

    public void Configure(WorldBar bar, MeshRenderer marker, ArenaTeam team, bool boss)
    {
        _bar = bar;
        _marker = marker;
        _team = team;
        _boss = boss;
    }

    /// <summary>Shows the team in the world palette's colours, and its marker with the colour-blind one.</summary>
    public void Apply()
    {
        var palette = GamePalette.Of(World);
        var colour = GamePalette.BarColour(palette, _team, _boss);
        _bar.FillColor = colour;
        _marker.Color = colour;
        _marker.Visible = palette is { ColourBlind: true };
    }

    protected override void OnEnable()
    {
        World.Set<TeamCues>().Add(this);
        Apply();
    }

    protected override void OnDisable() => World.Set<TeamCues>().Remove(this);
}
