using Configuration;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Platform;

namespace MonsterMarch.Tests.Runner;

/// <summary>The shipped content, read once for the runner's tests that need no whole game.</summary>
internal static class TestContent
{
    private static readonly Lazy<GameContent> Shipped =
        new(() => GameContent.Load(new ContentFiles(Path.Combine(RepositoryFiles.Root, "content")), _ => null));

    public static GameContent Game => Shipped.Value;
    public static CharactersHolder Characters => Game.CharactersHolder;
    public static MapSettings Map => Game.MapSettings;
}
