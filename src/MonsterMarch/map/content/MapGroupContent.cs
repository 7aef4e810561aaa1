using System.Numerics;
using MonsterMarch.Engine;

namespace Configuration;

/// <summary>One group of the map: the colour of its ground and its cells' places in level order.</summary>
public sealed record MapGroupContent(Color Ground, IReadOnlyList<Vector3> Cells);
