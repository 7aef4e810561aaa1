namespace Core.Gameplay;

/// <summary>Picks the fighter's target among the living opponents.</summary>
public interface IScanModule
{
    void InitTeam(ArenaTeam team);
    void RefreshTarget(FighterScanModule.ScanMode mode);
    ITarget? GetTarget();
}
