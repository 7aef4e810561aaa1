using Core.Gameplay;

namespace Core.UI;

/// <summary>A team's strength as the power bars weigh it: the sum of each living fighter's hit points times its damage.</summary>
public static class TeamPower
{
    public static long Of(IReadOnlyList<IFighter> fighters)
    {
        long power = 0;
        for (int i = 0; i < fighters.Count; i++)
            if (fighters[i] is BaseFighterController fighter && !fighter.Target.TargetIsDead)
                power += (long)fighter.Target.MaxHP * fighter.AttackDamage;
        return power;
    }
}
