/*
 * Ties input processing to one World, fixed at construction.
 */
namespace MonsterMarch.Engine;

public sealed class EventSystem
{
    private readonly World _world;

    internal EventSystem(World world) => _world = world;

    internal void Process(InputState input) { }
}
