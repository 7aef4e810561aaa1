using Core.Figures;
using Core.Gameplay.Ui;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>The life module of every fighter: the bar shows the life left, a blow flashes the figure and the death plays the fall.</summary>
public sealed class FighterSimpleLifeModule : FighterBaseLifeModule
{
    public const string DEAD_PARAM = "IsDead";

    internal CanvasInfoPanel _healthView = null!;
    internal Animator _animator = null!;
    internal FigureRenderer? _figure;

    protected override void OnHpBarChanged(float fraction) => _healthView.SetHPBar(fraction);

    protected override void OnTakeDamage(int damage)
    {
        if (!TargetIsDead && damage > 0) _figure?.Flash();
    }

    protected override void OnDead() => _animator.SetTrigger(DEAD_PARAM);
}
