using System.Numerics;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>Places the nodes and effects of a fighter at points of its figure, given for a figure of look size 1.</summary>
internal readonly struct FighterParts
{
    private readonly GameObject _fighter;
    private readonly float _lookSize;

    public FighterParts(GameObject fighter, float lookSize)
    {
        _fighter = fighter;
        _lookSize = lookSize;
    }

    public Transform Node(string name, Vector3 onFigure)
    {
        var node = new GameObject(_fighter.World, name, _fighter.Transform);
        node.Transform.LocalPosition = onFigure * _lookSize;
        return node.Transform;
    }

    public ParticleEffect Effect(string name, Vector3 onFigure, ParticleSettings settings, float scale)
    {
        var effect = Node(name, onFigure).GameObject.AddComponent<ParticleEffect>();
        effect.Settings = settings;
        effect.Scale = scale;
        return effect;
    }
}
