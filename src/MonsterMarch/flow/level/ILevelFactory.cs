using Configuration;
using MonsterMarch.Engine;

namespace Core.Level;

/// <summary>Builds level instances and squads through the composition root, so their objects get their collaborators.</summary>
public interface ILevelFactory
{
    /// <summary>The scene objects of one level template; the root carries its <see cref="LevelData"/> and <see cref="LevelMap"/>.</summary>
    GameObject CreateLevel(LevelTemplate template);

    /// <summary>A fresh squad built from the squad template, moving while <paramref name="levelController"/> lets it.</summary>
    GameObject CreateSquad(LevelController levelController);
}
